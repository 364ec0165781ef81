namespace Quellmark.Configuration;

/// <summary>Which folder the configuration file lives in.</summary>
public enum FilePath
{
    /// <summary>The data folder's "Data" subfolder.</summary>
    GameDataPath = 0,

    /// <summary>The documents folder's "Vantor" subfolder.</summary>
    DocumentsPath = 1,
}
