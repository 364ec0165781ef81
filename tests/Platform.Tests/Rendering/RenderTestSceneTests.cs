/*
 * Starts the real RenderTest scene on a headless host and inspects the plans of the frame it
 * reaches.
 */
using Vantor.Content;

namespace Vantor.Platform.Tests.Rendering;

/// <summary>The render test scene, planned headless: every kind of draw it exists to show is in its plans.</summary>
public class RenderTestSceneTests
{
    [Fact]
    public void The_render_test_plans_the_feed_the_world_and_the_arms_with_everything_it_shows()
    {
        using var host = new Host();
        // Scenes are started by name, so the catalogue has to be registered before Start.
        ContentCatalog.RegisterScenes(host.Engine.Scenes);
        host.Engine.Start("RenderTest");
        host.Step(3);

        var plans = FramePlanner.Current.Plans;
        // The order matters: the security camera fills the texture that the main view shows, and
        // the arms go over the finished world.
        Assert.Equal(["Security Camera", "Main Camera", "Arms Camera"], plans.ToArray().Select(p => p.Camera.Object.Name));
        var world = plans[1];
        var draws = world.Items.ToArray();
        Assert.Contains(draws, d => d.Kind == DrawKind.Text);
        Assert.Contains(draws, d => d.Kind == DrawKind.Particles);
        Assert.Contains(draws, d => d.Material.Shader == Shader.Decal);
        Assert.Contains(draws, d => d.Material.GetFloat(ShaderProperties.Outline) > 0f);
        // A screen in the world uses the first camera's target as its main texture, which links
        // the two plans.
        Assert.Contains(draws, d => d.Material.MainTexture == plans[0].Target);
        Assert.Contains(draws, d => d.Renderer is null);   // merged level geometry
        Assert.True(world.ShadowLight >= 0);
        // A loose range, so that small changes to the scene pass while lost content or walls that
        // are no longer merged stand out.
        Assert.InRange(draws.Length, 10, 60);
        // The arms plan may hold only objects of layer 8, and none of its draws may be merged
        // geometry, which has no renderer.
        Assert.All(plans[2].Items.ToArray(), d => Assert.Equal(8, d.Renderer!.Object.Layer));
        Assert.Equal(3, FramePlanner.Current.ImageEffects.Count);
    }
}
