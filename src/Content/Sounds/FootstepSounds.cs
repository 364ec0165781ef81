/*
 * Synthesises footsteps, landings and ladder rungs and registers them by name. For each surface
 * AddTo picks a strike method through StrikeOf, and both Step and Landing call it twice, at
 * different weights and offsets, so a floor's character lives in one method. Each strike draws its
 * variation from the rng and scales its result by weight at the end. A new floor needs a name in
 * Surfaces, a case in StrikeOf and a strike method.
 */
using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// Steps on five floors (four takes each), a landing on each, and ladder rungs. A step is a heel strike and a
/// softer toe roll a few tens of milliseconds later; a landing is a heavier strike with the body and kit behind it.
/// </summary>
internal static class FootstepSounds
{
    public const int Takes = 4;
    /// <summary>
    /// These names end up in the sound keys, such as sfx/footstep_wood, and also select the case in
    /// StrikeOf, so the two must match.
    /// </summary>
    public static readonly string[] Surfaces = ["concrete", "wood", "metal", "water", "carpet"];

    public static void AddTo(SoundBook book)
    {
        foreach (var surface in Surfaces)
        {
            // Both locals are declared inside the loop so that each lambda captures its own
            // surface's strike and level; declared outside, the lambdas would share one variable.
            var strike = StrikeOf(surface);
            var level = surface == "carpet" ? 0.5f : 0.75f;
            book.AddVariations($"sfx/footstep_{surface}", Takes, (name, rng) => ClipMaker.Mono(name, Step(rng, strike), level));
            book.Add($"sfx/land_{surface}", (name, rng) => ClipMaker.Mono(name, Landing(rng, strike), 0.9f));
        }
        book.AddVariations("sfx/ladder", Takes, (name, rng) => ClipMaker.Mono(name, Rung(rng), 0.7f));
    }

    /// <summary>
    /// Weight 1 is a normal heel; calls here use 0.45 to 2.2. It must be above zero, because
    /// Heavier takes its square root and Concrete divides by that.
    /// </summary>
    delegate float[] Strike(GameRandom rng, float weight);

    /// <summary>
    /// Carpet is the fallback, so a misspelt or new surface renders as carpet without an error.
    /// </summary>
    static Strike StrikeOf(string surface) => surface switch
    {
        "concrete" => Concrete,
        "wood" => Wood,
        "metal" => Metal,
        "water" => Water,
        _ => Carpet,
    };

    static float[] Step(GameRandom rng, Strike strike)
    {
        var x = Synth.Silence(0.42f);
        Signal.Add(x, strike(rng, 1f), 0f, 1f);
        // The toe is reduced twice: the strike scales itself by 0.45 and the mix by 0.5 to 0.75,
        // about 0.23 to 0.34 in all.
        Signal.Add(x, strike(rng, 0.45f), rng.Range(0.045f, 0.085f), rng.Range(0.5f, 0.75f));
        return Reverb.Early(x, 0.22f);
    }

    static float[] Landing(GameRandom rng, Strike strike)
    {
        var x = Synth.Silence(0.7f);
        Signal.Add(x, Foley.Thump(0.5f, 75f, 38f, 0.3f), 0f, 0.9f);
        Signal.Add(x, strike(rng, 2.2f), 0f, 1f);
        Signal.Add(x, strike(rng, 1.2f), rng.Range(0.03f, 0.05f), 0.6f);
        // Clothes and kit settle a moment after the feet.
        var kit = Noise.Crackle(rng, 0.3f, 900f);
        Filter.BandPass(kit, 3200f, 0.8f);
        Envelope.Strike(kit, 0.01f, 0.22f);
        Signal.Add(x, kit, 0.02f, 0.6f);
        return Reverb.Mono(x, Room.Corridor, 0.2f);
    }

    static float[] Concrete(GameRandom rng, float weight)
    {
        var x = Foley.Burst(rng, 0.25f, 0.05f * Heavier(weight), 140f, rng.Range(2000f, 3200f) / Heavier(weight));
        // The thud is multiplied by weight here and again in the final Scale, so it grows with the
        // square: 4.84 times at weight 2.2, where grit and scuff grow 2.2 times.
        Signal.Add(x, Foley.Thump(0.2f, rng.Range(95f, 120f), 60f, 0.07f * Heavier(weight)), 0f, 0.5f * weight);
        var grit = Noise.Crackle(rng, 0.2f, 700f);
        Filter.BandPass(grit, rng.Range(3500f, 5500f), 0.9f);
        Envelope.Strike(grit, 0.004f, 0.12f);
        Signal.Add(x, grit, 0.005f, 0.35f);
        var scuff = Foley.Burst(rng, 0.2f, 0.09f, 900f, 4000f);
        Signal.Add(x, scuff, rng.Range(0.01f, 0.03f), 0.25f);
        return Signal.Scale(x, weight);
    }

