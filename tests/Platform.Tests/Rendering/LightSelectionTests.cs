/*
 * Tests which lights a draw receives and in what order. Most cases place made-up lights on the X
 * axis round a crate at the origin, call LightSelection.Select through a small wrapper, and
 * compare the indices it chose. The last test goes through a whole planned frame to show that the
 * choice reaches the draws. Expected results are positions in the input array, best light first,
 * so reordering a test's lights changes its expected numbers.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Rendering;

public class LightSelectionTests
{
    static readonly Bounds Crate = new(Vector3.Zero, new Vector3(0.5f));

    /// <summary>
    /// Makes a white point light at the given x, which is also its distance from the crate's
    /// centre. The Important flag is the same for Auto and NotImportant, so those two can be told
    /// apart only through the Light component.
    /// </summary>
    static VisibleLight Point(float x, float intensity = 1f, float range = 20f, LightImportance importance = LightImportance.Auto, LayerMask? mask = null)
    {
        var light = SceneObject.CreateTemplate("Light").Add<Light>();
        light.Importance = importance;
        light.CullingMask = mask ?? LayerMask.Everything;
        return new VisibleLight
        {
            Light = light, Type = LightType.Point, Position = new Vector3(x, 0, 0), Color = Color.White * intensity,
            Range = range, Important = importance == LightImportance.Important,
        };
    }

    /// <summary>
    /// Select writes indices into a buffer of the maximum size and returns how many it used. The
    /// unused tail is cut off, since its zeros would look like light 0.
    /// </summary>
    static int[] Select(VisibleLight[] lights, int layer = 0)
    {
        var chosen = new int[LightSelection.MaxLightsPerDraw];
        var count = LightSelection.Select(lights, Crate, layer, chosen);
        return chosen[..count];
    }

    [Fact]
    public void Of_twelve_lights_a_draw_takes_the_eight_that_shine_brightest_on_it_best_first()
    {
        // Light i stands at x = 12 - i, so light 11 is 1 m away and light 4 is 8 m away. Lights 0
        // to 3 are within range as well but lose out to the limit of eight.
        var lights = Enumerable.Range(0, 12).Select(i => Point(12 - i)).ToArray();   // light 11 is nearest
        Assert.Equal([11, 10, 9, 8, 7, 6, 5, 4], Select(lights));
    }

    [Fact]
    public void A_bright_far_light_beats_a_dim_near_one()
    {
        // Light 1 is three times as far away but eighty times as bright, so sorting by distance
        // alone would give the wrong order.
        Assert.Equal([1, 0], Select([Point(2, intensity: 0.1f), Point(6, intensity: 8f)]));
    }

    [Fact]
    public void Lights_out_of_range_or_off_the_layer_are_left_out()
    {
        // Light 0 stops 3 m from its place at x = 5, short of the crate. Light 1 shines on layer 4
        // only, so it drops out for layer 0 and, being nearer than light 2, comes first for layer
        // 4.
        var lights = new[] { Point(5, range: 3f), Point(2, mask: LayerMask.Nothing.With(4)), Point(3) };
        Assert.Equal([2], Select(lights));
        Assert.Equal([1, 2], Select(lights, layer: 4));
    }

    [Fact]
    public void Sunlight_and_important_lights_come_before_the_rest_and_unimportant_ones_last()
    {
        var sun = Point(0);
        sun.Type = LightType.Directional;
        // The unimportant light is nearer than the important one and the automatic one, yet comes
        // last: importance is weighed before brightness.
        var lights = new[] { Point(1.5f, importance: LightImportance.NotImportant), Point(10, importance: LightImportance.Important), Point(3), sun };
        Assert.Equal([3, 1, 2, 0], Select(lights));
    }

    [Theory]
    [InlineData(0f, true)]     // pointing at the crate
    [InlineData(90f, false)]   // pointing away at right angles
    [InlineData(180f, false)]  // pointing straight away
    public void A_spot_reaches_only_what_lies_in_its_cone(float turnDegrees, bool reaches)
    {
        var spot = Point(-5);
        spot.Type = LightType.Spot;
        spot.Direction = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * Rotations.Deg2Rad));
        // The cone's edge lies 15° off its axis. The spot stands at x = -5 facing the crate, so a
        // turn of 90° or 180° takes the crate well outside.
        spot.CosOuter = MathF.Cos(15f * Rotations.Deg2Rad);
        Assert.Equal(reaches, Select([spot]).Length == 1);
    }

    [Fact]
    public void A_draw_in_the_plan_gets_its_lights_and_an_unlit_draw_gets_none()
    {
        MeshRenderer lit = null!, screen = null!;
        using var host = Host.WithScene(_ =>
        {
            new SceneObject("Eye") { Tag = Camera.MainCameraTag }.Add<Camera>();
            for (var i = 0; i < 10; i++)
            {
                var lamp = new SceneObject($"Lamp {i}").Add<Light>();
                lamp.Transform.Position = new Vector3(i - 5, 2, 6);
            }
            lit = new SceneObject("Crate").Add<MeshRenderer>();
            lit.Mesh = Primitives.Box(Vector3.One);
            lit.Transform.Position = new Vector3(0, 0, 6);
            screen = new SceneObject("Screen").Add<MeshRenderer>();
            screen.Mesh = Primitives.Quad();
            screen.Transform.Position = new Vector3(1, 0, 6);
            screen.SharedMaterial = new Material(Shader.Unlit);
        });
        host.Step();
        var plan = FramePlanner.Current.Plans[0];
        // The plan keeps all ten lamps of the view, while a single draw is cut to the limit.
        Assert.Equal(10, plan.Lights.Length);
        var litDraw = plan.Items.ToArray().Single(d => d.Renderer == lit);
        var screenDraw = plan.Items.ToArray().Single(d => d.Renderer == screen);
        Assert.Equal(LightSelection.MaxLightsPerDraw, litDraw.LightCount);
        Assert.Equal(0, screenDraw.LightCount);
    }
}
