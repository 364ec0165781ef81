/*
 * Checks what the interaction ray picks, what the prompts, crosshair and floating icons show for
 * it, and when the use key acts on it. Tests place the player with StandAndLook or LookAt, which
 * step a few frames so that the ray and the HUD have caught up before anything is read. Use is
 * then pressed or held through the host's input, and the result is read from the ray, the prompt
 * rows or the drawer.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class RayAndPromptTests : IDisposable
{
    readonly HouseInteraction house = new();

    static readonly Vector3 BeforeStudyDoor = new(3f, 0f, 1.5f);
    static readonly Vector3 BeforePantry = new(2f, 0f, 2.9f);

    public void Dispose() => house.Dispose();

    [Fact]
    public void The_ray_takes_the_nearest_interactable_in_reach_and_nothing_beyond_it_or_behind_a_wall()
    {
        // The boards are nailed in front of the pantry door: they answer first.
        var plank = HouseDoors.PantryDoor.Planks[0].Object;
        house.LookAt(plank, BeforePantry);
        Assert.Equal(plank, HouseInteraction.Ray.RaycastObject);
        Assert.Equal(("Remove", "F"), HouseInteraction.Prompt(1));
        Assert.True(HouseInteraction.Ray.GetInteractBool());

        // Out of reach: the same boards from the middle of the hall.
        house.LookAt(plank, new Vector3(2f, 0f, -1.5f));
        Assert.Null(HouseInteraction.Ray.RaycastObject);
        Assert.Null(HouseInteraction.Prompt(1));

        // The study lever is in reach but behind the hall's east wall.
        house.LookAt(HouseDevices.StudyLever.Object, new Vector3(3.2f, 0f, 3.2f));
        Assert.Null(HouseInteraction.Ray.RaycastObject);
    }

    [Fact]
    public void Prompts_follow_the_kind_of_object_and_the_crosshair_grows_over_an_interactable()
    {
        var crosshair = HouseInteraction.Gm.Crosshair!;
        // Taken before anything is aimed at, to compare with at the end when the view has left all
        // interactables.
        var idle = crosshair.Sprite;

        house.LookAt(HouseDoors.StudyDoor.Object, BeforeStudyDoor);
        Assert.Equal(("Use", "F"), HouseInteraction.Prompt(1));
        Assert.Equal(HouseInteraction.Ray.interactCrosshair, crosshair.Sprite);
        Assert.Equal(new Vector2(HouseInteraction.Ray.interactSize), crosshair.RectTransform.SizeDelta);

        // With its key in hand the locked door offers to unlock.
        HouseInteraction.Gm.inventoryScript!.AddItem(HouseDoors.StudyDoor.keyID, 1);
        house.Host.Step();
        Assert.Equal(("Unlock", "F"), HouseInteraction.Prompt(1));

        house.LookAt(HouseDevices.HandDrawer.Object, new Vector3(2.6f, 0f, -1.2f));
        Assert.Equal(("Drag", "F"), HouseInteraction.Prompt(1));

        house.StandAndLook(new Vector3(0f, 0f, -2f), new Vector3(0f, 3f, 4f));
        Assert.Null(HouseInteraction.Prompt(1));
        Assert.Equal(idle, crosshair.Sprite);
    }

    [Fact]
    public void Holding_the_use_key_interacts_once_and_a_new_press_interacts_again()
    {
        var drawer = HouseDevices.TopDrawer;
        house.LookAt(drawer.Object, new Vector3(2.6f, 0f, -1.2f));

        house.Host.Input.Hold(HouseInteraction.Use);
        // The key stays down for a second of frames. If each frame counted as a use, the drawer
        // would open and shut again and its sound would be counted more than once.
        house.Host.StepSeconds(1f);
        Assert.True(drawer.isOpened);
        Assert.Equal(1, house.Plays(drawer.Open));

        house.Host.Input.Release(HouseInteraction.Use);
        // The drawer has slid out since the first aim, so the view is turned to where its collider
        // is now.
        house.LookAt(drawer.Object, new Vector3(2.6f, 0f, -1.2f));
        house.PressUse();
        house.Host.StepSeconds(0.6f);
        Assert.False(drawer.isOpened);
        Assert.Equal(1, house.Plays(drawer.Close));
    }

    [Fact]
    public void The_use_key_does_nothing_while_the_manager_locks_interaction_or_something_is_dragged()
    {
        var drawer = HouseDevices.TopDrawer;
        house.LookAt(drawer.Object, new Vector3(2.6f, 0f, -1.2f));

        // Only the second argument differs from the later call. While it is false the ray reports
        // itself in use and the press is ignored.
        HouseInteraction.Gm.LockPlayerControls(true, false, false, 0);
        HouseInteraction.Gm.HideSprites(hideType.Interact);
        house.PressUse();
        Assert.True(HouseInteraction.Ray.inUse);
        Assert.False(drawer.isOpened);
        Assert.Null(HouseInteraction.Prompt(1));

        HouseInteraction.Gm.LockPlayerControls(true, true, false, 0);
        // Sets the held flag by itself, with the controls unlocked again, so that the flag alone
        // must stop the press.
        HouseInteraction.Ray.isHeld = true;
        house.PressUse();
        Assert.False(drawer.isOpened);

        HouseInteraction.Ray.isHeld = false;
        house.PressUse();
        Assert.True(drawer.isOpened);
    }

    [Fact]
    public void An_aimed_at_pickup_gives_its_icon_up_to_its_name_at_the_crosshair_and_gets_it_back_when_the_aim_moves_on()
    {
        var torch = HousePickups.All.Single(o => o.Name == "Flashlight");
        var feet = new Vector3(2.5f, 0f, -1.2f);
        var icons = Singleton<FloatingIconManager>.Instance!;
        // Aims 0.6 to the side of the torch, near enough for its icon to appear but without the
        // ray resting on it.
        house.StandAndLook(feet, torch.Transform.Position + new Vector3(0f, 0f, 0.6f));
        house.Host.StepUntil(() => icons.GetIcon(torch) is not null, 120);
        house.Host.Step(5);
        Assert.True(icons.GetIcon(torch)!.Icon.isVisible);

        house.StandAndLook(feet, torch.Transform.LocalToWorldPoint(torch.Get<BoxCollider>()!.Center));
        house.Host.Step(2);
        Assert.Equal(torch, HouseInteraction.Ray.RaycastObject);
        // The icon still exists here and is only hidden, which is why it can show again once the
        // aim moves away.
        Assert.False(icons.GetIcon(torch)!.Icon.isVisible);

        house.StandAndLook(feet, torch.Transform.Position + new Vector3(0f, 0f, 0.6f));
        house.Host.Step(2);
        Assert.True(icons.GetIcon(torch)!.Icon.isVisible);
    }
}
