/*
 * Synthesises door and drawer sounds and registers them by name. AddTo gives the book one lambda
 * per sound, which calls a builder method and passes its mono samples, with a clip level, to
 * ClipMaker. Each builder layers Foley parts into a buffer at offsets in seconds and finishes
 * through Reverb. The class holds no state: variation comes from the rng passed in, so adding,
 * removing or reordering draws changes what later layers get.
 */
using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>Doors (creaks, slam, locked rattle, unlock, knob) and drawers, in wooden rooms.</summary>
internal static class DoorSounds
{
    public static void AddTo(SoundBook book)
    {
        book.Add("sfx/door_creak_open", (name, rng) => ClipMaker.Mono(name, Creak(rng, 1.7f, opening: true), 0.8f));
        book.Add("sfx/door_creak_close", (name, rng) => ClipMaker.Mono(name, Creak(rng, 1.3f, opening: false), 0.8f));
        book.Add("sfx/door_slam", (name, rng) => ClipMaker.Mono(name, Slam(rng), 0.95f));
        book.Add("sfx/door_locked", (name, rng) => ClipMaker.Mono(name, Locked(rng), 0.8f));
        book.Add("sfx/door_unlock", (name, rng) => ClipMaker.Mono(name, Unlock(rng), 0.9f));
        book.Add("sfx/door_knob", (name, rng) => ClipMaker.Mono(name, Knob(rng), 0.8f));
        book.Add("sfx/drawer_open", (name, rng) => ClipMaker.Mono(name, Drawer(rng, 0.7f, bumpAtEnd: 0.35f), 0.75f));
        book.Add("sfx/drawer_close", (name, rng) => ClipMaker.Mono(name, Drawer(rng, 0.45f, bumpAtEnd: 1f), 0.8f));
    }

    /// <summary>The body a hinge sings through: a door panel's low partials and the hinge's own ring.</summary>
    static Mode[] HingeBody(GameRandom rng) =>
    [
        new(rng.Range(360f, 420f), 0.05f, 1f),
        new(rng.Range(700f, 760f), 0.045f, 0.8f),
        new(rng.Range(1100f, 1220f), 0.04f, 0.65f),
        new(rng.Range(1600f, 1750f), 0.035f, 0.45f),
        new(rng.Range(2300f, 2500f), 0.03f, 0.3f),
        new(rng.Range(3200f, 3500f), 0.02f, 0.18f),
    ];

    /// <summary>A slow hinge: the slip rate wanders as the door's weight shifts, rising into a moan when it opens.</summary>
    static float[] Creak(GameRandom rng, float seconds, bool opening)
    {
        // The contours list pairs of time and slip rate: the opening one climbs from 35 at 0 s to
        // between 180 and 240 at 0.6 s. Times must rise, which needs seconds above 1.3 when
        // opening and above 1.0 when closing; AddTo passes 1.7 and 1.3.
        var rate = opening
            ? Contour.Exponential(0f, 35f, 0.25f, 90f, 0.6f, rng.Range(180f, 240f), 1.0f, 150f, 1.3f, rng.Range(200f, 260f), seconds, 60f)
            : Contour.Exponential(0f, 140f, 0.3f, 90f, 0.7f, rng.Range(110f, 150f), 1.0f, 60f, seconds, 30f);
        var pressure = Contour.Linear(0f, 0f, 0.12f, 0.8f, seconds * 0.5f, 1f, seconds * 0.85f, 0.7f, seconds, 0f);
        var x = Foley.Creak(rng, seconds, rate, pressure, HingeBody(rng), 0.35f);
        // The panel itself murmurs under the creak.
        var rumble = Foley.Scrape(rng, seconds, Contour.Constant(220f), 1.2f, 0.6f, pressure);
        // The level is relative to the creak's own peak, measured before the rumble goes in, so
        // the panel stays at 15% of it however loud the creak comes out.
        Signal.Add(x, Signal.Normalize(rumble, Signal.Peak(x) * 0.15f));
        if (!opening)
        {
            var latch = Foley.Knock(rng, 0.3f, 0.002f, Foley.MetalModes(rng, 1500f, 0.08f, 5));
            // With 1.3 s the latch strikes at 1.18 s, while the pressure is already falling to
            // zero, so it lands over the creak's tail.
            Signal.Add(x, Signal.Normalize(latch, Signal.Peak(x) * 0.8f), seconds - 0.12f);
        }
        return Reverb.Mono(x, Room.Corridor, 0.6f);
    }

    static float[] Slam(GameRandom rng)
    {
        var x = Synth.Silence(0.6f);
        Signal.Add(x, Foley.Thump(0.5f, 70f, 40f, 0.35f), 0f, 1f);
        Signal.Add(x, Foley.Burst(rng, 0.3f, 0.12f, 30f, 500f), 0f, 0.9f);
        var panel = Foley.Knock(rng, 0.6f, 0.01f, Foley.WoodModes(rng, 95f, 0.3f), 1500f);
        Signal.Add(x, Signal.Normalize(panel, 0.7f));
        var latch = Foley.Knock(rng, 0.2f, 0.002f, Foley.MetalModes(rng, 2100f, 0.07f, 5));
        Signal.Add(x, Signal.Normalize(latch, 0.35f), 0.01f);
        // The frame and its fittings rattle as the blow dies.
        foreach (var (at, gain) in new[] { (0.06f, 0.18f), (0.11f, 0.12f), (0.15f, 0.07f) })
        {
            var rattle = Foley.Knock(rng, 0.15f, 0.002f, Foley.MetalModes(rng, rng.Range(1300f, 1800f), 0.04f, 4));
            Signal.Add(x, Signal.Normalize(rattle, gain), at);
        }
        // Saturation comes after the sum and before the reverb, so the layers are driven together
        // as one hit and the room's tail is not itself distorted.
        Signal.Saturate(x, 1.6f);
        return Reverb.Mono(x, Room.Hall, 1.4f);
    }

