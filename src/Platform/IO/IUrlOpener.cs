namespace Vantor.Platform;

/// <summary>Hands a checked web address to the system browser; tests record the calls instead.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
