using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>A held item whose state goes into the save file with the switcher's.</summary>
public interface ISaveableArmsItem
{
    Dictionary<string, object?> OnSave();

    void OnLoad(JsonNode? token);
}
