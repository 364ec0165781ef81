using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>Draws a range of the interface's draw list with raylib: rectangles, pictures, radial fills and text, clipped by masks.</summary>
internal sealed class UiPainter(RaylibFonts fonts, UiTextures textures)
{
    readonly List<float> fanAngles = new(80);
    Rect? scissor;

    public void Paint(IReadOnlyList<UiDrawItem> items, int from, int to)
    {
        try
        {
            for (var i = from; i < to; i++)
            {
                var item = items[i];
                Clip(item.Clip);
                switch (item.Kind)
                {
                    case UiDrawKind.Quad: DrawQuad(item); break;
                    case UiDrawKind.Sector: DrawSector(item); break;
                    case UiDrawKind.Text: DrawText(item); break;
                }
            }
        }
        finally
        {
            Clip(null);
        }
    }

    void Clip(Rect? clip)
    {
        if (clip == scissor) return;
        if (scissor is not null) RL.EndScissorMode();
        scissor = clip;
        if (clip is not { } r) return;
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        RL.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }

    void DrawQuad(in UiDrawItem item)
    {
        var dest = new Rectangle(item.Position.X, item.Position.Y, item.Size.X, item.Size.Y);
        var origin = item.Size * 0.5f;
        var tint = RaylibColors.ToRaylib(item.Color);
        if (item.Texture is { } name && textures.Find(name) is { } texture)
        {
            // Regions count from the picture's top, its rows from the bottom: a negative height turns the rows over.
            var uv = item.Uv;
            var source = new Rectangle(uv.X * texture.Width, (1f - uv.Y - uv.Height) * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);
            RL.DrawTexturePro(texture, source, dest, origin, item.Rotation, tint);
        }
        else RL.DrawRectanglePro(dest, origin, item.Rotation, tint);
    }

    /// <summary>A fan from the centre to the rectangle's edge, so a partly filled picture shows as a pie cut of it.</summary>
    void DrawSector(in UiDrawItem item)
    {
        var half = item.Size * 0.5f;
        var centre = item.Position;
        RadialFan.Angles(fanAngles, item.StartAngle, item.EndAngle, half);
        var texture = item.Texture is { } name ? textures.Find(name) : null;
        var c = RaylibColors.ToRaylib(item.Color);
        Rlgl.CheckRenderBatchLimit(fanAngles.Count * 3);
        // Beginning a new kind of primitive resets the texture, so the texture is set after.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture is { } t ? t.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i + 1 < fanAngles.Count; i++)
        {
            // Angles grow clockwise on screen; raylib wants each triangle anticlockwise.
            Vertex(centre, centre, half, item.Uv);
            Vertex(RadialFan.Edge(centre, half, fanAngles[i + 1]), centre, half, item.Uv);
            Vertex(RadialFan.Edge(centre, half, fanAngles[i]), centre, half, item.Uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 point, Vector2 centre, Vector2 half, Rect uv)
    {
        var share = (point - (centre - half)) / (half * 2f);
        Rlgl.TexCoord2f(uv.X + share.X * uv.Width, 1f - (uv.Y + share.Y * uv.Height));
        Rlgl.Vertex2f(point.X, point.Y);
    }

    void DrawText(in UiDrawItem item)
    {
        if (item.Text is not { } text || !(item.FontSize > 0f)) return;
        // The layout's line is taller than the letters; they sit in its middle.
        var top = item.Position.Y + (item.Size.Y - item.FontSize) * 0.5f;
        fonts.Draw(text, new Vector2(item.Position.X, top), item.FontSize, item.Color);
    }
}
