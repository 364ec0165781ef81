using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>From the splash to the end of the first level by keys and clicks alone.</summary>
public sealed class FrontEndWalkthroughTests
{
    static ReplayInputSource Replay(string file)
    {
        var path = Path.Combine(Application.ContentPath, "data", "walkthroughs", file);
        var start = Time.UnscaledGameTime;
        return new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime - start);
    }

    [Theory]
    [InlineData(false, 170, 190)] // the first run shows the whole three seconds, whatever is pressed
    [InlineData(true, 2, 4)]      // later runs go to the menu on any key
    public void A_key_skips_the_splash_only_after_it_has_been_seen_once(bool seenBefore, int firstFrame, int lastFrame)
    {
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.SplashSeen, seenBefore ? 1 : 0), ContentCatalog.SplashIndex);
        var scenes = f.Host.Engine.Scenes;
        f.Host.Input.Tap(KeyCode.Return);
        var frames = 1;
        while (scenes.Active.Name == "Splash" && frames < 400)
        {
            f.Host.Step();
            frames++;
            if (frames % 20 == 0) f.Host.Input.Tap(KeyCode.Mouse0);
        }

        Assert.Equal("MainMenu", scenes.Active.Name);
        Assert.InRange(frames, firstFrame, lastFrame);
        Assert.Equal(1, LevelPrefs.Get(LevelPrefs.SplashSeen));
    }

    [Fact]
    public void Splash_then_menu_then_the_house_played_to_its_exit()
    {
        using var f = new MenuFixture(scene: ContentCatalog.SplashIndex);
        var scenes = f.Host.Engine.Scenes;
        Assert.Equal("Splash", scenes.Active.Name);
        f.Host.StepUntil(() => scenes.Active.Name == "MainMenu", 60 * 4);
        f.Host.Step();

        f.Click("Consent/Panel/Agree");
        f.Click("MainMenu/Buttons/Play");
        f.Click("ModeSelection/Mode0");
        f.Click("LevelSelection/Levels/Level0");
        f.Host.StepUntil(() => scenes.Active.Name == "Gameplay", 120);
        // A first start of the first level opens on the intro movie; the player waits it out.
        f.Host.StepUntil(() => LevelPrefs.Get(LevelPrefs.Video) == 1, 60 * 20);
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);
        var flow = GamePlayScript.gamePlay!;
        Assert.True(flow.Levels[0].ActiveSelf);
        Assert.Equal("Find a way out of the house.", flow.objText.Value);

        var player = Singleton<PlayerController>.Instance!;
        foreach (var part in new[] { "house.txt", "house-exit.txt" })
        {
            var replay = Replay(part);
            f.Host.Engine.InputSource = replay;
            f.Host.StepUntil(() => replay.IsFinished, 60 * 40);
        }
        // One second at the door, then the level flow's two-second pause before the dialogue.
        f.Host.StepSeconds(3.2f);
        Assert.True(flow.completeScreen.ActiveSelf, $"the player stopped at {player.Transform.Position}, not at the exit");
        Assert.True(ObjectiveManager.Instance!.CheckObjective(2), "the way out counts as found");

        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.TotalLevelsUnlocked));
        Assert.Equal(250, MenuFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.True(Cursor.Visible);
        Assert.Empty(f.Host.LogTexts(LogLevel.Exception));
    }
}
