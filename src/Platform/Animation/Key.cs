namespace Vantor.Platform;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>A curve through the neighbouring keys that eases in and out at the first and last key.</summary>
    Smooth,

    /// <summary>Holds the value until the next key.</summary>
    Step,
}

/// <summary>One authored key: a value at a time in seconds, and how the curve leaves it.</summary>
public readonly record struct Key<T>(float Time, T Value, KeyInterpolation Interpolation) where T : struct;

/// <summary>Short forms for authoring keys in code.</summary>
public static class Key
{
    public static Key<T> Linear<T>(float time, T value) where T : struct => new(time, value, KeyInterpolation.Linear);

    public static Key<T> Smooth<T>(float time, T value) where T : struct => new(time, value, KeyInterpolation.Smooth);

    public static Key<T> Step<T>(float time, T value) where T : struct => new(time, value, KeyInterpolation.Step);
}
