/*
 * Feeds damaged, tampered, oversized, wrongly keyed and older save files to the real JSON store,
 * and in several tests to the saves list of a small menu scene. Use picks the encryption and key
 * for both, WriteSave makes a good save, and the test then spoils the file or the key before
 * reading. A file that cannot be accepted is renamed with ".bad" after its name and its content
 * kept, while a key that cannot be used leaves the files where they are. JsonManager is static, so
 * it is reset before and after each test.
 */
using Quellmark.JsonManager;
using Quellmark.Scene;
using Vantor.Content;
using Vantor.Content.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>Damaged, hostile and old save files through the real store and the real saves list.</summary>
public sealed class HostileSaveFileTests : IDisposable
{
    const string Key = "0123456789abcdef0123456789abcdef";

    readonly Host host = new();
    SaveLoadScriptable settings = new();

    public HostileSaveFileTests()
    {
        JsonManager.Reset();
        Use(encrypt: false, Key);
        // The list reads with the settings the test chose, as the game's menu reads with the game's.
        host.Engine.Scenes.Register(0, "Menu", _ => SaveSlotList.Build(UiWidgets.Canvas().Transform, "Sandbox").SaveLoadSettings = settings);
        // The list needs only a scene of this name to exist, so its setup does nothing.
        host.Engine.Scenes.Register(1, "Sandbox", _ => { });
    }

    public void Dispose()
    {
        JsonManager.Reset();
        host.Dispose();
    }

    void Use(bool encrypt, string key)
    {
        // The menu scene's setup reads this field when the scene starts, so a later call to Use
        // also decides how the list reads.
        settings = new SaveLoadScriptable { enableEncryption = encrypt, filePath = FilePath.GameSavesPath, cipherKey = key };
        JsonManager.Settings(settings, false);
    }

    /// <summary>
    /// This hides System.IO.Path inside the class, which is why the fixture copy below spells out
    /// the full name.
    /// </summary>
    static string Path(string name) => JsonManager.CheckFilename(name);

    static void WriteSave(string name, string scene)
    {
        // Pairs from an earlier save would still be in the collection, and adding "scene" a second
        // time throws.
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", scene);
        JsonManager.AddPair("dateTime", "2026-12-24 17:00:00");
        JsonManager.SerializeJsonData(name, false);
    }

    string[] ListedSaves()
    {
        // Starting scene 0 builds the list afresh, so a test can change files or settings first
        // and then see what the menu makes of them.
        host.Engine.Start(0);
        host.Step(2);
        var menu = EngineObject.FindFirst<LoadManager>()!;
        return [.. menu.SavedGameContent.FindAllInChildren<SavedGame>(true).Where(e => e).Select(e => e.save)];
    }

