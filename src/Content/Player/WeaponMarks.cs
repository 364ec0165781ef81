using System.Numerics;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>
/// What shots and blows leave on each kind of surface, as templates: a bullet hole (in a few looks) that sounds
/// the surface's impact, a spurt of blood on flesh, and the axe's gash. Marks face up, the way the weapons turn
/// them onto the surface's normal, and fade out of the world after a while so a long fight does not pile them up.
/// </summary>
internal static class WeaponMarks
{
    const string Flesh = "Flesh";
    const float MarkLifetime = 120f;

    public static WeaponController.m_bulletmarks[] BulletMarks() =>
    [
        Bullet(SurfaceTags.Concrete, "sfx/impact_concrete"),
        Bullet(SurfaceTags.Wood, "sfx/impact_wood"),
        Bullet(SurfaceTags.Metal, "sfx/impact_metal"),
        new() { Tag = Flesh, BulletHole = Blood("Blood Hit", "sfx/impact_flesh"), isFlesh = true },
    ];

    public static List<MeleeController.Hitmark> AxeMarks() =>
    [
        Gash(SurfaceTags.Concrete, "sfx/impact_concrete"),
        Gash(SurfaceTags.Wood, "sfx/axe_hit_wood"),
        Gash(SurfaceTags.Metal, "sfx/impact_metal"),
        new() { Tag = Flesh, HitMark = Blood("Axe Blood", null), HitSound = Sound("sfx/axe_hit_flesh") },
    ];

    static WeaponController.m_bulletmarks Bullet(string tag, string impact)
    {
        var looks = Enumerable.Range(1, WeaponTextures.HoleLooks).Select(i => HoleMaterial($"textures/bullet_hole_{i}")).ToList();
        var template = Decal("BulletHole " + tag, looks[0], new Vector2(0.16f, 0.16f));
        template.Add<BulletHole>().BulletHoles = looks;
        var sound = Voice(template);
        sound.Clip = Sound(impact);
        sound.PlayOnCreate = true;
        return new() { Tag = tag, BulletHole = template };
    }

    static MeleeController.Hitmark Gash(string tag, string impact)
    {
        var template = Decal("AxeMark " + tag, HoleMaterial("textures/bullet_hole_2"), new Vector2(0.14f, 0.035f));
        Voice(template);
        return new() { Tag = tag, HitMark = template, HitSound = Sound(impact) };
    }

    /// <summary>A template whose quad lies flat facing up, so the spawn rotation lays it on the surface.</summary>
    static SceneObject Decal(string name, Material material, Vector2 size)
    {
        var template = SceneObject.CreateTemplate(name);
        var quad = new SceneObject("Mark", template.Transform);
        quad.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var r = quad.Add<MeshRenderer>();
        r.Mesh = Primitives.Quad(size.X, size.Y);
        r.SharedMaterial = material;
        r.CastShadows = false;
        template.Add<DestroyAfter>().Seconds = MarkLifetime;
        return template;
    }

    static SceneObject Blood(string name, string? impact)
    {
        var template = SceneObject.CreateTemplate(name);
        var spurt = new SceneObject("Spurt", template.Transform);
        // Particles leave along their forward; the template's up is the surface normal.
        spurt.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var blood = spurt.Add<ParticleSystem>();
        blood.Looping = false;
        blood.Duration = 0.2f;
        blood.EmissionRate = 0f;
        blood.Burst = 18;
        blood.Lifetime = 0.6f;
        blood.StartSpeed = 1.6f;
        blood.SpreadAngle = 50f;
        blood.Gravity = new Vector3(0f, -9.8f, 0f);
        blood.StartSize = 0.05f;
        blood.EndSize = 0.02f;
        blood.StartColor = new Color(0.45f, 0.02f, 0.02f, 0.95f);
        blood.EndColor = new Color(0.3f, 0.01f, 0.01f, 0f);
        blood.SetMaterial(new Material(Shader.ParticleAlpha, "Blood Spurt"));
        var sound = Voice(template);
        if (impact is not null)
        {
            sound.Clip = Sound(impact);
            sound.PlayOnCreate = true;
        }
        template.Add<DestroyAfter>().Seconds = 2f;
        return template;
    }

    static AudioSource Voice(SceneObject template)
    {
        var source = template.Add<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 25f;
        return source;
    }

    static Material HoleMaterial(string texture) =>
        new(Shader.Decal, "Bullet Hole") { MainTexture = Resources.Load<Texture>(texture) ?? Texture2D.White };

    static AudioClip? Sound(string name) => Resources.Load<AudioClip>(name);
}
