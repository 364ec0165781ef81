/*
 * Checks when a shadow map has to be redrawn, by asking ShadowMapInputs.Changed about one set of
 * inputs after another. Each call compares with the state left by the calls before it, so the
 * order of the asserts matters and a reordered line can flip its result. The helpers fix rotation
 * and the two light numbers, leaving eye, size and casters to vary.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Rendering;

public class ShadowMapInputsTests
{
    static readonly Vector3 Eye = new(0f, 1.6f, 0f);

    static Mesh Box() => Primitives.Box(Vector3.One);

    static DrawItem Caster(Mesh mesh, Vector3 at, bool casts = true) => new()
    {
        Kind = DrawKind.Mesh,
        Mesh = mesh,
        World = Matrix4x4.CreateTranslation(at),
        CastsShadows = casts,
        Material = new Material(Shader.Lit, "m"),
    };

    static bool Changed(ShadowMapInputs inputs, DrawItem[] items, Vector3? eye = null, int size = 512) =>
        inputs.Changed(eye ?? Eye, Quaternion.Identity, 60f, 15f, size, items);

    [Fact]
    public void The_same_light_and_casters_keep_the_map_and_any_change_redraws_it()
    {
        var crate = Box();
        var wall = Box();
        var inputs = new ShadowMapInputs();
        DrawItem[] still = [Caster(crate, Vector3.UnitZ), Caster(wall, Vector3.UnitX * 3f)];

        Assert.True(Changed(inputs, still));
        Assert.False(Changed(inputs, [.. still]));

        // Each of these, alone, changes what the light sees.
        Assert.True(Changed(inputs, [Caster(crate, Vector3.UnitZ * 1.01f), still[1]]));
        // Going back to the first casters counts as a change too, because the comparison is with
        // the previous call and not with the first one.
        Assert.True(Changed(inputs, still));
        Assert.True(Changed(inputs, still, eye: Eye + Vector3.UnitX * 0.01f));
        // The moved eye is kept from here on, so that only the size differs, and on the next line
        // only the missing wall.
        Assert.True(Changed(inputs, still, eye: Eye + Vector3.UnitX * 0.01f, size: 1024));
        Assert.True(Changed(inputs, [still[0]], eye: Eye + Vector3.UnitX * 0.01f, size: 1024));
        Assert.False(Changed(inputs, [still[0]], eye: Eye + Vector3.UnitX * 0.01f, size: 1024));
    }

    [Fact]
    public void A_mesh_changed_in_place_redraws_while_draws_that_cast_no_shadow_do_not_count()
    {
        var body = Box();
        var inputs = new ShadowMapInputs();
        Assert.True(Changed(inputs, [Caster(body, Vector3.Zero)]));

        // A skinned body's vertices move, its place does not.
        body.SetData([.. body.Vertices], [.. body.Normals], [.. body.Uvs], [.. body.Triangles]);
        // Same mesh object and same place as before: only the SetData call, even with equal
        // contents, can make this true.
        Assert.True(Changed(inputs, [Caster(body, Vector3.Zero)]));

        // The added box is a new mesh at a new place, yet casts is false, so the answer stays
        // false.
        Assert.False(Changed(inputs, [Caster(body, Vector3.Zero), Caster(Box(), Vector3.One, casts: false)]));
    }

    [Fact]
    public void After_forgetting_the_next_frame_redraws()
    {
        var inputs = new ShadowMapInputs();
        DrawItem[] items = [Caster(Box(), Vector3.Zero)];
        Changed(inputs, items);

        inputs.Forget();

        // Without Forget the same items would give false, as the repeated call in the first test
        // does.
        Assert.True(Changed(inputs, items));
    }
}
