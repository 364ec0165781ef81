/*
 * Checks what EngineObject.Instantiate copies from a template and how templates behave in a
 * running scene. The first test fills a Holder with one case for each kind of reference and state,
 * clones it and compares both sides. The others use Recorder journals and searches to show that a
 * template stays dormant while its copy goes through the normal lifecycle, and that destroying a
 * template needs no frame step.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Scene;

public class CloneTests
{
    [Serializable]
    public sealed class Tip
    {
        public string Text = "";
        public SceneObject? Icon;
    }

    /// <summary>
    /// Both private ints are reachable through properties, but only the one marked Authored is
    /// expected to survive cloning.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Transform? InsideTransform;
        public Tip Tip = new();
        public List<Holder> Peers = new();
        public EventList OnUse = new();
        public int Uses;
        [Authored] int authoredSecret;
        int runtimeCounter;

        public int AuthoredSecret { get => authoredSecret; set => authoredSecret = value; }
        public int RuntimeCounter { get => runtimeCounter; set => runtimeCounter = value; }
        public void Use() => Uses++;
    }

    [Fact]
    public void Clone_remaps_inward_references_keeps_outward_ones_and_copies_only_authored_state()
    {
        SceneObject outside = null!;
        // This object lives in the scene, outside the template's hierarchy, so a clone must go on
        // pointing at the same instance.
        using var host = Host.WithScene(_ => outside = new SceneObject("Outside"));
        var template = SceneObject.CreateTemplate("Notice");
        var icon = new SceneObject("Icon", template.Transform);
        var holder = template.Add<Holder>();
        holder.Inside = icon;
        holder.InsideTransform = icon.Transform;
        holder.Outside = outside;
        holder.Tip = new Tip { Text = "Use", Icon = icon };
        holder.Peers.Add(holder);
        // The target is passed apart from the lambda, which gets it as h. Capturing holder in the
        // lambda instead would tie the copy's event to the template.
        holder.OnUse.Add(holder, h => h.Use());
        holder.AuthoredSecret = 7;
        holder.RuntimeCounter = 9;
        icon.Transform.LocalPosition = new Vector3(1, 2, 3);

        // Passing a component clones its whole object with the children, and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(holder);

        Assert.NotSame(holder, copy);
        Assert.Equal(1, copy.Transform.ChildCount);
        var copiedIcon = copy.Transform.GetChild(0).Object;
        Assert.NotSame(icon, copiedIcon);
        Assert.Same(copiedIcon, copy.Inside);
        Assert.Same(copiedIcon.Transform, copy.InsideTransform);
        Assert.Same(outside, copy.Outside);
        Assert.NotSame(holder.Tip, copy.Tip);
        Assert.Same(copiedIcon, copy.Tip.Icon);
        Assert.Equal("Use", copy.Tip.Text);
        Assert.Same(copy, Assert.Single(copy.Peers));
        Assert.Equal(7, copy.AuthoredSecret);
        // The template's 9 is left behind and the copy keeps the field's default.
        Assert.Equal(0, copy.RuntimeCounter);
        Assert.Equal(new Vector3(1, 2, 3), copiedIcon.Transform.LocalPosition);

        // Invoking the copy's event must raise the copy's counter alone, which shows that the
        // target was remapped too.
        copy.OnUse.Invoke();
        Assert.Equal(1, copy.Uses);
        Assert.Equal(0, holder.Uses);
    }

    [Fact]
    public void Templates_get_no_lifecycle_and_are_invisible_to_search_but_their_copies_start()
    {
        using var host = Host.WithScene(_ => { });
        var template = SceneObject.CreateTemplate("T");
        var original = template.Add<Recorder>();
        host.Step();
        Assert.Empty(original.Journal);
        Assert.Null(EngineObject.FindFirst<Recorder>(includeInactive: true));

        var parent = new SceneObject("Parent");
        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity, parent.Transform);
        var journal = copy.Get<Recorder>()!.Journal;
        Assert.NotSame(original.Journal, journal);
        // Create and Enable have run by the time Instantiate returns; Start waits for the next
        // step. The list is the copy's own, so the template's journal gets none of this.
        Assert.Equal(["T:Create", "T:Enable"], journal);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        host.Step();
        Assert.Contains("T:Start", journal);
        Assert.Same(copy.Get<Recorder>(), EngineObject.FindFirst<Recorder>());
    }

    [Fact]
    public void Destroying_a_template_takes_effect_at_once()
    {
        using var host = Host.WithScene(_ => { });
        var template = SceneObject.CreateTemplate("T");
        EngineObject.Destroy(template);
        // The variable still holds its reference. The comparison is true because engine objects
        // read as null once destroyed, here without a step.
        Assert.True(template == null);
    }
}
