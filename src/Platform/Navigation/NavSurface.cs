namespace Vantor.Platform;

/// <summary>Holds a level's navigation mesh in its scene; agents without a mesh of their own use the first live one.</summary>
public sealed class NavSurface : Component
{
    static NavSurface? current;

    /// <summary>Set by the level builder.</summary>
    public NavMesh? Mesh { get; set; }

    /// <summary>The mesh of the live surface, found by a scene search on first use; a new level finds its own.</summary>
    public static NavMesh? FindMesh()
    {
        if (current == null || current.OwnerOrNull is not { live: true }) current = FindFirst<NavSurface>();
        return current == null ? null : current.Mesh;
    }
}
