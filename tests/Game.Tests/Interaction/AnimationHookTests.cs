/*
 * Checks components that turn an animation event, a named call or a key press into something else:
 * sounds, event lists, a clip that plays once and then cleans up, and numbered screenshots. Each
 * scene is built in the callback of Host.WithScene, which hands its components out through
 * captured variables; the test then triggers them, steps the host where time matters, and reads
 * the recorded plays, messages, log texts or requests. ScreenCapture is static, so the screenshot
 * tests call TakeRequest once before pressing the key to drop any request left from earlier.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>Counts the "DestroyEvent" messages it receives.</summary>
sealed class DestroyEventCounter : Behaviour
{
    public int Received;

    /// <summary>
    /// Reached through its name as a message, so renaming the method would leave the count at 0.
    /// </summary>
    public void DestroyEvent() => Received++;
}

public sealed class AnimationHookTests
{
    /// <summary>
    /// The second key sets the clip's length, which is what the tests depend on; the movement of
    /// one unit along X is not checked.
    /// </summary>
    static AnimationClip Clip(string name, float length) =>
        new AnimationClip(name).PositionTrack("", Key.Linear(0f, Vector3.Zero), Key.Linear(length, Vector3.UnitX));

    [Fact]
    public void Sound_events_from_a_clip_play_on_every_call_or_only_the_first()
    {
        // The sounds are loaded by path while the scene is being built, so the assets have to be
        // registered first.
        ContentCatalog.RegisterAssets();
        AnimationSoundEvents sourced = null!, loose = null!;
        using var host = Host.WithScene(_ =>
        {
            var drawer = new SceneObject("Drawer");
            drawer.Add<AudioSource>();
            sourced = drawer.Add<AnimationSoundEvents>();
            sourced.SoundEvents.Add(new AnimationSoundEvents.events { eventName = "Slide", eventSound = Resources.Load<AudioClip>("sfx/drawer_open") });
            sourced.SoundEvents.Add(new AnimationSoundEvents.events { eventName = "Bump", eventSound = Resources.Load<AudioClip>("sfx/drawer_close"), playMode = AnimationSoundEvents.SoundMode.Once });
            // A second Slide entry without a sound: it must neither block the first one nor add a
            // play, so three runs still give three drawer_open plays.
            sourced.SoundEvents.Add(new AnimationSoundEvents.events { eventName = "Slide" });
            var clips = drawer.Add<ClipAnimation>();
            // The last argument is passed to EventPlaySound as the event name. Both events lie
            // within the 0.5 s clip, and stepping 0.6 s per run gets past them before Play is
            // called again.
            clips.Clip = Clip("Open", 0.5f).AddEvent(0.1f, "EventPlaySound", "Slide").AddEvent(0.3f, "EventPlaySound", "Bump");
            clips.PlayAutomatically = false;

            // This object has no AudioSource, so its sound is expected as a play at its own
            // position, with soundVolume as the volume.
            var chain = new SceneObject("Chain");
            chain.Transform.Position = new Vector3(2f, 0f, 0f);
            loose = chain.Add<AnimationSoundEvents>();
            loose.soundVolume = 0.4f;
            loose.SoundEvents.Add(new AnimationSoundEvents.events { eventName = "Rattle", eventSound = Resources.Load<AudioClip>("sfx/lever") });
        });
        var animation = sourced.Get<ClipAnimation>()!;

        for (var i = 0; i < 3; i++)
        {
            animation.Play();
            host.StepSeconds(0.6f);
        }
        loose.EventPlaySound("Rattle");

        Assert.Equal(3, host.AudioPlays.OfClip("sfx/drawer_open").Count());
        var bump = Assert.Single(host.AudioPlays.OfClip("sfx/drawer_close"));
        Assert.Equal(sourced.Audio, bump.Source);
        // The test sets no volume on the drawer, so 0.75 pins a default, and changing that default
        // breaks this check.
        Assert.Equal(0.75f, bump.Volume);
        var rattle = Assert.Single(host.AudioPlays.OfClip("sfx/lever"));
        Assert.Equal((AudioPlayKind.AtPoint, new Vector3(2f, 0f, 0f), 0.4f), (rattle.Kind, rattle.Position, rattle.Volume));
    }

    [Fact]
    public void An_animation_event_raises_every_entry_of_its_name_in_order()
    {
        AnimationEvent events = null!;
        var calls = new List<string>();
        using var host = Host.WithScene(_ =>
        {
            events = new SceneObject("Lever").Add<AnimationEvent>();
            var first = new EventList();
            first.Add(() => calls.Add("lights"));
            var second = new EventList();
            second.Add(() => calls.Add("door"));
            var other = new EventList();
            other.Add(() => calls.Add("other"));
            events.AnimationEvents.Add(new AnimationEvent.AnimEvents { EventCallName = "Pulled", CallEvent = first });
            // An entry with its CallEvent left unset stands between the two that count; it has to
            // be passed over so that "door" is still reached.
            events.AnimationEvents.Add(new AnimationEvent.AnimEvents { EventCallName = "Pulled" });
            events.AnimationEvents.Add(new AnimationEvent.AnimEvents { EventCallName = "Released", CallEvent = other });
            events.AnimationEvents.Add(new AnimationEvent.AnimEvents { EventCallName = "Pulled", CallEvent = second });
        });

        events.SendEvent("Pulled");
        events.SendEvent("Missing");

        Assert.Equal(["lights", "door"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_play_event_plays_its_clip_once_and_afterwards_removes_itself_or_tells_the_water(bool sendMessage)
    {
        AnimationPlayEvent play = null!;
        DestroyEventCounter water = null!;
        using var host = Host.WithScene(_ =>
        {
            var plug = new SceneObject("Plug");
            var clips = plug.Add<ClipAnimation>();
            clips.PlayAutomatically = false;
            clips.Clips.Add(Clip("Pull", 0.5f));
            play = plug.Add<AnimationPlayEvent>();
            play.m_animation = clips;
            play.animationName = "Pull";
            play.wrapMode = AnimationPlayEvent.wrapModes.Once;
            play.destroyAfterPlay = true;
            play.sendMessageDestroy = sendMessage;
            water = new SceneObject("Water").Add<DestroyEventCounter>();
            play.sendMessageObject = water.Object;
        });
        // Fetched before playing, because the play event may be gone by the time its object is
        // checked.
        var plugObject = play.Object;

        play.PlayAnimation();
        Assert.Equal(WrapMode.Once, play.m_animation["Pull"]!.WrapMode);
        Assert.True(play.m_animation.IsPlayingClip("Pull"));
        // A second call while the clip is still running must not lead to a second message:
        // Received is expected to be 1, not 2.
        play.PlayAnimation();
        host.StepSeconds(1f);

        Assert.Equal(sendMessage ? 1 : 0, water.Received);
        // A destroyed object compares equal to null although the variable still holds a reference,
        // so this tests whether the plug survived. It does when the message is sent and does not
        // otherwise.
        Assert.Equal(sendMessage, plugObject != null);
        Assert.True(play == null || play.isPlayed);
    }

    [Fact]
    public void The_screenshot_key_asks_for_one_numbered_picture_per_press()
    {
        Screenshot shots = null!;
        using var host = Host.WithScene(_ => shots = new SceneObject("Screenshot").Add<Screenshot>());
        ScreenCapture.TakeRequest();

        host.Input.Tap(KeyCode.Home);
        host.Step();
        var first = ScreenCapture.TakeRequest();
        // A frame without a tap keeps the two presses apart.
        host.Step();
        host.Input.Tap(KeyCode.Home);
        host.Step();

        Assert.Equal(Path.Combine(Application.DataPath, "Assets/Screenshots/Screenshot_0.png"), first);
        Assert.Equal(Path.Combine(Application.DataPath, "Assets/Screenshots/Screenshot_1.png"), ScreenCapture.TakeRequest());
        Assert.True(Directory.Exists(Path.Combine(Application.DataPath, Screenshot.Folder)));
        Assert.Equal(2, host.LogTexts(LogLevel.Info).Count(l => l.StartsWith("Captured: Assets/Screenshots/Screenshot_", StringComparison.Ordinal)));
        // Numbering started at 0, so after pictures 0 and 1 the count stands at 2.
        Assert.Equal(2, shots.count);
    }

    /// <summary>
    /// With 0, 7 and 3 present the next number is 7 + 1 = 8, so gaps are not filled. A name without
    /// a number, a negative number, another extension or another prefix does not count, which
    /// leaves 0 as in an empty folder.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "Screenshot_0.png", "Screenshot_7.png", "Screenshot_3.png" }, 8)]
    [InlineData(new[] { "Screenshot_x.png", "Screenshot_-2.png", "Screenshot_4.jpg", "Other_9.png" }, 0)]
    public void Numbering_continues_after_the_highest_picture_in_the_folder(string[] files, int next)
    {
        var folder = Directory.CreateTempSubdirectory("shots").FullName;
        try
        {
            foreach (var f in files) File.WriteAllBytes(Path.Combine(folder, f), []);
            Assert.Equal(next, Screenshot.NextNumber(folder));
        }
        finally
        {
            // Runs even when the assertion fails, and deletes recursively because the folder holds
            // the test's files.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_new_run_takes_the_number_after_the_last_runs_pictures()
    {
        using var host = Host.WithScene(_ => new SceneObject("Screenshot").Add<Screenshot>());
        var folder = Path.Combine(Application.DataPath, Screenshot.Folder);
        Directory.CreateDirectory(folder);
        // The pictures are written after the scene has been built, so the test passes only if the
        // folder is read later than that. The highest number is 4, which makes the next one 5
        // although 1 to 3 are free.
        File.WriteAllBytes(Path.Combine(folder, "Screenshot_0.png"), [1]);
        File.WriteAllBytes(Path.Combine(folder, "Screenshot_4.png"), [1]);
        ScreenCapture.TakeRequest();

        host.Input.Tap(KeyCode.Home);
        host.Step();

        Assert.Equal(Path.Combine(folder, "Screenshot_5.png"), Path.GetFullPath(ScreenCapture.TakeRequest()!));
    }
}
