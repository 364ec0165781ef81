/*
 * Checks that pixel blocks taken from one picture keep separate pixels, and that a block taken
 * after a reset holds no colour from before.
 */
namespace Vantor.Platform.Tests.Video;

public class VideoPictureTests
{
    [Fact]
    public void Each_pixel_block_reads_back_its_own_pixels_and_a_reset_frame_starts_empty()
    {
        var picture = new VideoPicture();
        picture.Clear(Color.Black);
        var first = picture.Block(VideoRect.Whole, 40, 30);
        first.Fill(Color.White);
        var second = picture.Block(new VideoRect(0.5f, 0.5f, 0.5f, 0.5f), 2, 2);
        second[3] = new Color(1f, 0f, 0f);

        var blocks = picture.Draws.Where(d => d.Kind == VideoDrawKind.Pixels).ToList();
        Assert.All(picture.PixelsOf(blocks[0]).ToArray(), c => Assert.Equal(Color.White, c));
        Assert.Equal([default, default, default, new Color(1f, 0f, 0f)], picture.PixelsOf(blocks[1]).ToArray());

        picture.Reset();
        Assert.Empty(picture.Draws);
        // Taken from the same picture object, so white left by the first fill would show up here
        // if the reset let old pixels through.
        var again = picture.Block(VideoRect.Whole, 2, 2);
        Assert.All(again.ToArray(), c => Assert.Equal(default, c));
    }
}
