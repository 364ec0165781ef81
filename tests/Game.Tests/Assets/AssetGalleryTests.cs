/*
 * Drives the gallery scene through a headless host: each test injects input, steps the engine so
 * the scene can react, then reads the recorded sounds or the camera position. Resources is shared
 * static state, so the constructor points it at an empty temporary folder and registers the
 * built-in assets before a scene is built, and Dispose clears it again.
 */
using Vantor.Content;
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>The gallery scene runs headless, lists every sound, and plays the one clicked or picked with the keys.</summary>
public sealed class AssetGalleryTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vantor-gallery-").FullName;

    public AssetGalleryTests()
    {
        Resources.Clear();
        Resources.Root = root;
        ContentCatalog.RegisterAssets();
    }

    public void Dispose()
    {
        Resources.Clear();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Clicking_a_sound_line_plays_that_sound_and_the_keys_step_through_the_list()
    {
        using var host = Host.WithScene(AssetGalleryScene.Build);
        host.Step(3);
        // Single also checks that just one root holds the sound list.
        var sounds = host.Engine.Scenes.Active!.GetRoots().Select(o => o.FindInChildren<AssetGallerySounds>()).Single(s => s != null)!;
        var lines = sounds.Object.FindAllInChildren<Button>();
        Assert.Equal(SoundLibrary.Names.Count, lines.Length);

        PointerInjection.Click(lines[5].Object);
        host.Step();
        // The newest play is compared by name, which ties the order of the buttons to the order of
        // SoundLibrary.Names.
        Assert.Equal(SoundLibrary.Names[5], host.AudioPlays.Plays[^1].Clip.Name);

        host.Input.Tap(KeyCode.DownArrow);
        host.Step();
        host.Input.Tap(KeyCode.Space);
        host.Step();
        // The arrow moves on from the clicked line, 5 to 6, so a click must also set the selection
        // the keys work from.
        Assert.Equal(SoundLibrary.Names[6], host.AudioPlays.Plays[^1].Clip.Name);
        Assert.Empty(host.LogTexts(LogLevel.Error));
    }

    [Fact]
    public void The_number_keys_move_the_camera_between_views()
    {
        using var host = Host.WithScene(AssetGalleryScene.Build);
        host.Step();
        var camera = Camera.Main!;
        var first = camera.Transform.Position;

        host.Input.Tap(KeyCode.Alpha2);
        host.Step();

        Assert.NotEqual(first, camera.Transform.Position);
        // Stations counts from 0, so key 2 leads to index 1.
        Assert.Equal(camera.Object.Get<AssetGalleryCamera>()!.Stations[1].Eye, camera.Transform.Position);
    }
}
