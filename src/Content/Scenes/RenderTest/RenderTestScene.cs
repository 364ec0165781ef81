/*
 * Builds the render test scene in code: level blocks, lights, props, cameras and screen effects.
 * Build sets the arms layer, ambient light and fog, then makes one Surfaces set and hands it to
 * the part builders, which place most of their pieces through Block and Decal. Those two take
 * world positions, with the top of the floors at y 0, so moving a wall means moving what hangs on
 * it too. Once built, the scene is driven by the behaviours attached here: PanningView turns the
 * eye, FlickeringLamp drives the ceiling light and RenderTestKeys answers the keyboard.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// A dark corridor opening into a room, to look at the renderer: plaster walls, a plank floor and a concrete
/// ceiling as merged level geometry, the torch beam from a slowly panning eye, a failing ceiling lamp, a
/// television showing a security camera's view, another playing a tape with its sound, a blood splat on the wall, dust in the air, a keypad display,
/// an outlined crate, a held torch drawn by the arms camera, blood over the screen and old-film grain with
/// darkened corners. B toggles the blood, F fades to black, S shows a scope.
/// </summary>
internal static partial class RenderTestScene
{
    /// <summary>
    /// The layer that splits the picture in two: the main and security cameras leave it out, while
    /// the arms camera and the hand fill light take nothing else.
    /// </summary>
    const int ArmsLayer = 8;

    public static void Build(Scene scene)
    {
        // Defined only while the layer has no name, so building the scene again, or after other
        // code has named the layer, leaves the existing name alone.
        if (Layers.LayerToName(ArmsLayer).Length == 0) Layers.Define(ArmsLayer, "Arms");
        var lighting = new SceneObject("Lighting").Add<SceneLighting>();
        lighting.Ambient = new Color(0.012f, 0.012f, 0.016f);
        lighting.Fog = true;
        lighting.FogColor = new Color(0.004f, 0.004f, 0.006f);
        lighting.FogDensity = 0.07f;

        // One set for the whole build, so blocks of the same surface start from the same material
        // object.
        var surfaces = new Surfaces();
        Level(surfaces);
        Lamp(surfaces);
        Props(surfaces);
        // Has to come before Effects, which adds its components to the object of the camera
        // returned here.
        var eye = Eye(surfaces);
        Television(surfaces);
        TapeTelevision(surfaces);
        Effects(eye);
    }

    /// <summary>
    /// The materials shared between the part builders. The field initialisers run on construction,
    /// so each new Surfaces loads its pictures and makes its materials afresh, unlike the blood
    /// decal, which is cached in a static field.
    /// </summary>
    sealed class Surfaces
    {
        public readonly Material Plaster = Surface("Plaster", Picture("textures/plaster"), 0.5f, new Color(0.9f, 0.88f, 0.82f), 0.15f);
        public readonly Material Planks = Surface("Planks", Picture("textures/wood_planks"), 0.8f, Color.White, 0.35f);
        public readonly Material Concrete = Surface("Concrete", Picture("textures/concrete"), 0.5f, Color.White, 0.05f);
        /// <summary>
        /// Uses the floor's picture at twice the repeat rate, 1.6 against 0.8, so the boards look
        /// half as wide on a crate, with a warmer tint to tell them apart.
        /// </summary>
        public readonly Material Crate = Surface("Crate", Picture("textures/wood_planks"), 1.6f, new Color(0.95f, 0.8f, 0.55f), 0.2f);
        /// <summary>
        /// White texture leaves the colour to the tint alone; Steel below works the same way.
        /// </summary>
        public readonly Material DarkMetal = Surface("Dark Metal", Texture2D.White, 1f, new Color(0.08f, 0.08f, 0.09f), 0.7f);
        public readonly Material Steel = Surface("Steel", Texture2D.White, 1f, new Color(0.35f, 0.36f, 0.38f), 0.8f);

        static Material Surface(string name, Texture texture, float tilesPerMetre, Color tint, float gloss)
        {
            var m = new Material(Shader.Lit, name) { MainTexture = texture, Color = tint };
            // The first two numbers scale the texture coordinates and the last two shift them. A
            // scale of 0.5 stretches one picture over 2 units, while 1.6 repeats it every 0.625.
            m.SetVector(ShaderProperties.MainTexST, new Vector4(tilesPerMetre, tilesPerMetre, 0f, 0f));
            m.SetFloat(ShaderProperties.Glossiness, gloss);
            return m;
        }
    }

    /// <summary>The corridor runs from z 0 to 10, 2.4 m wide and 2.8 m high; the room beyond is 8 by 8 by 3.2.</summary>
    static void Level(Surfaces s)
    {
        // Boxes are given by centre and full size, so a face lies half a thickness from the
        // position. The corridor floor is centred at y -0.1 and 0.2 thick, which puts its top at
        // 0; the west wall at x -1.3 has its inner face at -1.2. Keep this sum in mind when
        // changing a thickness, or the inner faces move.
        var level = new SceneObject("Level");
        // Corridor.
        Block(level, "Corridor Floor", new Vector3(0, -0.1f, 5), new Vector3(2.4f, 0.2f, 10.4f), s.Planks);
        Block(level, "Corridor Ceiling", new Vector3(0, 2.9f, 5), new Vector3(2.4f, 0.2f, 10.4f), s.Concrete);
        Block(level, "Corridor West", new Vector3(-1.3f, 1.4f, 5), new Vector3(0.2f, 2.8f, 10.4f), s.Plaster);
        Block(level, "Corridor East", new Vector3(1.3f, 1.4f, 5), new Vector3(0.2f, 2.8f, 10.4f), s.Plaster);
        // 2.8 wide rather than 2.4, to cover the ends of both side walls, whose outer faces are at
        // x -1.4 and 1.4. Its inner face at z -0.2 meets the end of the floor.
        Block(level, "Corridor Back", new Vector3(0, 1.4f, -0.3f), new Vector3(2.8f, 2.8f, 0.2f), s.Plaster);
        // Room.
        Block(level, "Room Floor", new Vector3(0, -0.1f, 14), new Vector3(8.4f, 0.2f, 8.4f), s.Planks);
        Block(level, "Room Ceiling", new Vector3(0, 3.3f, 14), new Vector3(8.4f, 0.2f, 8.4f), s.Concrete);
        Block(level, "Room West", new Vector3(-4.1f, 1.6f, 14), new Vector3(0.2f, 3.2f, 8.4f), s.Plaster);
        Block(level, "Room East", new Vector3(4.1f, 1.6f, 14), new Vector3(0.2f, 3.2f, 8.4f), s.Plaster);
        Block(level, "Room North", new Vector3(0, 1.6f, 18.1f), new Vector3(8.4f, 3.2f, 0.2f), s.Plaster);
        // Spans x -4.1 to -1.2, and its eastern twin 1.2 to 4.1, which leaves a doorway exactly as
        // wide as the corridor.
        Block(level, "Room South West", new Vector3(-2.65f, 1.6f, 10), new Vector3(2.9f, 3.2f, 0.2f), s.Plaster);
        Block(level, "Room South East", new Vector3(2.65f, 1.6f, 10), new Vector3(2.9f, 3.2f, 0.2f), s.Plaster);
        // Fills y 2.8 to 3.2 over the doorway, the step between the corridor's ceiling and the
        // higher one of the room.
        Block(level, "Doorway Lintel", new Vector3(0, 3.0f, 10), new Vector3(2.4f, 0.4f, 0.2f), s.Plaster);
        // Skirting along the corridor, so the walls meet the floor with a line.
        Block(level, "Skirting West", new Vector3(-1.18f, 0.06f, 5), new Vector3(0.04f, 0.12f, 10f), s.Planks);
        Block(level, "Skirting East", new Vector3(1.18f, 0.06f, 5), new Vector3(0.04f, 0.12f, 10f), s.Planks);
        // A pipe along the corridor ceiling.
        var pipe = Block(level, "Pipe", new Vector3(0.8f, 2.6f, 5), new Vector3(1, 1, 1), s.Steel, Primitives.Cylinder(0.06f, 10f, 12));
        pipe.Transform.Rotation = Rotations.Euler(90, 0, 0);
    }

    static void Lamp(Surfaces s)
    {
        var lamp = new SceneObject("Ceiling Lamp");
        lamp.Transform.Position = new Vector3(0.4f, 2.75f, 14.5f);
        var light = lamp.Add<Light>();
        light.Color = new Color(1f, 0.72f, 0.42f);
        light.Range = 9f;
        // Block takes world positions even for children, hence the lamp's own position in the sum.
        // The cord runs from y 2.75 to 3.25, ending just inside the ceiling, whose underside is at
        // 3.2.
        var cord = Block(lamp, "Cord", lamp.Transform.Position + new Vector3(0, 0.25f, 0), new Vector3(0.01f, 0.5f, 0.01f), s.DarkMetal, isStatic: false);
        cord.CastShadows = false;
        var shade = Block(lamp, "Shade", lamp.Transform.Position + new Vector3(0, 0.05f, 0), Vector3.One, s.DarkMetal, Primitives.Cylinder(0.18f, 0.08f, 16), false);
        shade.CastShadows = false;
        var bulb = Block(lamp, "Bulb", lamp.Transform.Position - new Vector3(0, 0.05f, 0), Vector3.One, s.Steel, Primitives.Sphere(0.06f, 12), false);
        // FlickeringLamp writes only the emission colour each frame and never turns the keyword
        // on, so it has to be enabled here for the bulb to glow.
        bulb.Material.EnableKeyword(ShaderProperties.EmissionKeyword);
        var flicker = lamp.Add<FlickeringLamp>();
        flicker.Light = light;
        flicker.Bulb = bulb;
        // Brightness is set here and not on the light, since the flicker overwrites
        // Light.Intensity every frame. Steady levels of 0.93 to 1 give about 2.23 to 2.4, and a
        // dark spell at 0.02 gives 0.048.
        flicker.Intensity = 2.4f;

        // A dim red emergency light over the far end of the corridor.
        var exit = new SceneObject("Emergency Light");
        exit.Transform.Position = new Vector3(-1.1f, 2.5f, 9.4f);
        var red = exit.Add<Light>();
        red.Color = new Color(1f, 0.08f, 0.05f);
        red.Intensity = 0.6f;
        red.Range = 5f;
        var box = Block(exit, "Emergency Lamp", exit.Transform.Position, new Vector3(0.12f, 0.08f, 0.25f), s.Steel, isStatic: false);
        box.Material.EnableKeyword(ShaderProperties.EmissionKeyword);
        // No behaviour drives this lamp, so its emission colour is set once and stays.
        box.Material.SetColor(ShaderProperties.EmissionColor, new Color(0.9f, 0.05f, 0.03f));
    }

    static void Props(Surfaces s)
    {
        var props = new SceneObject("Props");
        // Centre height is half the box's height, 0.4 for 0.8, so the crate rests on the floor.
        // The small crate and the barrel follow the same rule.
        var crate = Block(props, "Crate", new Vector3(1.2f, 0.4f, 12.8f), new Vector3(0.8f, 0.8f, 0.8f), s.Crate, isStatic: false);
        crate.Transform.Rotation = Rotations.Euler(0, 20, 0);
        crate.Material.SetFloat(ShaderProperties.Outline, 0.025f);
        crate.Material.SetColor(ShaderProperties.OutlineColor, new Color(0.9f, 0.75f, 0.2f));
        Block(props, "Small Crate", new Vector3(1.5f, 0.25f, 14.2f), new Vector3(0.5f, 0.5f, 0.5f), s.Crate, isStatic: false).Transform.Rotation = Rotations.Euler(0, -15, 0);
        Block(props, "Barrel", new Vector3(-3.4f, 0.45f, 17.2f), Vector3.One, s.Steel, Primitives.Cylinder(0.3f, 0.9f, 20), false);

        // Blood smeared on the corridor wall, and a fresher splat on the floor.
        Decal(props, "Blood on Wall", new Vector3(-1.195f, 1.1f, 4.6f), Rotations.Euler(0, -90, 0), new Vector2(1.2f, 1.2f));
        Decal(props, "Blood on Floor", new Vector3(-0.3f, 0.005f, 5.6f), Rotations.Euler(90, 0, 0), new Vector2(0.9f, 0.9f));

        // A keypad by the door with its display.
        var keypad = Block(props, "Keypad", new Vector3(-1.19f, 1.3f, 8.6f), new Vector3(0.04f, 0.28f, 0.18f), s.DarkMetal, isStatic: false);
        keypad.Material.SetFloat(ShaderProperties.Glossiness, 0.5f);
        var display = new SceneObject("Keypad Display", props.Transform).Add<TextMesh>();
        // The keypad's face is at x -1.17, half its 0.04 thickness out from -1.19, so the text
        // floats 5 mm in front of it. Move both together.
        display.Transform.Position = new Vector3(-1.165f, 1.38f, 8.6f);
        display.Transform.Rotation = Rotations.Euler(0, -90, 0);
        display.Text = "DENIED";
        display.Color = new Color(1f, 0.15f, 0.1f);
        display.CharacterSize = 0.035f;
        var sign = new SceneObject("Wall Writing", props.Transform).Add<TextMesh>();
        sign.Transform.Position = new Vector3(0, 1.9f, 18.0f);
        sign.Text = "DON'T LOOK\nBEHIND YOU";
        sign.Color = new Color(0.45f, 0.03f, 0.02f);
        sign.CharacterSize = 0.3f;

        // Dust hanging in the air of the room.
        var dust = new SceneObject("Dust", props.Transform).Add<ParticleSystem>();
        dust.Transform.Position = new Vector3(0, 1.4f, 12.5f);
        dust.Transform.Rotation = Rotations.Euler(-90, 0, 0);
        dust.SharedMaterial = new Material(Shader.ParticleAlpha, "Dust") { MainTexture = null };
        dust.SharedMaterial.SetColor(ShaderProperties.TintColor, new Color(0.8f, 0.78f, 0.72f, 0.5f));
        // Twelve specks a second living 6 seconds settle at 72, which fits under this cap. Raising
        // the rate or the lifetime calls for a higher cap.
        dust.MaxParticles = 80;
        dust.EmissionRate = 12f;
        dust.Lifetime = 6f;
        dust.StartSpeed = 0.12f;
        dust.SpreadAngle = 300f;
        dust.StartSize = 0.04f;
        dust.EndSize = 0.06f;
        dust.StartColor = new Color(1f, 1f, 1f, 0.8f);
        // Fades to zero alpha by the end of its life, so a speck does not vanish abruptly.
        dust.EndColor = new Color(1f, 1f, 1f, 0f);
        dust.Drag = 0.1f;
        dust.Burst = 40;
    }

    /// <summary>The eye, its torch beam and the torch in hand, drawn by an arms camera over the world.</summary>
    static Camera Eye(Surfaces s)
    {
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0.15f, 1.62f, 1.2f);
        eye.Transform.Rotation = Rotations.Euler(7, -4, 0);
        var camera = eye.Add<Camera>();
        camera.FieldOfView = 62f;
        // Without this the held torch would also be drawn in the world view, where walls could
        // cover it.
        camera.CullingMask = LayerMask.Everything.Without(ArmsLayer);
        camera.Background = new Color(0f, 0f, 0f);
        // PanningView reads the starting heading in its OnStart, so the rotation set above is the
        // middle of the sweep: 10 degrees either side of -4, that is -14 to 6.
        var pan = eye.Add<PanningView>();
        pan.Sweep = 10f;

        // A child of the eye, so the beam sweeps with the view while keeping its own small offset
        // and tilt.
        var beam = new SceneObject("Torch Beam", eye.Transform);
        beam.Transform.LocalPosition = new Vector3(0.12f, -0.2f, 0.3f);
        beam.Transform.LocalRotation = Rotations.Euler(7, -9, 0);
        var torch = beam.Add<Light>();
        torch.Type = LightType.Spot;
        torch.Color = new Color(1f, 0.95f, 0.85f);
        torch.Intensity = 5f;
        torch.Range = 16f;
        torch.SpotAngle = 44f;
        torch.InnerSpotAngle = 18f;
        torch.Importance = LightImportance.Important;
        torch.Shadows = LightShadows.Hard;

        var arms = new SceneObject("Arms Camera", eye.Transform);
        var armsCamera = arms.Add<Camera>();
        armsCamera.Depth = 1;
        // Clears depth but keeps the colours already drawn, so the held torch lands on top of the
        // world picture and is never cut off by a nearby wall. This relies on the arms camera
        // drawing after the main one, which its Depth is there to ensure.
        armsCamera.Clear = ClearMode.DepthOnly;
        armsCamera.CullingMask = LayerMask.Nothing.With(ArmsLayer);
        armsCamera.FieldOfView = 55f;
        // Close enough for an item held about 0.4 from the eye, and the short far clip is ample
        // for the same reason.
        armsCamera.NearClip = 0.02f;
        armsCamera.FarClip = 5f;

        // Body, head and lens are each put on ArmsLayer; a part on another layer would be missed
        // by the arms camera and show up in the world view instead.
        var held = new SceneObject("Held Torch", eye.Transform) { Layer = ArmsLayer };
        held.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.4f);
        held.Transform.LocalRotation = Rotations.Euler(70, -25, 0);
        var body = held.Add<MeshRenderer>();
        body.Mesh = Primitives.Cylinder(0.028f, 0.26f, 16);
        body.SharedMaterial = s.DarkMetal;
        var head = new SceneObject("Torch Head", held.Transform) { Layer = ArmsLayer };
        // The body is 0.26 long and ends at 0.13. The head, 0.05 long and centred at 0.14, starts
        // at 0.115 and so overlaps it with no gap.
        head.Transform.LocalPosition = new Vector3(0, 0.14f, 0);
        var headRenderer = head.Add<MeshRenderer>();
        headRenderer.Mesh = Primitives.Cylinder(0.04f, 0.05f, 16);
        headRenderer.SharedMaterial = s.DarkMetal;
        headRenderer.Material.Color = new Color(0.22f, 0.22f, 0.24f);
        var lens = new SceneObject("Torch Lens", head.Transform) { Layer = ArmsLayer };
        // The head ends 0.025 from its centre, and the lens spans 0.024 to 0.028, so its glowing
        // face stands 3 mm proud.
        lens.Transform.LocalPosition = new Vector3(0, 0.026f, 0);
        var lensRenderer = lens.Add<MeshRenderer>();
        lensRenderer.Mesh = Primitives.Cylinder(0.034f, 0.004f, 16);
        lensRenderer.SharedMaterial = s.DarkMetal;
        lensRenderer.Material.EnableKeyword(ShaderProperties.EmissionKeyword);
        lensRenderer.Material.SetColor(ShaderProperties.EmissionColor, new Color(1f, 0.95f, 0.8f));
        // The held item is lit by a small light of its own, as the world's lights are not on its layer's side of the wall.
        var fill = new SceneObject("Hand Fill", eye.Transform).Add<Light>();
        fill.Transform.LocalPosition = new Vector3(-0.05f, 0.15f, 0.2f);
        fill.Intensity = 0.5f;
        fill.Range = 1.2f;
        // Keeps this light off the world, where it would otherwise brighten walls close to the
        // eye.
        fill.CullingMask = LayerMask.Nothing.With(ArmsLayer);
        return camera;
    }

    /// <summary>An old television in the room's corner showing what a security camera in the corridor sees.</summary>
    static void Television(Surfaces s)
    {
        var tv = new SceneObject("Television");
        tv.Transform.Position = new Vector3(-1.0f, 0, 11.6f);
        tv.Transform.Rotation = Rotations.Euler(0, -8, 0);
        // The zero is only a filler: Block sets a world position, and the LocalPosition on the
        // next line replaces it, so the piece follows the set's place and turn.
        var stand = Block(tv, "Stand", Vector3.Zero, new Vector3(1f, 0.6f, 0.5f), s.Crate, isStatic: false);
        stand.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var body = Block(tv, "Body", Vector3.Zero, new Vector3(0.86f, 0.66f, 0.5f), s.DarkMetal, isStatic: false);
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        // The link between camera and screen: the feed camera renders into this texture and the
        // screen's material shows it. It asks for depth bits because a 3D scene is drawn into it,
        // and 256 by 192 has the 4:3 shape of the 0.72 by 0.54 quad, so the picture is not
        // stretched.
        var target = new RenderTexture(256, 192, 16, "Security Feed");
        var screen = new SceneObject("Screen", tv.Transform).Add<MeshRenderer>();
        // The body's front is at z -0.25, so the screen sits 2 mm ahead of it.
        screen.Transform.LocalPosition = new Vector3(0, 0.92f, -0.252f);
        screen.Mesh = Primitives.Quad(0.72f, 0.54f);
        var feed = new Material(Shader.Unlit, "Security Feed") { MainTexture = target, Color = new Color(0.75f, 0.95f, 0.8f) };
        screen.SharedMaterial = feed;
        var glow = new SceneObject("Screen Glow", tv.Transform).Add<Light>();
        glow.Transform.LocalPosition = new Vector3(0, 0.95f, -0.6f);
        glow.Color = new Color(0.55f, 0.7f, 0.9f);
        glow.Intensity = 0.5f;
        glow.Range = 3.5f;

        var security = new SceneObject("Security Camera");
        // High in the room's corner beside the doorway, inside the walls at x 4 and z 10.1, and
        // aimed down across the room.
        security.Transform.Position = new Vector3(3.7f, 2.9f, 10.5f);
        security.Transform.LookAt(new Vector3(-0.5f, 0.6f, 15f));
        var feedCamera = security.Add<Camera>();
        feedCamera.Target = target;
        feedCamera.FieldOfView = 70f;
        // Leaves out the held torch, which would otherwise hang in mid-air in the feed.
        feedCamera.CullingMask = LayerMask.Everything.Without(ArmsLayer);
        feedCamera.Background = new Color(0.01f, 0.02f, 0.015f);
        var housing = Block(security, "Camera Housing", Vector3.Zero, new Vector3(0.12f, 0.1f, 0.22f), s.Steel, isStatic: false);
        // The housing reaches from z -0.25 to -0.03, wholly behind the camera's position, so it
        // does not block the view.
        housing.Transform.LocalPosition = new Vector3(0, 0, -0.14f);
    }

    static void Effects(Camera eye)
    {
        var overlay = eye.Object.Add<CameraBloodEffect>();
        overlay.bloodShader = Shader.BloodOverlay;
        overlay.bloodTexture = Picture("textures/blood_overlay");
        overlay.bloodNormalMap = Picture("textures/blood_overlay_bump");
        // The B key swaps this value with a stored one that starts at 0, so the first press hides
        // the blood and the next brings 0.5 back.
        overlay.bloodAmount = 0.5f;
        var film = eye.Object.Add<OldFilmEffect>();
        film.Distortion = 0.35f;
        film.Grain = 0.25f;
        film.Vignette = 0.45f;
        var scope = new SceneObject("Scope").Add<FullScreenTexture>();
        scope.Texture = Picture("textures/scope");
        // Starts hidden; the S key flips Enabled.
        scope.Enabled = false;
        // RenderTestKeys has no null checks and uses Fade on every frame, so all three references
        // must be set before its first frame. It also moves Fade.Amount itself each frame, so a
        // value set elsewhere would be pulled back to its target.
        var keys = new SceneObject("Keys").Add<RenderTestKeys>();
        keys.Blood = overlay;
        keys.Fade = eye.Object.Add<ScreenFade>();
        keys.Scope = scope;
    }

    /// <summary>A picture from the asset library; a missing one is logged there and white stands in.</summary>
    static Texture2D Picture(string name) => Resources.Load<Texture2D>(name) ?? Texture2D.White;

    /// <summary>
    /// Places one mesh at a world position under the parent. The size counts only when no mesh is
    /// given, and rotation is left to the caller through the returned renderer. Pieces are static
    /// unless told otherwise, which suits the level; props and parts of sets pass false.
    /// </summary>
    static MeshRenderer Block(SceneObject parent, string name, Vector3 position, Vector3 size, Material material, Mesh? mesh = null, bool isStatic = true)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.Position = position;
        var r = obj.Add<MeshRenderer>();
        r.Mesh = mesh ?? Primitives.Box(size);
        r.IsStatic = isStatic;
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Lays a blood quad on a surface. The caller must keep it slightly off that surface and turn
    /// its -z side outwards. All decals share one material, so changing it changes every splat.
    /// </summary>
    static void Decal(SceneObject parent, string name, Vector3 position, Quaternion rotation, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        var r = obj.Add<MeshRenderer>();
        r.Mesh = Primitives.Quad(size.X, size.Y);
        r.SharedMaterial = BloodDecal;
        r.CastShadows = false;
    }

    /// <summary>
    /// Filled on first use and kept in a static field, so it outlives a single Build and later
    /// builds reuse it.
    /// </summary>
    static Material? bloodDecal;

    static Material BloodDecal => bloodDecal ??= new Material(Shader.Decal, "Blood Decal")
    {
        MainTexture = Picture("textures/blood"),
        Color = new Color(0.8f, 0.8f, 0.8f),
    };
}
