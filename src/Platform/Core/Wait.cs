namespace Vantor.Platform;

/// <summary>
/// What a routine yields to wait. <c>null</c> waits a frame. Wait objects are immutable descriptions, so a routine
/// that waits the same time again and again can keep one instance and allocate nothing.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Seconds of scaled time; stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledSeconds(seconds);

    /// <summary>Seconds of real time; runs on while paused.</summary>
    public static Wait RealSeconds(float seconds) => new RealTimeSeconds(seconds);

    /// <summary>Until the condition holds (checked once a frame in the routine phase).</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition ?? throw new ArgumentNullException(nameof(condition)), true);

    /// <summary>While the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition ?? throw new ArgumentNullException(nameof(condition)), false);

    /// <summary>Until after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new PhysicsStepWait();

    /// <summary>Until the end of this frame, after rendering.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    internal sealed class ScaledSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class RealTimeSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class Condition(Func<bool> test, bool until) : Wait
    {
        public Func<bool> Test { get; } = test;
        public bool ResumeWhen { get; } = until;
    }

    internal sealed class PhysicsStepWait : Wait;

    internal sealed class EndOfFrameWait : Wait;
}
