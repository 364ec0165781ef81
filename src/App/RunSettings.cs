using Vantor.Platform;

namespace Vantor.App;

/// <summary>The frame cap and physics step from the settings, checked so a bad value cannot stall or flood the loop.</summary>
internal readonly record struct RunSettings(int FrameCap, float PhysicsStep)
{
    public const int DefaultFrameCap = 60;
    public const float DefaultPhysicsStep = 0.02f;

    const int MaximumFrameCap = 1000;

    // A step much shorter would run thousands of steps a frame; a longer one would skip collisions.
    const float MinimumPhysicsStep = 0.001f;
    const float MaximumPhysicsStep = 0.1f;

    /// <summary>Reads "frameCap" (0: uncapped) and "physicsStep"; <paramref name="uncapped"/> lifts the cap whatever it says.</summary>
    public static RunSettings Read(bool uncapped)
    {
        var cap = Settings.GetInt("frameCap", DefaultFrameCap);
        if (cap is < 0 or > MaximumFrameCap)
        {
            Debug.LogWarning($"Setting 'frameCap' is {cap}; it must be 0 (uncapped) to {MaximumFrameCap}. Using {DefaultFrameCap}.");
            cap = DefaultFrameCap;
        }
        var step = Settings.GetFloat("physicsStep", DefaultPhysicsStep);
        if (!(step >= MinimumPhysicsStep && step <= MaximumPhysicsStep))
        {
            Debug.LogWarning($"Setting 'physicsStep' is {step}; it must be {MinimumPhysicsStep} to {MaximumPhysicsStep} seconds. Using {DefaultPhysicsStep}.");
            step = DefaultPhysicsStep;
        }
        return new RunSettings(uncapped ? 0 : cap, step);
    }
}
