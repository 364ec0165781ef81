using Vantor.Platform;

namespace Vantor;

/// <summary>One log line per press of the key: a held key is not reported again until a frame without it.</summary>
static class UseKeyLog
{
    public static bool Step(KeyCode key, bool isPressed)
    {
        if (key == KeyCode.None) return false;
        if (Input.GetKeyDown(key) && !isPressed)
        {
            Debug.Log("Use Key Pressed!");
            return true;
        }
        return isPressed && Input.GetKey(key);
    }
}
