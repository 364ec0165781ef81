using System.Text;
using Vantor.Platform.Raylib;

namespace Vantor.Platform.Tests.RaylibTests;

public class Utf8TextTests
{
    [Fact]
    public void Text_is_encoded_with_a_terminating_zero_even_after_the_buffer_has_to_grow()
    {
        var utf8 = new Utf8Text();
        var longText = string.Concat(Enumerable.Repeat("déjà vu ", 100));

        Assert.Equal("café\0", Encoding.UTF8.GetString(utf8.Encode("café")));
        Assert.Equal(longText + "\0", Encoding.UTF8.GetString(utf8.Encode(longText)));
        // A shorter text after a longer one must not keep the longer one's tail.
        Assert.Equal("ß\0", Encoding.UTF8.GetString(utf8.Encode("ß")));
        Assert.Equal("\0", Encoding.UTF8.GetString(utf8.Encode("")));
    }
}
