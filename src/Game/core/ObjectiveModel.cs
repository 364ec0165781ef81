using Vantor.Platform;

namespace Vantor;

/// <summary>One objective at run time: its progress and, while it is on screen, its entry in the list.</summary>
public sealed class ObjectiveModel
{
    public string objectiveText = "";
    public int identifier;
    public int toComplete;
    public int completion;
    public SceneObject? objective;
    public bool isCompleted;

    // The progress last written into the list entry, so the text is formatted only when it changes.
    internal int shownCompletion = -1;

    public ObjectiveModel() { }

    public ObjectiveModel(int identifier, int toComplete, string objectiveText)
    {
        this.identifier = identifier;
        this.toComplete = toComplete;
        this.objectiveText = objectiveText;
    }

    public ObjectiveModel(int identifier, int toComplete, bool isCompleted)
    {
        this.identifier = identifier;
        this.toComplete = toComplete;
        this.isCompleted = isCompleted;
    }

    /// <summary>Whether the text counts its steps: at least two "{" and two "}".</summary>
    public bool HasProgressText => Count(objectiveText, '{') >= 2 && Count(objectiveText, '}') >= 2;

    /// <summary>The text with the steps done and needed filled in (the raw text when it does not count steps or is malformed).</summary>
    public string ProgressText()
    {
        if (!HasProgressText) return objectiveText;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, objectiveText, completion, toComplete);
        }
        catch (FormatException)
        {
            return objectiveText;
        }
    }

    static int Count(string text, char c)
    {
        var n = 0;
        foreach (var ch in text) if (ch == c) n++;
        return n;
    }
}
