using Vantor.Platform;

namespace Vantor;

/// <summary>The surface kind weapons read for their marks, in place of the object's own tag.</summary>
public sealed class CustomTag : Component
{
    public new string Tag = "";
}
