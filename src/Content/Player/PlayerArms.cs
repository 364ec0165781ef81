/*
 * Builds the first-person arms rig in code, one call at a time from Create: the main camera gives
 * up the arms layer, a second camera takes it over, and a holder under the arms transform receives
 * the switcher and its items. Each item builder makes the same shape, an active root carrying the
 * controller, an inactive model below it and a "Hand" that the clips move. The builders rely on
 * two outside agreements: object names must match the track paths in HeldItemClips, and the order
 * in which items join the switcher's list must match the switcher IDs.
 */
using System.Numerics;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>
/// What the player holds: an arms camera that draws the held items over the world (so they never sink into a
/// wall), and under the arms holder the item switcher with a hand torch, the pistol, the axe and a lantern at the switcher
/// IDs the item database gives them. The head torch on the view stays lit whatever the hands hold.
/// </summary>
public static class PlayerArms
{
    /// <summary>
    /// One number serves three uses that must agree: the layer the main camera skips, the only
    /// layer the arms camera and its fill light include, and a layer HitMask leaves out.
    /// </summary>
    public const int ArmsLayer = 9;
    public const string ArmsLayerName = "Arms";
    /// <summary>
    /// The switcher IDs are positions in the switcher's ItemList, so they run from 0 without gaps
    /// in the order Create adds the items. They are separate from the inventory IDs: the pistol is
    /// 1 here but 4 in the item database.
    /// </summary>
    public const int FlashlightID = 0;
    public const int PistolID = 1;
    public const int AxeID = 2;
    public const int LanternID = 3;
    public const int CandleID = 4;

    /// <summary>Item IDs in the shipped item database.</summary>
    public const int FlashlightItem = 2, PistolItem = 4, AmmoItem = 5, AxeItem = 6, LanternItem = 11, OilItem = 12, CandleItem = 16;

    /// <summary>Water volumes: shots and blows pass through the surface.</summary>
    const int WaterLayer = 4;

    /// <summary>What shots, blows and the wall check meet: everything but the player, its arms and water.</summary>
    public static LayerMask HitMask => PlayerTemplate.SolidMask.Without(ArmsLayer).Without(WaterLayer);

    /// <summary>Where the pistol sits in the arms holder at the hip, and where its model goes to aim down the sights.</summary>
    static readonly Vector3 PistolPlace = new(-0.08f, 0.13f, -0.16f);
    /// <summary>
    /// The model is a child of the item root, so as a local position this adds to PistolPlace:
    /// (-0.08, 0.13, -0.16) plus (-0.17, 0.085, -0.04) gives (-0.25, 0.215, -0.2) in the holder.
    /// Moving PistolPlace therefore shifts the aimed pose too, unless this changes by the opposite
    /// amount.
    /// </summary>
    static readonly Vector3 PistolAim = new(-0.17f, 0.085f, -0.04f);

    /// <summary>
    /// Needs registry.MainCamera to be set already, since the arms camera is parented to it and
    /// copies its field of view. Sets registry.ArmsCamera along the way and returns the switcher
    /// with its list filled and every model still inactive.
    /// </summary>
    public static ItemSwitcher Create(Transform arms, ScriptManager registry)
    {
        Layers.Define(ArmsLayer, ArmsLayerName);
        var view = registry.MainCamera;
        // Without this the main camera would draw the held items as well, in the world's depth,
        // where a near wall could cut through them.
        view.CullingMask = view.CullingMask.Without(ArmsLayer);
        registry.ArmsCamera = ArmsCamera(view);

        var holder = new SceneObject("ItemSwitcher", arms);
        // The wall-lowering clips use an empty track path, so they turn the holder itself. That
        // keeps them apart from the items' own clips, which move a Hand further down, and both can
        // play at once.
        var lowering = holder.Add<ClipAnimation>();
        lowering.PlayAutomatically = false;
        HeldItemClips.AddWallLowering(lowering);
        var switcher = holder.Add<ItemSwitcher>();
        switcher.detectWall = true;
        switcher.HitMask = HitMask;
        switcher.wallHitRange = 0.55f;
        switcher.WallDetectAnim = lowering;
        switcher.HideAnim = HeldItemClips.HandsDown;
        switcher.ShowAnim = HeldItemClips.HandsUp;
        // Keep this order: each item's index has to equal its ID constant, so the torch lands at
        // 0, the pistol at 1 and the candle at 4. Add a new item at the end, with the next number
        // as its ID.
        switcher.ItemList.Add(Flashlight(holder));
        switcher.ItemList.Add(Pistol(holder, registry, arms));
        switcher.ItemList.Add(Axe(holder));
        switcher.ItemList.Add(Lantern(holder));
        switcher.ItemList.Add(Candle(holder));
        // Runs last because it walks the hierarchy as it stands now; an object parented under the
        // holder afterwards keeps its own layer and must be put on the arms layer separately.
        OnArmsLayer(holder.Transform);
        return switcher;
    }

