/*
 * Checks calling methods by name on scene objects, and the event lists built on the same idea.
 * Each test builds objects in a hosted scene, adds Receiver components and reads their Got lists
 * to see who heard what. Send stays on one object, SendUpwards goes on through its parents, and
 * SendToNearest stops at the first object that answers. EventList stores its calls and makes them
 * on Invoke.
 */
namespace Vantor.Platform.Tests.Core;

public class MessageTests
{
    public sealed class Receiver : Behaviour
    {
        public List<string> Got = new();
        public void UseObject() => Got.Add("use");
        public void ApplyDamage(float amount) => Got.Add("damage " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        /// <summary>
        /// Private on purpose: sending by name must reach it as well.
        /// </summary>
        void Hidden(string text) => Got.Add("hidden " + text);
        public void Explode() => throw new InvalidOperationException("explode " + Got.Count);
    }

    [Fact]
    public void Send_reaches_every_component_in_order_disabled_ones_included_and_widens_numbers()
    {
        SceneObject obj = null!;
        using var host = Host.WithScene(_ => obj = new SceneObject("O"));
        var a = obj.Add<Receiver>();
        var b = obj.Add<Receiver>();
        b.Enabled = false;
        var shared = new List<string>();
        // One list for both receivers shows that each send reaches the pair before the next one
        // starts.
        a.Got = b.Got = shared;

        obj.Send("UseObject");
        // The argument is an int and the parameter a float, so it has to be widened for the call
        // to match.
        obj.Send("ApplyDamage", 25);
        obj.Send("Hidden", "x");
        // A name without a receiver is no error, and the check below wants no warning for it
        // either.
        obj.Send("NobodyHasThis");
        Assert.Equal(["use", "use", "damage 25", "damage 25", "hidden x", "hidden x"], shared);
        Assert.DoesNotContain(host.Log, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Send_upwards_walks_the_parents_and_inactive_objects_hear_nothing()
    {
        SceneObject parent = null!, child = null!;
        using var host = Host.WithScene(_ =>
        {
            parent = new SceneObject("P");
            child = new SceneObject("C", parent.Transform);
        });
        var p = parent.Add<Receiver>();
        var c = child.Add<Receiver>();
        child.SendUpwards("UseObject");
        Assert.Single(p.Got);
        Assert.Single(c.Got);
        // The child itself is still switched on; its inactive parent is enough to silence it, so
        // its count stays at 1.
        parent.SetActive(false);
        child.Send("UseObject");
        Assert.Single(c.Got);
    }

    [Fact]
    public void Send_to_nearest_stops_at_the_first_object_with_a_receiver()
    {
        SceneObject root = null!, middle = null!, leaf = null!;
        using var host = Host.WithScene(_ =>
        {
            root = new SceneObject("R");
            middle = new SceneObject("M", root.Transform);
            leaf = new SceneObject("L", middle.Transform);
        });
        var r = root.Add<Receiver>();
        var m = middle.Add<Receiver>();
        // The leaf has no receiver, so the search climbs to the middle object and ends there,
        // leaving the root untouched.
        Assert.True(leaf.SendToNearest("UseObject"));
        Assert.Single(m.Got);
        Assert.Empty(r.Got);
        Assert.False(leaf.SendToNearest("NobodyHasThis"));
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_hear_it()
    {
        SceneObject obj = null!;
        using var host = Host.WithScene(_ => obj = new SceneObject("O"));
        obj.Add<Receiver>();
        var second = obj.Add<Receiver>();
        second.Got.Clear();
        host.ExpectExceptions = true;
        obj.Send("Explode");
        // One exception per receiver: the first throw was caught and logged before the second was
        // called.
        Assert.Equal(2, host.Log.Count(e => e.Level == LogLevel.Exception));
    }

    [Fact]
    public void Event_lists_call_typed_actions_and_members_by_name_and_skip_destroyed_targets()
    {
        SceneObject door = null!, lamp = null!;
        using var host = Host.WithScene(_ =>
        {
            door = new SceneObject("Door");
            lamp = new SceneObject("Lamp");
        });
        var receiver = door.Add<Receiver>();
        var list = new EventList();
        list.Add(receiver, r => r.UseObject());
        list.Add(receiver, "ApplyDamage", 3);
        list.Add(lamp, "SetActive", false);
        // Enabled is a property, so an entry can set a member by name as well as call a method.
        list.Add(receiver, "Enabled", false);
        list.Invoke();
        Assert.Equal(["use", "damage 3"], receiver.Got);
        Assert.False(lamp.ActiveSelf);
        Assert.False(receiver.Enabled);

        EngineObject.Destroy(door);
        host.Step();
        list.Invoke();
        // The receiver went with its door, so its entries are skipped and the count stays at 2.
        // Got can still be read because the C# object outlives its destruction in the scene.
        Assert.Equal(2, receiver.Got.Count);
    }
}
