using Quellmark.Configuration;

namespace Vantor.App;

/// <summary>
/// The frame cap in force: the launch's, then whatever the player picks on the options screen, from the next
/// frame on. --uncapped holds whatever is picked.
/// </summary>
internal sealed class FrameCapControl
{
    readonly bool uncapped;
    FramePacer? pacer;

    public FrameCapControl(int launchCap, bool uncapped)
    {
        this.uncapped = uncapped;
        Use(uncapped ? 0 : launchCap);
    }

    /// <summary>Frames a second the pacer keeps; 0 when none.</summary>
    public int Cap { get; private set; }

    /// <summary>Waits until the next frame is due under the cap chosen by now.</summary>
    public void WaitForNextFrame()
    {
        if (!uncapped && WindowPreferences.FrameCap is { } chosen && chosen != Cap) Use(chosen);
        pacer?.WaitForNextFrame();
    }

    void Use(int cap)
    {
        Cap = cap;
        pacer = cap > 0 ? new FramePacer(cap) : null;
    }
}
