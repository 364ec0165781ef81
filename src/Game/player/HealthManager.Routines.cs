using System.Collections;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

public sealed partial class HealthManager
{
    void RestartPainFade()
    {
        StopRoutine(painFade);
        painFade = StartRoutine(PainFade(2f));
    }

    IEnumerator PainFade(float delay)
    {
        yield return Wait.Seconds(delay);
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
        while (Health <= maxRegenerateHealth)
        {
            Health += Time.FrameTime * regenerationSpeed;
            yield return null;
        }
    }

    static Component? LevelManager() => FindAll<ILevelManager>().FirstOrDefault() as Component;

    static void ShowDeadPanel()
    {
        var manager = LevelManager();
        if (manager != null) manager.Send("ShowDeadPanel");
    }

    static void ShowMaximumMessage()
    {
        var manager = LevelManager();
        if (manager != null) manager.Send("AddSingleMessage", "You have maximum health");
    }
}
