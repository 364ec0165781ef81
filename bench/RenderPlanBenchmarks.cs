/*
 * Times the processor side of rendering in two separate benchmarks. The first starts one of two
 * scenes by name, runs a single engine frame and then has the shared FramePlanner plan the
 * unchanged scene over and over. The second needs no engine: it fills an array of lights once and
 * repeatedly picks from it for one box. Fixed random seeds give both the same input on each run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// Building a frame's draw lists (culling, merged level geometry, light selection, sorting) for the render test
/// scene and for a level-sized scene: 1,600 static pieces in six materials over 80 × 80 m, 400 moving props,
/// 48 lights, a main, an arms and a security camera. Drawing itself needs a GPU and is measured with --stats.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RenderPlanBenchmarks
{
    Engine engine = null!;
    long frame;

    [Params("RenderTest", "Level")]
    public string Scene { get; set; } = "Level";

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        engine = new Engine();
        ContentCatalog.RegisterScenes(engine.Scenes);
        engine.Scenes.Register(20, "Level", BuildLevel);
        engine.Start(Scene);
        engine.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public int PlanFrame()
    {
        // The number goes up before use, so the first call plans frame 1 and no two calls ask for
        // the same frame.
        FramePlanner.Current.Plan(++frame, 1280, 720);
        return FramePlanner.Current.Plans.Count;
    }

    static void BuildLevel(Scene scene)
    {
        var materials = Enumerable.Range(0, 6).Select(i => new Material(Shader.Lit, $"Surface {i}")).ToArray();
        var wall = Primitives.Box(new Vector3(2f, 3f, 0.2f));
        var prop = Primitives.Box(new Vector3(0.5f, 0.5f, 0.5f));
        var random = new GameRandom(5);
        for (var i = 0; i < 1600; i++)
        {
            var piece = new SceneObject($"Wall {i}");
            // Half the wall's height of 3, so walls stand on y = 0; the props below use 0.25 for
            // the same reason.
            piece.Transform.Position = new Vector3(random.Range(-40f, 40f), 1.5f, random.Range(-40f, 40f));
            piece.Transform.Rotation = Rotations.Euler(0, random.Range(0, 4) * 90f, 0);
            var r = piece.Add<MeshRenderer>();
            r.Mesh = wall;
            r.IsStatic = true;
            // Materials are dealt out in turn, so the 1,600 walls split almost evenly: 267 each
            // for the first four and 266 for the last two. Pieces that share a material end up
            // scattered over the level, not grouped by place.
            r.SharedMaterial = materials[i % materials.Length];
        }
        for (var i = 0; i < 400; i++)
        {
            var piece = new SceneObject($"Prop {i}");
            piece.Transform.Position = new Vector3(random.Range(-40f, 40f), 0.25f, random.Range(-40f, 40f));
            var r = piece.Add<MeshRenderer>();
            r.Mesh = prop;
            r.SharedMaterial = materials[i % materials.Length];
        }
        for (var i = 0; i < 48; i++)
        {
            var lamp = new SceneObject($"Lamp {i}").Add<Light>();
            lamp.Transform.Position = new Vector3(random.Range(-40f, 40f), 2.8f, random.Range(-40f, 40f));
            lamp.Range = 8f;
        }
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 1.6f, -30f);
        // The farthest corner of the level is about 81 units away on the ground (40 across, 70
        // along), so the far plane cuts off none of it.
        eye.Add<Camera>().FarClip = 120f;
        var torch = new SceneObject("Torch", eye.Transform).Add<Light>();
        torch.Type = LightType.Spot;
        torch.Range = 16f;
        torch.Importance = LightImportance.Important;
        var arms = new SceneObject("Arms Camera", eye.Transform).Add<Camera>();
        arms.Depth = 1;
        arms.Clear = ClearMode.DepthOnly;
        // Starting from Nothing leaves layer 8 as the only one this camera accepts.
        arms.CullingMask = LayerMask.Nothing.With(8);
        var feed = new RenderTexture(256, 192);
        var security = new SceneObject("Security Camera").Add<Camera>();
        // This camera renders into the texture that the screen's material shows, so one camera's
        // output is an input to what another may draw.
        security.Target = feed;
        security.Transform.Position = new Vector3(0, 2.5f, -20f);
        var screen = new SceneObject("Screen").Add<MeshRenderer>();
        screen.Transform.Position = new Vector3(0, 1.5f, -27f);
        screen.Mesh = Primitives.Quad();
        screen.SharedMaterial = new Material(Shader.Unlit) { MainTexture = feed };
    }
}

/// <summary>Choosing eight of 48 lights for one draw.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class LightSelectionBenchmarks
{
    readonly VisibleLight[] lights = new VisibleLight[48];
    /// <summary>
    /// Sized to the per-draw limit and reused, so the benchmark itself allocates no result array
    /// per call.
    /// </summary>
    readonly int[] chosen = new int[LightSelection.MaxLightsPerDraw];
    readonly Bounds box = new(Vector3.Zero, Vector3.One);

    [GlobalSetup]
    public void Setup()
    {
        var random = new GameRandom(3);
        // One template component stands behind all 48 entries, which differ only in position.
        // Positions reach up to 12 units from the origin but the range is 10, so a light 11.9 out
        // stops 1.9 short of the origin and the selection can meet lights that miss the box.
        var light = SceneObject.CreateTemplate("Light").Add<Light>();
        for (var i = 0; i < lights.Length; i++)
            lights[i] = new VisibleLight
            {
                Light = light, Type = LightType.Point, Position = random.InsideUnitSphere * 12f, Color = Color.White, Range = 10f,
            };
    }

    [Benchmark]
    public int Select() => LightSelection.Select(lights, box, 0, chosen);
}
