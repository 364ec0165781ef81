/*
 * Holds the timed changes of blood and health, plus the calls to the game manager, which do
 * nothing without one.
 */
using System.Collections;
using Vantor.Platform;

namespace Vantor;

public sealed partial class HealthManager
{
    void RestartPainFade()
    {
        // Two running fades would both write BloodAmount.
        StopRoutine(painFade);
        painFade = StartRoutine(PainFade(2f));
    }

    IEnumerator PainFade(float delay)
    {
        yield return Wait.Seconds(delay);
        // Read after the delay, so the fade starts from the blood shown then.
        var start = BloodAmount;
        var t = 0f;
        while (t < 1f)
        {
            t += Time.FrameTime / (painStopTime * 10f);
            BloodAmount = GameMath.Lerp(start, 0f, t);
            yield return null;
        }
    }

    IEnumerator Regenerate()
    {
        yield return Wait.Seconds(timeWaitAfterDamage);
        // Health already above the limit ends the routine at once and is not pulled down.
        while (Health <= maxRegenerateHealth)
        {
            Health += Time.FrameTime * regenerationSpeed;
            yield return null;
        }
    }

    void ShowDeadPanel()
    {
        if (gameManager != null) gameManager.ShowDeadPanel();
    }

    void ShowMaximumMessage()
    {
        if (gameManager != null) gameManager.AddSingleMessage("You have maximum health", "max_health", true);
    }
}
