using System.Collections;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A level's countdown. When it runs out the level flow offers a rewarded advert for more time while a ring
/// fills; a full ring fails the level.
/// </summary>
public sealed class TimerScript : Behaviour
{
    public Text timerText = null!;

    /// <summary>Seconds left. Default 1200.</summary>
    public float time = 1200f;

    [NotAuthored] public bool stopTimer;
    [NotAuthored] public bool stopSpinner;

    /// <summary>Below this many seconds the text turns red.</summary>
    public const float RedBelow = 10f;
    public Color redColor = new(0.85f, 0.1f, 0.08f);

    const float OfferAt = 0.5f;

    /// <summary>Game seconds the offer's ring takes to fill (about 250 frames at 60). Default 4.</summary>
    public float offerSeconds = 4f;

    Color normalColor;

    protected override void OnCreate() => normalColor = timerText.Color;

    protected override void OnEnabled() => StartRoutine(StartCoundownTimer());

    public IEnumerator StartCoundownTimer()
    {
        // Every frame takes its own time off, so the clock runs at the same pace at any frame rate.
        while (!stopTimer)
        {
            yield return null;
            if (stopTimer) yield break;
            time -= Time.FrameTime;
            timerText.Value = "Time Left: " + Format(time);
            if (time < RedBelow) timerText.Color = redColor;
        }
    }

    /// <summary>"mm:ss" of the whole seconds left, so 59.6 s reads 01:00 and never 00:60.</summary>
    public static string Format(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(0f, seconds), MidpointRounding.AwayFromZero);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void OnLateFrame()
    {
        var flow = GamePlayScript.gamePlay;
        if (time <= OfferAt && !stopTimer)
        {
            stopTimer = true;
            if (flow != null) flow.ShowMoreTimeOffer();
            return;
        }
        if (!stopTimer || stopSpinner || flow == null || flow.spinnerImage == null) return;
        flow.spinnerImage.FillAmount += Time.FrameTime / MathF.Max(offerSeconds, 0.01f);
        if (flow.spinnerImage.FillAmount > 0.99f)
        {
            flow.levelFail_CompleteStatusEvent(false);
            Object.SetActive(false);
        }
    }

    /// <summary>A rewarded advert bought <paramref name="seconds"/> more: the countdown runs again.</summary>
    public void Extend(float seconds)
    {
        time += seconds;
        stopTimer = false;
        stopSpinner = false;
        timerText.Color = normalColor;
        StopAllRoutines();
        if (IsRunning) StartRoutine(StartCoundownTimer());
    }
}
