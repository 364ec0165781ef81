using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>Every loose body in the house knocks when it lands or is shot, and a hard knock is a noise zombies hear.</summary>
internal static class HouseImpacts
{
    static readonly string[] Knocks = ["sfx/impact_wood", "sfx/impact_concrete"];

    public static void Build(HouseKit k)
    {
        var knocks = Knocks.Select(Resources.Load<AudioClip>).Where(c => c is not null).Select(c => c!).ToArray();
        foreach (var body in k.Root.FindAllInChildren<RigidBody>(true))
        {
            var voice = body.Object.Add<AudioSource>();
            voice.SpatialBlend = 1f;
            voice.MaxDistance = 25f;
            var impact = body.Object.Add<ImpactEffect>();
            impact.impactSounds = knocks;
            impact.impactDetectAt = 0.5f;
        }
    }
}
