using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>Tangent-space normal maps from height fields: x right, y up, z out of the surface, stored as 0.5 + 0.5 n.</summary>
internal static class NormalMap
{
    /// <summary>Heights row by row from the top; slopes wrap at the edges so a tiling height gives a tiling map.</summary>
    public static Picture FromHeights(float[] heights, int width, int height, float strength)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var dx = At(heights, width, height, x + 1, y) - At(heights, width, height, x - 1, y);
                // Rows count down the picture while the map's y points up it.
                var dy = At(heights, width, height, x, y - 1) - At(heights, width, height, x, y + 1);
                var normal = Vector3.Normalize(new Vector3(-dx * strength, -dy * strength, 1f));
                picture[x, y] = new Color(0.5f + 0.5f * normal.X, 0.5f + 0.5f * normal.Y, 0.5f + 0.5f * normal.Z);
            }
        }
        return picture;
    }

    static float At(float[] heights, int width, int height, int x, int y) =>
        heights[((y % height + height) % height) * width + (x % width + width) % width];
}
