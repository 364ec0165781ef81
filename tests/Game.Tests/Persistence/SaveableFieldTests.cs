/*
 * Checks the path a marked field takes through a save: MarkedFields collects the fields of a type,
 * Read turns their values into a block, the block is rendered to JSON, and Write puts the parsed
 * JSON into another object. The tests cover a full round trip, values that do not convert, and a
 * participant with no fields.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

public sealed class SaveableFieldTests
{
    sealed class Marked : Behaviour
    {
        [SaveableField] public bool isPlayed;
        [SaveableField("custom_count")] public int count;
        [SaveableField] public long big;
        [SaveableField] public short small;
        [SaveableField] public byte tiny;
        [SaveableField] public double ratio;
        [SaveableField] public char letter;
        [SaveableField] public string label = "";
        [SaveableField] public Vector3 spot;
        [SaveableField] public Quaternion turn;
        [SaveableField] public Color tint;
        [SaveableField] public KeyCode key;
        /// <summary>
        /// Source and target both start with [1], and the target must still hold it after the
        /// write.
        /// </summary>
        [SaveableField] public List<int> unsupported = [1];
        /// <summary>
        /// Has no attribute, so its name must not turn up among the keys of the block.
        /// </summary>
        public bool notMarked = true;
    }

    /// <summary>
    /// Makes a new object on each call. The round trip reads into a second one that still has its
    /// defaults, so equal values can only have come through the JSON.
    /// </summary>
    static (SaveableDataPair Pair, Marked Target) Pair()
    {
        var target = new SceneObject("Marked").Add<Marked>();
        return (new SaveableDataPair(SaveableDataPair.DataBlockType.Attribute, "marked", target, SaveFieldValues.MarkedFields(typeof(Marked))), target);
    }

    [Fact]
    public void Marked_fields_save_under_their_keys_and_read_back_to_the_same_values()
    {
        using var host = Host.WithScene(_ => { });
        var (pair, source) = Pair();
        source.isPlayed = true;
        source.count = -4;
        // The numbers sit at the edges of their types. A long passed through a double would lose
        // its last digits here, and the label below needs escaping in JSON.
        source.big = long.MaxValue;
        source.small = -32768;
        source.tiny = 255;
        source.ratio = 0.1;
        source.letter = 'Q';
        source.label = "<b>\"x\"</b>";
        source.spot = new Vector3(1.25f, -2f, 3f);
        source.turn = new Quaternion(0f, 0.7071068f, 0f, 0.7071068f);
        source.tint = new Color(1f, 0.5019608f, 0f, 1f);
        source.key = KeyCode.LeftShift;

        var block = SaveFieldValues.Read(pair);
        // Colours are saved as RGBA hex: 0.5019608 * 255 is 128, which is 80 in hex. Enum values
        // are saved by name.
        Assert.Equal("#FF8000FF", block["tint"]);
        Assert.Equal("LeftShift", block["key"]);
        Assert.True(block.ContainsKey("custom_count"));
        Assert.DoesNotContain("notMarked", block.Keys);

        var json = JsonNode.Parse(Quellmark.JsonManager.JsonValueWriter.Render(block))!.AsObject();
        var (readPair, target) = Pair();
        SaveFieldValues.Write(readPair, json);

        Assert.True(target.isPlayed);
        Assert.Equal(-4, target.count);
        Assert.Equal(long.MaxValue, target.big);
        Assert.Equal(-32768, target.small);
        Assert.Equal(255, target.tiny);
        Assert.Equal(0.1, target.ratio);
        Assert.Equal('Q', target.letter);
        Assert.Equal("<b>\"x\"</b>", target.label);
        Assert.Equal(source.spot, target.spot);
        Assert.Equal(source.turn, target.turn);
        Assert.Equal("#FF8000FF", target.tint.ToHex());
        Assert.Equal(KeyCode.LeftShift, target.key);
        Assert.Equal([1], target.unsupported);
    }

    /// <summary>
    /// Each row fails in its own way: text for a number, a vector without y and z, a colour that is
    /// not hex, and a key name that does not exist.
    /// </summary>
    [Theory]
    [InlineData("count", "\"many\"")]
    [InlineData("spot", "{\"x\": 1}")]
    [InlineData("tint", "\"red\"")]
    [InlineData("key", "\"NoSuchKey\"")]
    public void A_value_that_does_not_convert_leaves_the_field_as_it_was(string field, string token)
    {
        using var host = Host.WithScene(_ => { });
        var (_, target) = Pair();
        var info = typeof(Marked).GetField(field, BindingFlags.Public | BindingFlags.Instance)!;
        var before = info.GetValue(target);

        SaveFieldValues.SetValue(target, info, JsonNode.Parse(token)!);

        Assert.Equal(before, info.GetValue(target));
        // A value that fails is reported once and does not throw, so one bad entry need not stop a
        // load.
        Assert.Single(host.LogTexts(LogLevel.Warning));
    }

    [Fact]
    public void A_marked_participant_without_field_names_is_reported_and_writes_an_empty_block()
    {
        using var host = Host.WithScene(_ => { });
        var target = new SceneObject("Marked").Add<Marked>();

        // The empty list means there is nothing to save. That gives an error with the block key in
        // it and an empty block, not an exception.
        var block = SaveFieldValues.Read(new SaveableDataPair(SaveableDataPair.DataBlockType.Attribute, "empty", target, []));

        Assert.Empty(block);
        Assert.Contains("Empty Fields Data: empty", host.LogTexts(LogLevel.Error));
    }
}
