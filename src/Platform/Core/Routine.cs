using System.Collections;

namespace Vantor.Platform;

/// <summary>A running timed routine owned by a behaviour.</summary>
public sealed class Routine
{
    internal static readonly Routine Stopped = new(null, null) { finished = true };

    internal IEnumerator? top;
    List<IEnumerator>? outer;
    internal bool finished;
    internal WaitKind kind;
    internal double until;
    internal Wait.Condition? condition;
    internal Routine? awaited;
    internal long eligibleFrame;
    internal long eligibleStep;

    internal Routine(Behaviour? owner, IEnumerator? body)
    {
        Owner = owner;
        top = body;
    }

    public Behaviour? Owner { get; }

    public bool Running => !finished;

    public void Stop() => RoutineRunner.Finish(this);

    /// <summary>Enters a nested routine (an <see cref="IEnumerator"/> yielded by the current one).</summary>
    internal void Push(IEnumerator nested)
    {
        (outer ??= new List<IEnumerator>(2)).Add(top!);
        top = nested;
    }

    /// <summary>Leaves a finished nested routine; false when the outermost one has finished.</summary>
    internal bool Pop()
    {
        if (outer is not { Count: > 0 }) return false;
        top = outer[^1];
        outer.RemoveAt(outer.Count - 1);
        return true;
    }
}

internal enum WaitKind { Frame, ScaledTime, RealTime, Condition, Routine, PhysicsStep, EndOfFrame }
