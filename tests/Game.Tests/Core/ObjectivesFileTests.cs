/*
 * Tests how objective lists are loaded from JSON, either by path or by the name of a shipped
 * level. Bad input must give an empty list and one logged error instead of an exception. Each case
 * has its own host, whose log is inspected, and its own temporary folder, both removed in Dispose.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class ObjectivesFileTests : IDisposable
{
    readonly Host host = new();
    readonly string folder = Directory.CreateTempSubdirectory("vantor-objectives-").FullName;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_house_asset_reads_with_ids_equal_to_positions()
    {
        var asset = ObjectivesFile.LoadShipped("house");

        // Ids must match positions, because objectives are looked up by number.
        Assert.Equal([0, 1, 2], asset.Objectives.Select(o => o.objectiveID));
        Assert.Equal(3, asset.Objectives[0].completeCount);
        Assert.Empty(host.LogTexts(LogLevel.Error));
    }

    [Theory]
    [InlineData("[]", "\"objectives\" is missing")]
    [InlineData("{ \"objectives\": [ { \"name\": \"a\" } ] }", "objectives[0] has no \"text\"")]
    [InlineData("{ \"objectives\": [ { \"text\": \"a\" }, { \"text\": \"b\", \"count\": 0 } ] }", "objectives[1] \"count\"")]
    [InlineData("{ \"objectives\": [ { \"text\": \"a\", \"count\": \"two\" } ] }", "objectives[0] \"count\"")]
    [InlineData("{ \"objectives\": [ { \"text\": ", "cannot be read")]
    public void A_faulty_file_logs_its_path_and_entry_and_gives_no_objectives(string json, string fault)
    {
        var path = Path.Combine(folder, "level.json");
        File.WriteAllText(path, json);

        var asset = ObjectivesFile.Load(path);

        // One faulty entry rejects the whole file: in the third case entry 0 is valid, yet nothing
        // is kept. Indexes in the message count from 0.
        Assert.Empty(asset.Objectives);
        var line = Assert.Single(host.LogTexts(LogLevel.Error));
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(fault, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../house")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_level_name_that_is_not_bare_is_refused(string name)
    {
        // Path separators, parent steps and an empty name are refused.
        Assert.Empty(ObjectivesFile.LoadShipped(name).Objectives);
        Assert.Single(host.LogTexts(LogLevel.Error));
    }
}
