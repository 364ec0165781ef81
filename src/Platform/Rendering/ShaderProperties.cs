namespace Vantor.Platform;

/// <summary>The named material properties the built-in shaders read, and the numbering of property names.</summary>
public static class ShaderProperties
{
    static readonly object Gate = new();
    static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);

    /// <summary>Texture: the surface picture. Default white.</summary>
    public static readonly int MainTex = Id("_MainTex");

    /// <summary>Vector: tiling (x, y) and offset (z, w) of the surface picture, per metre on level meshes. Default (1, 1, 0, 0).</summary>
    public static readonly int MainTexST = Id("_MainTex_ST");

    /// <summary>Colour: multiplies the surface picture. Default white.</summary>
    public static readonly int ColorId = Id("_Color");

    /// <summary>Colour: light the surface gives off itself, while the <c>_EMISSION</c> keyword is on. Default black.</summary>
    public static readonly int EmissionColor = Id("_EmissionColor");

    /// <summary>Colour: multiplies particles and flames. Default white.</summary>
    public static readonly int TintColor = Id("_TintColor");

    /// <summary>Float: width of the outline in metres; 0 draws none. Default 0.</summary>
    public static readonly int Outline = Id("_Outline");

    /// <summary>Colour of the outline. Default black.</summary>
    public static readonly int OutlineColor = Id("_OutlineColor");

    /// <summary>Float: 0 is matte, 1 a sharp highlight. Default 0.2.</summary>
    public static readonly int Glossiness = Id("_Glossiness");

    /// <summary>Texture: blood drawn over the picture (alpha is where blood is).</summary>
    public static readonly int BloodTex = Id("_BloodTex");

    /// <summary>Texture: normal map of the blood, bending the picture behind it.</summary>
    public static readonly int BloodBump = Id("_BloodBump");

    /// <summary>Float: how far the blood bends the picture. Default 1.</summary>
    public static readonly int Distortion = Id("_Distortion");

    /// <summary>Float: 0 shows no blood, 1 all of it. Default 0.</summary>
    public static readonly int BloodAmount = Id("_BloodAmount");

    /// <summary>Float: film grain strength of the old-film effect, 0 to 1.</summary>
    public static readonly int Grain = Id("_Grain");

    /// <summary>Float: how much the old-film effect darkens the corners, 0 to 1.</summary>
    public static readonly int Vignette = Id("_Vignette");

    /// <summary>Float: seconds of real time, for effects that move while the game is paused.</summary>
    public static readonly int TimeId = Id("_Time");

    /// <summary>Float: 0 shows the picture, 1 only the fade colour.</summary>
    public static readonly int FadeAmount = Id("_FadeAmount");

    /// <summary>Colour the picture fades to. Default black.</summary>
    public static readonly int FadeColor = Id("_FadeColor");

    public const string EmissionKeyword = "_EMISSION";

    /// <summary>A stable number for <paramref name="name"/>; the same name always gives the same number.</summary>
    public static int Id(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out var id)) Ids[name] = id = Ids.Count + 1;
            return id;
        }
    }
}
