namespace Vantor;

/// <summary>Which group of key prompts <see cref="Vantor_GameManager.HideSprites"/> hides.</summary>
public enum hideType
{
    Interact = 0,
    Grab = 1,
    Examine = 2,
}
