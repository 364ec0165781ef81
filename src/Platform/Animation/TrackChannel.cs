namespace Vantor.Platform;

/// <summary>What a clip track drives on its target object.</summary>
public enum TrackChannel
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local rotation, keyed as Euler angles in degrees.</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>A float through an <see cref="AnimatedProperty{T}"/>.</summary>
    Float,

    /// <summary>A colour through an <see cref="AnimatedProperty{T}"/>.</summary>
    Color,
}
