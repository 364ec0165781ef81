/*
 * Holds the store's characters as data and builds a figure and a shared spotlight for them. A
 * character's position in All is its number, and Build returns the figures in the same order, so
 * reordering All changes which number means whom.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>The characters the store sells, standing by the far wall; the character page shows one at a time.</summary>
internal static class CharacterLineup
{
    public sealed record Character(string Name, string Line, HumanoidLook Look);

    public static readonly Character[] All =
    [
        new("THE CARETAKER", "Knows every door in the house.", HumanoidLook.Player),
        new("THE NIGHT NURSE", "Steady hands. Steadier nerves.",
            new HumanoidLook(new Color(0.8f, 0.66f, 0.56f), new Color(0.62f, 0.66f, 0.64f), new Color(0.5f, 0.53f, 0.52f), new Color(0.85f, 0.85f, 0.82f))),
        new("THE DRIFTER", "Has seen worse. Probably.",
            new HumanoidLook(new Color(0.6f, 0.45f, 0.36f), new Color(0.36f, 0.16f, 0.1f), new Color(0.22f, 0.2f, 0.16f), new Color(0.12f, 0.09f, 0.07f))),
    ];

    /// <summary>Builds one display object per character, by character number; only the first is shown at first.</summary>
    public static List<SceneObject> Build()
    {
        var figures = new List<SceneObject>();
        for (var i = 0; i < All.Length; i++)
        {
            var rig = HumanoidRig.Build("Character " + i, All[i].Look);
            // The figures share one spot, with their origin on the floor; the focus point's height
            // serves only the light. They would overlap if shown together, so just the first
            // starts active.
            rig.Transform.Position = new Vector3(MenuRoom.LineupFocus.X, 0f, MenuRoom.LineupFocus.Z);
            rig.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
            rig.Object.SetActive(i == 0);
            figures.Add(rig.Object);
        }
        var spot = new SceneObject("Lineup Light").Add<Light>();
        // The position is set before LookAt, since the direction is worked out from it. The light
        // ends up about 1.9 m from the focus, well inside its range of 6.
        spot.Transform.Position = MenuRoom.LineupFocus + new Vector3(-0.6f, 1.4f, -1.2f);
        spot.Transform.LookAt(MenuRoom.LineupFocus);
        spot.Type = LightType.Spot;
        spot.SpotAngle = 40f;
        spot.Color = new Color(0.95f, 0.85f, 0.7f);
        spot.Intensity = 1.6f;
        spot.Range = 6f;
        return figures;
    }
}
