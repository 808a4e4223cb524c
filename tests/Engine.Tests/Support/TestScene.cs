using System.Collections;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tests.Support;

/// <summary>A scene built by a test: the build action runs first, then the builder yields steps times.</summary>
public sealed class TestScene : SceneBuilder
{
    private readonly Action<Scene> build;
    private readonly int steps;

    public TestScene(string name, Action<Scene> build, int steps = 1)
    {
        Name = name;
        this.build = build;
        this.steps = steps;
    }

    public override string Name { get; }
    public override int StepCount => steps;

    public override IEnumerator Build(Scene scene)
    {
        build(scene);
        for (int i = 0; i < steps; i++) yield return null;
    }
}
