/*
 * Checks which names SafeFileName.IsBare accepts as a single file name with no path meaning.
 */
namespace Vantor.Platform.Tests.IO;

public sealed class SafeFileNameTests
{
    [Theory]
    [InlineData("slot1.sav")]
    [InlineData("Level 2 - Cellar")]
    [InlineData(".hidden")]
    [InlineData("consoles.txt")]
    public void Plain_names_are_bare(string name) => Assert.True(SafeFileName.IsBare(name));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/../b")]
    [InlineData("..secret")]
    [InlineData("/etc/passwd")]
    [InlineData("dir/file")]
    [InlineData("dir\\file")]
    [InlineData("\\\\server\\share")]
    [InlineData("C:x")]
    [InlineData("C:\\x")]
    [InlineData("file.txt:stream")]
    [InlineData("tab\tname")]
    [InlineData("nul\0byte")]
    [InlineData("name.")]
    [InlineData("name ")]
    [InlineData("what?")]
    [InlineData("CON")]
    [InlineData("com1.txt")]
    public void Anything_that_could_become_another_path_is_refused(string? name) =>
        Assert.False(SafeFileName.IsBare(name));
}
