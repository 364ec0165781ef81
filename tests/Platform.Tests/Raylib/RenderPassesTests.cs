/*
 * Checks that RenderPasses runs one stage's passes in the order they were added, carries on after
 * a pass that throws, and forgets a removed one. Each fake pass writes its name into the shared
 * drawn list, so the content and order of that list show what ran. xUnit builds a new instance of
 * the class for each test, so the list, the log capture and the passes start out empty.
 */
using Raylib_cs;
using Vantor.Platform.Raylib;
using Vantor.Platform.Tests.IO;

namespace Vantor.Platform.Tests.RaylibTests;

public sealed class RenderPassesTests : IDisposable
{
    readonly List<string> drawn = [];
    readonly LogCapture log = new();
    readonly RenderPasses passes = new();
    readonly RenderFrame frame = new(new Camera3D(), 1280, 720);

    public void Dispose() => log.Dispose();

    sealed class Pass(string name, List<string> drawn, bool fails = false) : IRenderPass
    {
        public void Draw(in RenderFrame frame)
        {
            // Throws before the name is added, so a failing pass leaves no entry in the list.
            if (fails) throw new InvalidOperationException(name + " broke");
            drawn.Add(name);
        }
    }

    [Fact]
    public void A_stage_draws_its_own_passes_in_the_order_they_were_added()
    {
        passes.Add(RenderStage.Ui, new Pass("hud", drawn));
        // Registered between the two Ui passes: it must stay out of the list when only Ui is
        // drawn.
        passes.Add(RenderStage.World, new Pass("meshes", drawn));
        passes.Add(RenderStage.Ui, new Pass("menu", drawn));

        passes.Draw(RenderStage.Ui, frame);

        Assert.Equal(["hud", "menu"], drawn);
        Assert.True(passes.Any(RenderStage.World));
        Assert.False(passes.Any(RenderStage.Arms));
    }

    [Fact]
    public void A_failing_pass_is_logged_and_the_rest_of_the_stage_still_draws()
    {
        passes.Add(RenderStage.ImageEffects, new Pass("fade", drawn, fails: true));
        passes.Add(RenderStage.ImageEffects, new Pass("grain", drawn));

        passes.Draw(RenderStage.ImageEffects, frame);

        Assert.Equal(["grain"], drawn);
        var logged = Assert.Single(log.At(LogLevel.Exception));
        Assert.Contains("fade broke", logged.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_removed_pass_no_longer_draws()
    {
        var arms = new Pass("arms", drawn);
        passes.Add(RenderStage.Arms, arms);

        Assert.True(passes.Remove(RenderStage.Arms, arms));
        passes.Draw(RenderStage.Arms, frame);

        Assert.Empty(drawn);
        Assert.False(passes.Any(RenderStage.Arms));
    }
}
