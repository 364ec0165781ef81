/*
 * Walks the player through the hall with a held key and a turning view, then checks where they
 * stopped and what the prompts and notice show. WalkTo does the walking, and StandAndLook aims the
 * view before anything is read. A blocked walk runs into WalkTo's step limit, so each test checks
 * the outcome itself.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The hall walked as a player would: from the start, on foot, to what they came for.</summary>
public sealed class HallLayoutTests : IDisposable
{
    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    static Vector3 Feet => HouseInteraction.Player.Transform.Position - new Vector3(0f, 1.03f, 0f);

    // Turns the player towards the point and walks forward until within reach of it, or gives up after 6 s.
    void WalkTo(Vector3 point, float reach)
    {
        var look = HouseInteraction.Player.FindInChildren<MouseLook>()!;
        house.Host.StepUntil(() =>
        {
            var to = point - Feet;
            // Aimed again before each step, so the player corrects course after sliding along
            // something. Atan2(X, Z) measures from +Z: a point straight along +X gives 90 degrees.
            look.rotationX = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
            house.Host.Input.Hold(KeyCode.W);
            // Height is left out, so reach is a distance along the floor.
            return new Vector2(to.X, to.Z).Length() < reach;
        }, 360);
        house.Host.Input.Release(KeyCode.W);
        house.Host.Step(5);
    }

    [Fact]
    public void From_the_start_the_player_walks_into_the_back_room_without_catching_on_the_wall_cupboard()
    {
        WalkTo(new Vector3(-3f, 0f, -5.5f), 0.3f);

        Assert.True(Feet.Z < -4.5f, $"stopped at {Feet}");
    }

    [Fact]
    public void The_player_walks_up_to_the_drawers_and_the_top_drawer_offers_one_action_with_no_notice_over_it()
    {
        WalkTo(new Vector3(3.62f, 0f, -1.2f), 1.1f);
        var caption = EngineObject.FindByName("Notice Caption")!.Get<CanvasGroup>()!;
        house.StandAndLook(Feet, HouseDevices.TopDrawer.Transform.Position);
        house.Host.StepSeconds(1f);

        // Stopping 1.1 short of 3.62 gives about 2.52, which lies inside this range.
        Assert.InRange(Feet.X, 2.4f, 3.2f);
        Assert.Equal(HouseDevices.TopDrawer.Object, HouseInteraction.Ray.RaycastObject);
        Assert.Equal(("Use", "F"), HouseInteraction.Prompt(1));
        Assert.Null(HouseInteraction.Prompt(2));
        Assert.Equal(0f, caption.Alpha);
    }

    [Fact]
    public void The_notice_board_reads_from_the_start_stays_on_its_wall_and_nothing_else_claims_the_key()
    {
        var board = EngineObject.FindByName(HouseNotice.BoardName)!;
        var hung = board.Transform.Rotation;
        var caption = EngineObject.FindByName("Notice Caption")!.Get<CanvasGroup>()!;
        var details = EngineObject.FindByName("Notice Details")!.Get<CanvasGroup>()!;

        WalkTo(HouseNotice.BoardAt, 1.6f);
        house.StandAndLook(Feet, HouseNotice.BoardAt);
        house.Host.StepSeconds(1.2f);
        Assert.Equal(1f, caption.Alpha);
        // The ray must find nothing while the caption shows, or the use key would have a second
        // taker.
        Assert.Null(HouseInteraction.Ray.RaycastObject);
        house.PressUse();
        house.Host.StepSeconds(1f);

        Assert.True(details.Alpha > 0.9f);
        Assert.Equal(0f, Rotations.Angle(hung, board.Transform.Rotation), 3);
    }
}
