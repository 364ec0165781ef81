/*
 * Checks which addresses Application.OpenUrl hands to the opener, how opener failures are
 * reported, and how the data folders are chosen. Application.UrlOpener is static, so the test
 * class saves the current one on construction, tests install a RecordingOpener, and Dispose puts
 * the saved one back. Log lines are captured for the same span.
 */
namespace Vantor.Platform.Tests.IO;

public sealed class ApplicationTests : IDisposable
{
    sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];
        public Exception? Failure { get; init; }

        public void Open(Uri address)
        {
            // Throws before recording, so a failed open leaves Opened empty.
            if (Failure is not null) throw Failure;
            Opened.Add(address);
        }
    }

    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly IUrlOpener systemOpener = Application.UrlOpener;

    public void Dispose()
    {
        Application.UrlOpener = systemOpener;
        log.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("privacy.html")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("ftp://files.example/vantor")]
    [InlineData("https://")]
    [InlineData("")]
    public void Only_absolute_web_addresses_are_opened(string url)
    {
        var opener = new RecordingOpener();
        Application.UrlOpener = opener;

        Assert.False(Application.OpenUrl(url));

        Assert.Empty(opener.Opened);
        // A refusal returns false and logs one warning; it doesn't throw, even for an empty string
        // or a scheme without a host.
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData("https://store.example/vantor?ref=menu")]
    [InlineData("HTTP://privacy.example/")]
    public void Web_addresses_go_to_the_opener(string url)
    {
        var opener = new RecordingOpener();
        Application.UrlOpener = opener;

        Assert.True(Application.OpenUrl(url));

        // The upper-case HTTP case passes because URI schemes are case-insensitive.
        Assert.Equal(new Uri(url), Assert.Single(opener.Opened));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_missing_browser_is_logged_and_reported()
    {
        // Win32Exception is what Process.Start throws when the program can't be started. OpenUrl
        // has to turn it into false plus an error line.
        Application.UrlOpener = new RecordingOpener { Failure = new System.ComponentModel.Win32Exception("no xdg-open") };

        Assert.False(Application.OpenUrl("https://store.example/"));

        Assert.Contains("no xdg-open", Assert.Single(log.At(LogLevel.Error)).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Configure_creates_the_data_folder_puts_documents_inside_and_starts_a_fresh_session()
    {
        var data = Path.Combine(folder.Path, "nested", "data");
        // Quits first, so that the false QuitRequested below proves Configure reset it.
        Application.Quit();
        Assert.True(Application.QuitRequested);

        Application.Configure(data);

        Assert.Equal(data, Application.DataPath);
        Assert.True(Directory.Exists(data));
        Assert.Equal(Path.Combine(data, "Documents"), Application.DocumentsPath);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData("{root}xdg", "{root}xdg/Vantor")]
    [InlineData("relative/data", "{root}home/.local/share/Vantor")]
    [InlineData("", "{root}home/.local/share/Vantor")]
    [InlineData(null, "{root}home/.local/share/Vantor")]
    public void The_linux_data_folder_follows_xdg(string? xdgDataHome, string expected)
    {
        var root = Path.GetTempPath();
        // Attribute arguments must be constants, so {root} stands in for the temp folder, whose
        // path already ends in a separator. Null passes through as an unset variable. A relative
        // or empty value falls back to the home folder.
        string? Fill(string? path) => path?.Replace("{root}", root, StringComparison.Ordinal).Replace('/', Path.DirectorySeparatorChar);

        Assert.Equal(Fill(expected), DataFolders.LinuxDataPath(Fill(xdgDataHome), Fill("{root}home")!));
    }
}
