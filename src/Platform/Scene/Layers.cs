namespace Vantor.Platform;

/// <summary>The 32 named layers. The first few are fixed; the game's content names the rest.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    static readonly string[] Names = new string[32];

    static Layers() => Reset();

    /// <summary>Names a layer (content does this at start); an empty name frees it.</summary>
    public static void Define(int index, string name)
    {
        if ((uint)index > 31) throw new ArgumentOutOfRangeException(nameof(index), "Layers are numbered 0..31.");
        Names[index] = name ?? "";
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name) is var i && i >= 0 && name.Length > 0 ? i : -1;

    public static string LayerToName(int index) => (uint)index <= 31 ? Names[index] : "";

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}

/// <summary>A set of layers as bits, for physics queries and camera culling.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    /// <summary>Every layer but "Ignore Raycast", as casts use when given no mask.</summary>
    public static LayerMask DefaultRaycast => new(~(1 << Layers.IgnoreRaycast));

    public bool Contains(int layer) => (uint)layer <= 31 && (Bits & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var bits = 0;
        foreach (var l in layers)
            if ((uint)l <= 31) bits |= 1 << l;
        return new LayerMask(bits);
    }

    /// <summary>A mask from layer names; unknown names are logged and left out.</summary>
    public static LayerMask FromNames(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var bits = 0;
        foreach (var n in names)
        {
            var l = Layers.NameToLayer(n);
            if (l < 0) Debug.LogError($"[LayerMask] Unknown layer \"{n}\".");
            else bits |= 1 << l;
        }
        return new LayerMask(bits);
    }

    public LayerMask With(int layer) => (uint)layer <= 31 ? new LayerMask(Bits | (1 << layer)) : this;

    public LayerMask Without(int layer) => (uint)layer <= 31 ? new LayerMask(Bits & ~(1 << layer)) : this;

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);

    public int ToInt32() => Bits;

    public static LayerMask FromInt32(int bits) => new(bits);
}
