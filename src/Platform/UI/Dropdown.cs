namespace Vantor.Platform;

/// <summary>
/// A choice from a list of options. Clicking opens the list under the control, over everything else on the
/// canvas; clicking an entry chooses it, clicking anywhere else closes the list. The caption shows the choice.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClick
{
    /// <summary>The entries' labels.</summary>
    public List<string> Options = new();

    /// <summary>Shows the chosen option. Default none.</summary>
    public Text? CaptionText;

    /// <summary>
    /// An inactive panel copied when the list opens. Its first child is the pattern for one entry: a
    /// <see cref="DropdownItem"/> with a text below it. Default none (the list cannot open).
    /// </summary>
    public RectTransform? Template;

    [Authored] int value;
    SceneObject? shownList;
    SceneObject? blocker;

    /// <summary>Raised with the new index when the choice changes.</summary>
    public event Action<int>? Changed;

    /// <summary>Index of the chosen option, kept within the options.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) Changed?.Invoke(this.value);
        }
    }

    public bool IsExpanded => shownList;

    /// <summary>The open list's entries, in option order (empty while closed).</summary>
    public IReadOnlyList<DropdownItem> ShownItems => shownList ? shownList!.FindAllInChildren<DropdownItem>() : [];

    public void SetValueWithoutNotify(int index)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption (after the options were changed).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = Options.Count == 0 ? "" : Options[Math.Clamp(value, 0, Options.Count - 1)];
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!IsRunning || !IsInteractable) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded) return;
        var root = RootCanvas();
        if (Template == null || root == null)
        {
            Debug.LogWarning($"Dropdown on '{Object.Path}' cannot open: it needs a template and a canvas above it.");
            return;
        }
        // Opened before the frame's layout (at start, or right after a move), it must still line up under the control.
        UiLayout.Update(root);
        blocker = DropdownBlocker.Cover(root, this);
        var list = Instantiate(Template.Object, root.Transform);
        list.Name = "Dropdown List";
        PlaceUnder(list.Get<RectTransform>()!);
        FillEntries(list);
        list.SetActive(true);
        shownList = list;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (shownList) Destroy(shownList);
        if (blocker) Destroy(blocker);
        shownList = null;
        blocker = null;
    }

    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    protected override void OnEnabled() => RefreshShownValue();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    void FillEntries(SceneObject list)
    {
        var content = list.Transform;
        if (content.ChildCount == 0) return;
        var pattern = content.GetChild(0).Object;
        pattern.SetActive(false);
        for (var i = 0; i < Options.Count; i++)
        {
            var entry = Instantiate(pattern, content);
            entry.Name = "Item " + i;
            var item = entry.Get<DropdownItem>();
            if (item != null) item.Bind(this, i, Options[i], i == value);
            entry.SetActive(true);
        }
    }

    /// <summary>Lines the list up under the control, as wide as it.</summary>
    void PlaceUnder(RectTransform list)
    {
        var corners = new System.Numerics.Vector3[4];
        UiObjects.RectOf(Object).GetWorldCorners(corners);
        list.AnchorMin = list.AnchorMax = new System.Numerics.Vector2(0.5f);
        list.Pivot = new System.Numerics.Vector2(0f, 1f);
        list.SetSizeWithCurrentAnchors(RectAxis.Horizontal, UiObjects.RectOf(Object).Size.X);
        list.Transform.Position = corners[0];
    }

    Canvas? RootCanvas()
    {
        Canvas? found = null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var canvas = t.Object.Get<Canvas>();
            if (canvas != null) found = canvas;
        }
        return found;
    }
}
