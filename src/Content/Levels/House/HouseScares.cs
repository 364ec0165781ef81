using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The house's scripted moments: a board tears loose from the upper corridor's ceiling with a sting as the
/// player comes up the stairs (and they breathe hard until they calm down), a figure glimpsed across the
/// tower's gallery, a creak every time the player passes under the stairs, and hints for the beam and the drop.
/// </summary>
internal static class HouseScares
{
    public const string FallingBoardName = "Falling Board";
    public const string FigureName = "Gallery Figure";

    public static void Build(HouseKit k)
    {
        FallingBoard(k);
        GalleryFigure(k);
        StairCreak(k);
        Hint(k, "hint-beam", "Beam Hint", new Vector3(-3.3f, 4f, 7.1f), new Vector3(1.2f, 2f, 0.6f), "Hold {Crouch} to crawl under the beam", 0f);
        Hint(k, "hint-loft", "Loft Hint", new Vector3(-6.4f, 7f, 18.5f), new Vector3(2.8f, 2f, 2.4f), "The only way on is down...", 0.5f);
    }

    /// <summary>A volume: a trigger box on its own object under the house, out of the way of rays (the use ray, a zombie's hearing).</summary>
    public static SceneObject Volume(HouseKit k, string name, Vector3 center, Vector3 size)
    {
        var obj = new SceneObject(name, k.Root.Transform) { Layer = Layers.IgnoreRaycast };
        obj.Transform.Position = center;
        var box = obj.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    static void FallingBoard(HouseKit k)
    {
        var top = new Vector3(-3.3f, 5.42f, 6.8f);
        var board = k.Visual(FallingBoardName, top, Primitives.Box(new Vector3(1.05f, 0.05f, 0.28f)), k.CrateWood.Material);
        // Keys are the board's place in the house, not offsets: it falls 2.39 m onto the corridor carpet and bounces once.
        var fall = new AnimationClip("BoardFall") { WrapMode = WrapMode.Once };
        fall.PositionTrack("",
            Key.Linear(0f, top),
            Key.Smooth(0.35f, top + new Vector3(0f, -1.3f, 0.1f)),
            Key.Linear(0.55f, top + new Vector3(0f, -2.39f, 0.25f)),
            Key.Smooth(0.65f, top + new Vector3(0f, -2.28f, 0.27f)),
            Key.Linear(0.75f, top + new Vector3(0f, -2.39f, 0.3f)));
        fall.RotationTrack("",
            Key.Linear(0f, Vector3.Zero),
            Key.Smooth(0.35f, new Vector3(-20f, 15f, -35f)),
            Key.Linear(0.55f, new Vector3(0f, 25f, 0f)),
            Key.Smooth(0.65f, new Vector3(4f, 26f, 6f)),
            Key.Linear(0.75f, new Vector3(0f, 27f, 0f)));
        var animation = board.Object.Add<ClipAnimation>();
        animation.PlayAutomatically = false;
        animation.Clip = fall;

        var volume = Volume(k, "Board Scare", new Vector3(-3.3f, 4f, 5.2f), new Vector3(1.2f, 2f, 0.8f));
        var scare = LevelSaveables.Mark(volume.Add<Jumpscare>(), "scare-falling-board");
        scare.AnimationObject = animation;
        scare.AnimationSound = Resources.Load<AudioClip>("sfx/sting_1");
        scare.SoundVolume = 0.9f;
        // The player gasps with the sting; the scare fades the breathing out once they have calmed down.
        LevelSaveables.Mark(volume.Add<TriggerEvent>(), "scare-falling-board-gasp").triggerEvent.Add(StartBreathing);
    }

    static void StartBreathing()
    {
        var effects = EngineObject.FindFirst<JumpscareEffects>();
        if (effects == null || effects.PlayerBreath == null) return;
        effects.PlayerBreath.Volume = 0.7f;
        if (!effects.PlayerBreath.IsPlaying) effects.PlayerBreath.Play();
    }

    /// <summary>A dark shape by the tower's parapet that rises into view and sinks away while the player crawls out from under the beam.</summary>
    static void GalleryFigure(HouseKit k)
    {
        var shade = new Material(Shader.Lit, "Figure") { Color = new Color(0.02f, 0.02f, 0.02f) };
        // Folded away under the gallery floor until it rises; seen through the tower door from the corridor.
        var hidden = new Vector3(-2.6f, 1.6f, 14.5f);
        var rise = new Vector3(0f, 2.1f, 0f);
        var figure = k.Visual(FigureName, hidden, Primitives.Capsule(0.22f, 1.75f), shade);
        figure.Transform.LocalScale = Vector3.Zero;
        k.Visual("Head", hidden + new Vector3(0f, 1.1f, 0f), Primitives.Sphere(0.14f), shade, figure.Object);
        var glimpse = new AnimationClip("FigureGlimpse") { WrapMode = WrapMode.Once };
        glimpse.PositionTrack("",
            Key.Linear(0f, hidden),
            Key.Smooth(0.3f, hidden + rise),
            Key.Linear(2.2f, hidden + rise + new Vector3(0.2f, 0f, 0f)),
            Key.Smooth(2.6f, hidden));
        // Nothing of it shows from the pool below, before or after.
        glimpse.ScaleTrack("",
            Key.Step(0f, Vector3.One),
            Key.Step(2.6f, Vector3.Zero));
        var animation = figure.Object.Add<ClipAnimation>();
        animation.PlayAutomatically = false;
        animation.Clip = glimpse;

        // Just past the beam, where the player stands up again facing the tower door.
        var volume = Volume(k, "Figure Glimpse", new Vector3(-3.3f, 4f, 9.4f), new Vector3(1.2f, 2f, 0.8f));
        var trigger = LevelSaveables.Mark(volume.Add<TriggerAnimation>(), "scare-gallery-figure");
        trigger.AnimationObject = animation;
        trigger.AnimationSound = Resources.Load<AudioClip>("sfx/zombie_groan_1");
        trigger.Volume = 0.6f;
    }

    static void StairCreak(HouseKit k)
    {
        var volume = Volume(k, "Stair Creak", new Vector3(-3.3f, 1f, -1f), new Vector3(1.2f, 2f, 0.6f));
        var creak = LevelSaveables.Mark(volume.Add<TriggerEvent>(), "event-stair-creak");
        creak.Mode = TriggerEvent.modes.MoreTimes;
        var sound = Resources.Load<AudioClip>("sfx/door_creak_close");
        creak.triggerEvent.Add(() => Audio.PlayAtPoint(sound, new Vector3(-3.3f, 0.5f, -1f), 0.35f));
    }

    static void Hint(HouseKit k, string saveKey, string name, Vector3 center, Vector3 size, string text, float delay)
    {
        var hint = LevelSaveables.Mark(Volume(k, name, center, size).Add<TriggerHint>(), saveKey);
        hint.Hint = text;
        hint.TimeShow = 4f;
        hint.ShowAfter = delay;
    }
}