    static Camera ArmsCamera(Camera view)
    {
        // Being a child of the main camera, it follows the view's position and rotation without
        // any code of its own.
        var camera = new SceneObject("ArmsCamera", view.Transform).Add<Camera>();
        camera.Depth = 1;
        // Clearing depth but not colour keeps the world picture and forgets its distances, so a
        // hand 0.5 m away still shows when the wall is at 0.3 m.
        camera.Clear = ClearMode.DepthOnly;
        camera.CullingMask = LayerMask.Nothing.With(ArmsLayer);
        // Copied once, at creation; a later change to the main camera's field of view does not
        // reach this camera through here.
        camera.FieldOfView = view.FieldOfView;
        // The clip planes fit objects at arm's length: a near plane of 0.02 keeps close parts from
        // being cut open, and nothing held comes near the far plane at 5.
        camera.NearClip = 0.02f;
        camera.FarClip = 5f;
        // The held item is out of the torch's cone; a faint light of its own keeps it readable in the dark.
        var fill = new SceneObject("HandFill", camera.Transform).Add<Light>();
        fill.Transform.LocalPosition = new Vector3(-0.1f, 0.2f, 0.1f);
        fill.Type = LightType.Point;
        fill.Color = new Color(1f, 0.92f, 0.8f);
        fill.Intensity = 0.7f;
        fill.Range = 1.5f;
        // Limits the fill to the arms layer, so it does not brighten walls the player stands close
        // to.
        fill.CullingMask = LayerMask.Nothing.With(ArmsLayer);
        return camera;
    }

