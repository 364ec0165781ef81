using System.Numerics;
using Vantor.Platform.Raylib;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.RaylibTests;

public class ReferenceCanvasTests
{
    // Window size, a canvas point, where it lands in the window, and how much text grows.
    [Theory]
    [InlineData(1280, 720, 640, 80, 640, 80, 1)]        // the reference window changes nothing
    [InlineData(1920, 1080, 640, 80, 960, 120, 1.5)]
    [InlineData(640, 360, 1280, 720, 640, 360, 0.5)]    // the bottom-right corner stays the corner
    [InlineData(2560, 720, 640, 80, 1280, 80, 1)]       // wide: the centre stays centred, text does not stretch
    [InlineData(800, 1200, 640, 360, 400, 600, 0.625)]  // tall: text follows the narrow side so it still fits
    public void Canvas_points_follow_the_window_and_sizes_follow_its_tighter_side(
        int width, int height, float cx, float cy, float sx, float sy, float scale)
    {
        var canvas = new ReferenceCanvas(width, height);

        MathAssert.Close(new Vector2(sx, sy), canvas.ToScreen(new Vector2(cx, cy)), 1e-3f);
        Assert.Equal(scale, canvas.Scale, 1e-5f);
    }

    [Fact]
    public void A_minimised_window_scales_text_to_nothing()
    {
        var canvas = new ReferenceCanvas(0, 0);

        Assert.Equal(0f, canvas.Scale);
        Assert.Equal(Vector2.Zero, canvas.ToScreen(new Vector2(640, 360)));
    }
}
