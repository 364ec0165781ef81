namespace Vantor.Platform;

/// <summary>
/// A texture a camera or a video player draws into (monitors, the television). The GPU copy exists between
/// <see cref="Create"/> and <see cref="Release"/>; a camera or a player drawing into a released one creates it again.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 16, string name = "") : base(name, width, height)
    {
        if (width <= 0 || height <= 0) Debug.LogError($"Render texture '{name}' of {width}x{height} pixels is not a size; using {Width}x{Height}.");
        Depth = depth is 0 or 16 or 24 ? depth : 16;
        Filter = FilterMode.Bilinear;
        Wrap = TextureWrapMode.Clamp;
    }

    /// <summary>Bits of the depth buffer: 0 (none), 16 or 24.</summary>
    public int Depth { get; }

    public bool IsCreated { get; private set; }

    /// <summary>Stands for the window in a chain of image effects; never a real texture.</summary>
    internal bool IsWindow { get; private init; }

    internal static RenderTexture Window(int width, int height) => new(width, height, 24, "Window") { IsWindow = true, IsCreated = true };

    public void Create() => IsCreated = true;

    /// <summary>Frees the GPU copy; the renderer drops it before the next frame.</summary>
    public void Release()
    {
        if (!IsCreated) return;
        IsCreated = false;
        Version++;
    }

    /// <summary>
    /// The video frame a player last put here, drawn into the texture by the renderer; none once the player stopped,
    /// which shows black. The picture belongs to the player and stays unchanged until <see cref="PictureVersion"/> moves.
    /// </summary>
    public VideoPicture? Picture { get; private set; }

    /// <summary>Bumped with every new <see cref="Picture"/>, so a renderer redraws only what changed.</summary>
    public int PictureVersion { get; private set; }

    internal void ShowPicture(VideoPicture? picture)
    {
        if (picture is null && Picture is null) return;
        Picture = picture;
        PictureVersion++;
        if (picture is not null && !IsCreated) Create();
    }

    /// <summary>The last frame a camera drawing to the window showed this texture on a visible mesh.</summary>
    internal long ShownFrame { get; set; } = -1;

    internal void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }
}
