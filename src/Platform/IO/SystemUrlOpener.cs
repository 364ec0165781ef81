using System.Diagnostics;

namespace Vantor.Platform;

/// <summary>Opens addresses in the system browser: <c>xdg-open</c> on Linux, the shell elsewhere.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        // The address travels as one argument, never through a shell command line.
        var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? new ProcessStartInfo("xdg-open") { ArgumentList = { address.AbsoluteUri }, UseShellExecute = false }
            : new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        using var process = Process.Start(start);
    }
}
