using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;

namespace ScoopShop.Promo;

/// <summary>
/// Runs a timed routine on a component and keeps the last value it produced; the routine can be
/// waited on as a whole by yielding Routine. A routine that could not start leaves Routine null.
/// </summary>
public sealed class RoutineWithResult
{
    public RoutineWithResult(Component owner, string name, IEnumerator target)
    {
        Routine = owner.StartRoutine(name, Run(target));
    }

    public Routine? Routine { get; }
    /// <summary>The last value produced; null when the routine produced none.</summary>
    public object? result { get; private set; }

    private IEnumerator Run(IEnumerator target)
    {
        while (target.MoveNext())
        {
            result = target.Current;
            yield return result;
        }
    }
}
