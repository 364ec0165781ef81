using System.Reflection;
using Quellmark.Helpers;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The title and use text the interaction prompt shows for this object. The title is fixed when authored, or
/// follows a public boolean of another component by name (a door's open flag gives "Close" or "Open").
/// </summary>
public sealed class UIObjectInfo : Behaviour
{
    /// <summary>Title under the crosshair; fixed when set.</summary>
    public string objectTitle = "";

    /// <summary>The component whose public boolean field or property gives the state.</summary>
    public Component? Script;

    /// <summary>Name of that field.</summary>
    public string FieldName = "";

    /// <summary>Text of the use prompt. Default "Use".</summary>
    public string useText = "Use";

    /// <summary>Title while the state is true. Default "Close".</summary>
    public string trueTitle = "Close";

    /// <summary>Title while the state is false. Default "Open".</summary>
    public string falseTitle = "Open";

    /// <summary>When set, nothing is bound and the title keeps its authored value. Default false.</summary>
    public bool changeUseText;

    /// <summary>Show the title in capitals. Default false.</summary>
    public bool isUppercased;

    Func<object?>? field;

    protected override void OnStart()
    {
        if (objectTitle.Length > 0 || changeUseText) return;
        if (Script == null)
        {
            Debug.LogError("Please assign which script you want to use!");
            return;
        }
        if (string.IsNullOrEmpty(FieldName)) Debug.LogError("Please assign TitleParameter!");
        field = Bind(Script, FieldName);
        if (field is null) Debug.LogError("[" + Tools.ObjectPath(Object) + "] Unable to find Title Parameter or Title Parameter field is private!");
    }

    // Authored data names the member; only public instance state can be bound.
    static Func<object?>? Bind(Component script, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var type = script.GetType();
        var publicField = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (publicField is not null) return () => publicField.GetValue(script);
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        return property is { CanRead: true } && property.GetIndexParameters().Length == 0 ? () => property.GetValue(script) : null;
    }

    protected override void OnFrame()
    {
        if (field is not null) ReadTitle(field);
        if (isUppercased && objectTitle.Length > 0) objectTitle = objectTitle.ToUpperInvariant();
    }

    void ReadTitle(Func<object?> read)
    {
        try
        {
            objectTitle = Parser.Convert<bool>(read()?.ToString() ?? "") ? trueTitle : falseTitle;
        }
        catch (Exception e) when (e is FormatException or NotSupportedException or TargetInvocationException or ObjectDestroyedException)
        {
            Debug.Log(e.Message);
        }
    }
}
