/*
 * Checks the speed and timing of three decorative components on a ModeScreen: csRotate, Rotation
 * and flying_star. Each test advances the game by frames or seconds and compares rotation,
 * position or the tween state before and after. The main distinction is the time base: csRotate
 * counts frames and ignores the pause, while Rotation follows game time and stops with it.
 */
using ScoopShop.Effects;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;
using ScoopShop.Tests.Menus;

namespace ScoopShop.Tests.Effects;

public class DecorativeMotionTests
{
    [Theory]
    [InlineData(60, 120f)]
    [InlineData(30, 60f)]
    public void CsRotate_turns_a_fixed_angle_each_frame_even_while_paused(int fps, float degreesPerSecond)
    {
        using var m = new ModeScreen();
        m.Game.Host.FixedStep = 1.0 / fps;
        var o = new SceneObject("Spinner", m.Find("Canvas"));
        var spin = o.AddComponent<csRotate>();
        spin.ZRotateSpeed = 2f;
        spin.XRotateSpeed = 1f;
        // One frame runs before the baseline is read, so first-frame setup stays out of the
        // measured difference.
        m.Game.Frames(1);
        float z0 = o.LocalRotation.Z, x0 = o.LocalRotation.X;
        m.State.PauseGame();
        // This is one second of frames: 60 frames at 2 degrees give 120, and 30 frames give only
        // 60. X has half the speed and so turns half as far.
        m.Game.Frames(fps);
        Assert.Equal(degreesPerSecond, o.LocalRotation.Z - z0, 3);
        Assert.Equal(degreesPerSecond / 2f, o.LocalRotation.X - x0, 3);
    }

    [Fact]
    public void Rotation_spins_at_150_degrees_a_second_on_game_time()
    {
        using var m = new ModeScreen();
        var sun = m.Find("Sunburst");
        Assert.NotNull(sun.GetComponent<Rotation>());
        m.Seconds(1);
        float z = sun.LocalRotation.Z;
        m.Seconds(2);
        // Two seconds at 150 degrees make 300, and the angle decreases, hence the minus sign.
        Assert.Equal(-300f, sun.LocalRotation.Z - z, 0);
        m.State.PauseGame();
        z = sun.LocalRotation.Z;
        m.Seconds(1);
        Assert.Equal(z, sun.LocalRotation.Z);
    }

    [Fact]
    public void The_flying_star_flies_its_paths_every_rest_plus_flight_and_starts_over_when_shown_again()
    {
        using var m = new ModeScreen();
        var star = m.Screen.flyinStar!;
        var flight = star.GetComponent<flying_star>()!;
        Assert.True(flight.paths.Length >= 3);
        Assert.All(flight.paths, p => Assert.True(m.Game.Runtime.Tweens.HasPath(p)));
        var tweens = m.Game.Runtime.Tweens;
        // The checks fall at 2.4, 2.6, 6.6 and 9.0 s: resting, flying, landed, and flying again.
        m.Seconds(2.4);
        Assert.False(tweens.IsTweening(star));
        m.Seconds(0.2);
        Assert.True(tweens.IsTweening(star));
        m.Seconds(4.0);
        Assert.False(tweens.IsTweening(star));
        m.Seconds(2.4);
        Assert.True(tweens.IsTweening(star)); // the second flight, 6.5 s after the first

        m.Seconds(1);
        star.SetActive(false);
        star.SetActive(true);
        // Switching the star off and on starts the rest from zero, and calling stop() straight
        // afterwards does not prevent the next flight.
        flight.stop();
        m.Seconds(2.4);
        Assert.False(tweens.IsTweening(star));
        m.Seconds(0.2);
        Assert.True(tweens.IsTweening(star));
    }

    [Fact]
    public void The_flying_star_with_one_path_always_flies_it()
    {
        using var m = new ModeScreen();
        var star = m.Screen.flyinStar!;
        star.GetComponent<flying_star>()!.paths = new[] { "StarRise" };
        // Switching off and on restarts the cycle with the replaced paths.
        star.SetActive(false);
        star.SetActive(true);
        var ends = new List<System.Numerics.Vector3>();
        for (int i = 0; i < 3; i++)
        {
            // Each step is one whole cycle of rest and flight, so the star is sampled at the same
            // point of three cycles.
            m.Seconds(6.5);
            ends.Add(star.LocalPosition);
        }
        Assert.All(ends, e => Assert.Equal(1100f, e.X, 0));
    }
}
