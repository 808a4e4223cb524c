using System.Collections;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// Authors one scene. Build yields between its parts; a background load runs one part per frame,
/// an immediate load runs them all at once.
/// </summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>
    /// How many times Build yields, for the progress of a background load; a builder that yields
    /// says so here, and a count that is off stalls or jumps the loading bar.
    /// </summary>
    public virtual int StepCount => 0;

    public abstract IEnumerator Build(Scene scene);
}
