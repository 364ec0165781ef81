namespace Vantor;

/// <summary>Marks a public field saved by name; its key is <see cref="CustomKey"/>, or else the field's name without spaces.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1710", Justification = "Participants mark their fields with the name the save format's documentation uses.")]
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SaveableField : Attribute
{
    public SaveableField() { }

    public SaveableField(string customKey) => CustomKey = customKey;

    public string CustomKey { get; } = "";
}
