namespace Vantor.App;

/// <summary>A flag the game cannot run with; the message says which and why.</summary>
internal sealed class CommandLineException : Exception
{
    public CommandLineException(string message) : base(message) { }

    public CommandLineException() { }

    public CommandLineException(string message, Exception inner) : base(message, inner) { }
}
