using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>One level's own data: its objective texts, an optional cut-scene, an optional countdown, and its end.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Buttons and level events call these on the scene's instance.")]
public sealed class LevelModel_Handler : Behaviour
{
    public string primaryObjective = "";
    public List<string> secondaryObjectives = new();
    public bool containsCutScene;
    [NotAuthored] public bool skipCutScene;

    /// <summary>Length of the cut-scene, seconds.</summary>
    public float cutSceneDuration;

    public EventList onCutSceneEndEvent = new();

    /// <summary>The level's countdown, inactive until the level flow shows it; optional.</summary>
    public TimerScript? timerScript;

    protected override void OnStart() => ShowSecondaryObjective(0);

    public void ShowSecondaryObjective(int index)
    {
        var flow = GamePlayScript.gamePlay;
        if (flow == null || index < 0 || index >= secondaryObjectives.Count) return;
        if (flow.SecondaryObjectiveText != null) flow.SecondaryObjectiveText.Value = secondaryObjectives[index];
    }

    /// <summary>Bound to the level's end: the level is won after <paramref name="seconds"/>.</summary>
    public void LevelComplete(int seconds) => StartRoutine(CompleteAfter(seconds));

    IEnumerator CompleteAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        var flow = GamePlayScript.gamePlay;
        if (flow != null) flow.levelFail_CompleteStatusEvent(true);
    }

    public IEnumerator cutSceneCalled()
    {
        yield return Wait.Seconds(cutSceneDuration);
        if (!skipCutScene) EndCutScene();
    }

    /// <summary>Ends the cut-scene now; its timed end then does nothing, and a second skip neither.</summary>
    public void skipCutSceneHandler()
    {
        if (skipCutScene) return;
        skipCutScene = true;
        EndCutScene();
    }

    void EndCutScene()
    {
        var flow = GamePlayScript.gamePlay;
        if (flow != null)
        {
            flow.showButtons();
            flow.ShowObjectiveDialogue();
        }
        onCutSceneEndEvent.Invoke();
    }
}
