namespace Vantor.Platform;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrapMode { Repeat, Clamp }

/// <summary>A picture the renderer samples: pixels made in code or loaded (<see cref="Texture2D"/>), or a camera's target.</summary>
public abstract class Texture
{
    static int nextId;

    protected Texture(string name, int width, int height)
    {
        Name = name ?? "";
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Unique for the run; the renderer keys its GPU copies by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string Name { get; set; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public FilterMode Filter { get; set; } = FilterMode.Trilinear;

    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Bumped whenever the GPU copy must be made again.</summary>
    public int Version { get; protected set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
