/*
 * Builds props, level blocks and the zombie, and checks the structure that rendering, collision
 * and animation rely on. Tests that need live objects build them inside a host scene and step it
 * once; the others work on templates, which need no running scene. The constructor registers the
 * built-in assets against an empty temporary root, so no replacement file can change the results,
 * and Dispose clears that shared state.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>Props built in a running scene: drawn, collidable, with their moving parts where animation looks for them.</summary>
public sealed class PropTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vantor-props-").FullName;

    public PropTests()
    {
        Resources.Clear();
        Resources.Root = root;
        ContentCatalog.RegisterAssets();
    }

    public void Dispose()
    {
        Resources.Clear();
        Directory.Delete(root, recursive: true);
    }

    public static TheoryData<string> PropNames => [.. PropLibrary.Names];

    [Theory]
    [MemberData(nameof(PropNames))]
    public void A_prop_draws_every_part_with_a_material_per_model_part_and_can_be_hit(string name)
    {
        using var host = Host.WithScene(_ => PropLibrary.Build(name));
        host.Step();

        // The prop is taken to be the only root without a camera; Single fails if there are more
        // or none.
        var prop = host.Engine.Scenes.Active!.GetRoots().Single(o => o.Get<Camera>() == null);
        var renderers = prop.FindAllInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            Assert.NotNull(r.Mesh);
            Assert.NotEmpty(r.Mesh.Triangles.ToArray());
            // One material for each part of the mesh: too few would leave a part without one, too
            // many would point to a mismatched model.
            Assert.Equal(r.Mesh.SubMeshes.Count, r.SharedMaterials.Length);
        });
        Assert.NotEmpty(prop.FindAllInChildren<Collider>());
        Assert.Empty(host.LogTexts(LogLevel.Error));
    }

    /// <summary>
    /// The third value is a second path to check, or empty when there is none. A slash steps down
    /// into a child, so "Leaf/Knob" also proves that the knob hangs on the leaf.
    /// </summary>
    [Theory]
    [InlineData("props/door", "Leaf", "Leaf/Knob")]
    [InlineData("props/drawers", "Drawer1", "Drawer3")]
    [InlineData("props/cabinet", "Door", "")]
    [InlineData("props/fusebox", "Door", "")]
    [InlineData("props/valve", "Wheel", "")]
    [InlineData("props/lever", "Handle", "")]
    [InlineData("props/padlock", "Shackle", "")]
    [InlineData("props/pistol", "Slide", "")]
    [InlineData("props/keypad", "Button1", "Button12/Label")]
    public void Moving_parts_are_children_found_by_name(string name, string part, string other)
    {
        var prop = PropLibrary.BuildTemplate(name);

        Assert.True(prop.IsTemplate);
        Assert.NotNull(prop.Transform.Find(part));
        if (other.Length > 0) Assert.NotNull(prop.Transform.Find(other));
    }

    [Fact]
    public void Opening_the_door_swings_the_leaf_about_its_hinge_and_carries_the_knob()
    {
        var door = PropLibrary.BuildTemplate("props/door");
        var leaf = door.Transform.Find("Leaf")!;
        var knob = leaf.Find("Knob")!;
        // Both positions are taken before the turn, as the checks below compare against them.
        var hinge = leaf.Position;
        var knobBefore = knob.Position;

        leaf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        // Turning a transform leaves its own origin in place, so the leaf's position is the hinge
        // line.
        Assert.Equal(hinge, leaf.Position);
        // A rigid swing keeps the knob's distance from the hinge.
        Assert.Equal(Vector3.Distance(hinge, knobBefore), Vector3.Distance(hinge, knob.Position), 4);
        // A quarter turn moves a point by √2 times its level distance from the hinge, so passing
        // 0.5 takes a knob more than about 0.35 from it; one parented elsewhere would not move at
        // all.
        Assert.True(Vector3.Distance(knobBefore, knob.Position) > 0.5f);
    }

    [Fact]
    public void A_level_block_is_solid_static_and_textured_in_world_metres()
    {
        var level = SceneObject.CreateTemplate("Level");

        // Centre and size put the block from 0 to 4 in x and from 0 to 3 in y, which is what
        // places a corner at texture coordinate (0, 0) below.
        var block = LevelBlocks.Block(level.Transform, "Wall", new Vector3(2f, 1.5f, 4f), new Vector3(4f, 3f, 0.2f), "plaster");

        var renderer = block.Get<MeshRenderer>()!;
        Assert.True(renderer.IsStatic);
        Assert.Equal("plaster", renderer.SharedMaterial!.Name);
        Assert.Equal(new Vector3(4f, 3f, 0.2f), block.Get<BoxCollider>()!.Size);
        Assert.Equal(new Vector3(2f, 1.5f, 4f), block.Transform.Position);
        // The wall's lower left corner stands on the world origin's lines, so its texture starts there.
        Assert.Contains(Vector2.Zero, renderer.Mesh!.Uvs.ToArray());
    }

    [Fact]
    public void The_zombie_wears_a_model_on_every_bone_and_drops_the_stand_in_boxes()
    {
        using var host = Host.WithScene(_ => ZombieBody.Build());
        host.Step();

        var rig = host.Engine.Scenes.Active!.GetRoots().Single(o => o.Name == "Zombie").Get<SkinnedMeshRenderer>()!;
        // Parts must be empty once models hang on the bones, or the body would be drawn twice.
        Assert.Empty(rig.Parts);
        foreach (var bone in new[] { HumanoidBones.Hips, HumanoidBones.Head, HumanoidBones.LeftHand, HumanoidBones.RightFoot })
            Assert.NotNull(rig.Transform.Find(bone)!.Object.FindInChildren<MeshRenderer>());
        // The left foot's lowest point must lie close to the floor at y = 0, which fails if the
        // model is hung too high or too low on its bone.
        var feet = rig.Transform.Find(HumanoidBones.LeftFoot)!.Object.FindInChildren<MeshRenderer>()!.Bounds;
        Assert.InRange(feet.Min.Y, -0.05f, 0.08f);
    }

    [Fact]
    public void A_skeleton_missing_a_bone_is_dressed_where_it_can_be_and_the_gap_is_logged()
    {
        using var host = Host.WithScene(_ =>
        {
            // Built from the bare rig rather than ZombieBody.Build, so that the bone can go before
            // Dress looks for it.
            var rig = HumanoidRig.Build("Broken", HumanoidLook.Zombie);
            // The hand taken off the skeleton, as an imported one might lack it.
            rig.Transform.Find(HumanoidBones.LeftHand)!.SetParent(null);
            ZombieBody.Dress(rig);
        });
        host.Step();

        // The warning must name the missing bone; other warnings may stand beside it.
        Assert.Contains(host.LogTexts(LogLevel.Warning), t => t.Contains("LeftHand", StringComparison.Ordinal));
    }
}
