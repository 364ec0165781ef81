namespace Vantor;

/// <summary>A thing the item switcher brings into the hands and puts away.</summary>
public interface ISwitcher
{
    /// <summary>Brings the item up with its draw animation.</summary>
    void Select();

    /// <summary>Puts the item away with its holster animation and hides its model afterwards.</summary>
    void Deselect();

    /// <summary>Whether <see cref="Deselect"/> would be carried out now: false mid-draw, mid-swing or mid-reload.</summary>
    bool CanPutAway { get; }

    /// <summary>Hides the item at once, without animation.</summary>
    void Disable();

    /// <summary>Shows the item at once, without animation.</summary>
    void EnableItem();

    /// <summary>While blocked the item must not fire, swing or toggle (an object is grabbed).</summary>
    void OnItemBlock(bool blocked);
}

/// <summary>Told when the hands are lowered in front of a wall or for a carried object (true) and raised again (false).</summary>
public interface ISwitcherWallHit
{
    void OnWallHit(bool Hit);
}
