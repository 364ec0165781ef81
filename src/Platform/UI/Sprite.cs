namespace Vantor.Platform;

/// <summary>A picture for an image: a texture by resource name and the part of it to show.</summary>
public sealed class Sprite
{
    public Sprite(string texture, Rect? region = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(texture);
        Texture = texture;
        Region = region ?? new Rect(0f, 0f, 1f, 1f);
    }

    /// <summary>The texture's resource name.</summary>
    public string Texture { get; }

    /// <summary>The part of the texture, as shares of its size from its top-left corner.</summary>
    public Rect Region { get; }
}