    /// <summary>The handle shaken against a bolt that will not give: latch clacks and the door knocking in its frame.</summary>
    static float[] Locked(GameRandom rng)
    {
        var x = Synth.Silence(1f);
        var at = 0.02f;
        // Gaps are 0.07 to 0.14 s, so the sixth shake starts by 0.02 + 5 × 0.14 = 0.72 s and its
        // 0.2 s knock ends by 0.924 s, inside the 1 s buffer. The 0.8 s test matters only if the
        // gaps or the count grow.
        for (var i = 0; i < 6 && at < 0.8f; i++)
        {
            var clack = Foley.Knock(rng, 0.15f, 0.002f, Foley.MetalModes(rng, rng.Range(1300f, 1600f), 0.07f, 5));
            Signal.Add(x, Signal.Normalize(clack, rng.Range(0.5f, 1f)), at);
            var knock = Foley.Knock(rng, 0.2f, 0.006f, Foley.WoodModes(rng, rng.Range(110f, 130f), 0.12f), 1200f);
            Signal.Add(x, Signal.Normalize(knock, rng.Range(0.4f, 0.7f)), at + 0.004f);
            at += rng.Range(0.07f, 0.14f);
        }
        return Reverb.Mono(x, Room.Corridor, 0.4f);
    }

    /// <summary>A key turning: the scrape of wards, then the bolt's two clacks.</summary>
    static float[] Unlock(GameRandom rng)
    {
        // The scrape runs from 0.02 to 0.14 s, the tumbler clicks at 0.15 s and the bolt lands at
        // 0.24 s; its 0.3 s knock ends at 0.54 s, just inside the buffer.
        var x = Synth.Silence(0.55f);
        var wards = Foley.Scrape(rng, 0.12f, Contour.Constant(3500f), 1.5f, 0.8f, Contour.Linear(0f, 0f, 0.02f, 1f, 0.12f, 0.3f));
        Signal.Add(x, Signal.Normalize(wards, 0.2f), 0.02f);
        var tumbler = Foley.Knock(rng, 0.1f, 0.001f, Foley.MetalModes(rng, 2600f, 0.03f, 4));
        Signal.Add(x, Signal.Normalize(tumbler, 0.35f), 0.15f);
        var bolt = Foley.Knock(rng, 0.3f, 0.003f, Foley.MetalModes(rng, 850f, 0.12f, 6));
        Signal.Add(x, Signal.Normalize(bolt, 1f), 0.24f);
        Signal.Add(x, Foley.Thump(0.15f, 180f, 120f, 0.05f), 0.24f, 0.35f);
        return Reverb.Mono(x, Room.Closet, 0.3f);
    }

    /// <summary>A round knob turned against its spring, and the latch tongue snapping back.</summary>
    static float[] Knob(GameRandom rng)
    {
        var x = Synth.Silence(0.5f);
        // The turn's pressure reaches zero at 0.22 s, which leaves a 40 ms gap before the snap at
        // 0.26 s; a longer turn needs the snap moved too.
        var turn = Foley.Creak(rng, 0.22f, Contour.Linear(0f, 90f, 0.22f, 160f), Contour.Linear(0f, 0f, 0.04f, 1f, 0.2f, 0.6f, 0.22f, 0f),
            Foley.MetalModes(rng, 1800f, 0.015f, 4), 0.5f);
        Signal.Add(x, Signal.Normalize(turn, 0.45f));
        var snap = Foley.Knock(rng, 0.2f, 0.0015f, Foley.MetalModes(rng, 1900f, 0.05f, 5));
        Signal.Add(x, Signal.Normalize(snap, 1f), 0.26f);
        return Reverb.Early(x, 0.25f);
    }

    /// <summary>A wooden drawer on dry runners: rough friction, the box resonating, what is inside shifting, then the stop.</summary>
    static float[] Drawer(GameRandom rng, float slide, float bumpAtEnd)
    {
        // The extra 0.35 s holds the stop, which starts 10 ms before the slide ends and lasts 0.3
        // s: for a 0.45 s slide, from 0.44 to 0.74 s in a 0.8 s buffer.
        var x = Synth.Silence(slide + 0.35f);
        var pressure = Contour.Linear(0f, 0f, 0.05f, 1f, slide * 0.7f, 0.8f, slide, 0f);
        var friction = Foley.Scrape(rng, slide, Contour.Exponential(0f, 650f, slide, 900f), 1.1f, 0.9f, pressure);
        // The box rings from the friction itself, so it follows the same pressure. Each is
        // normalised separately, so 0.5 and 0.6 below set their balance.
        var box = Resonator.Ring(Signal.Scale(friction, 0.5f), Foley.WoodModes(rng, 170f, 0.08f));
        Signal.Add(x, Signal.Normalize(friction, 0.5f));
        Signal.Add(x, Signal.Normalize(box, 0.6f));
        for (var i = 0; i < 3; i++)
        {
            var item = Foley.Knock(rng, 0.1f, 0.002f, Foley.WoodModes(rng, rng.Range(500f, 900f), 0.04f), 5000f);
            Signal.Add(x, Signal.Normalize(item, rng.Range(0.1f, 0.25f)), rng.Range(0.05f, slide));
        }
        var stop = Foley.Knock(rng, 0.3f, 0.008f, Foley.WoodModes(rng, 150f, 0.15f), 1800f);
        Signal.Add(x, Signal.Normalize(stop, bumpAtEnd), slide - 0.01f);
        return Reverb.Mono(x, Room.Closet, 0.25f);
    }
}
