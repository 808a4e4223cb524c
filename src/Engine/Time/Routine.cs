/*
 * Holds one routine's iterators and the wait it is in; RoutineScheduler writes the wait, and Kind
 * tells which of the other wait fields counts.
 */
using System.Collections;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Time;

/// <summary>A running timed routine: an iterator with a stack of nested routines and its current wait.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double Remaining;
    internal Func<bool>? Condition;
    internal Task? Task;
    internal Routine? Awaited;
    internal AsyncOperation? Operation;
    /// <summary>
    /// The earliest clock frame in which the scheduler may resume the routine.
    /// </summary>
    internal long ResumeFrame;

    internal Routine(Component owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public string Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>
    /// Only marks the routine done; it stays in the scheduler's list until Tick removes it.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        Stack.Clear();
    }

    internal enum WaitKind { None, NextFrame, Seconds, Until, EndOfFrame, Task, Routine, Operation }
}
