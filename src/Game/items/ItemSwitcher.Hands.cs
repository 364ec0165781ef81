using Vantor.Platform;

namespace Vantor;

// Lowering the hands: in front of a wall, and while a physics object is carried or a ladder climbed.
public sealed partial class ItemSwitcher
{
    /// <summary>The wall ray from the view along its forward direction; trigger volumes are no wall.</summary>
    public bool WallHit()
    {
        if (mainCamera == null) return false;
        var view = mainCamera.Transform;
        return Physics.Raycast(view.Position, view.Forward, out _, wallHitRange, HitMask, hitTriggers: false);
    }

    void CheckWall()
    {
        if (WallDetectAnim == null || !detectWall || handsFree || !IsValid(currentItem)) return;
        var wall = WallHit();
        if (wall == hit) return;
        hit = wall;
        WallDetectAnim.Play(wall ? HideAnim : ShowAnim);
        TellWallHit(wall);
    }

    /// <summary>Lowers (true) or raises (false) the hands; empty hands are not lowered.</summary>
    public void FreeHands(bool free)
    {
        // Raising still clears the flag with empty hands, or an item put away while lowered would leave the
        // wall check off for good.
        if (free && !IsValid(currentItem)) return;
        if (free == handsFree) return;
        handsFree = free;
        if (WallDetectAnim != null)
        {
            WallDetectAnim.WrapMode = WrapMode.Once;
            WallDetectAnim.Play(free ? HideAnim : ShowAnim);
        }
        TellWallHit(free);
    }

    void TellWallHit(bool lowered)
    {
        if (IsValid(currentItem)) ItemList[currentItem].Get<ISwitcherWallHit>()?.OnWallHit(lowered);
    }
}
