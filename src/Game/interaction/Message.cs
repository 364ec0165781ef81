using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>Text an interactable shows when it is used: a hint, a pickup hint, a message or an item name.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "Field and kind names are the level data's own.")]
public sealed class Message : Behaviour
{
    public enum MessageType { Hint = 0, PickupHint = 1, Message = 2, ItemName = 3 }

    public MessageType messageType = MessageType.Message;

    /// <summary>The text; a hint may name an input in braces ("{Use}"), which becomes its key.</summary>
    public string message = "";

    /// <summary>Seconds a hint stays.</summary>
    public float messageTime = 3f;
}
