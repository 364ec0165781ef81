using System.Numerics;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RRenderTexture = Raylib_cs.RenderTexture2D;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Each 3D text drawn once into a texture, white on clear, and drawn again only when its text changes; the
/// world quad then tints it. Texture rows run bottom up, so the top of the letters is at v = 1.
/// </summary>
internal sealed class TextTextures(RaylibFonts fonts) : IDisposable
{
    const float PixelsPerLine = 64f;
    const int UnusedFramesBeforeFree = 300;

    sealed class Entry
    {
        public string Text = "";
        public RRenderTexture Target;
        public long LastUsed;
    }

    readonly Dictionary<TextMesh, Entry> entries = new();
    readonly List<TextMesh> stale = new();
    long frame;

    /// <summary>Brings the texture of <paramref name="text"/> up to date. Call outside any 3D or texture mode.</summary>
    public void Prepare(TextMesh text)
    {
        if (!entries.TryGetValue(text, out var entry)) entries[text] = entry = new Entry();
        entry.LastUsed = frame;
        if (entry.Text == text.Text && entry.Target.Id != 0) return;
        entry.Text = text.Text;
        var lines = text.Text.Split('\n');
        var width = 1f;
        foreach (var line in lines) width = MathF.Max(width, fonts.Measure(line, PixelsPerLine).X);
        var (w, h) = ((int)MathF.Ceiling(width) + 4, (int)(lines.Length * PixelsPerLine));
        // A display that counts keeps its size, so its texture is drawn over rather than made again.
        if (entry.Target.Id != 0 && (entry.Target.Texture.Width != w || entry.Target.Texture.Height != h))
        {
            RL.UnloadRenderTexture(entry.Target);
            entry.Target = default;
        }
        if (entry.Target.Id == 0) entry.Target = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(entry.Target.Texture, Raylib_cs.TextureFilter.Bilinear);
        RL.BeginTextureMode(entry.Target);
        RL.ClearBackground(new RColor(255, 255, 255, 0));
        for (var i = 0; i < lines.Length; i++)
        {
            var lineWidth = fonts.Measure(lines[i], PixelsPerLine).X;
            var x = text.Alignment switch
            {
                TextAlignment.Left => 2f,
                TextAlignment.Right => entry.Target.Texture.Width - 2f - lineWidth,
                _ => (entry.Target.Texture.Width - lineWidth) * 0.5f,
            };
            fonts.Draw(lines[i], new Vector2(x, i * PixelsPerLine), PixelsPerLine, Color.White);
        }
        RL.EndTextureMode();
    }

    /// <summary>The prepared texture and its width over its height.</summary>
    public (Raylib_cs.Texture2D Texture, float Aspect) Get(TextMesh text)
    {
        var t = entries[text].Target.Texture;
        return (t, (float)t.Width / Math.Max(1, t.Height));
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (text, entry) in entries)
            if (frame - entry.LastUsed > UnusedFramesBeforeFree) stale.Add(text);
        foreach (var text in stale)
        {
            RL.UnloadRenderTexture(entries[text].Target);
            entries.Remove(text);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.Target.Id != 0) RL.UnloadRenderTexture(entry.Target);
        entries.Clear();
    }
}
