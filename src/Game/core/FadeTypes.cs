using Vantor.Platform;

namespace Vantor;

/// <summary>When a fade's hold ends.</summary>
public enum FadeOutAfter
{
    /// <summary>When the fader's fadeOut flag is set.</summary>
    Bool = 0,
    /// <summary>After the hold time.</summary>
    Time = 1,
}

/// <summary>What happens to a faded object once its fade has ended.</summary>
public enum DisableTypeAfter
{
    Disable = 0,
    Destroy = 1,
    /// <summary>The object and the fader's own object.</summary>
    BothDestroy = 2,
}

/// <summary>A graphic's object that a fade draws at a fixed alpha instead of the faded one.</summary>
public sealed record FadeValue(SceneObject Obj, float Value);

/// <summary>A fader's fade-in or fade-out event.</summary>
public delegate void ActionDelegate(UIFade fader);
