namespace Vantor;

/// <summary>One authored objective. <see cref="objectiveText"/> may hold "{0}" and "{1}" for steps done and needed.</summary>
public sealed class Objective
{
    public string shortName = "";
    public string objectiveText = "";
    public int completeCount = 1;
    public int objectiveID;
}

/// <summary>A level's objectives, in the order the level gives them; an objective's id is its position.</summary>
public sealed class ObjectivesScriptable
{
    public List<Objective> Objectives { get; } = [];

    /// <summary>Every entry's id becomes its position, which the manager relies on.</summary>
    public void Reseed()
    {
        for (var i = 0; i < Objectives.Count; i++) Objectives[i].objectiveID = i;
    }
}
