using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// Handling things: picking up, lifting a loose object, a note unfolded to read, the flashlight's switch, oil
/// poured into the lantern, a match struck for the candle, the pistol holstered.
/// </summary>
internal static class ItemSounds
{
    public static void AddTo(SoundBook book)
    {
        book.Add("sfx/pickup", (name, rng) => ClipMaker.Mono(name, Pickup(rng), 0.6f));
        book.Add("sfx/drag", (name, rng) => ClipMaker.Mono(name, Lift(rng), 0.6f));
        book.Add("sfx/paper", (name, rng) => ClipMaker.Mono(name, Paper(rng), 0.5f));
        book.Add("sfx/flashlight_click", (name, rng) => ClipMaker.Mono(name, FlashlightClick(rng), 0.55f));
        book.Add("sfx/lantern_oil", (name, rng) => ClipMaker.Mono(name, Oil(rng), 0.6f));
        book.Add("sfx/match_strike", (name, rng) => ClipMaker.Mono(name, Match(rng), 0.7f));
        book.Add("sfx/gun_holster", (name, rng) => ClipMaker.Mono(name, Holster(rng), 0.55f));
    }

    /// <summary>A hand closing on something: a rustle of the sleeve and the item knocking once as it leaves the shelf.</summary>
    static float[] Pickup(GameRandom rng)
    {
        var x = Synth.Silence(0.4f);
        var rustle = Foley.Scrape(rng, 0.18f, Contour.Exponential(0f, 1800f, 0.18f, 2600f), 0.8f, 1f, Contour.Linear(0f, 0f, 0.03f, 1f, 0.18f, 0f));
        Signal.Add(x, Signal.Normalize(rustle, 0.35f));
        var knock = Foley.Knock(rng, 0.25f, 0.002f, Foley.WoodModes(rng, rng.Range(300f, 420f), 0.06f), 3000f);
        Signal.Add(x, Signal.Normalize(knock, 0.8f), 0.06f);
        Signal.Add(x, Foley.Thump(0.1f, 180f, 120f, 0.03f), 0.06f, 0.3f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>A loose object dragged a hand's width and lifted off the floor.</summary>
    static float[] Lift(GameRandom rng)
    {
        var x = Synth.Silence(0.45f);
        var scrape = Foley.Scrape(rng, 0.2f, Contour.Exponential(0f, 700f, 0.2f, 1100f), 1.2f, 0.9f, Contour.Linear(0f, 0f, 0.02f, 1f, 0.16f, 0.7f, 0.2f, 0f));
        var body = Resonator.Ring(Signal.Scale(scrape, 0.5f), Foley.WoodModes(rng, 210f, 0.06f));
        Signal.Add(x, Signal.Normalize(scrape, 0.5f));
        Signal.Add(x, Signal.Normalize(body, 0.6f));
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.2f, 0.003f, Foley.WoodModes(rng, 260f, 0.05f), 2500f), 0.4f), 0.2f);
        return Reverb.Early(x, 0.25f);
    }

    /// <summary>A sheet of old paper unfolded: dry crackle in bursts over the air it pushes.</summary>
    static float[] Paper(GameRandom rng)
    {
        const float seconds = 0.6f;
        var crackle = Noise.Crackle(rng, seconds, 2200f);
        Filter.HighPass(crackle, 1500f);
        Filter.Peak(crackle, 4500f, 1f, 6f);
        // Old paper is soft: its crackle has little of the very top.
        Filter.LowPass(crackle, 9000f);
        var air = Noise.White(rng, seconds);
        Filter.BandPass(air, 3000f, 0.6f);
        Signal.Add(crackle, Signal.Normalize(air, Signal.Peak(crackle) * 0.25f));
        // The hands work the sheet in two or three movements, not one steady rustle.
        Envelope.Wander(crackle, rng, 9f, 0f);
        Envelope.Shape(crackle, 0f, 0f, 0.04f, 1f, 0.45f, 0.8f, seconds, 0f);
        return Reverb.Early(crackle, 0.2f);
    }

    /// <summary>A rubber-capped push switch: the click in and the lighter click out, with the spring's tiny ring.</summary>
    static float[] FlashlightClick(GameRandom rng)
    {
        var x = Synth.Silence(0.15f);
        Mode[] press = [new(3600f, 0.012f, 1f), new(5400f, 0.01f, 0.6f), new(1250f, 0.02f, 0.7f), new(7600f, 0.02f, 0.15f)];
        Mode[] release = [new(4100f, 0.01f, 1f), new(6100f, 0.008f, 0.5f), new(1400f, 0.015f, 0.5f)];
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.06f, 0.0006f, press), 1f));
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.06f, 0.0005f, release), 0.55f), rng.Range(0.045f, 0.06f));
        return Reverb.Early(x, 0.15f);
    }

    /// <summary>Oil poured from a can into the lantern: a run of glugs over the liquid's trickle.</summary>
    static float[] Oil(GameRandom rng)
    {
        const float seconds = 1.3f;
        var x = Synth.Silence(seconds + 0.2f);
        var pour = Noise.White(rng, seconds);
        Filter.LowPass(pour, 1100f);
        Filter.Peak(pour, 420f, 2f, 8f);
        Envelope.Wander(pour, rng, 14f, 0.3f);
        Envelope.Shape(pour, 0f, 0f, 0.1f, 1f, seconds - 0.2f, 0.8f, seconds, 0f);
        Signal.Add(x, Signal.Normalize(pour, 0.35f));
        var at = 0.08f;
        while (at < seconds - 0.15f)
        {
            var glug = Foley.Bubble(rng.Range(260f, 480f), rng.Range(0.05f, 0.09f));
            Signal.Add(x, glug, at, rng.Range(0.5f, 0.9f));
            at += rng.Range(0.11f, 0.18f);
        }
        return Reverb.Early(x, 0.25f);
    }

    /// <summary>A match: the head dragged over the striker, the flare catching with a soft rush, and a fizz that settles.</summary>
    static float[] Match(GameRandom rng)
    {
        var x = Synth.Silence(1f);
        var strike = Foley.Scrape(rng, 0.12f, Contour.Exponential(0f, 3200f, 0.12f, 5200f), 1.1f, 1f, Contour.Linear(0f, 0.3f, 0.05f, 1f, 0.12f, 0.2f));
        var grit = Noise.Crackle(rng, 0.12f, 3000f);
        Filter.HighPass(grit, 2500f);
        Signal.Add(strike, Signal.Normalize(grit, Signal.Peak(strike)));
        Signal.Add(x, Signal.Normalize(strike, 0.7f));
        var flare = Noise.White(rng, 0.8f);
        Filter.Sweep(flare, FilterKind.BandPass, Contour.Exponential(0f, 1500f, 0.1f, 900f, 0.8f, 450f), 0.8f);
        Envelope.Shape(flare, 0f, 0f, 0.04f, 1f, 0.25f, 0.5f, 0.8f, 0f);
        Signal.Add(x, Signal.Normalize(flare, 1f), 0.1f);
        var fizz = Noise.Crackle(rng, 0.7f, 500f);
        Filter.BandPass(fizz, 3500f, 0.9f);
        Envelope.Strike(fizz, 0.01f, 0.5f);
        Signal.Add(x, Signal.Normalize(fizz, 0.35f), 0.12f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>The pistol pushed into its holster: leather giving way, then the strap's snap.</summary>
    static float[] Holster(GameRandom rng)
    {
        var x = Synth.Silence(0.5f);
        var leather = Foley.Scrape(rng, 0.28f, Contour.Exponential(0f, 1500f, 0.28f, 850f), 0.9f, 0.8f, Contour.Linear(0f, 0f, 0.05f, 1f, 0.28f, 0f));
        Signal.Add(x, Signal.Normalize(leather, 0.6f));
        var snap = Foley.Knock(rng, 0.15f, 0.001f, Foley.MetalModes(rng, 2400f, 0.04f, 4));
        Signal.Add(x, Signal.Normalize(snap, 1f), 0.3f);
        return Reverb.Early(x, 0.2f);
    }
}
