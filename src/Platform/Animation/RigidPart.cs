using System.Numerics;

namespace Vantor.Platform;

/// <summary>A rigid piece of a skinned body riding on one bone: a box offset in the bone's space.</summary>
[Serializable]
public sealed class RigidPart
{
    public Transform? Bone;

    /// <summary>Centre of the piece in the bone's space, metres. Default 0.</summary>
    public Vector3 Offset;

    /// <summary>Size of the piece in metres. Default 0.1 on each side.</summary>
    public Vector3 Size = new(0.1f, 0.1f, 0.1f);

    /// <summary>The colour it is drawn in when it has no material. Default grey.</summary>
    public Color Color = Color.Gray;

    /// <summary>Drawn with this instead of its colour. Default none.</summary>
    public Material? Material;
}
