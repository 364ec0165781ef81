using Vantor.Platform;

namespace Vantor.App;

internal static class Program
{
    static int Main(string[] args)
    {
        // A crash on another thread still ends up in the log before the process goes.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) Debug.LogException(exception, "Unhandled");
        };
        return GameLauncher.Run(args, Console.Out, Console.Error);
    }
}
