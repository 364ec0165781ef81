using System.Globalization;
using Quellmark.Configuration;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.KillTest;

/// <summary>
/// The child: starts on the data folder as the game does, then writes saves (plain and encrypted, over a ring of
/// slots), preferences and configuration through the game's own writers until it is killed. After each write
/// is on disk it prints a line, so the parent knows what must survive.
/// </summary>
static class Writer
{
    public const int Slots = 12;
    public const string Section = "KillTest";

    public static int Run(string data)
    {
        Debug.WriteToConsole = false;
        Application.Configure(data);
        Settings.Load(Path.Combine(Application.ContentPath, "data"), data);
        var key = Settings.GetString("saveCipherKey");
        var prefs = PreferenceStore.Open(Path.Combine(data, Preferences.FileName));
        ConfigManager.SetFilePath(Quellmark.Configuration.FilePath.GameDataPath);
        ConfigManager.SetFilename("GameConfig");
        var start = prefs.GetInt("counter", -1) + 1;
        var payload = new string('x', 30_000);
        Console.WriteLine("ready");
        for (var i = start; ; i++)
        {
            var slot = i % Slots;
            JsonManager.Settings(new SaveLoadScriptable { enableEncryption = i % 2 == 0, filePath = Quellmark.JsonManager.FilePath.GameSavesPath, cipherKey = key }, false);
            JsonManager.ClearArray();
            JsonManager.AddPair("scene", "Sandbox");
            JsonManager.AddPair("index", i);
            JsonManager.AddPair("payload", payload);
            JsonManager.SerializeJsonDataAsync(JsonManager.CheckFilename($"Save{slot}"), false).Wait();
            Report("save", slot, i);
            prefs.SetInt("counter", i);
            prefs.Flush().Wait();
            Report("prefs", 0, i);
            ConfigManager.Serialize(Section, "counter", i.ToString(CultureInfo.InvariantCulture)).Wait();
            Report("config", 0, i);
        }
    }

    static void Report(string kind, int slot, int index)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind} {slot} {index}"));
        Console.Out.Flush();
    }
}
