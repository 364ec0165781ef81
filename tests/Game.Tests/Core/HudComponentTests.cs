/*
 * Tests small HUD and scene components on bare scenes, without the Sandbox level: tab button
 * colours, the clip-driven fade panel, and the two components that act across a scene switch. Each
 * test builds its objects inside a scene callback, keeps references in captured locals, and then
 * calls the component directly or steps the host. The host is disposed at the end of each test.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class HudComponentTests
{
    /// <summary>
    /// Four different colours, so the image colour alone tells which state a tab is in.
    /// </summary>
    static readonly Color Normal = new(0.1f, 0.1f, 0.1f), Hover = new(0.2f, 0.2f, 0.2f), Pressed = new(0.3f, 0.3f, 0.3f), Hold = new(0.9f, 0f, 0f);

    static TabButton Tab(Transform parent, string name)
    {
        var button = UiWidgets.Button(parent, name, name);
        var tab = button.Object.Add<TabButton>();
        (tab.NormalColor, tab.HoverColor, tab.PressedColor, tab.HoldColor) = (Normal, Hover, Pressed, Hold);
        return tab;
    }

    static Color ImageOf(TabButton tab) => tab.Get<Image>()!.Color;

    [Fact]
    public void A_tab_takes_hover_and_press_colours_until_clicked_then_holds_and_releases_the_others()
    {
        TabButton first = null!, second = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            first = Tab(canvas.Transform, "First");
            second = Tab(canvas.Transform, "Second");
            // A click releases the tabs in the clicked tab's own list, so each must list the
            // other; otherwise the first would keep its hold colour when the second is clicked.
            first.tabButtons.Add(second);
            second.tabButtons.Add(first);
        });
        Assert.Equal(Normal, ImageOf(first));

        // The handlers get null event data, so they must work without reading it.
        first.OnPointerEnter(null!);
        Assert.Equal(Hover, ImageOf(first));
        first.OnPointerDown(null!);
        Assert.Equal(Pressed, ImageOf(first));
        first.OnPointerClick(null!);
        Assert.Equal(Hold, ImageOf(first));
        first.OnPointerExit(null!);
        // Leaving a clicked tab must not return it to the normal colour.
        Assert.Equal(Hold, ImageOf(first));

        second.OnPointerClick(null!);
        Assert.Equal(Hold, ImageOf(second));
        Assert.Equal(Normal, ImageOf(first));
        Assert.False(first.holdColor);
    }

    [Fact]
    public void A_clip_fade_panel_without_its_animation_reports_it_once_and_does_nothing()
    {
        FadePanelControl control = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            control = canvas.Object.Add<FadePanelControl>();
            control.fadePanel = UiWidgets.Image(canvas.Transform, "Fade", Color.Black);
        });

        control.FadeInPanel();
        control.FadeOutPanel();
        host.Step();

        Assert.False(control.isFading());
        // Two fade calls were made, yet just one error may be logged.
        Assert.Equal(["Animation component does not exist!"], host.LogTexts(LogLevel.Error));
    }

    [Fact]
    public void A_clip_fade_panel_plays_its_clips_at_its_speed()
    {
        FadePanelControl control = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            var image = UiWidgets.Image(canvas.Transform, "Fade", Color.Black);
            var anim = image.Object.Add<ClipAnimation>();
            // Keeps the clip from starting by itself, so playback can only come from FadeInPanel.
            anim.PlayAutomatically = false;
            // Both keys hold the same position, so nothing moves; the clip only supplies a length
            // of one second. At speed 2 it ends after 0.5 seconds, before the 0.6 stepped below,
            // whereas at speed 1 it would still be playing.
            anim.AddClip(new AnimationClip("FadeIn").PositionTrack("", Key.Linear(0f, System.Numerics.Vector3.Zero), Key.Linear(1f, System.Numerics.Vector3.Zero)));
            control = canvas.Object.Add<FadePanelControl>();
            control.fadePanel = image;
            control.speed = 2f;
        });

        control.FadeInPanel();
        Assert.True(control.isFading());
        host.StepSeconds(0.6f);
        Assert.False(control.isFading());
    }

    [Fact]
    public void Default_time_scale_unpauses_a_new_scene_and_a_kept_object_survives_the_switch()
    {
        using var host = new Host();
        host.Engine.Scenes.Register(0, "First", _ => new SceneObject("Music").Add<DontDestroyLoad>());
        host.Engine.Scenes.Register(1, "Second", _ => new SceneObject("Reset").Add<DefaultTimeScale>());
        host.Engine.Start(0);
        host.Step();
        var music = EngineObject.FindByName("Music")!;
        // Paused after the first scene has run, so the final 1 has to come from the switch to the
        // second.
        Time.Scale = 0f;

        host.Engine.Scenes.Load(1);
        host.Step(2);

        Assert.Equal(1f, Time.Scale);
        Assert.True(music.IsAlive);
        Assert.Same(music, EngineObject.FindByName("Music"));
    }
}
