using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Carries out the video players' pictures in their render textures, once a frame and only for a screen whose
/// picture changed since it was last drawn (or whose GPU copy was made again), wherever the texture is shown: on a
/// mesh, over the window or in the interface. A target whose player stopped is cleared to black once.
/// </summary>
internal sealed class VideoPictures(GpuResources gpu, RaylibFonts fonts) : IDisposable
{
    readonly Dictionary<int, (int Version, uint Framebuffer)> drawn = new();
    readonly Dictionary<(int Columns, int Rows), RTexture> blocks = new();
    byte[] blockBytes = new byte[4096];

    /// <summary>Call outside any 3D or texture mode, after the texture cameras drew (a film may show one of them).</summary>
    public void Draw()
    {
        var players = RenderRegistry.VideoPlayers;
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].Target is not { } screen) continue;
            var target = gpu.Target(screen);
            if (drawn.TryGetValue(screen.Id, out var last) && last == (screen.PictureVersion, target.Id)) continue;
            drawn[screen.Id] = (screen.PictureVersion, target.Id);
            RL.BeginTextureMode(target);
            try { DrawPicture(screen.Picture, target.Texture.Width, target.Texture.Height); }
            catch (Exception e) { Debug.LogException(e, $"Video picture on '{screen.Name}'"); }
            finally { RL.EndTextureMode(); }
        }
    }

    void DrawPicture(VideoPicture? picture, int width, int height)
    {
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        if (picture is null) return;
        var draws = picture.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var step = draws[i];
            var area = new Rectangle(step.Area.X * width, step.Area.Y * height, step.Area.Width * width, step.Area.Height * height);
            switch (step.Kind)
            {
                case VideoDrawKind.Fill:
                    RL.DrawRectangleRec(area, RaylibColors.ToRaylib(step.Color));
                    break;
                case VideoDrawKind.Text:
                    DrawText(step.Text!, area, step.Color);
                    break;
                case VideoDrawKind.Pixels:
                    DrawBlock(picture.PixelsOf(step), step.PixelColumns, step.PixelRows, area);
                    break;
                case VideoDrawKind.CameraView:
                    DrawView(step.Camera, area);
                    break;
            }
        }
    }

    /// <summary>Centred on the area, as tall as it, and narrowed to fit its width.</summary>
    void DrawText(string text, Rectangle area, Platform.Color color)
    {
        var size = MathF.Max(1f, area.Height);
        var measured = fonts.Measure(text, size);
        if (measured.X > area.Width && measured.X > 0f)
        {
            size *= area.Width / measured.X;
            measured = fonts.Measure(text, size);
        }
        var topLeft = new Vector2(area.X + (area.Width - measured.X) * 0.5f, area.Y + (area.Height - measured.Y) * 0.5f);
        fonts.Draw(text, topLeft, size, color);
    }

    unsafe void DrawBlock(ReadOnlySpan<Platform.Color> pixels, int columns, int rows, Rectangle area)
    {
        if (!blocks.TryGetValue((columns, rows), out var texture))
        {
            var image = RL.GenImageColor(columns, rows, new Raylib_cs.Color(0, 0, 0, 255));
            texture = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Point);
            blocks[(columns, rows)] = texture;
        }
        var count = columns * rows * 4;
        if (blockBytes.Length < count) blockBytes = new byte[count];
        for (var p = 0; p < pixels.Length; p++)
        {
            var c = RaylibColors.ToRaylib(pixels[p]);
            blockBytes[p * 4] = c.R;
            blockBytes[p * 4 + 1] = c.G;
            blockBytes[p * 4 + 2] = c.B;
            blockBytes[p * 4 + 3] = c.A;
        }
        // The same block texture may already be queued for an earlier step of this picture.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* bytes = blockBytes) RL.UpdateTexture(texture, bytes);
        // The block's first row is its top, as the picture's areas count from the top.
        RL.DrawTexturePro(texture, new Rectangle(0, 0, columns, rows), area, Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
    }

    /// <summary>A camera's view comes from its own render texture; one that draws to the window has none to show.</summary>
    void DrawView(Camera? camera, Rectangle area)
    {
        if (!(camera is { } c && c && c.Target is { IsCreated: true } feed)) return;
        var texture = gpu.Target(feed).Texture;
        // Targets hold their rows bottom up; raylib's 2D drawing reads the first row as the top.
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), area, Vector2.Zero, 0f,
            new Raylib_cs.Color(255, 255, 255, 255));
    }

    public void Dispose()
    {
        foreach (var texture in blocks.Values) RL.UnloadTexture(texture);
        blocks.Clear();
        drawn.Clear();
    }
}
