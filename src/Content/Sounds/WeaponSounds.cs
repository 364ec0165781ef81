using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>The pistol (shot, dry fire, reload, fire-mode switch, draw), the axe, and bullet impacts on four materials.</summary>
internal static class WeaponSounds
{
    public static readonly string[] ImpactMaterials = ["concrete", "wood", "metal", "flesh"];

    public static void AddTo(SoundBook book)
    {
        book.Add("sfx/gun_shot", (name, rng) => ClipMaker.Mono(name, Shot(rng), 0.97f));
        book.Add("sfx/gun_empty", (name, rng) => ClipMaker.Mono(name, DryFire(rng), 0.85f));
        book.Add("sfx/gun_reload", (name, rng) => ClipMaker.Mono(name, Reload(rng), 0.75f));
        book.Add("sfx/gun_mode", (name, rng) => ClipMaker.Mono(name, ModeSwitch(rng), 0.55f));
        book.Add("sfx/gun_draw", (name, rng) => ClipMaker.Mono(name, Draw(rng), 0.6f));
        book.Add("sfx/axe_swing", (name, rng) => ClipMaker.Mono(name, Swing(rng), 0.7f));
        book.Add("sfx/axe_hit_wood", (name, rng) => ClipMaker.Mono(name, ChopWood(rng), 0.9f));
        book.Add("sfx/axe_hit_flesh", (name, rng) => ClipMaker.Mono(name, Flesh(rng, 1f), 0.9f));
        book.Add("sfx/impact_concrete", (name, rng) => ClipMaker.Mono(name, HitConcrete(rng), 0.8f));
        book.Add("sfx/impact_wood", (name, rng) => ClipMaker.Mono(name, HitWood(rng), 0.8f));
        book.Add("sfx/impact_metal", (name, rng) => ClipMaker.Mono(name, HitMetal(rng), 0.75f));
        book.Add("sfx/impact_flesh", (name, rng) => ClipMaker.Mono(name, Flesh(rng, 0.6f), 0.8f));
    }

    static Mode[] Steel(GameRandom rng, float baseHz, float decay) => Foley.MetalModes(rng, baseHz, decay, 6);

    /// <summary>A metal part seating: a bright tick and a short ring.</summary>
    static float[] Click(GameRandom rng, float baseHz, float decay) => Foley.Knock(rng, 0.15f, 0.0008f, Steel(rng, baseHz, decay));

    /// <summary>
    /// The muzzle crack (a few milliseconds of bright noise), the blast body and its low boom, the slide cycling
    /// behind it, then the room answering. Driven hard so it hits like one.
    /// </summary>
    static float[] Shot(GameRandom rng)
    {
        var x = Synth.Silence(0.5f);
        Signal.Add(x, Foley.Burst(rng, 0.05f, 0.012f, 1200f, 0f), 0f, 1f);
        Signal.Add(x, Foley.Burst(rng, 0.3f, 0.12f, 60f, 1800f), 0f, 1.1f);
        Signal.Add(x, Foley.Thump(0.4f, 140f, 42f, 0.28f), 0f, 1.2f);
        Signal.Add(x, Signal.Normalize(Click(rng, 1500f, 0.04f), 0.15f), 0.055f);
        Signal.Add(x, Signal.Normalize(Click(rng, 1300f, 0.05f), 0.12f), 0.085f);
        Signal.Saturate(x, 3.5f);
        return Reverb.Mono(x, Room.Hall with { Wet = 0.38f }, 1.3f);
    }

