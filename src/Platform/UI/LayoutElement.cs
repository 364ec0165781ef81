namespace Vantor.Platform;

/// <summary>Overrides what layout groups and size fitters read from this element.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Leave this element where it is; groups skip it. Default false.</summary>
    public bool IgnoreLayout;

    /// <summary>Preferred width in reference pixels; below 0 reads the content. Default -1.</summary>
    public float PreferredWidth = -1f;

    /// <summary>Preferred height in reference pixels; below 0 reads the content. Default -1.</summary>
    public float PreferredHeight = -1f;
}
