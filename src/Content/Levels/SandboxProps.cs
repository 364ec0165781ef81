using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>The house's interactables shown off: the pickups get floating icons, the doors and the top drawer an outline under the pointer.</summary>
internal static class SandboxProps
{
    public static void Build(FloatingIconManager icons, Camera eye)
    {
        icons.FloatingIcons.AddRange(HousePickups.All);
        foreach (var obj in new[] { HouseDoors.StudyDoor.Object, HouseDoors.PantryDoor.Object, HouseDevices.TopDrawer.Object })
        {
            obj.Tag = Outline_Lookat.InteractTag;
            obj.Add<Outline_Controller>().OutlineColor = new Color(0.9f, 0.8f, 0.5f);
        }
        var look = eye.Object.Add<Outline_Lookat>();
        look.cam = eye;
        look.dist = 6f;
    }
}
