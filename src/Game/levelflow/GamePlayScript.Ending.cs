using System.Collections;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

public sealed partial class GamePlayScript
{
    const int CoinStep = 25;
    static readonly Wait CoinTick = Wait.Seconds(0.01f);
    static readonly Wait EndDelay = Wait.Seconds(2f);

    [NotAuthored] public bool levelEnded;

    /// <summary>Ends the level as won (true) or lost (false); level events call it. Only the first end counts.</summary>
    public void levelFail_CompleteStatusEvent(bool complete)
    {
        // A second trigger or a countdown running out after the win must not pay or unlock twice.
        if (levelEnded) return;
        levelEnded = true;
        var timer = currentLevelModel == null ? null : currentLevelModel.timerScript;
        if (timer != null) timer.stopTimer = timer.stopSpinner = true;
        // The offer of more time is over once the level ends; left up it would draw over the result.
        if (rewardedAd != null) rewardedAd.SetActive(false);
        if (gameManager != null) gameManager.LockPlayerControls(false, false, true, 1);
        StartRoutine(EndAfterDelay(complete));
    }

    IEnumerator EndAfterDelay(bool complete)
    {
        hideButtons();
        yield return EndDelay;
        ShowGameplayHud(false);
        if (complete) levelCompleteDialoug();
        else levelFailedDialoug();
    }

    public void levelCompleteDialoug()
    {
        completeScreen.SetActive(true);
        SoundManager.Ask(s => s.playLevelCompleteSound());
        var selected = LevelPrefs.Get(LevelPrefs.SelectedLevel);
        var unlocked = LevelPrefs.Get(LevelPrefs.TotalLevelsUnlocked);
        if (selected == unlocked && unlocked < Levels.Count - 1)
        {
            LevelPrefs.Set(LevelPrefs.TotalLevelsUnlocked, unlocked + 1);
            unlockedLevel = unlocked + 1;
        }
        var store = StoreScriptHandler.storeScript;
        if (store != null)
        {
            totalCoins = store.getTotalEarnedCoins() + store.getRewardOfLevel(selectedLevel);
            store.setTotalEarnedCoins(totalCoins);
            StartRoutine(CountCoins());
        }
        AdsManager.Ask(a => a.ShowVideoInterstitial());
    }

    IEnumerator CountCoins()
    {
        for (var counter = 0; counter < totalCoins; counter += CoinStep)
        {
            yield return CoinTick;
            ShowCoins(counter);
        }
        // The climb stops below the balance in steps of 25; the display ends on the real balance.
        yield return CoinTick;
        ShowCoins(totalCoins);
    }

    void ShowCoins(int coins)
    {
        if (totalCoinsEarned != null) totalCoinsEarned.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    public void levelFailedDialoug()
    {
        failedScreen.SetActive(true);
        SoundManager.Ask(s => s.playLevelFailedSound());
        Time.Scale = 0.01f;
        AdsManager.Ask(a => a.ShowVideoInterstitial());
    }

    /// <summary>Time is up: offers a rewarded advert for more time, with the cursor free to take it.</summary>
    public void ShowMoreTimeOffer()
    {
        if (rewardedAd == null || levelEnded) return;
        rewardedAd.SetActive(true);
        ShowGameplayHud(false);
        if (gameManager != null) gameManager.LockPlayerControls(false, false, true, 0);
    }

    // A rewarded advert watched while the offer shows buys more time; one watched for anything else does not.
    void OnRewardedAdWatched()
    {
        var timer = currentLevelModel == null ? null : currentLevelModel.timerScript;
        if (timer == null || levelEnded || rewardedAd == null || !rewardedAd.ActiveInHierarchy) return;
        timer.Extend(timeToBeAlotedAfterRewardedVideo);
        rewardedAd.SetActive(false);
        if (!pauseScreen.ActiveSelf)
        {
            ShowGameplayHud(true);
            if (gameManager != null) gameManager.LockPlayerControls(true, true, false, 0);
        }
        if (spinnerImage != null) spinnerImage.FillAmount = 0f;
    }
}
