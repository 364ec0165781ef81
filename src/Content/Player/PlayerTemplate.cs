using System.Numerics;
using Quellmark.Camera.Shaker;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>
/// The first-person player: a capsule with the controller, footsteps and health; under it the camera holder
/// (stance height and pitch), the landing-tilt holder, the shaking and bobbing holder, and the camera with the
/// torch, the blood overlay and the old-film filter; the arms holder lags behind the look.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>
    /// SolidMask removes this layer, so ground, lean and interaction checks do not meet the
    /// player's own capsule.
    /// </summary>
    public const int PlayerLayer = 8;
    public const string PlayerLayerName = "Player";

    /// <summary>The view's field of view before the player chooses one, in degrees.</summary>
    public const float FieldOfView = 65f;

    /// <summary>What the player stands on and bumps its head against: everything solid but itself.</summary>
    public static LayerMask SolidMask => LayerMask.Everything.Without(PlayerLayer).Without(Layers.IgnoreRaycast);

    /// <summary>
    /// Builds the player in the scene being built, standing at <paramref name="position"/> facing
    /// <paramref name="yaw"/> degrees, with its registry pointing at the level's bindings and manager.
    /// </summary>
    public static PlayerController Create(Vector3 position, float yaw, InputController bindings, Vantor_GameManager? manager)
    {
        Layers.Define(PlayerLayer, PlayerLayerName);
        var root = new SceneObject("Player");
        root.Tag = WaterTrigger.PlayerTag;
        root.Layer = PlayerLayer;
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);

        var capsule = root.Add<CharacterController>();
        capsule.Radius = 0.4f;
        capsule.StepOffset = 0.35f;
        var voice = root.Add<AudioSource>();
        voice.SpatialBlend = 0f;
        voice.Channel = AudioChannel.Voices;

        var holder = Child(root, "CameraHolder", new Vector3(0f, 0.9f, 0f));
        var look = holder.Object.Add<MouseLook>();
        look.player = root.Transform;
        look.minimumX = -360f;
        look.maximumX = 360f;
        look.minimumY = -80f;
        look.maximumY = 80f;

        var tilt = Child(holder.Object, "FallEffect", Vector3.Zero);
        tilt.Object.Add<StabilizeKickback>().returnSpeed = 4f;
        var bob = Child(tilt.Object, "CameraBob", Vector3.Zero);
        var bobClips = bob.Object.Add<ClipAnimation>();
        CameraBobClips.AddTo(bobClips);
        bob.Object.Add<CameraShaker>();
        var camera = ViewCamera(bob.Object);
        var arms = Child(camera.Object, "Arms", new Vector3(0.25f, -0.3f, 0.5f));
        arms.Object.Add<DelayEffect>();
        arms.Object.Add<StabilizeKickback>();

        PlayerBody.Create(root);
        var feet = Child(root, "Feet", new Vector3(0f, -0.9f, 0f));
        var steps = feet.Object.Add<AudioSource>();

        var registry = root.Add<ScriptManager>();
        registry.m_InputController = bindings;
        registry.m_GameManager = manager!;
        registry.MainCamera = camera;
        PlayerArms.Create(arms, registry);
        registry.SoundEffects = Channel(root, "SoundEffects", loop: false);
        registry.AmbienceSource = Channel(root, "Ambience", loop: true);
        registry.AmbienceSource.Channel = AudioChannel.Ambience;
        // Silent until an ambience zone fades its loop in, so the first zone does not wait out a fade of nothing.
        registry.AmbienceSource.Volume = 0f;
        var breath = Channel(root, "Breath", loop: true);
        breath.Clip = Resources.Load<AudioClip>("sfx/breathing");
        root.Add<JumpscareEffects>().PlayerBreath = breath;
        PlayerInteraction.AddTo(root, SolidMask);
        PlayerHandling.AddTo(root, registry, SolidMask);

        var controller = root.Add<PlayerController>();
        controller.controller = capsule;
        controller.scriptManager = registry;
        controller.cameraGO = holder;
        controller.cameraAnimations = bobClips;
        controller.fallEffect = tilt;
        controller.fallEffectWeap = arms;
        controller.aSource = steps;
        controller.checkDistanceMask = SolidMask;
        controller.groundCheckOffset = 0.1f;
        controller.groundCheckRadius = 0.3f;
        controller.pushSpeed = 1.5f;
        controller.runAnimSpeed = 1f;
        controller.walkAnimSpeed = 1f;
        controller.waterFoam = WaterEffects.PlayerFoam();

        var footsteps = root.Add<Footsteps>();
        footsteps.soundsGO = steps;
        footsteps.m_Footsteps = FootstepTable.Build();
        root.Add<PlayerNoise>();

        var health = root.Add<HealthManager>();
        health.scriptManager = registry;
        health.lowHealthSettings = true;
        health.lowWalkSpeed = 2.5f;
        health.lowRunSpeed = 3.5f;
        health.regeneration = true;
        health.regenerationSpeed = 2f;
        health.timeWaitAfterDamage = 5f;
        health.painStopTime = 0.2f;
        health.maxPainAmount = 1f;
        health.DamageSounds = Clips("sfx/pain_1", "sfx/pain_2");

        var functions = root.Add<PlayerFunctions>();
        functions.LeanMask = SolidMask;
        functions.LeanRay = 1f;
        functions.LeanAngle = 12f;
        functions.LeanPos = 0.45f;
        functions.LeanSpeed = 6f;
        functions.LeanBackSpeed = 6f;
        functions.LeanBackDistance = 0.5f;
        functions.NormalFOV = FieldOfView;
        functions.ZoomFOV = 40f;
        functions.inventoryDropPos = Child(camera.Object, "InventoryDropPos", new Vector3(0f, -0.2f, 0.6f));
        return controller;
    }

    static Camera ViewCamera(SceneObject parent)
    {
        var camera = Child(parent, "MainCamera", Vector3.Zero).Object.Add<Camera>();
        camera.Object.Tag = Camera.MainCameraTag;
        camera.FieldOfView = FieldOfView;
        camera.NearClip = 0.05f;
        camera.FarClip = 80f;
        camera.Object.Add<AudioListener>();
        var torch = camera.Object.Add<Light>();
        torch.Type = LightType.Spot;
        torch.Color = new Color(1f, 0.9f, 0.75f, 1f);
        // A soft-edged head lamp: a wide dim pool that fades out, not a hard bright disc on the wall.
        torch.Intensity = 1.7f;
        torch.Range = 16f;
        torch.SpotAngle = 64f;
        torch.InnerSpotAngle = 12f;
        torch.Importance = LightImportance.Important;
        var blood = camera.Object.Add<CameraBloodEffect>();
        blood.bloodShader = Shader.BloodOverlay;
        blood.bloodTexture = Resources.Load<Texture>("textures/blood_overlay");
        blood.bloodNormalMap = Resources.Load<Texture>("textures/blood_overlay_bump");
        blood.distortion = 1f;
        var film = camera.Object.Add<OldFilmEffect>();
        film.Grain = 0.25f;
        film.Vignette = 0.6f;
        camera.Object.Add<CameraEffects>();
        return camera;
    }

    /// <summary>
    /// Sets the player layer explicitly on each child. PlayerArms later moves only the switcher's
    /// holder and what is below it to the arms layer, so the Arms object itself keeps this one.
    /// </summary>
    static Transform Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Layer = PlayerTemplate.PlayerLayer;
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }

    /// <summary>
    /// Clips that fail to load are dropped and the order of the rest is kept. With two names and
    /// one missing file the array has one entry; with both missing it is empty, not null.
    /// </summary>
    static AudioClip[] Clips(params string[] names) =>
        names.Select(Resources.Load<AudioClip>).Where(c => c is not null).Select(c => c!).ToArray();

    // Flat (non-spatial) channels that world objects and the level share through the registry.
    static AudioSource Channel(SceneObject root, string name, bool loop)
    {
        // Each channel has its own object and source, so changing the volume or clip of one leaves
        // the others alone.
        var source = new SceneObject(name, root.Transform).Add<AudioSource>();
        source.SpatialBlend = 0f;
        source.Loop = loop;
        return source;
    }
}
