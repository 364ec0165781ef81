/*
 * Adds the heart image, a looping scale animation and the HeartBeat component that ties the two to
 * the health text. The clip holds one beat at normal speed, and the speed table gives the faster
 * rates for low health.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

internal static partial class HudBuilder
{
    // The heart beside the health number: a double beat once a second at rest, faster as health falls.
    static void Heart(Text health, Transform parent, Vector2 centre)
    {
        var heart = UiWidgets.Image(parent, "Heart", Color.White, new Sprite("sprites/heart"));
        heart.RaycastTarget = false;
        heart.PreserveAspect = true;
        heart.RectTransform.Place(Vector2.Zero, centre, new Vector2(40f, 40f));
        // The middle pivot makes the heart swell evenly to all sides and lets the position mean
        // its centre.
        heart.RectTransform.Pivot = new Vector2(0.5f, 0.5f);

        var animation = heart.Object.Add<ClipAnimation>();
        var beat = new AnimationClip("HeartBeat") { WrapMode = WrapMode.Loop };
        var rest = Vector3.One;
        var big = new Vector3(1.18f, 1.18f, 1f);
        // Peaks at 0.08 and 0.26 form the double beat, the second one weaker. The closing key at 1
        // repeats the rest size, which stretches the loop to one second and avoids a jump when it
        // restarts.
        beat.ScaleTrack("",
            Key.Smooth(0f, rest), Key.Smooth(0.08f, big), Key.Smooth(0.18f, rest),
            Key.Smooth(0.26f, new Vector3(1.1f, 1.1f, 1f)), Key.Smooth(0.38f, rest), Key.Smooth(1f, rest));
        animation.AddClip(beat);
        animation.Clip = beat;

        var beats = heart.Object.Add<HeartBeat>();
        beats.m_animation = animation;
        beats.healthText = health;
        // Thresholds run from high to low health. At speed 3 a one-second beat takes a third of a
        // second.
        beats.heartBeatSpeeds =
        [
            new HeartBeatSpeed { health = 50, speed = 1.5f },
            new HeartBeatSpeed { health = 25, speed = 2f },
            new HeartBeatSpeed { health = 10, speed = 3f },
        ];
    }
}
