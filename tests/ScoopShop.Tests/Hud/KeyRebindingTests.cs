/*
 * Checks changing keys while the game runs: a free key is taken, a taken key is swapped with its
 * holder, and a key the game keeps is refused with a message. Each test rebinds on one host,
 * flushes the settings and disposes it, then starts a second host on the same folder to see what
 * was stored. The order matters, since the second host knows only what reached the file.
 */
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;

namespace ScoopShop.Tests.Hud;

public sealed class KeyRebindingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-rebind-").FullName;

    /// <summary>
    /// The recursive flag is needed because the hosts leave their settings file in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Starts with no scenes, as the bindings need only the runtime and its settings. Every call
    /// uses the same folder, so a later start acts as a restart.
    /// </summary>
    private HeadlessHost Start() => new(Array.Empty<SceneBuilder>(), folder);

    /// <summary>A rebinding, the message, and the keys of the two buttons it may touch afterwards.</summary>
    public static TheoryData<string, Key, string?, (string, Key)[]> Rebindings() => new()
    {
        { "Flavor1", Key.M, null, new[] { ("Flavor1", Key.M) } },
        { "Flavor1", Key.W, "Swapped with Flavor 2", new[] { ("Flavor1", Key.W), ("Flavor2", Key.Q) } },
        { "Submit", Key.D1, "Swapped with Cup", new[] { ("Submit", Key.D1), ("Cup", Key.Space) } },
        { "Cup", Key.Escape, "Escape is kept: it opens the pause menu", new[] { ("Cup", Key.D1) } },
        { "Cup", Key.Enter, "Enter is kept: it presses the main button of a panel", new[] { ("Cup", Key.D1) } },
        { "Cup", Key.F11, "F11 is kept: it switches fullscreen", new[] { ("Cup", Key.D1) } },
        { "Cup", Key.F12, "F12 is kept: it takes a screenshot", new[] { ("Cup", Key.D1) } },
        { "Cup", Key.D1, null, new[] { ("Cup", Key.D1) } },
    };

    /// <summary>
    /// In the swap row Flavor1 asks for W, which Flavor2 holds, so Flavor2 receives Flavor1's old
    /// Q. A refused key leaves the button where it was, and choosing the key a button already has
    /// gives no message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rebindings))]
    public void A_rebinding_swaps_a_taken_key_refuses_a_kept_one_and_survives_a_restart(string button, Key key, string? said, (string, Key)[] after)
    {
        using (var host = Start())
        {
            var keys = KeyBindings.For(host.Runtime);
            int changes = 0;
            keys.Changed += () => changes++;
            Assert.Equal(said, keys.Rebind(button, key));
            // Only a binding that moved tells the caps.
            bool moved = after.Any(a => a.Item2 != KeyBindings.DefaultOf(a.Item1));
            // A swap moves two buttons but raises the event once. A refusal, or Cup asking for its
            // own key 1, leaves the listed keys at their defaults and raises nothing.
            Assert.Equal(moved ? 1 : 0, changes);
            host.Settings.Flush();
        }
        using var again = Start();
        var reread = KeyBindings.For(again.Runtime);
        foreach (var (b, k) in after) Assert.Equal(k, reread.KeyOf(b));
        // After the restart no two buttons may share a key, including buttons the row does not
        // list.
        Assert.Equal(KeyBindings.Defaults.Count, KeyBindings.Defaults.Select(d => reread.KeyOf(d.Button)).Distinct().Count());
        Assert.DoesNotContain(again.LogLines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Keys:"));
    }

    [Fact]
    public void Reset_puts_every_button_back_and_writes_the_defaults()
    {
        using (var host = Start())
        {
            var keys = KeyBindings.For(host.Runtime);
            // This swap also moves Flavor2 to Q, so the reset has to restore a button that was
            // never rebound by name.
            keys.Rebind("Flavor1", Key.W);
            keys.Rebind("Lolly5", Key.K);
            keys.ResetToDefaults();
            foreach (var (b, k) in KeyBindings.Defaults) Assert.Equal(k, keys.KeyOf(b));
            host.Settings.Flush();
        }
        using var again = Start();
        // Reads the stored table directly, as asking KeyBindings would not tell a written default
        // from a fallback.
        Assert.Equal("Q", again.Settings.GetTable(KeyBindings.TableName)["Flavor1"]);
        Assert.Equal("B", again.Settings.GetTable(KeyBindings.TableName)["Lolly5"]);
    }
}
