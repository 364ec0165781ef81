namespace Vantor.Platform;

/// <summary>The frame clock. Values are set by the engine at the start of each frame (and of each physics step).</summary>
public static class Time
{
    static float scale = 1f;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step length.</summary>
    public static float FrameTime { get; internal set; }

    public static float UnscaledFrameTime { get; internal set; }

    /// <summary>Length of one physics step in seconds (a setting; 0.02 by default). Not scaled.</summary>
    public static float PhysicsStep { get; internal set; } = 0.02f;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float GameTime => (float)PreciseGameTime;

    /// <summary>Unscaled seconds of simulated frames since the engine started.</summary>
    public static float UnscaledGameTime => (float)PreciseUnscaledTime;

    /// <summary>Real (wall-clock) seconds since the engine started; goes on while paused.</summary>
    public static double RealTime { get; internal set; }

    /// <summary>Multiplies frame time and physics; 0 pauses scaled time, 0.01 lets it crawl.</summary>
    public static float Scale
    {
        get => scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                Debug.LogError($"Time scale {value} is not valid; it must be 0 or more.");
                return;
            }
            scale = value;
        }
    }

    public static long FrameCount { get; internal set; }

    /// <summary>True while the engine runs physics steps.</summary>
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>Most simulated seconds one frame may cover, so a hitch does not become a leap.</summary>
    public const float MaxFrameTime = 1f / 3f;

    internal static double PreciseGameTime { get; set; }
    internal static double PreciseUnscaledTime { get; set; }
    internal static long PhysicsStepCount { get; set; }

    internal static void Reset(float physicsStep)
    {
        scale = 1f;
        FrameTime = UnscaledFrameTime = 0f;
        PhysicsStep = physicsStep;
        RealTime = 0;
        FrameCount = 0;
        InPhysicsStep = false;
        PreciseGameTime = PreciseUnscaledTime = 0;
        PhysicsStepCount = 0;
    }
}
