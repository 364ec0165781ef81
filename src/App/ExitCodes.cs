namespace Vantor.App;

/// <summary>What the process returns.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An exception nobody handled, or no window could be opened.</summary>
    public const int Failed = 1;

    /// <summary>A flag or its value was wrong; the message and the usage text were printed.</summary>
    public const int BadArguments = 2;
}
