/*
 * Gives engine tests a running game without a window: it wires a headless host, a driver and a
 * scene list whose entry 0 is built by the test's own callback. The constructor loads scene 0 and
 * normally advances one frame, so a test starts with its canvas in place. Frame and Frames then
 * step the host by hand, and Errors and Warnings read back its log. Callers must dispose the game,
 * which disposes the host.
 */
using System.Numerics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Support;

/// <summary>
/// A headless game whose first scene ("Main") holds a full-screen canvas, built by the test.
/// The constructor loads it and runs that first frame unless told not to.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const string CanvasName = "Canvas";

    public TestGame(Action<SceneObject>? build = null, IEnumerable<SceneBuilder>? moreScenes = null,
        double fixedStep = 1.0 / 60.0, int seed = 1, bool runFirstFrame = true)
    {
        // With a null callback the canvas is still created, because NewCanvas is called as the
        // argument of the null-conditional Invoke only when build exists; a test that needs Canvas
        // must therefore pass one.
        var scenes = new List<SceneBuilder> { new TestScene("Main", scene => build?.Invoke(NewCanvas(scene, CanvasName))) };
        if (moreScenes != null) scenes.AddRange(moreScenes);
        Host = new HeadlessHost(scenes, seed: seed, fixedStep: fixedStep);
        Driver = new HostDriver(Host);
        Runtime.Scenes.Load(0);
        if (runFirstFrame) Frame();
    }

    public HeadlessHost Host { get; }
    public HostDriver Driver { get; }
    public Runtime Runtime => Host.Runtime;
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("no scene loaded yet");
    public SceneObject Canvas => Scene.Find(CanvasName) ?? throw new InvalidOperationException("no canvas");
    public long FrameCount => Runtime.Clock.FrameCount;

    public IEnumerable<string> Errors => Lines(LogLevel.Error);
    public IEnumerable<string> Warnings => Lines(LogLevel.Warning);

    /// <summary>A root object with a full-screen canvas.</summary>
    public static SceneObject NewCanvas(Scene scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateRoot(name);
        root.Size = new Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = sortOrder;
        return root;
    }

    public void Frame() => Host.RunFrame();

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>
    /// Without a parent the object goes under Canvas, whose lookup throws when no scene is active
    /// or no canvas is found.
    /// </summary>
    public T Add<T>(string name, SceneObject? parent = null) where T : Component, new()
        => new SceneObject(name, parent ?? Canvas).AddComponent<T>();

    private IEnumerable<string> Lines(LogLevel level)
    {
        // Runs anew on each enumeration, so a later read also sees lines logged since.
        foreach (var (l, text) in Host.LogLines)
            if (l == level) yield return text;
    }

    public void Dispose() => Host.Dispose();
}