    static float[] DryFire(GameRandom rng)
    {
        var x = Synth.Silence(0.2f);
        Signal.Add(x, Signal.Normalize(Click(rng, 2100f, 0.03f), 1f));
        Signal.Add(x, Foley.Thump(0.08f, 420f, 300f, 0.02f), 0f, 0.2f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>Magazine out, a new one slid in and slapped home, the slide pulled back and let fly.</summary>
    static float[] Reload(GameRandom rng)
    {
        var x = Synth.Silence(1.5f);
        Signal.Add(x, Signal.Normalize(Click(rng, 1900f, 0.03f), 0.4f), 0.0f);
        Signal.Add(x, Signal.Normalize(Foley.Scrape(rng, 0.12f, Contour.Exponential(0f, 1800f, 0.12f, 2600f), 1.5f, 0.6f,
            Contour.Linear(0f, 0.3f, 0.12f, 0f)), 0.2f), 0.03f);
        Signal.Add(x, Signal.Normalize(Foley.Scrape(rng, 0.18f, Contour.Exponential(0f, 2400f, 0.18f, 1700f), 1.5f, 0.6f,
            Contour.Linear(0f, 0f, 0.1f, 0.5f, 0.18f, 0.2f)), 0.25f), 0.5f);
        var seat = Click(rng, 900f, 0.06f);
        Signal.Add(x, Signal.Normalize(seat, 0.9f), 0.68f);
        Signal.Add(x, Foley.Thump(0.1f, 260f, 180f, 0.04f), 0.68f, 0.4f);
        Signal.Add(x, Signal.Normalize(Foley.Scrape(rng, 0.1f, Contour.Exponential(0f, 3200f, 0.1f, 2200f), 2f, 0.5f,
            Contour.Linear(0f, 0.2f, 0.1f, 0.6f)), 0.3f), 1f);
        Signal.Add(x, Signal.Normalize(Click(rng, 1400f, 0.05f), 0.5f), 1.1f);
        Signal.Add(x, Signal.Normalize(Click(rng, 1100f, 0.07f), 1f), 1.2f);
        return Reverb.Mono(x, Room.Closet, 0.2f);
    }

    static float[] ModeSwitch(GameRandom rng)
    {
        var x = Synth.Silence(0.15f);
        Signal.Add(x, Signal.Normalize(Click(rng, 2600f, 0.02f), 0.7f));
        Signal.Add(x, Signal.Normalize(Click(rng, 2200f, 0.025f), 1f), 0.035f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>Leather giving the pistol up and the steel catching the light of a short ring.</summary>
    static float[] Draw(GameRandom rng)
    {
        var x = Synth.Silence(0.5f);
        var leather = Foley.Scrape(rng, 0.3f, Contour.Exponential(0f, 900f, 0.3f, 1600f), 0.9f, 0.8f, Contour.Linear(0f, 0f, 0.05f, 1f, 0.3f, 0f));
        Signal.Add(x, Signal.Normalize(leather, 0.6f));
        var ring = Foley.Knock(rng, 0.3f, 0.002f, Steel(rng, 2900f, 0.2f));
        Signal.Add(x, Signal.Normalize(ring, 0.35f), 0.25f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>Air torn by the blade: a band of noise sweeping up and back as the head passes the ear.</summary>
    static float[] Swing(GameRandom rng)
    {
        const float seconds = 0.45f;
        var air = Noise.White(rng, seconds);
        Filter.Sweep(air, FilterKind.BandPass, Contour.Exponential(0f, 350f, 0.2f, 1500f, seconds, 500f), 1.6f);
        var body = Noise.White(rng, seconds);
        Filter.Sweep(body, FilterKind.LowPass, Contour.Exponential(0f, 200f, 0.2f, 600f, seconds, 200f), 0.8f);
        Signal.Add(air, body, 0f, 0.7f);
        return Envelope.Shape(air, 0f, 0f, 0.12f, 0.4f, 0.21f, 1f, 0.3f, 0.3f, seconds, 0f);
    }

    /// <summary>The blade biting into wood: a sharp crack, the log's thock, splinters.</summary>
    static float[] ChopWood(GameRandom rng)
    {
        var x = Synth.Silence(0.5f);
        Signal.Add(x, Foley.Burst(rng, 0.05f, 0.02f, 1000f, 0f), 0f, 0.6f);
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.5f, 0.004f, Foley.WoodModes(rng, 180f, 0.16f), 3000f), 1f));
        Signal.Add(x, Foley.Thump(0.2f, 130f, 80f, 0.08f), 0f, 0.5f);
        var splinters = Noise.Crackle(rng, 0.25f, 1800f);
        Filter.BandPass(splinters, 3200f, 0.8f);
        Envelope.Strike(splinters, 0.002f, 0.15f);
        Signal.Add(x, Signal.Normalize(splinters, 0.4f), 0.005f);
        return Reverb.Mono(x, Room.Corridor, 0.6f);
    }

    /// <summary>A blow into a body: the dull thud, a wet squelch collapsing downwards, and a hint of bone.</summary>
    static float[] Flesh(GameRandom rng, float weight)
    {
        var x = Synth.Silence(0.5f);
        Signal.Add(x, Foley.Thump(0.3f, 95f, 50f, 0.14f * weight), 0f, 1f);
        Signal.Add(x, Foley.Burst(rng, 0.2f, 0.08f, 40f, 700f), 0f, 0.8f);
        var wet = Noise.White(rng, 0.35f);
        Filter.Sweep(wet, FilterKind.BandPass, Contour.Exponential(0f, 1700f, 0.3f, 380f), 2.2f);
        Envelope.Wander(wet, rng, 90f, 0f);
        Envelope.Strike(wet, 0.004f, 0.25f * weight);
        Signal.Add(x, Signal.Normalize(wet, 0.7f), 0.005f);
        Signal.Add(x, Foley.Burst(rng, 0.05f, 0.006f, 2000f, 0f), 0.002f, 0.3f * weight);
        return Reverb.Early(x, 0.25f);
    }

    static float[] HitConcrete(GameRandom rng)
    {
        var x = Synth.Silence(0.6f);
        Signal.Add(x, Foley.Burst(rng, 0.04f, 0.01f, 1800f, 0f), 0f, 1f);
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.1f, 0.001f, [new Mode(3200f, 0.03f, 1f), new Mode(5100f, 0.02f, 0.7f)]), 0.3f));
        Signal.Add(x, Foley.Thump(0.12f, 200f, 110f, 0.04f), 0f, 0.4f);
        var debris = Noise.Crackle(rng, 0.5f, 900f);
        Filter.BandPass(debris, 2400f, 0.7f);
        Envelope.Strike(debris, 0.01f, 0.35f);
        Signal.Add(x, Signal.Normalize(debris, 0.45f), 0.02f);
        var dust = Foley.Burst(rng, 0.4f, 0.25f, 1500f, 6000f);
        Signal.Add(x, dust, 0.01f, 0.12f);
        // Driven so the crack and the debris sit level: a bare crack peaks high and reads as quiet.
        Signal.Saturate(x, 3f);
        return Reverb.Mono(x, Room.Corridor, 0.4f);
    }

