namespace Vantor.Platform;

/// <summary>How a shader's output mixes with what is already drawn.</summary>
public enum BlendMode { Opaque, Alpha, Additive }

/// <summary>
/// A way of drawing that materials name: the renderer holds the program, this holds what the frame needs to
/// know about it (queue, blending, lighting). Found by name; an unknown name is logged and falls back to lit.
/// </summary>
public sealed class Shader
{
    public const int OpaqueQueue = 2000;
    public const int DecalQueue = 2500;
    public const int TransparentQueue = 3000;

    static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);

    /// <summary>Lit by the scene's lights, with emission and fog: walls, props, anything solid.</summary>
    public static readonly Shader Lit = Define("Vantor/Lit", OpaqueQueue, BlendMode.Opaque, lit: true);

    /// <summary>Shows its texture as it is, with fog: screens and displays.</summary>
    public static readonly Shader Unlit = Define("Vantor/Unlit", OpaqueQueue, BlendMode.Opaque, lit: false);

    /// <summary>Lit and see-through, drawn over the surface it lies on: bullet holes, blood.</summary>
    public static readonly Shader Decal = Define("Vantor/Decal", DecalQueue, BlendMode.Alpha, lit: true);

    /// <summary>Glowing billboards added to the picture: flames, sparks, muzzle flash.</summary>
    public static readonly Shader ParticleAdditive = Define("Vantor/Particle Additive", TransparentQueue, BlendMode.Additive, lit: false);

    /// <summary>Soft billboards blended over the picture: dust, smoke, foam.</summary>
    public static readonly Shader ParticleAlpha = Define("Vantor/Particle Alpha", TransparentQueue, BlendMode.Alpha, lit: false);

    /// <summary>Letters of a 3D text in their colour, unlit so displays read in the dark.</summary>
    public static readonly Shader Text = Define("Vantor/Text", TransparentQueue, BlendMode.Alpha, lit: false);

    /// <summary>Image effect: blood over the picture, its normal map bending the picture behind it.</summary>
    public static readonly Shader BloodOverlay = Define("Vantor/Blood Overlay", 0, BlendMode.Opaque, lit: false);

    /// <summary>Image effect: grain, scratches, flicker, a wobbling frame and a vignette.</summary>
    public static readonly Shader OldFilm = Define("Vantor/Old Film", 0, BlendMode.Opaque, lit: false);

    /// <summary>Image effect: the picture mixed towards a colour.</summary>
    public static readonly Shader Fade = Define("Vantor/Fade", 0, BlendMode.Opaque, lit: false);

    Shader(string name, int queue, BlendMode blend, bool lit)
    {
        Name = name;
        RenderQueue = queue;
        Blend = blend;
        IsLit = lit;
    }

    public string Name { get; }

    /// <summary>Lower queues draw first; from <see cref="TransparentQueue"/> on, far to near.</summary>
    public int RenderQueue { get; }

    public BlendMode Blend { get; }

    /// <summary>Takes the scene's lights; otherwise it shows its colour as it is.</summary>
    public bool IsLit { get; }

    /// <summary>The shader of that name; an unknown one is logged and the lit shader stands in.</summary>
    public static Shader Find(string name)
    {
        if (name is not null && ByName.TryGetValue(name, out var shader)) return shader;
        Debug.LogError($"Shader '{name}' does not exist; drawing with {Lit.Name}.");
        return Lit;
    }

    /// <summary>A stable number for a property name, to set and read it without comparing strings.</summary>
    public static int PropertyToID(string name) => ShaderProperties.Id(name);

    public override string ToString() => Name;

    static Shader Define(string name, int queue, BlendMode blend, bool lit)
    {
        var shader = new Shader(name, queue, blend, lit);
        ByName.Add(name, shader);
        return shader;
    }
}
