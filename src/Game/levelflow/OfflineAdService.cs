namespace Vantor;

/// <summary>
/// The stand-in for the advertising services on a desktop: nothing leaves the machine. It keeps every request
/// and its result, "shows" an advert as a card for <see cref="AdSeconds"/> of real time (the ads manager draws
/// it), and when switched off answers every request with <see cref="Outcome.SwitchedOff"/>.
/// </summary>
public sealed class OfflineAdService
{
    public enum Outcome { Requested, Loaded, Shown, NotReady, Failed, Skipped, Finished, Removed, SwitchedOff }

    public enum Kind { None, Interstitial, Video }

    /// <summary>One request and what came of it; <paramref name="Unit"/> is the placement, ad unit or banner name.</summary>
    public readonly record struct Entry(string Operation, string Unit, Outcome Result);

    // What the placeholder answers when a build asks for test adverts.
    public const string TestAppId = "offline-test-app";
    public const string TestInterstitialId = "offline-test-interstitial";
    public const string TestBannerId = "offline-test-banner";
    public const string TestNativeId = "offline-test-native";

    readonly List<Entry> history = new();
    Action<Outcome>? videoResult;
    double showingUntil;

    public OfflineAdService(bool enabled, float adSeconds)
    {
        Enabled = enabled;
        AdSeconds = Math.Max(0f, adSeconds);
    }

    /// <summary>False when the settings switch adverts off.</summary>
    public bool Enabled { get; }

    /// <summary>How long a placeholder advert stays up, in real seconds.</summary>
    public float AdSeconds { get; }

    public IReadOnlyList<Entry> History => history;

    /// <summary>What is on screen now.</summary>
    public Kind Showing { get; private set; }

    public string ShowingUnit { get; private set; } = "";

    public bool IsShowing => Showing != Kind.None;

    public bool InterstitialLoaded { get; private set; }

    /// <summary>Whether an interstitial load comes back with an advert; off stands for a network with nothing to fill.</summary>
    public bool FillsInterstitials { get; set; } = true;

    public string BannerUnit { get; private set; } = "";

    public string NativeBanner { get; private set; } = "";

    /// <summary>Real seconds the current advert has left.</summary>
    public float SecondsLeft(double now) => IsShowing ? (float)Math.Max(0.0, showingUntil - now) : 0f;

    public void Initialize(string service, string id) => Note("Initialize " + service, id, Enabled ? Outcome.Loaded : Outcome.SwitchedOff);

    public bool IsReady(string placement) => Enabled && !IsShowing;

    /// <summary>Shows a video placement; <paramref name="result"/> hears failed, skipped or finished.</summary>
    public void ShowVideo(string placement, double now, Action<Outcome>? result)
    {
        if (!Enabled || IsShowing)
        {
            var outcome = Enabled ? Outcome.Failed : Outcome.SwitchedOff;
            Note("ShowVideo", placement, outcome);
            result?.Invoke(Outcome.Failed);
            return;
        }
        Note("ShowVideo", placement, Outcome.Shown);
        videoResult = result;
        Begin(Kind.Video, placement, now);
    }

    public void LoadInterstitial(string unit)
    {
        InterstitialLoaded = Enabled && FillsInterstitials;
        Note("LoadInterstitial", unit, !Enabled ? Outcome.SwitchedOff : InterstitialLoaded ? Outcome.Loaded : Outcome.NotReady);
    }

    /// <summary>Shows the loaded interstitial; it has to be loaded again for the next one.</summary>
    public void ShowInterstitial(string unit, double now)
    {
        if (!InterstitialLoaded || IsShowing)
        {
            Note("ShowInterstitial", unit, Enabled ? Outcome.NotReady : Outcome.SwitchedOff);
            return;
        }
        InterstitialLoaded = false;
        Note("ShowInterstitial", unit, Outcome.Shown);
        Begin(Kind.Interstitial, unit, now);
    }

    public void LoadBanner(string unit, string position)
    {
        if (Enabled) BannerUnit = unit;
        Note("LoadBanner " + position, unit, Enabled ? Outcome.Shown : Outcome.SwitchedOff);
    }

    public void ShowNativeBanner(string unit, string name)
    {
        if (Enabled) NativeBanner = name;
        Note("ShowNativeBanner " + unit, name, Enabled ? Outcome.Shown : Outcome.SwitchedOff);
    }

    public void RemoveNativeBanner(string name)
    {
        var had = NativeBanner == name && name.Length > 0;
        if (had) NativeBanner = "";
        Note("RemoveNativeBanner", name, had ? Outcome.Removed : Outcome.NotReady);
    }

    /// <summary>Ends the advert on screen once its time is up; a video then reports finished.</summary>
    public void Tick(double now)
    {
        if (IsShowing && now >= showingUntil) End(Outcome.Finished);
    }

    /// <summary>The player closed the advert early: a video reports skipped.</summary>
    public void Skip()
    {
        if (IsShowing) End(Outcome.Skipped);
    }

    void Begin(Kind kind, string unit, double now)
    {
        Showing = kind;
        ShowingUnit = unit;
        showingUntil = now + AdSeconds;
    }

    void End(Outcome outcome)
    {
        var kind = Showing;
        Note(kind == Kind.Video ? "VideoResult" : "InterstitialClosed", ShowingUnit, outcome);
        Showing = Kind.None;
        ShowingUnit = "";
        var result = videoResult;
        videoResult = null;
        if (kind == Kind.Video) result?.Invoke(outcome);
    }

    void Note(string operation, string unit, Outcome result) => history.Add(new Entry(operation, unit, result));
}
