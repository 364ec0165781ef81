/*
 * Furnishes the house with crates, a healing kit, decals, lettering and dust, and offers a ladder
 * and a pool to callers. Build passes fixed positions to the private helpers, while Ladder and
 * Water are not called from it and take their place from whoever calls them. FloatingCrate reuses
 * Crate and then adjusts the body it returns, and the blood decals share one cached material.
 * HouseSaves finds the crates under the root by name, so Build has to run before HouseSaves.Build.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>What stands in the house: the ladder, the water, crates, a first-aid kit, blood and writing.</summary>
internal static class HouseProps
{
    public static void Build(HouseKit k)
    {
        // In the north-east corner, between the pantry and study doors, clear of the drawers and of both doors.
        Crate(k, "Hall Crate", new Vector3(3.3f, 0.4f, 3.3f), 0.8f, 20f);
        // Crate positions are centres, so y is the floor plus half the size: -4 + 0.4 = -3.6 here,
        // and 3 + 0.35 = 3.35 in the gallery. Change a size and y must follow.
        Crate(k, "Basement Crate", new Vector3(-3f, -3.6f, 22.5f), 0.8f, -10f);
        Crate(k, "Small Basement Crate", new Vector3(-5.6f, -3.65f, 25.2f), 0.7f, 35f);
        Crate(k, "Gallery Crate", new Vector3(-1.2f, 3.35f, 13.2f), 0.7f, 5f);
        FloatingCrate(k, new Vector3(-2.2f, -4.05f, 17.2f));
        FirstAid(k, new Vector3(-7.55f, -2.95f, 26.4f));

        // Decals sit just off their surface so the two don't fight for depth: 0.01 from the wall
        // face at x 3.9, and 0.005 above the floors, as in 3.005 over 3.
        Blood(k, "Blood on Hall Wall", new Vector3(3.89f, 1.2f, 2.9f), Rotations.Euler(0f, 90f, 0f), 1.3f);
        Blood(k, "Blood on Stairs", new Vector3(-3.3f, 1.505f, 1.3f), Rotations.Euler(90f, 0f, 0f), 0.8f);
        Blood(k, "Blood in Corridor", new Vector3(-3.3f, 3.005f, 10.5f), Rotations.Euler(90f, 0f, 0f), 1.1f);
        Blood(k, "Blood by the Pool", new Vector3(-4f, -3.995f, 21.5f), Rotations.Euler(90f, 0f, 0f), 1.4f);
        Writing(k, "Basement Writing", new Vector3(-4f, -2.4f, 27.88f), Rotations.Euler(0f, 180f, 0f), "IT CAME UP\nOUT OF THE WATER", 0.22f);
        Writing(k, "Corridor Writing", new Vector3(-3.88f, 4.2f, 5.2f), Rotations.Euler(0f, -90f, 0f), "CRAWL", 0.25f);
        Dust(k, new Vector3(-4f, 4f, 17f));
    }

    /// <summary>A ladder on a wall facing +x at <paramref name="foot"/>, <paramref name="height"/> high, with its climbing volume.</summary>
    public static void Ladder(HouseKit k, Vector3 foot, float height)
    {
        var ladder = new SceneObject("Ladder", k.Root.Transform);
        // Rails run 0.9 past the climbed height, which leaves something to hold at the top.
        var top = height + 0.9f;
        foreach (var side in new[] { -0.28f, 0.28f })
            k.Visual("Rail", foot + new Vector3(0.08f, top / 2f, side), Primitives.Box(new Vector3(0.05f, top, 0.05f)), k.Rust.Material, ladder);
        // Rungs start 0.3 above the foot and stop short of the rail ends: a height of 2.8 gives a
        // top of 3.7 and twelve rungs, the last at 3.6.
        for (var y = 0.3f; y < top; y += 0.3f)
            k.Visual("Rung", foot + new Vector3(0.08f, y, 0f), Primitives.Box(new Vector3(0.03f, 0.03f, 0.56f)), k.Rust.Material, ladder);
        var volume = new SceneObject("Ladder Volume", ladder.Transform) { Tag = SurfaceTags.Ladder };
        // With the size below, the volume reaches from 0.1 under the foot to height + 0.8, just
        // short of the rail ends. In x it spans -0.2 to 0.8 from the foot, so it covers the space
        // in front of the rungs.
        volume.Transform.Position = foot + new Vector3(0.3f, (height + 0.7f) / 2f, 0f);
        var trigger = volume.Add<BoxCollider>();
        trigger.Size = new Vector3(1f, height + 0.9f, 1.1f);
        trigger.IsTrigger = true;
    }

    /// <summary>A body of water between two corners: the wading volume and its dark surface.</summary>
    public static void Water(HouseKit k, Vector3 min, Vector3 max)
    {
        var volume = new SceneObject("Pool Water", k.Root.Transform) { Tag = SurfaceTags.Water, Layer = 4 };
        // Raising the centre by 0.15 and the size by 0.3 keeps the bottom at min.Y and lifts the
        // top 0.3 above the surface. Corners at y -5 and -4 give a centre of -4.35 and a volume
        // from -5 to -3.7. The two numbers must change together.
        var center = (min + max) / 2f + new Vector3(0f, 0.15f, 0f);
        volume.Transform.Position = center;
        var trigger = volume.Add<BoxCollider>();
        trigger.Size = max - min + new Vector3(0f, 0.3f, 0f);
        trigger.IsTrigger = true;
        var water = volume.Add<WaterTrigger>();
        water.WaterFoam = WaterEffects.FloatingFoam();
        water.WaterSplash = WaterEffects.Splash();
        water.enableWaterFoam = true;
        // Height of the visible surface above the volume's raised centre, not above its bottom: -4
        // - -4.35 = 0.35 in the example above.
        water.foamHeight = max.Y - center.Y;

        var surface = new Material(Shader.Decal, "Water Surface") { Color = new Color(0.05f, 0.08f, 0.07f, 0.82f) };
        surface.SetFloat(ShaderProperties.Glossiness, 0.9f);
        var size = max - min;
        // The sheet lies at max.Y, the real water level, rather than at the top of the taller
        // trigger. The quad is built upright and turned 90 degrees to lie flat, so its second
        // dimension is the pool's z extent.
        var sheet = k.Visual("Water Surface", new Vector3(center.X, max.Y, center.Z), Primitives.Quad(size.X, size.Z), surface);
        sheet.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        sheet.CastShadows = false;
    }

    static RigidBody Crate(HouseKit k, string name, Vector3 at, float size, float yaw)
    {
        // Not static, because the rigid body added next has to move it.
        var r = k.Box(name, at, new Vector3(size, size, size), Rotations.Euler(0f, yaw, 0f), k.CrateWood, isStatic: false);
        var body = r.Object.Add<RigidBody>();
        body.Mass = 15f;
        return body;
    }

    static void FloatingCrate(HouseKit k, Vector3 at)
    {
        var body = Crate(k, "Floating Crate", at, 0.6f, 25f);
        // Replaces the 15 that Crate has just set.
        body.Mass = 6f;
        var floating = body.Object.Add<FloatingObject>();
        floating.WaterLevel = HouseLevel.WaterSurface;
        // Half of the 0.6 edge passed to Crate above; keep the two in step.
        floating.HalfHeight = 0.3f;
    }

    static void FirstAid(HouseKit k, Vector3 at)
    {
        k.Box("Shelf", at + new Vector3(0f, -0.17f, 0f), new Vector3(0.6f, 0.05f, 2f), Quaternion.Identity, k.CrateWood);
        var kit = k.Box("First Aid Kit", at, new Vector3(0.3f, 0.22f, 0.4f), Quaternion.Identity, k.Plaster, isStatic: false);
        var white = new Material(Shader.Lit, "First Aid") { Color = new Color(0.85f, 0.85f, 0.8f) };
        // Takes the place of the plaster that Box was given, for this renderer only.
        kit.SharedMaterial = white;
        var cross = new Material(Shader.Lit, "First Aid Cross") { Color = new Color(0.7f, 0.05f, 0.05f) };
        cross.EnableKeyword(ShaderProperties.EmissionKeyword);
        cross.SetColor(ShaderProperties.EmissionColor, new Color(0.25f, 0.01f, 0.01f));
        // The kit is 0.3 deep, so its face is at 0.15; a bar 0.01 thick centred at 0.151 stands
        // out by 0.006. The two crossed bars are children of the kit and go where it goes.
        k.Visual("Cross", at + new Vector3(0.151f, 0f, 0f), Primitives.Box(new Vector3(0.01f, 0.06f, 0.2f)), cross, kit.Object);
        k.Visual("Cross", at + new Vector3(0.151f, 0f, 0f), Primitives.Box(new Vector3(0.01f, 0.16f, 0.07f)), cross, kit.Object);
        PlayerInteraction.MarkInteractable(kit.Object);
        var heal = LevelSaveables.Mark(kit.Object.Add<Heal>(), "first-aid-kit");
        heal.HealAmout = 40f;
        heal.HealSound = Resources.Load<AudioClip>("sfx/heal");
    }

    static Material? bloodMaterial;

    static void Blood(HouseKit k, string name, Vector3 at, Quaternion rotation, float size)
    {
        // Created on first use and kept in a static field, so later decals and later builds reuse
        // it; a change to its colour shows on all of them.
        bloodMaterial ??= new Material(Shader.Decal, "Blood") { MainTexture = Resources.Load<Texture>("textures/blood"), Color = new Color(0.5f, 0.05f, 0.04f, 1f) };
        var decal = k.Visual(name, at, Primitives.Quad(size, size), bloodMaterial);
        decal.Transform.Rotation = rotation;
        decal.CastShadows = false;
    }

    static void Writing(HouseKit k, string name, Vector3 at, Quaternion rotation, string text, float size)
    {
        var writing = new SceneObject(name, k.Root.Transform).Add<TextMesh>();
        writing.Transform.Position = at;
        writing.Transform.Rotation = rotation;
        writing.Text = text;
        writing.Color = new Color(0.42f, 0.03f, 0.02f);
        writing.CharacterSize = size;
    }

    static void Dust(HouseKit k, Vector3 at)
    {
        var dust = new SceneObject("Dust", k.Root.Transform).Add<ParticleSystem>();
        dust.Transform.Position = at;
        dust.SharedMaterial = new Material(Shader.ParticleAlpha, "Dust");
        dust.SharedMaterial.SetColor(ShaderProperties.TintColor, new Color(0.8f, 0.78f, 0.72f, 0.4f));
        // Ten particles a second living 7 seconds make about 70 at once, which fits under this
        // cap. Raise the rate or lifetime and the cap needs to rise too.
        dust.MaxParticles = 80;
        dust.EmissionRate = 10f;
        dust.Lifetime = 7f;
        dust.StartSpeed = 0.1f;
        dust.SpreadAngle = 300f;
        dust.StartSize = 0.04f;
        dust.EndSize = 0.05f;
    }
}
