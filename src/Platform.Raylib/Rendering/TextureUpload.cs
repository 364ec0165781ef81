using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vantor.Platform.Raylib;

using Image = Raylib_cs.Image;

/// <summary>
/// Sends a picture to the GPU with mipmaps, shrunk by the quality's texture limit and filtered as the picture
/// and the quality's anisotropic setting ask. Rows go up bottom first, as texture coordinates count.
/// </summary>
internal static class TextureUpload
{
    public static unsafe RTexture Upload(Platform.Texture2D picture)
    {
        var pixels = picture.Pixels;
        var data = RL.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var shrink = Quality.TextureLimit;
        if (shrink > 0 && picture.Width >> shrink >= 4 && picture.Height >> shrink >= 4)
            RL.ImageResize(&image, picture.Width >> shrink, picture.Height >> shrink);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (picture.Filter != FilterMode.Point) RL.GenTextureMipmaps(&texture);
        RL.SetTextureFilter(texture, FilterFor(picture.Filter));
        RL.SetTextureWrap(texture, picture.Wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return texture;
    }

    static TextureFilter FilterFor(FilterMode mode) => mode switch
    {
        FilterMode.Point => TextureFilter.Point,
        FilterMode.Bilinear => TextureFilter.Bilinear,
        _ => Quality.AnisotropicFiltering == AnisotropicFiltering.Disable ? TextureFilter.Trilinear : TextureFilter.Anisotropic8X,
    };
}