    /// <summary>
    /// The kick transform is the arms root above the holder, so recoil acts on a different object
    /// from the wall lowering, the aiming and the clips, and none of them overwrites another.
    /// </summary>
    static SceneObject Pistol(SceneObject holder, ScriptManager registry, Transform kick)
    {
        var item = new SceneObject("Pistol", holder.Transform);
        item.Transform.LocalPosition = PistolPlace;
        var model = new SceneObject("PistolArms", item.Transform);
        // The animation sits on the model, not on the item root as with the torch, because the
        // pistol's tracks start at "Hand" and paths are resolved from the animation's own object.
        var clips = model.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        HeldItemClips.AddPistol(clips);
        var hand = new SceneObject("Hand", model.Transform);
        PropKit.Model(hand, "pistol", "black_plastic").CastShadows = false;
        // The fire and reload clips drive "Hand/Slide" from a rest position of zero, so both the
        // name and the zero offset here have to stay as they are for the slide to close properly.
        PropKit.Part(hand, "Slide", Vector3.Zero, "pistol_slide", "dark_metal").Get<MeshRenderer>()!.CastShadows = false;
        var flash = MuzzleFlash(hand);
        // Only the model is switched off; the item root stays active with the controller and audio
        // source on it.
        model.SetActive(false);

        var weapon = item.Add<WeaponController>();
        weapon.scriptManager = registry;
        weapon.weaponID = PistolItem;
        weapon.bulletsID = AmmoItem;
        weapon.firstMode = WeaponController.fireMode.Semi;
        weapon.secondMode = WeaponController.fireMode.Burst;
        weapon.bulletsPerMag = 12;
        // Equal to bulletsPerMag, so the pistol starts with a full magazine.
        weapon.bulletsRemaining = 12;
        weapon.damage = 25;
        weapon.fireRateFirstMode = 0.22f;
        weapon.fireRateSecondMode = 0.45f;
        weapon.range = 120f;
        weapon.hitforce = 400f;
        weapon.layerMask = HitMask;
        weapon.aimPosition = PistolAim;
        weapon.aimSpeed = 0.2f;
        weapon.zoomSpeed = 8f;
        weapon.FOV = 45;
        weapon.kickGO = kick;
        weapon.kickUp = 2.5f;
        weapon.kickSideways = 1f;
        weapon.Bulletmarks = WeaponMarks.BulletMarks();
        weapon.aSource = item.Add<AudioSource>();
        weapon.soundDraw = Resources.Load<AudioClip>("sfx/gun_draw");
        weapon.soundFire = Resources.Load<AudioClip>("sfx/gun_shot");
        weapon.soundEmpty = Resources.Load<AudioClip>("sfx/gun_empty");
        weapon.switchModeSound = Resources.Load<AudioClip>("sfx/gun_mode");
        weapon.muzzleFlash = flash.Get<MeshRenderer>();
        weapon.muzzleLight = flash.FindInChildren<Light>();
        // Has to follow the AudioSource being added to the item and AddPistol filling the clips,
        // as it looks both up and takes them to be there.
        AddReloadSound(clips, item);
        return item;
    }

    /// <summary>The reload's clatter plays from the clip, so it keeps time with the hands.</summary>
    static void AddReloadSound(ClipAnimation clips, SceneObject item)
    {
        // The component goes on the object that holds the animation, where the clip's event finds
        // PlayClipSound by name. The audio source stays on the item root, so it is passed in
        // explicitly.
        var voice = clips.Object.Add<ClipSound>();
        voice.Source = item.Get<AudioSource>()!;
        voice.Clip = Resources.Load<AudioClip>("sfx/gun_reload");
        clips.Clips.Find(c => c.Name == HeldItemClips.Reload)!.AddEvent(0.05f, nameof(ClipSound.PlayClipSound));
    }

