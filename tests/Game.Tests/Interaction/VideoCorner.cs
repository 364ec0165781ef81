using Vantor.Content;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>
/// The Sandbox level with the hall's television and recorder, both on. The recorder's tapes are swapped for short
/// captioned films, so a test can play one to its end in a few seconds of stepping.
/// </summary>
sealed class VideoCorner : IDisposable
{
    public const string ShortTag = "short";
    public const string LongTag = "long";

    /// <summary>The video tape's item in the shipped database.</summary>
    public const int TapeID = 9;

    readonly HudLevel level;

    public VideoCorner()
    {
        ContentCatalog.RegisterAssets();
        level = new HudLevel();
        Recorder = EngineObject.FindAll<VCRPlayer>().Single();
        Television = Recorder.TV;
        Recorder.VideoTapes = [new VideoTape(ShortTag, null, Film("short", 3)), new VideoTape(LongTag, null, Film("long", 90))];
        Host.Step();
    }

    public Host Host => level.Host;

    public VCRPlayer Recorder { get; }

    public VCRTV Television { get; }

    /// <summary>The state line and the counter the display shows, or null for each hidden one.</summary>
    public (string? State, string? Time) Display =>
        (Recorder.StateText.Enabled ? Recorder.StateText.Text : null, Recorder.TimeText.Enabled ? Recorder.TimeText.Text : null);

    /// <summary>What the screen shows: the video's texture or one of the on-screen pictures, or null when off.</summary>
    public Texture? Screen =>
        Television.Display.SharedMaterial == Television.RenderMaterial ? Television.RenderMaterial.MainTexture : null;

    /// <summary>The inventory hands the recorder a tape with <paramref name="tag"/>.</summary>
    public void Choose(string tag) => Recorder.OnItemSelect(TapeID, new CustomItemData { itemTag = tag, storedValue = "A video tape" });

    /// <summary>Chooses the tape as the inventory would, and waits until it is in.</summary>
    public void Insert(string tag = LongTag)
    {
        Choose(tag);
        Host.StepUntil(() => Recorder.canEject, 300);
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public int Plays(string clip) => Host.AudioPlays.OfClip(clip).Count();

    static VideoClip Film(string name, double seconds) =>
        VideoClip.OfLength(name, seconds, 10, (picture, frame, _) =>
        {
            picture.Clear(Color.Black);
            picture.Text($"{frame}", VideoRect.Whole, Color.White);
        });

    public void Dispose() => level.Dispose();
}
