/*
 * Pairs each surface tag with its footstep clips, which Build loads by numbered resource name
 * every time it is called.
 */
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>The player's surface table from the sound library; the second entry is the ladder's rungs.</summary>
internal static class FootstepTable
{
    public static readonly (string Tag, string Sound)[] Surfaces =
    [
        (SurfaceTags.Concrete, "concrete"),
        (SurfaceTags.Ladder, "ladder"),
        (SurfaceTags.Wood, "wood"),
        (SurfaceTags.Metal, "metal"),
        (SurfaceTags.Carpet, "carpet"),
        (SurfaceTags.Water, "water"),
    ];

    public static Footsteps.footsteps[] Build() =>
        Surfaces.Select(s => new Footsteps.footsteps { groundTag = s.Tag, footstep = Takes(s.Sound) }).ToArray();

    static AudioClip[] Takes(string sound)
    {
        // "wood" loads sfx/footstep_wood_1 to sfx/footstep_wood_4, while "ladder" loads
        // sfx/ladder_1 to sfx/ladder_4.
        var stem = sound == "ladder" ? "sfx/ladder" : "sfx/footstep_" + sound;
        // Takes that load as null are left out, so the array can be shorter than four, or empty.
        return Enumerable.Range(1, 4)
            .Select(i => Resources.Load<AudioClip>($"{stem}_{i}"))
            .Where(c => c is not null)
            .Select(c => c!)
            .ToArray();
    }
}
