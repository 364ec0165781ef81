/*
 * Selects whether SetSizeWithCurrentAnchors rewrites the width (Horizontal) or, for any other
 * value, the height.
 */
namespace Vantor.Platform;

public enum RectAxis { Horizontal, Vertical }
