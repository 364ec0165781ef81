namespace Quellmark.Configuration;

/// <summary>
/// Marks the component that makes its object a level's manager object (the game manager). A configuration
/// handler beside it opens the file the menu chose; anywhere else it is the menu's handler, which chooses it.
/// </summary>
#pragma warning disable CA1040 // A marker: the handler only asks whether it shares its object with one.
public interface ILevelManager
{
}
#pragma warning restore CA1040
