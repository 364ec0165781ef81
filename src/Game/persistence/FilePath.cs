namespace Quellmark.JsonManager;

/// <summary>Which folder save files live in.</summary>
public enum FilePath
{
    /// <summary>The data folder's "Data" subfolder (next-scene data).</summary>
    GameDataPath = 0,

    /// <summary>The data folder's "Data/SavedGame" subfolder (full saves).</summary>
    GameSavesPath = 1,

    /// <summary>The documents folder's "Vantor/SavedGame" subfolder.</summary>
    DocumentsPath = 2,
}
