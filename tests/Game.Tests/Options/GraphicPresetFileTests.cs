/*
 * Loads graphics presets from the shipped file and from short JSON texts. The local Load helper
 * puts each text in a temporary file, because GraphicPresetFile.Load takes a path. Sound texts are
 * compared with QualityLevels values, and faulty ones must throw an InvalidDataException that
 * names the entry.
 */
using Quellmark.Configuration;

namespace Vantor.Game.Tests.Options;

public sealed class GraphicPresetFileTests
{
    [Fact]
    public void The_shipped_presets_load_lowest_first_and_a_left_out_setting_takes_the_preset_default()
    {
        var shipped = GraphicPresetFile.Load(GraphicPresetFile.ShippedPath);
        Assert.Equal(["Low", "Medium", "High", "Ultra"], shipped.qualityLevels.Select(q => q.QualityName));

        var sparse = Load("""{ "qualityLevels": [ { "QualityName": "Bare", "m_VSync": "EveryVBank" } ] }""").qualityLevels.Single();
        // A setting absent from the JSON must equal the initial value of a new QualityLevels, here
        // 4x anti-aliasing and all shadows.
        Assert.Equal(new QualityLevels { QualityName = "Bare", m_VSync = vSyncEnum.EveryVBank }, sparse);
        Assert.Equal(AntialiasingEnum.m_4x, sparse.m_Antialiasing);
        Assert.Equal(ShadowQualityEnum.All, sparse.m_ShadowQuality);
    }

    /// <summary>
    /// Entries are counted from zero, so the fault in "B" is reported at qualityLevels[1]. The last
    /// text is cut off, and its parse failure must also surface as InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [] }""", "\"qualityLevels\" is missing")]
    [InlineData("""{ "qualityLevels": [ { "m_VSync": "DontSync" } ] }""", "qualityLevels[0] has no \"QualityName\"")]
    [InlineData("""{ "qualityLevels": [ { "QualityName": "A" }, { "QualityName": "B", "m_Antialiasing": "16x" } ] }""", "qualityLevels[1] \"m_Antialiasing\" is not one of")]
    [InlineData("""{ "qualityLevels": [ { "QualityName": "A", "m_ShadowResolution": "7" } ] }""", "\"m_ShadowResolution\" is not one of")]
    [InlineData("""{ "qualityLevels": [ { "QualityName": "A", "m_ShadowDistance": -5 } ] }""", "\"m_ShadowDistance\" is not a whole number")]
    [InlineData("""{ "qualityLevels": [ """, "cannot be read")]
    public void A_faulty_preset_file_is_refused_naming_the_file_and_the_entry(string json, string expected)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Load(json));
        Assert.Contains("Graphics presets", fault.Message, StringComparison.Ordinal);
        Assert.Contains(expected, fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The GUID keeps cases from sharing a file, and the finally block deletes it even when Load
    /// throws, as the faulty cases expect.
    /// </summary>
    static GraphicScriptable Load(string json)
    {
        var path = Path.Combine(Path.GetTempPath(), "presets-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        try
        {
            return GraphicPresetFile.Load(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
