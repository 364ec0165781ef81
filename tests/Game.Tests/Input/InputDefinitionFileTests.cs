/*
 * Loads input definitions from JSON, once from the shipped asset and otherwise from small faulty
 * files written to a temporary folder. A fault must surface as an InvalidDataException whose
 * message names the path and the offending entry.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Bindings;

public sealed class InputDefinitionFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case gets its own folder and Dispose
    /// removes it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vantor-inputs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_shipped_asset_defines_the_eighteen_inputs_with_their_desktop_keys_in_display_order()
    {
        var definitions = InputDefinitionFile.Load(InputDefinitionFile.ShippedPath);

        Assert.False(definitions.RewriteConfig);
        // Joining everything into one string checks names, keys and display order together.
        Assert.Equal(
            "Forward W, Backward S, Left A, Right D, Jump Space, Run LeftShift, Crouch C, Prone Z, Zoom Mouse1, " +
            "LeanLeft Q, LeanRight E, Use F, Pickup G, Throw T, Fire Mouse0, Reload R, Flashlight X, Inventory Tab",
            string.Join(", ", definitions.inputMap.Select(m => $"{m.InputName} {KeyCodes.Name(m.DefaultKey)}")));
    }

    /// <summary>
    /// Entry numbers count from zero, so inputs[1] is the second entry. An empty list is reported
    /// as missing, and the last case is JSON cut off in mid-entry.
    /// </summary>
    [Theory]
    [InlineData("[]", "the top level is not an object")]
    [InlineData("{ \"inputs\": [] }", "\"inputs\" is missing")]
    [InlineData("{ \"rewriteConfig\": \"yes\", \"inputs\": [ { \"name\": \"Use\", \"key\": \"F\" } ] }", "\"rewriteConfig\" is not true or false")]
    [InlineData("{ \"inputs\": [ { \"name\": \"Use\", \"key\": \"F\" }, { \"key\": \"G\" } ] }", "inputs[1] has no \"name\"")]
    [InlineData("{ \"inputs\": [ { \"name\": \"Jump\", \"key\": \"Spacebar\" } ] }", "inputs[0] \"Jump\": \"Spacebar\" is not a key name")]
    [InlineData("{ \"inputs\": [ { \"name\": \"Use\", \"key\": \"F\" }, { \"name\": \"Use\", \"key\": \"E\" } ] }", "inputs[1] \"Use\" is defined twice")]
    [InlineData("{ \"inputs\": [ { \"name\": \"Use\", \"key\": ", "cannot be read")]
    public void A_faulty_file_is_refused_with_its_path_and_the_entry(string json, string fault)
    {
        var path = Path.Combine(folder, "inputs.json");
        File.WriteAllText(path, json);

        // Throws accepts only this exact type, so a parser exception must be wrapped before it
        // leaves Load.
        var error = Assert.Throws<InvalidDataException>(() => InputDefinitionFile.Load(path));

        Assert.StartsWith($"Input definitions {path}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }
}
