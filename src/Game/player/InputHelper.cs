using Vantor.Platform;

namespace Vantor;

/// <summary>Key axes that ramp up and down instead of jumping to full deflection.</summary>
public static class InputHelper
{
    /// <summary><see cref="In"/> ramps towards +1, <see cref="Out"/> towards −1.</summary>
    public enum Axis { In = 0, Out = 1 }

    /// <summary>
    /// One frame of the ramp from <paramref name="from"/>: held, it moves by frame time × <paramref name="speed"/>
    /// towards full deflection and snaps there past 0.9; released, it moves back and snaps to 0 inside 0.1.
    /// </summary>
    public static float GetKeyAxis(Axis axis, float from, bool pressed, float speed)
    {
        var step = Time.FrameTime * speed;
        if (axis == Axis.In)
        {
            if (pressed) return from < 0.9f ? from + step : 1f;
            return from > 0.1f ? from - step : 0f;
        }
        if (pressed) return from > -0.9f ? from - step : -1f;
        return from < -0.1f ? from + step : 0f;
    }
}