    static float[] Wood(GameRandom rng, float weight)
    {
        // A hollow knock: the heel's tap rings the board's partials, over a short thud of the joists below.
        var tap = Foley.Burst(rng, 0.35f, 0.02f * Heavier(weight), 90f, rng.Range(2400f, 3200f));
        var board = Resonator.Ring(tap, Foley.WoodModes(rng, rng.Range(170f, 230f), 0.11f * Heavier(weight)));
        Signal.Add(board, tap, 0f, 0.6f);
        Signal.Add(board, Foley.Thump(0.25f, 90f, 55f, 0.07f * Heavier(weight)), 0f, 0.25f * weight);
        // Some boards complain: a short, low creak under the weight.
        if (rng.Value < 0.5f * weight)
        {
            // With Value between 0 and 1 the chance is half the weight: 50% for a heel, 22.5% for
            // a toe, 60% for a landing's second strike, and certain for its first, where the limit
            // is 1.1.
            var creak = Foley.Creak(rng, 0.2f, Contour.Linear(0f, rng.Range(140f, 220f), 0.2f, 90f), Contour.Linear(0f, 0f, 0.05f, 1f, 0.2f, 0f),
                [new Mode(rng.Range(520f, 700f), 0.05f, 1f), new Mode(1150f, 0.04f, 0.6f), new Mode(1900f, 0.03f, 0.35f)]);
            Signal.Add(board, Signal.Normalize(creak, 0.25f), rng.Range(0.04f, 0.08f));
        }
        return Signal.Scale(board, weight);
    }

    static float[] Metal(GameRandom rng, float weight)
    {
        var tap = Foley.Burst(rng, 0.5f, 0.012f * Heavier(weight), 100f, 5000f);
        var plate = Resonator.Ring(tap, Foley.MetalModes(rng, rng.Range(290f, 380f), 0.3f * Heavier(weight)));
        // Normalising before the other layers go in sets their gains against a known plate peak of
        // 0.6.
        Signal.Normalize(plate, 0.6f);
        Signal.Add(plate, Foley.Thump(0.25f, 110f, 70f, 0.06f), 0f, 0.5f);
        Signal.Add(plate, tap, 0f, 0.4f);
        // The grating rattles in its frame just after the blow.
        var rattle = Foley.Knock(rng, 0.15f, 0.004f, Foley.MetalModes(rng, rng.Range(900f, 1200f), 0.06f, 4));
        Signal.Add(plate, Signal.Normalize(rattle, 0.25f), rng.Range(0.02f, 0.04f));
        return Signal.Scale(plate, weight);
    }

    static float[] Water(GameRandom rng, float weight)
    {
        var splash = Noise.White(rng, 0.45f);
        Filter.Sweep(splash, FilterKind.BandPass, Contour.Exponential(0f, rng.Range(2200f, 3000f), 0.3f, 700f), 0.8f);
        Envelope.Strike(splash, 0.006f, 0.22f * Heavier(weight));
        var slosh = Noise.White(rng, 0.45f);
        Filter.LowPass(slosh, 450f);
        Envelope.Strike(slosh, 0.02f, 0.3f * Heavier(weight));
        Signal.Add(splash, slosh, 0f, 0.8f);
        // The cast drops the fraction: weight 0.45 gives 2, 1 gives 6 and 2.2 gives 13, before the
        // random extra.
        var bubbles = (int)(6 * weight) + rng.Range(2, 6);
        for (var i = 0; i < bubbles; i++)
        {
            var bubble = Foley.Bubble(rng.Range(450f, 1500f), rng.Range(0.02f, 0.06f));
            Signal.Add(splash, bubble, rng.Range(0.01f, 0.3f), rng.Range(0.08f, 0.25f));
        }
        Signal.Add(splash, Foley.Thump(0.2f, 80f, 50f, 0.06f), 0f, 0.3f);
        return Signal.Scale(splash, weight);
    }

    static float[] Carpet(GameRandom rng, float weight)
    {
        var x = Foley.Burst(rng, 0.2f, 0.045f * Heavier(weight), 40f, rng.Range(420f, 600f));
        Signal.Add(x, Foley.Thump(0.2f, 80f, 50f, 0.06f * Heavier(weight)), 0f, 0.6f * weight);
        var fabric = Foley.Burst(rng, 0.15f, 0.07f, 1200f, 3500f);
        Signal.Add(x, fabric, rng.Range(0.02f, 0.05f), 0.06f);
        return Signal.Scale(x, weight);
    }

    /// <summary>A boot on a round steel rung, and the hand on the rail a moment later.</summary>
    static float[] Rung(GameRandom rng)
    {
        var x = Synth.Silence(0.5f);
        var f0 = rng.Range(520f, 650f);
        // The factors 2.756 and 5.404 are the overtone ratios of a bar free at both ends, so the
        // ring is not harmonic. Tied to f0, they hold as the pitch varies: 600 Hz gives about 1654
        // and 3242 Hz.
        var bar = Foley.Knock(rng, 0.6f, 0.006f, [new Mode(f0, 0.35f, 1f), new Mode(f0 * 2.756f, 0.2f, 0.6f), new Mode(f0 * 5.404f, 0.1f, 0.35f)], 4000f);
        Signal.Add(x, Signal.Normalize(bar, 0.7f));
        Signal.Add(x, Foley.Burst(rng, 0.15f, 0.03f, 80f, 900f), 0f, 0.6f);
        Signal.Add(x, Foley.Thump(0.2f, 120f, 80f, 0.05f), 0f, 0.4f);
        var grip = Foley.Knock(rng, 0.3f, 0.003f, Foley.MetalModes(rng, rng.Range(800f, 1000f), 0.12f, 4));
        Signal.Add(x, Signal.Normalize(grip, 0.25f), rng.Range(0.12f, 0.2f));
        return Reverb.Early(x, 0.3f);
    }

    /// <summary>Heavier blows ring and thud longer.</summary>
    static float Heavier(float weight) => MathF.Sqrt(weight);
}
