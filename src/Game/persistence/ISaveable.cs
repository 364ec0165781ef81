using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>
/// A component whose state goes into full saves. The level's participant list names it under a block key.
/// </summary>
public interface ISaveable
{
    /// <summary>
    /// The component's block: text keys to values (text, numbers, bools, vectors, nested maps, custom item data,
    /// or null), or null to leave the component out of this save. Called on the frame loop.
    /// </summary>
    IDictionary<string, object?>? OnSave();

    /// <summary>Restores the component from the block it saved, as read back; members are read by name.</summary>
    void OnLoad(JsonObject token);
}

/// <summary>
/// The same contract for components of held items (the item switcher's item objects). They need no entry in the
/// participant list: the save handler finds them on the item objects.
/// </summary>
public interface ISaveableArmsItem
{
    IDictionary<string, object?>? OnSave();

    void OnLoad(JsonObject token);
}