    /// <summary>
    /// The raw strings put the backslash escapes into the file as they stand: half a surrogate pair
    /// as a value, then as a member name. The last two repeat a member, at the top level and inside
    /// a nested object.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        """{"scene":"\ud800","dateTime":"x"}""",
        """{"\udc00":"Sandbox","dateTime":"x"}""",
        """{"scene":"Sandbox","scene":"Other"}""",
        """{"playerData":{"playerHealth":1,"playerHealth":2}}""",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_save_with_a_lone_surrogate_or_a_repeated_member_is_set_aside_and_the_list_goes_on(string text)
    {
        WriteSave("Save0", "Sandbox");
        WriteSave("Save2", "Sandbox");
        File.WriteAllText(Path("Save1"), text);

        // The bad file lies between two good ones, so a list that stopped at it would miss one of
        // them.
        Assert.Equal(["Save2.sav", "Save0.sav"], ListedSaves());

        Assert.Equal(text, File.ReadAllText(Path("Save1") + ".bad"));
        Assert.False(File.Exists(Path("Save1")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData(null)]
    public void A_wrong_key_leaves_every_save_in_place_is_said_once_and_the_right_key_reads_them_again(string? wrongKey)
    {
        Use(encrypt: true, Key);
        WriteSave("Save0", "Sandbox");
        WriteSave("Save1", "Attic");
        var bytes = File.ReadAllText(Path("Save1"));
        // The null case stands for a key of 5,242,880 characters, which an attribute cannot hold
        // as a constant.
        var key = wrongKey ?? new string('k', 5 * 1024 * 1024);

        Use(encrypt: true, key);
        // Setting the same key twice, a read, a listing and a write all meet the bad key, yet only
        // one error may be logged.
        Use(encrypt: true, key);
        Assert.False(JsonManager.DeserializeData("Save0"));
        Assert.Empty(ListedSaves());
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => WriteSave("Save2", "Sandbox"));

        // With a key of unusable length nothing can be said about the files, so they must be
        // neither changed nor set aside.
        Assert.Equal(bytes, File.ReadAllText(Path("Save1")));
        Assert.Empty(Directory.GetFiles(JsonManager.folderPath, "*.bad"));
        Assert.False(File.Exists(Path("Save2")));
        var said = Assert.Single(host.LogTexts(LogLevel.Error));
        Assert.Contains("saveCipherKey", said, StringComparison.Ordinal);
        // A zero-length key would be found in any text, so the check makes sense only for longer
        // ones.
        if (key.Length > 0) Assert.DoesNotContain(key, said, StringComparison.Ordinal);

        Use(encrypt: true, Key);
        Assert.True(JsonManager.DeserializeData("Save1"));
        Assert.Equal("Attic", (string?)JsonManager.Json()["scene"]);
    }

    [Theory]
    [InlineData(false, "Sandbox", "Evilbox")]
    [InlineData(false, "17:00:00", "17:00:01")]
    [InlineData(true, null, null)]
    public void A_changed_save_fails_its_check_and_is_set_aside(bool encrypt, string? from, string? to)
    {
        Use(encrypt, Key);
        WriteSave("Save0", "Sandbox");
        var text = File.ReadAllText(Path("Save0"));
        string changed;
        if (encrypt)
        {
            // The prefix is cut off, one bit of the first byte is flipped and the bytes are
            // encoded again. The result is still valid Base64, so the refusal comes from the
            // authentication and not from the decoding.
            var raw = Convert.FromBase64String(text["gcm:".Length..]);
            raw[0] ^= 0x01;
            changed = "gcm:" + Convert.ToBase64String(raw);
        }
        else
        {
            // Both replacements keep the JSON well formed and of the same length, so only the
            // integrity hash can give the change away.
            changed = text.Replace(from!, to!, StringComparison.Ordinal);
            Assert.NotEqual(text, changed);
        }
        File.WriteAllText(Path("Save0"), changed);

        Assert.False(JsonManager.DeserializeData("Save0"));

        Assert.Equal(changed, File.ReadAllText(Path("Save0") + ".bad"));
    }

    [Theory]
    [InlineData(true, "OldCbcSave.sav")]
    [InlineData(false, "OldPlainSave.sav")]
    public void A_save_of_the_older_formats_still_loads_and_lists(bool encrypt, string fixture)
    {
        Use(encrypt, Key);
        // No save has been written in this test, so the folder may not exist yet, and File.Copy
        // does not create it.
        Directory.CreateDirectory(JsonManager.folderPath);
        File.Copy(System.IO.Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures", fixture), Path("Save4"));

        Assert.True(JsonManager.DeserializeData("Save4"));
        Assert.Equal("Sandbox", (string?)JsonManager.Json()["scene"]);
        Assert.Equal(64, (int)JsonManager.Json()["playerData"]!["playerHealth"]!);
        Assert.Equal(["Save4.sav"], ListedSaves());
    }

    [Fact]
    public void A_save_over_the_size_cap_is_set_aside_without_being_read()
    {
        Directory.CreateDirectory(JsonManager.folderPath);
        // SetLength makes the file one byte too long without writing content, and the using closes
        // it before the store has to open and rename it.
        using (var file = File.Create(Path("Save0"))) file.SetLength(JsonManager.MaxFileBytes + 1);

        Assert.False(JsonManager.DeserializeData("Save0"));

        Assert.True(File.Exists(Path("Save0") + ".bad"));
        // The message shows that the size was the reason, not a failed parse of the empty content.
        Assert.Contains(host.LogTexts(LogLevel.Error), line => line.Contains("larger than", StringComparison.Ordinal));
    }
}