    static float[] HitWood(GameRandom rng)
    {
        var x = Synth.Silence(0.4f);
        Signal.Add(x, Foley.Burst(rng, 0.04f, 0.008f, 1500f, 0f), 0f, 0.8f);
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.4f, 0.002f, Foley.WoodModes(rng, 240f, 0.1f), 4000f), 1f));
        var splinters = Noise.Crackle(rng, 0.2f, 1200f);
        Filter.BandPass(splinters, 3500f, 0.8f);
        Envelope.Strike(splinters, 0.002f, 0.12f);
        Signal.Add(x, Signal.Normalize(splinters, 0.35f), 0.004f);
        Signal.Saturate(x, 2.5f);
        return Reverb.Mono(x, Room.Corridor, 0.4f);
    }

    /// <summary>A round on sheet metal: the crack, a long bright ring, and sometimes the whine of a ricochet.</summary>
    static float[] HitMetal(GameRandom rng)
    {
        var x = Synth.Silence(0.9f);
        Signal.Add(x, Foley.Burst(rng, 0.04f, 0.006f, 2000f, 0f), 0f, 0.7f);
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.9f, 0.0008f, Steel(rng, rng.Range(1800f, 2100f), 0.7f)), 0.9f));
        var whine = Oscillator.Tone(Wave.Sine, 0.35f, Contour.Exponential(0f, 3600f, 0.35f, 1700f));
        Envelope.Shape(whine, 0f, 0f, 0.03f, 1f, 0.35f, 0f);
        Signal.Add(x, whine, 0.04f, 0.2f);
        return Reverb.Mono(x, Room.Corridor, 0.5f);
    }
}
