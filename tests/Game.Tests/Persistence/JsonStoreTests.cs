/*
 * Tests the JSON store on its own: what it writes, how it encrypts, where it puts files and how it
 * treats those it cannot read. Values are gathered with AddPair, written by a synchronous or an
 * asynchronous call, read by DeserializeData and then looked at through Json. The gathered
 * collection and the document read last are separate static state, so tests clear the first to
 * start a new save and check that a failed read leaves the second alone. Reset before and after
 * each test keeps that state from leaking.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

public sealed class JsonStoreTests : IDisposable
{
    const string Key = "0123456789abcdef0123456789abcdef";

    /// <summary>Stands in for the inventory's per-copy item data: written by its public members.</summary>
    sealed record ItemData(string itemTag, string storedValue, string? storedTexPath, bool canUse, bool canCombine);

    readonly Host host = new();

    public JsonStoreTests()
    {
        JsonManager.Reset();
        Use(encrypt: false, Key);
    }

    public void Dispose()
    {
        JsonManager.Reset();
        host.Dispose();
    }

    // The host makes the test thread the frame thread, whose context only frames drain, so an await here would
    // never resume: the tests wait on the write's handle instead.
    internal static void Finish(Task write, bool succeeds = true)
    {
        // WaitOne gives false after ten seconds, so a write that hangs fails the test instead of
        // blocking the run.
        Assert.True(((IAsyncResult)write).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10)));
        // With succeeds set to false the write must have ended without success; the caller then
        // looks at its exception.
        Assert.Equal(succeeds, write.IsCompletedSuccessfully);
    }

    static void Use(bool encrypt, string key) =>
        JsonManager.Settings(new SaveLoadScriptable { enableEncryption = encrypt, filePath = FilePath.GameSavesPath, cipherKey = key }, false);

    static void FillEveryKind()
    {
        var nested = new Dictionary<string, object?> { ["inner"] = 7, ["deeper"] = new Dictionary<string, object?> { ["flag"] = false } };
        // The map now contains itself. The writer has to leave this member out, or it would never
        // come to an end.
        nested["loop"] = nested;
        JsonManager.ClearArray();
        JsonManager.AddPair("text", "<color=red>Ünïcode</color> \"quoted\"");
        JsonManager.AddPair("int", int.MinValue);
        JsonManager.AddPair("float", 0.1f);
        // The smallest normal float, which comes back unchanged only if the exponent and enough
        // digits are written.
        JsonManager.AddPair("tinyFloat", 1.17549435E-38f);
        JsonManager.AddPair("bool", true);
        JsonManager.AddPair("v2", new Vector2(1.5f, -2f));
        JsonManager.AddPair("v3", new Vector3(0.3f, 1e7f, -0f));
        JsonManager.AddPair("v4", new Vector4(1, 2, 3, 4));
        JsonManager.AddPair("item", new ItemData("tape", "3", null, true, false));
        JsonManager.AddPair("map", nested);
        // A null value is still a member and must be written as one.
        JsonManager.AddPair("none", null);
    }

    static void AssertEveryKind(JsonObject doc)
    {
        Assert.Equal("<color=red>Ünïcode</color> \"quoted\"", (string?)doc["text"]);
        Assert.Equal(int.MinValue, (int)doc["int"]!);
        Assert.Equal(0.1f, (float)doc["float"]!);
        Assert.Equal(1.17549435E-38f, (float)doc["tinyFloat"]!);
        Assert.True((bool)doc["bool"]!);
        // Comparing the text also fixes the member names and their order, and shows that -2 is
        // written without a fraction.
        Assert.Equal("{\"x\":1.5,\"y\":-2}", doc["v2"]!.ToJsonString());
        Assert.Equal(1e7f, (float)doc["v3"]!["y"]!);
        Assert.Equal(4f, (float)doc["v4"]!["w"]!);
        Assert.Equal("{\"itemTag\":\"tape\",\"storedValue\":\"3\",\"storedTexPath\":null,\"canUse\":true,\"canCombine\":false}", doc["item"]!.ToJsonString());
        // "loop" is gone, while the other nested dictionary is kept.
        Assert.Equal("{\"inner\":7,\"deeper\":{\"flag\":false}}", doc["map"]!.ToJsonString());
        // The indexer gives null both for a missing member and for a null value, so presence is
        // checked separately.
        Assert.True(doc.ContainsKey("none"));
        Assert.Null(doc["none"]);
        // Members come back in the order they were added, and the store's own integrity member is
        // not among them.
        Assert.Equal(["text", "int", "float", "tinyFloat", "bool", "v2", "v3", "v4", "item", "map", "none"], doc.Select(p => p.Key));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Every_value_kind_reads_back_as_written(bool encrypt, bool asynchronous)
    {
        Use(encrypt, Key);
        FillEveryKind();
        // The asynchronous call is given a full path, while the synchronous one takes a bare name
        // and completes it itself.
        if (asynchronous) Finish(JsonManager.SerializeJsonDataAsync(JsonManager.CheckFilename("Save0"), false));
        else JsonManager.SerializeJsonData("Save0", false);

        var bytes = File.ReadAllText(JsonManager.folderPath + "Save0.sav");
        Assert.Equal(!encrypt, bytes.StartsWith('{'));
        Assert.False(bytes.EndsWith('\n'));
        // Emptying the collection makes sure the values checked next come from the file.
        JsonManager.ClearArray();
        Assert.True(JsonManager.DeserializeData("Save0"));
        AssertEveryKind(JsonManager.Json());
    }

    [Fact]
    public void The_document_is_indented_by_two_spaces_after_its_integrity_hash_and_an_empty_collection_holds_only_the_hash()
    {
        var nl = Environment.NewLine;
        // A piece of a regular expression: SHA-256 gives 32 bytes, hence 64 hexadecimal digits.
        // The hash depends on the content, so only its form is checked.
        const string Hash = "\"integrity\": \"sha256:[0-9a-f]{64}\"";
        JsonManager.ClearArray();
        JsonManager.SerializeJsonData("Empty", false);
        Assert.Matches("^\\{" + nl + "  " + Hash + nl + "\\}$", File.ReadAllText(JsonManager.fullPath));

        // The collection is still empty here, so the file holds just this pair. 90f is expected as
        // 90, with no decimal part.
        JsonManager.AddPair("playerData", new Dictionary<string, object?> { ["playerHealth"] = 90f });
        JsonManager.SerializeJsonData("One", false);
        Assert.Matches("^\\{" + nl + "  " + Hash + "," + nl + "  \"playerData\": \\{" + nl + "    \"playerHealth\": 90" + nl + "  }" + nl + "}$",
            File.ReadAllText(JsonManager.fullPath));
        Assert.True(JsonManager.DeserializeData("One"));
        // The hash belongs to the file only; readers of the document do not see it.
        Assert.Equal(["playerData"], JsonManager.Json().Select(p => p.Key));
    }

    /// <summary>
    /// Any dot counts as an extension, so "notes.v2" stays as it is and does not become
    /// "notes.v2.sav".
    /// </summary>
    [Theory]
    [InlineData("Save0", "Save0.sav")]
    [InlineData("Save0.sav", "Save0.sav")]
    [InlineData("_NextSceneData.sav", "_NextSceneData.sav")]
    [InlineData("notes.v2", "notes.v2")]
    public void A_name_without_a_dot_gets_the_save_extension(string name, string expected) =>
        Assert.Equal(JsonManager.folderPath + expected, JsonManager.CheckFilename(name));

    [Fact]
    public void Folders_follow_the_data_and_documents_paths_and_an_unknown_value_has_none()
    {
        Assert.Equal(Application.DataPath + "/Data/", JsonManager.GetFilePath(FilePath.GameDataPath));
        Assert.Equal(Application.DataPath + "/Data/SavedGame/", JsonManager.GetFilePath(FilePath.GameSavesPath));
        Assert.Equal(Application.DocumentsPath + "/Vantor/SavedGame/", JsonManager.GetFilePath(FilePath.DocumentsPath));
        // 7 is none of the three folders above, and the answer is null rather than an exception.
        Assert.Null(JsonManager.GetFilePath((FilePath)7));
    }

    [Fact]
    public void Each_encryption_has_a_fresh_nonce_and_any_changed_byte_fails_to_decrypt()
    {
        Use(encrypt: true, Key);
        // The same text is encrypted twice. Equal results would mean that a nonce had been used
        // again under the same key, which breaks the protection GCM gives.
        var first = JsonManager.EncryptData("{\"a\": 1}");
        var second = JsonManager.EncryptData("{\"a\": 1}");

        Assert.NotEqual(first, second);
        Assert.Equal("{\"a\": 1}", JsonManager.DecryptString(first));
        Assert.Equal("{\"a\": 1}", JsonManager.DecryptString(second));
        Assert.StartsWith("gcm:", first, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', first);
        var raw = Convert.FromBase64String(first["gcm:".Length..]);
        for (var i = 0; i < raw.Length; i++)
        {
            // A fresh copy for each round, so exactly one byte differs from the good data.
            var changed = (byte[])raw.Clone();
            // Flipping a bit changes the byte whatever its value was, and encoding it again keeps
            // the Base64 valid, so the failure must come from the authentication. The loop covers
            // the whole payload, whichever part a byte belongs to.
            changed[i] ^= 0x04;
            Assert.ThrowsAny<CryptographicException>(() => JsonManager.DecryptString("gcm:" + Convert.ToBase64String(changed)));
        }
    }

    /// <summary>
    /// These keys have 5 and 17 characters, the second just one more than the 16-character key used
    /// in another test.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("0123456789abcdef0")]
    public void A_key_of_the_wrong_length_writes_nothing_and_says_so_without_the_key(string key)
    {
        Use(encrypt: true, key);
        FillEveryKind();
        var path = JsonManager.CheckFilename("Save0");

        // The asynchronous write reports the bad key through its task, while the synchronous one
        // throws at the call.
        var write = JsonManager.SerializeJsonDataAsync(path, false);
        Finish(write, succeeds: false);
        // A task wraps its failure in an AggregateException, so the real one is the inner
        // exception.
        var failure = Assert.IsType<CryptographicException>(write.Exception!.InnerException);
        Assert.Throws<CryptographicException>(() => JsonManager.SerializeJsonData("Save1", false));

        Assert.DoesNotContain(key, failure.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(JsonManager.CheckFilename("Save1")));
    }

    [Fact]
    public void A_missing_file_is_reported_and_the_document_read_before_stays()
    {
        JsonManager.AddPair("scene", "Sandbox");
        JsonManager.SerializeJsonData("Save0", false);
        // A successful read first, so there is a document that the failed read could wrongly
        // replace.
        Assert.True(JsonManager.DeserializeData("Save0"));

        Assert.False(JsonManager.DeserializeData("Save9"));

        Assert.Contains("File (" + JsonManager.folderPath + "Save9.sav) does not exist!", host.LogTexts(LogLevel.Error));
        Assert.Equal("Sandbox", (string?)JsonManager.Json()["scene"]);
    }

    /// <summary>
    /// In turn: JSON that breaks off, JSON whose root is an array, plain JSON where an encrypted
    /// file is expected, and Base64 without the "gcm:" prefix.
    /// </summary>
    [Theory]
    [InlineData(false, "{ \"scene\": ")]
    [InlineData(false, "[1, 2]")]
    [InlineData(true, "{ \"scene\": \"Sandbox\" }")]
    [InlineData(true, "bm90IGEgc2F2ZQ==")]
    public void An_unreadable_file_is_kept_aside_and_the_document_read_before_stays(bool encrypt, string content)
    {
        Use(encrypt, Key);
        JsonManager.AddPair("scene", "Kept");
        JsonManager.SerializeJsonData("Save0", false);
        Assert.True(JsonManager.DeserializeData("Save0"));
        var bad = JsonManager.CheckFilename("Save1");
        File.WriteAllText(bad, content);

        Assert.False(JsonManager.DeserializeData("Save1"));

        Assert.False(File.Exists(bad));
        // The content is kept unchanged under the new name, so nothing is lost if the file can
        // still be rescued.
        Assert.Equal(content, File.ReadAllText(bad + ".bad"));
        Assert.Contains(host.LogTexts(LogLevel.Error), line => line.Contains(bad + ".bad", StringComparison.Ordinal));
        Assert.Equal("Kept", (string?)JsonManager.Json()["scene"]);
    }

    [Fact]
    public void A_file_written_with_another_key_is_kept_aside()
    {
        Use(encrypt: true, Key);
        JsonManager.AddPair("scene", "Sandbox");
        JsonManager.SerializeJsonData("Save0", false);
        // This key has a usable length but is the wrong one. The store cannot tell that from a
        // damaged file, so the save is set aside, unlike with a key whose length is refused.
        Use(encrypt: true, "fedcba9876543210");

        Assert.False(JsonManager.DeserializeData("Save0"));
        Assert.True(File.Exists(JsonManager.CheckFilename("Save0") + ".bad"));
        Assert.DoesNotContain(host.Log, e => e.Text.Contains(Key, StringComparison.Ordinal) || e.Text.Contains("fedcba9876543210", StringComparison.Ordinal));
    }

    [Fact]
    public void Has_key_answers_only_for_members_with_children()
    {
        JsonManager.AddPair("empty", new Dictionary<string, object?>());
        JsonManager.AddPair("full", new Dictionary<string, object?> { ["a"] = 1 });
        JsonManager.AddPair("number", 3);
        // Written and read back first, so that HasKey is asked about a document that came from a
        // file.
        JsonManager.SerializeJsonData("Save0", false);
        JsonManager.DeserializeData("Save0");

        Assert.False(JsonManager.HasKey("empty"));
        Assert.True(JsonManager.HasKey("full"));
        Assert.False(JsonManager.HasKey("number"));
        Assert.False(JsonManager.HasKey("missing"));
    }

    [Fact]
    public void Adding_a_key_twice_is_an_error()
    {
        JsonManager.AddPair("scene", "a");
        // This is why a new save has to begin with ClearArray.
        Assert.Throws<ArgumentException>(() => JsonManager.AddPair("scene", "b"));
    }

    [Fact]
    public void A_write_in_progress_keeps_the_collection_it_was_given()
    {
        JsonManager.AddPair("scene", "First");
        var path = JsonManager.CheckFilename("Save0");
        var writing = JsonManager.SerializeJsonDataAsync(path, false);
        // Cleared while the first write may still be running. That write must work from what it
        // was given, not from the shared collection.
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", "Second");
        // Both writes go to the same path, and the one started last has to win even if they
        // overlap.
        var second = JsonManager.SerializeJsonDataAsync(path, false);
        JsonManager.ClearArray();

        Finish(writing);
        Finish(second);
        JsonManager.DeserializeData("Save0");
        Assert.Equal("Second", (string?)JsonManager.Json()["scene"]);
        // No temporary file may be left behind once both writes are done.
        Assert.Empty(Directory.GetFiles(JsonManager.folderPath, "*.tmp"));
    }
}
