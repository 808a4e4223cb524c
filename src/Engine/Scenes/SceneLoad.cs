using System.Collections;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// A background scene load. Progress rises while the scene is built and stops at 0.9 until
/// activation is allowed; it reads 1 once the scene is active.
/// </summary>
public sealed class SceneLoad : AsyncOperation
{
    internal SceneLoad(SceneBuilder builder, Scene scene)
    {
        Builder = builder;
        Scene = scene;
        Steps = builder.Build(scene);
    }

    internal SceneBuilder Builder { get; }
    internal Scene Scene { get; }
    internal IEnumerator? Steps { get; private set; }
    internal int StepsDone;
    internal bool Built => Steps == null;

    public bool allowSceneActivation { get; set; }

    public override float progress =>
        isDone ? 1f : Built ? 0.9f : Math.Min(0.9f, 0.9f * StepsDone / Math.Max(1, Builder.StepCount + 1));

    /// <summary>Runs one part of the builder; true once everything is built.</summary>
    internal bool Step()
    {
        if (Steps == null) return true;
        if (!Steps.MoveNext()) Steps = null;
        else StepsDone++;
        return Steps == null;
    }
}
