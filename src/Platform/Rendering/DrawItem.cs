using System.Numerics;

namespace Vantor.Platform;

public enum DrawKind { Mesh, Text, Particles }

/// <summary>
/// One draw of a camera's list: what to draw, with which material, where, and which of the view's lights
/// (<see cref="LightStart"/>, <see cref="LightCount"/> into <see cref="ViewPlan.LightIndices"/>).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The renderer it came from; none for merged level geometry.</summary>
    public Renderer? Renderer;

    public Mesh? Mesh;

    public int SubMesh;

    public Material Material;

    public Matrix4x4 World;

    public Bounds Bounds;

    /// <summary>Metres ahead of the camera, for sorting.</summary>
    public float Depth;

    public int LightStart;

    public int LightCount;

    /// <summary>Darkens what lies behind it from the view's shadow light.</summary>
    public bool CastsShadows;
}

/// <summary>A light as one view sees it, ready for the shader: world position and direction, colour times intensity.</summary>
public struct VisibleLight
{
    public Light Light;
    public LightType Type;
    public Vector3 Position;

    /// <summary>Where it shines (spot and directional), unit length.</summary>
    public Vector3 Direction;

    public Color Color;
    public float Range;

    /// <summary>Cosines of the half-angles of the cone's edge and core.</summary>
    public float CosOuter;
    public float CosInner;

    public bool Important;
}
