/*
 * Taps the lock debug keys in two places and checks the cupboard. In the gameplay scene they must
 * have no effect, while in the sandbox the code key unlocks the keypad.
 */
using Vantor.Content;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Core;
using Vantor.Game.Tests.LevelFlow;
using Vantor.Platform;

namespace Vantor.Game.Tests.Locks;

/// <summary>The lock debug keys: the Sandbox has them, the house a player reaches from the menu does not.</summary>
public sealed class DebugKeyTests
{
    [Fact]
    public void In_the_gameplay_house_the_code_and_store_keys_do_nothing()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        // An open advert could take the key presses, and the test would then pass for the wrong
        // reason.
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);

        f.Host.Input.Tap(LockDebugKeys.CodeKey);
        f.Host.Step();
        f.Host.Input.Tap(LockDebugKeys.StoreKey);
        f.Host.Step(3);

        // Also checks that the key handlers are absent, not merely idle.
        Assert.Empty(EngineObject.FindAll<LockDebugKeys>());
        Assert.Empty(EngineObject.FindAll<HouseDebugKeys>());
        Assert.False(HouseLocks.CupboardKeypad.m_accessGranted);
        Assert.False(HouseLocks.Cupboard.isOpened);
    }

    [Fact]
    public void In_the_sandbox_the_code_key_types_the_cupboard_code()
    {
        using var level = new HudLevel();
        level.Press(LockDebugKeys.CodeKey);
        level.Host.Step(3);

        Assert.True(HouseLocks.CupboardKeypad.m_accessGranted);
    }
}
