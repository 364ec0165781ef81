/*
 * Checks how the static Resources registry turns a slash-separated name into a path below its
 * root, and into an asset. Load is expected to prefer a file whose extension has a registered
 * loader, then to use a factory, and to give null with a log line when neither delivers. Because
 * the registry is static, the constructor clears it and points Root at a fresh temporary folder,
 * and Dispose clears it again. LogCapture holds the log lines that the tests count.
 */
using Vantor.Platform.Tests.IO;

namespace Vantor.Platform.Tests.ResourceRegistry;

public sealed class ResourcesTests : IDisposable
{
    sealed record Asset(string Source);

    readonly TempFolder root = new();
    readonly LogCapture log = new();

    public ResourcesTests()
    {
        Resources.Clear();
        Resources.Root = root.Path;
    }

    public void Dispose()
    {
        Resources.Clear();
        log.Dispose();
        root.Dispose();
    }

    void WriteAsset(string relative, string text)
    {
        var path = Path.Combine(root.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("crate")]
    [InlineData("textures/wall_01")]
    [InlineData("sounds/doors/creak.wav")]
    public void Relative_names_resolve_under_the_root(string name)
    {
        Assert.True(Resources.TryResolvePath(name, out var full));

        // The file need not exist, and no extension is added: "textures/wall_01" becomes root,
        // "textures" and "wall_01" joined with the platform's separator.
        Assert.Equal(Path.Combine([root.Path, .. name.Split('/')]), full);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("a/../b")]
    [InlineData("a/./b")]
    [InlineData("C:x")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("textures\\wall")]
    [InlineData("a//b")]
    [InlineData("a/")]
    [InlineData("nul\0/x")]
    public void Names_that_could_leave_the_root_are_refused(string name)
    {
        Assert.False(Resources.TryResolvePath(name, out var full));
        Assert.Equal("", full);

        Assert.Null(Resources.Load<Asset>(name));
        // Assert.Single looks at the whole log, so the two calls above may leave one entry between
        // them, not one each.
        Assert.Contains("Refused", Assert.Single(log.Entries).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_factory_makes_its_asset_once()
    {
        var made = 0;
        // The counter goes into the text, so a second run of the factory would show up as "built
        // 2".
        Resources.RegisterFactory("meshes/crate", () => new Asset($"built {++made}"));

        var first = Resources.Load<Asset>("meshes/crate");
        var second = Resources.Load<Asset>("meshes/crate");

        Assert.Equal(new Asset("built 1"), first);
        // Record equality would also accept an equal copy; Same proves that the second load
        // returned the cached instance.
        Assert.Same(first, second);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_file_with_a_loaders_extension_wins_over_the_factory()
    {
        WriteAsset("textures/wall.txt", "from disk");
        var loads = 0;
        // The extension is given without a dot here and with one in the damaged-file test; both
        // forms must match.
        Resources.RegisterLoader("txt", path =>
        {
            loads++;
            return new Asset(File.ReadAllText(path));
        });
        Resources.RegisterFactory("textures/wall", () => new Asset("built"));
        Resources.RegisterFactory("textures/floor", () => new Asset("built"));

        Assert.Equal("from disk", Resources.Load<Asset>("textures/wall")!.Source);
        Assert.Same(Resources.Load<Asset>("textures/wall"), Resources.Load<Asset>("textures/wall"));
        Assert.Equal("built", Resources.Load<Asset>("textures/floor")!.Source);
        // Three loads of the wall reached the loader once, so assets read from disk are cached
        // like built ones.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_factory_with_a_log_line()
    {
        WriteAsset("clips/tv.clip", "garbage");
        // The lambda only throws, so the asset type can't be inferred and is named. Load must
        // catch this, log it as an error and go on to the factory.
        Resources.RegisterLoader<Asset>(".clip", _ => throw new InvalidDataException("bad header"));
        Resources.RegisterFactory("clips/tv", () => new Asset("built"));

        Assert.Equal("built", Resources.Load<Asset>("clips/tv")!.Source);
        Assert.Contains("bad header", Assert.Single(log.At(LogLevel.Error)).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_name_or_failing_factory_gives_null_with_one_line()
    {
        Resources.RegisterFactory<Asset>("broken", () => throw new InvalidOperationException("no noise"));

        Assert.Null(Resources.Load<Asset>("nowhere"));
        Assert.Contains("'nowhere'", Assert.Single(log.At(LogLevel.Error)).Text, StringComparison.Ordinal);
        Assert.Null(Resources.Load<Asset>("broken"));
        // A throwing factory is logged at Exception level, apart from the Error line that the
        // unknown name left above.
        Assert.IsType<InvalidOperationException>(Assert.Single(log.At(LogLevel.Exception)).Exception);
    }

    [Fact]
    public void Registering_an_unsafe_name_or_extension_is_a_programming_error()
    {
        // Registration throws on a bad name, whereas Load answers one with null and a log line.
        Assert.Throws<ArgumentException>(() => Resources.RegisterFactory("../escape", () => new Asset("x")));
        Assert.Throws<ArgumentException>(() => Resources.RegisterLoader(".txt/../x", path => new Asset(path)));
    }
}
