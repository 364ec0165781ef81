using Vantor.Platform;

namespace Vantor;

/// <summary>Gives a freshly spawned bullet decal one of several looks.</summary>
public sealed class BulletHole : Behaviour
{
    public List<Material> BulletHoles = new();

    protected override void OnStart()
    {
        if (BulletHoles.Count == 0) return;
        var r = Get<MeshRenderer>();
        if (r != null) r.SharedMaterial = BulletHoles[GameRandom.Shared.Range(0, BulletHoles.Count)];
    }
}
