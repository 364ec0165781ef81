/*
 * Adds a second television to the render test, one that plays a video clip instead of a camera's
 * view: the player writes frames into a render texture, the screen's material shows that texture,
 * and an audio source on the same object carries the sound.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

internal static partial class RenderTestScene
{
    const string TapeName = "video/tape_1";

    /// <summary>A television in the corridor playing a tape round and round, its sound coming from the set.</summary>
    static void TapeTelevision(Surfaces s)
    {
        var tv = new SceneObject("Tape Television");
        // Only just fits: turned 10 degrees, the 1 by 0.5 stand reaches x 1.156, and the skirting
        // begins at 1.16.
        tv.Transform.Position = new Vector3(0.62f, 0, 5.2f);
        tv.Transform.Rotation = Rotations.Euler(0, 10, 0);
        var stand = Block(tv, "Stand", Vector3.Zero, new Vector3(1f, 0.6f, 0.5f), s.Crate, isStatic: false);
        stand.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var body = Block(tv, "Body", Vector3.Zero, new Vector3(0.86f, 0.66f, 0.5f), s.DarkMetal, isStatic: false);
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);

        // No depth bits, as video frames are flat pictures, and 4:3 like the screen quad.
        var target = new RenderTexture(320, 240, 0, "Tape Screen");
        var screen = new SceneObject("Screen", tv.Transform).Add<MeshRenderer>();
        screen.Transform.LocalPosition = new Vector3(0, 0.92f, -0.252f);
        screen.Mesh = Primitives.Quad(0.72f, 0.54f);
        screen.SharedMaterial = new Material(Shader.Unlit, "Tape Screen") { MainTexture = target };

        // Fully spatial and on the screen's object, so the sound is heard from the set.
        var sound = screen.Object.Add<AudioSource>();
        sound.SpatialBlend = 1f;
        sound.MinDistance = 1.5f;
        sound.MaxDistance = 20f;
        var player = screen.Object.Add<VideoPlayer>();
        player.Target = target;
        player.AudioOut = sound;
        player.IsLooping = true;
        player.PlayOnStart = true;
        player.Clip = Resources.Load<VideoClip>(TapeName);

        var glow = new SceneObject("Screen Glow", tv.Transform).Add<Light>();
        glow.Transform.LocalPosition = new Vector3(0, 0.95f, -0.6f);
        glow.Color = new Color(0.7f, 0.75f, 0.9f);
        glow.Intensity = 0.4f;
        glow.Range = 3f;
    }
}