    static SceneObject MuzzleFlash(SceneObject hand)
    {
        var flash = new SceneObject("muzzle_flash", hand.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.16f);
        var r = flash.Add<MeshRenderer>();
        r.Mesh = Primitives.Quad(0.14f, 0.14f);
        // Falls back to plain white when the texture does not load, which leaves a visible square
        // flash.
        r.SharedMaterial = new Material(Shader.ParticleAdditive, "Muzzle Flash") { MainTexture = Resources.Load<Texture>("textures/muzzle_flash") ?? Texture2D.White };
        r.CastShadows = false;
        var light = new SceneObject("MuzzleLight", flash.Transform).Add<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.75f, 0.4f);
        light.Intensity = 3f;
        light.Range = 7f;
        light.Importance = LightImportance.Important;
        return flash;
    }

    static SceneObject Flashlight(SceneObject holder)
    {
        var item = new SceneObject("Flashlight", holder.Transform);
        item.Transform.LocalPosition = new Vector3(-0.06f, 0.1f, -0.14f);
        var model = new SceneObject("FlashlightArms", item.Transform);
        var hand = new SceneObject("Hand", model.Transform);
        PropKit.Model(hand, "flashlight", "dark_metal", "rubber", "lens").CastShadows = false;
        var beam = new SceneObject("Beam", hand.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 0f, 0.12f);
        var light = beam.Add<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.95f, 0.85f);
        // The beam starts dark and disabled. The torch's Draw and Reload clips raise
        // Event_FlashlightOn near their end, so the light is meant to come on with the movement
        // and not at creation.
        light.Intensity = 0f;
        light.Range = 22f;
        light.SpotAngle = 45f;
        light.InnerSpotAngle = 20f;
        light.Importance = LightImportance.Important;
        light.Enabled = false;
        model.SetActive(false);

        // The animation is on the item root because the track path is "FlashlightArms/Hand", and
        // it shares that object with FlashlightScript so that clip events can reach the script.
        var clips = item.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        HeldItemClips.AddFlashlight(clips);
        var torch = item.Add<FlashlightScript>();
        torch.AnimationComp = clips;
        torch.FlashlightGO = model;
        torch.LightObject = light;
        torch.audioSource = item.Add<AudioSource>();
        torch.ClickSound = Resources.Load<AudioClip>("sfx/flashlight_click");
        torch.FlashlightInventoryID = FlashlightItem;
        torch.switcherID = FlashlightID;
        torch.NoPowerAnim = HeldItemClips.NoPower;
        return item;
    }

    static SceneObject Lantern(SceneObject holder)
    {
        var item = new SceneObject("Lantern", holder.Transform);
        item.Transform.LocalPosition = new Vector3(-0.12f, 0.3f, 0.2f);
        var model = new SceneObject("LanternArms", item.Transform);
        var hand = new SceneObject("Hand", model.Transform);
        // Held by the handle, so the body hangs below the hand and swings from it.
        var hinge = new SceneObject("Hinge", hand.Transform);
        // The swing length equals the body's drop of 0.33 below the hinge in the next statement;
        // change the two together.
        hinge.Add<LanternSwing>().length = 0.33f;
        var body = PropKit.Part(hinge, "Body", new Vector3(0f, -0.33f, 0f), "lantern", "dark_metal", "glass_amber");
        body.Get<MeshRenderer>()!.CastShadows = false;
        // Parented to the body, the light and its flame swing with the lantern. At rest they hang
        // 0.33 - 0.13 = 0.2 below the hand.
        var light = new SceneObject("Glow", body.Transform).Add<Light>();
        light.Transform.LocalPosition = new Vector3(0f, 0.13f, 0f);
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.7f, 0.38f);
        light.Intensity = 1.2f;
        light.Range = 7f;
        light.Importance = LightImportance.Important;
        var flame = new SceneObject("Flame", light.Transform).Add<MeshRenderer>();
        flame.Mesh = Primitives.Sphere(0.012f);
        flame.SharedMaterial = PropMaterials.Get("flame");
        flame.CastShadows = false;
        model.SetActive(false);

        var clips = item.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        HeldItemClips.AddLantern(clips);
        var lantern = item.Add<LanternItem>();
        lantern.anim = clips;
        lantern.audioS = item.Add<AudioSource>();
        lantern.LanternLight = light;
        lantern.LanternGO = model;
        lantern.lanternInventoryID = LanternItem;
        lantern.switcherID = LanternID;
        lantern.hideIntensitySpeed = 2.5f;
        lantern.oilReloadSpeed = 0.8f;
        // Falls inside the stretch from 0.4 to 1.6 s in which the Reload clip holds the lantern
        // tipped, so retiming that clip means checking this value.
        lantern.timeWaitToReload = 0.8f;
        lantern.ShowSound = Resources.Load<AudioClip>("sfx/match_strike");
        lantern.ReloadOilSound = Resources.Load<AudioClip>("sfx/lantern_oil");
        return item;
    }

    /// <summary>A candle on a brass dish; its wax scales down from the base, and the flame rides on its top.</summary>
    static SceneObject Candle(SceneObject holder)
    {
        var item = new SceneObject("Candle", holder.Transform);
        item.Transform.LocalPosition = new Vector3(-0.1f, 0.05f, 0.05f);
        var model = new SceneObject("CandleArms", item.Transform);
        var hand = new SceneObject("Hand", model.Transform);
        var dish = new SceneObject("Dish", hand.Transform).Add<MeshRenderer>();
        dish.Mesh = Primitives.Cylinder(0.045f, 0.01f, 16);
        dish.SharedMaterial = PropMaterials.Get("brass");
        dish.CastShadows = false;
        // The wax origin is the candle's base, resting on the dish: the stick is 0.14 tall and
        // centred 0.07 up, so scaling this object shortens it downwards. At half height the wick
        // drops from 0.15 to 0.075 above the base.
        var wax = new SceneObject("Wax", hand.Transform);
        wax.Transform.LocalPosition = new Vector3(0f, 0.005f, 0f);
        var stick = new SceneObject("Stick", wax.Transform).Add<MeshRenderer>();
        stick.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        stick.Mesh = Primitives.Cylinder(0.016f, 0.14f, 12);
        stick.SharedMaterial = PropMaterials.Get("wax");
        stick.CastShadows = false;
        var top = new SceneObject("Wick", wax.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        // A child of the hand and not of the wax, so that scaling the wax does not squash the
        // flame; the wick's transform is handed over below to tell where the flame belongs.
        var flame = new SceneObject("Flame", hand.Transform);
        var glow = flame.Add<MeshRenderer>();
        glow.Mesh = Primitives.Sphere(0.01f);
        glow.SharedMaterial = PropMaterials.Get("flame");
        glow.CastShadows = false;
        var light = flame.Add<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.62f, 0.3f);
        light.Intensity = 0.9f;
        light.Range = 4.5f;
        light.Importance = LightImportance.Important;
        model.SetActive(false);

        var clips = item.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        HeldItemClips.AddCandle(clips);
        var candle = item.Add<CandleItem>();
        candle.anim = clips;
        candle.Candle = wax.Transform;
        candle.CandleFlame = flame;
        candle.CandleLight = light;
        candle.FlamePosition = top.Transform;
        candle.CandleGO = model;
        candle.InventoryID = CandleItem;
        candle.DrawAnimation = HeldItemClips.Draw;
        candle.HideAnimation = HeldItemClips.Hide;
        candle.BlowOutAnimation = HeldItemClips.BlowOut;
        return item;
    }

    static SceneObject Axe(SceneObject holder)
    {
        var item = new SceneObject("Axe", holder.Transform);
        item.Transform.LocalPosition = new Vector3(0.06f, -0.08f, -0.06f);
        var model = new SceneObject("AxeArms", item.Transform);
        var clips = model.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        HeldItemClips.AddAxe(clips);
        var hand = new SceneObject("Hand", model.Transform);
        // The axe's clips begin or end at this rotation, so setting it here gives the hand the
        // same pose before any clip has played.
        hand.Transform.LocalEulerAngles = HeldItemClips.AxeRest;
        PropKit.Model(hand, "axe", "wood", "steel").CastShadows = false;
        model.SetActive(false);

        var melee = item.Add<MeleeController>();
        melee.MeleeGO = model;
        melee.ItemInventoryID = AxeItem;
        melee.hitmarks = WeaponMarks.AxeMarks();
        melee.HitLayer = HitMask;
        melee.HitDistance = 1.7f;
        melee.HitForce = 30f;
        // Lies between the Attack clip's wind-up key at 0.18 s and its chop key at 0.32 s, so the
        // blow lands late in the downswing; adjust it along with those keys.
        melee.HitWaitDelay = 0.28f;
        melee.AttackDamage = new Vector2Int(30, 45);
        melee.SwayKickback = new Vector3(4f, -3f, 0f);
        melee.SwaySpeed = 0.15f;
        melee.DrawAnim = HeldItemClips.Draw;
        melee.HideAnim = HeldItemClips.Hide;
        melee.AttackAnim = HeldItemClips.Attack;
        melee.audioSource = item.Add<AudioSource>();
        melee.SwaySound = Resources.Load<AudioClip>("sfx/axe_swing");
        return item;
    }

    /// <summary>
    /// Sets the given object and then, by recursion, its whole subtree, since a layer belongs to
    /// each object and is not inherited from the parent.
    /// </summary>
    static void OnArmsLayer(Transform t)
    {
        t.Object.Layer = ArmsLayer;
        for (var i = 0; i < t.ChildCount; i++) OnArmsLayer(t.GetChild(i));
    }
}
