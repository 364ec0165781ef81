using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Rotates gameplay tips in a text while a scene loads: one at once when enabled, then one every
/// <see cref="TipTime"/> seconds. Switching the text's object off stops it until the component is enabled anew
/// or <see cref="ResetInvoke"/> is called.
/// </summary>
public sealed class TipsManager : Behaviour
{
    /// <summary>The tips; at least one.</summary>
    public string[] Tips = [];

    /// <summary>Where the tip is written. Required.</summary>
    public Text TipsText = null!;

    /// <summary>Label put before every tip ("TIP: ..."); none when empty.</summary>
    public string TipPrefix = "";

    /// <summary>Seconds between two tips. Default 5.</summary>
    public float TipTime = 5f;

    [NotAuthored] public List<int> tipsCache = new();

    /// <summary>The draws; seeded in tests.</summary>
    internal GameRandom Random { get; set; } = GameRandom.Shared;

    protected override void OnEnabled() => ResetInvoke();

    /// <summary>A tip now, then one every <see cref="TipTime"/> seconds.</summary>
    public void ResetInvoke()
    {
        CancelSchedules();
        if (Tips.Length == 0)
        {
            Debug.LogWarning($"[TipsManager] '{Object.Path}' has no tips to show.");
            return;
        }
        ChangeTip();
        if (TipTime > 0f) Schedule(ChangeTip, TipTime, TipTime);
    }

    protected override void OnFrame()
    {
        if (TipsText != null && !TipsText.Object.ActiveSelf) CancelSchedules();
    }

    /// <summary>Writes the next tip into the text.</summary>
    public void ChangeTip()
    {
        if (Tips.Length == 0 || TipsText == null) return;
        var tip = Tips[GetTipNumber()];
        TipsText.Value = string.IsNullOrEmpty(TipPrefix) ? tip : TipPrefix + ": " + tip;
    }

    /// <summary>
    /// A tip not yet shown in this cycle, remembered; a repeated draw gives tip 0 instead, and a full cycle
    /// starts over with tip 0.
    /// </summary>
    public int GetTipNumber()
    {
        if (tipsCache.Count >= Tips.Length)
        {
            tipsCache.Clear();
            return 0;
        }
        var n = Random.Range(0, Tips.Length);
        if (tipsCache.Contains(n)) return 0;
        tipsCache.Add(n);
        return n;
    }
}
