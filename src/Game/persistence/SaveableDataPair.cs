using Vantor.Platform;

namespace Vantor;

/// <summary>One entry of a level's participant list: how it is saved, its block key, the component and, for marked fields, their names.</summary>
public sealed class SaveableDataPair
{
    public enum DataBlockType
    {
        /// <summary>A component participant (<see cref="Vantor.ISaveable"/>).</summary>
        ISaveable = 0,

        /// <summary>A participant saved through its <see cref="SaveableField"/> fields.</summary>
        Attribute = 1,
    }

    public SaveableDataPair(DataBlockType blockType, string blockKey, Component instance, List<string> fieldData)
    {
        BlockType = blockType;
        BlockKey = blockKey;
        Instance = instance;
        FieldData = fieldData;
    }

    public DataBlockType BlockType;

    /// <summary>The member name of this entry in the save document; unique within the level.</summary>
    public string BlockKey;

    public Component Instance;

    /// <summary>For a marked-field participant, the names of the public fields to save.</summary>
    public List<string> FieldData;
}
