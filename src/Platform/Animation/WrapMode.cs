namespace Vantor.Platform;

/// <summary>What a clip does when its time runs past its end.</summary>
public enum WrapMode
{
    /// <summary>Follow the next level up: a clip state follows its component, the component its clip, a clip plays once.</summary>
    Default = 0,

    /// <summary>Plays to the end, shows the last frame and stops.</summary>
    Once = 1,

    Loop = 2,

    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong = 4,

    /// <summary>Holds the last frame and keeps counting as playing.</summary>
    ClampForever = 8,
}
