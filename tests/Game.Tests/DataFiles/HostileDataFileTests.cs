/*
 * Spoils a copy of each listed data file and checks that its loader reports the damage, either by
 * throwing InvalidDataException or by logging an error that names the path. Loaders holds the
 * shipped path, the load call and the expected kind of report, and Cases pairs each entry with
 * three edits, 18 rows in all. Spoil edits the text in memory and the test writes it to a
 * temporary folder, so shipped files stay untouched.
 */
using System.Text.RegularExpressions;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.DataFiles;

/// <summary>
/// Every shipped data file, spoiled the two ways the parser lets through: a loader either reports the file
/// (its documented fault or fallback) or reads it, and nothing else escapes.
/// </summary>
public sealed class HostileDataFileTests : IDisposable
{
    readonly Host host = new();
    readonly string folder = Directory.CreateTempSubdirectory("vantor-data-").FullName;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static readonly ItemAssets NoAssets = new(_ => null, _ => null, _ => null);

    /// <summary>Loaders that throw their fault, and loaders that log it and fall back.</summary>
    static readonly Dictionary<string, (string Shipped, Action<string> Load, bool Throws)> Loaders = new()
    {
        ["items"] = (ItemDatabaseFile.ShippedPath, path => ItemDatabaseFile.Load(path, NoAssets), true),
        ["graphics"] = (GraphicPresetFile.ShippedPath, path => GraphicPresetFile.Load(path), true),
        ["inputs"] = (InputDefinitionFile.ShippedPath, path => InputDefinitionFile.Load(path), true),
        ["objectives"] = (ObjectivesFile.ShippedPath("house"), path => ObjectivesFile.Load(path), false),
        ["tips"] = (LoadingTipsFile.ShippedPath, path => LoadingTipsFile.Load(path), false),
        ["save settings"] = (SaveSettingsFile.ShippedPath, path => SaveSettingsFile.Load(path), false),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var loader in Loaders.Keys)
        {
            cases.Add(loader, "lone surrogate in a value");
            cases.Add(loader, "lone surrogate in a name");
            cases.Add(loader, "repeated member");
        }
        return cases;
    }

    static string Spoil(string text, string how) => how switch
    {
        "lone surrogate in a value" => new Regex(@":\s*""").Replace(text, ": \"\\ud800", 1),
        "lone surrogate in a name" => new Regex(@"([{,]\s*)""(\w+)""\s*:").Replace(text, "$1\"\\udc00$2\":", 1),
        _ => new Regex(@"\{").Replace(text, "{\"twice\": 1, \"twice\": 2,", 1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spoiled_data_file_is_reported_by_its_loader_and_nothing_else_escapes(string loader, string how)
    {
        var (shipped, load, throws) = Loaders[loader];
        var path = Path.Combine(folder, Path.GetFileName(shipped));
        var spoiled = Spoil(File.ReadAllText(shipped), how);
        // If a pattern matched nothing, the file would load normally and the failure below would
        // wrongly point at the loader.
        Assert.NotEqual(File.ReadAllText(shipped), spoiled);
        File.WriteAllText(path, spoiled);

        // Assert.Throws accepts exactly this type, so a parser exception that escapes unwrapped
        // fails the test. The other loaders must return normally and log the copy's path.
        if (throws) Assert.Throws<InvalidDataException>(() => load(path));
        else
        {
            load(path);
            Assert.Contains(host.LogTexts(LogLevel.Error), line => line.Contains(path, StringComparison.Ordinal));
        }
    }
}
