using Vantor.Platform;

namespace Vantor;

/// <summary>One key-tip row of the hint box: a key box or a mouse-button picture, and the text beside it. The game manager fills it.</summary>
public sealed class HintMessageKey : Behaviour
{
    /// <summary>A key box whose child 0 carries a text for the key's name.</summary>
    public SceneObject NormalKey = null!;

    /// <summary>The object carrying the mouse-button image.</summary>
    public SceneObject MouseKey = null!;

    public Text MessageText = null!;
}
