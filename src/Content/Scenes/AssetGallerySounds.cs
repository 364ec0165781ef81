using System.Numerics;
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// The gallery's sound list: one line per built-in sound; clicking a line plays it (a looping sound loops until
/// clicked again or another is picked). Up and Down step through the list and Space plays the one picked.
/// </summary>
public sealed class AssetGallerySounds : Behaviour
{
    public AudioSource Source = null!;

    /// <summary>The line showing what is playing.</summary>
    public Text? NowPlaying;

    public ScrollList? List;

    public float RowHeight = 24f;

    string[] names = [];
    int picked = -1;

    /// <summary>Builds the panel on <paramref name="canvas"/>: a title, what is playing and a scrolling list of buttons.</summary>
    public static AssetGallerySounds Build(Transform canvas)
    {
        var style = UiStyle.Default;
        var panel = UiWidgets.Panel(canvas, "Sounds", style);
        panel.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(250f, 700f));
        var title = UiWidgets.Label(panel.Transform, "Title", "SOUNDS  (click to play)", 15, style: style);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(10f, -8f), new Vector2(230f, 24f));
        var playing = UiWidgets.Label(panel.Transform, "Now Playing", "", 13, style: style);
        playing.Color = style.DimText;
        playing.RectTransform.Place(new Vector2(0f, 1f), new Vector2(10f, -34f), new Vector2(230f, 20f));
        var list = UiWidgets.ScrollList(panel.Transform, "List", out var content, style);
        list.Get<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(6f, -60f), new Vector2(238f, 634f));

        var sounds = panel.Object.Add<AssetGallerySounds>();
        sounds.Source = panel.Object.Add<AudioSource>();
        sounds.NowPlaying = playing;
        sounds.List = list;
        sounds.names = [.. SoundLibrary.Names];
        for (var i = 0; i < sounds.names.Length; i++)
        {
            var index = i;
            var row = UiWidgets.Button(content.Transform, sounds.names[i], sounds.names[i], style);
            row.Get<RectTransform>()!.SizeDelta = new Vector2(0f, sounds.RowHeight);
            row.OnClick.Add(sounds, s => s.Play(index));
        }
        return sounds;
    }

    /// <summary>Plays sound <paramref name="index"/> of the list; the looping one already playing stops instead.</summary>
    public void Play(int index)
    {
        if ((uint)index >= (uint)names.Length) return;
        var name = names[index];
        var again = index == picked && Source.IsPlaying;
        picked = index;
        Source.Stop();
        if (again && Source.Loop)
        {
            Show($"stopped {name}");
            return;
        }
        Source.Clip = Resources.Load<AudioClip>(name);
        Source.Loop = SoundLibrary.IsLoop(name);
        Source.Play();
        Show(Source.Loop ? $"looping {name}" : $"playing {name}");
    }

    protected override void OnFrame()
    {
        if (names.Length == 0) return;
        var step = Input.GetKeyDown(KeyCode.DownArrow) ? 1 : Input.GetKeyDown(KeyCode.UpArrow) ? -1 : 0;
        if (step != 0)
        {
            picked = (Math.Max(picked, 0) + step + names.Length) % names.Length;
            Show($"picked {names[picked]}  (Space plays)");
            if (List != null) List.Offset = MathF.Max(0f, (picked - 10) * RowHeight);
        }
        if (Input.GetKeyDown(KeyCode.Space)) Play(Math.Max(picked, 0));
    }

    void Show(string line)
    {
        if (NowPlaying != null) NowPlaying.Value = line;
    }
}
