/*
 * Logs the physics callbacks of the object it is added to, in the order they arrive, so a test can
 * check counts and sequence afterwards. Started contacts and controller hits are also kept whole
 * for checks on their data. Nothing is ever cleared, so counts run over the journal's whole life.
 */
namespace Vantor.Platform.Tests.Physics;

/// <summary>Writes every physics callback its object gets as "Kind:OtherName" (contacts carry their data too).</summary>
public sealed class PhysicsJournal : Behaviour
{
    public readonly List<string> Lines = new();
    public readonly List<Contact> Started = new();
    public readonly List<ControllerHit> Hits = new();

    /// <summary>
    /// Matches the whole line, so "Enter:Ball" does not count an "Enter:Ball2".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnTriggerEntered(Collider other) => Lines.Add("Enter:" + other.Name);
    protected override void OnTriggerStayed(Collider other) => Lines.Add("Stay:" + other.Name);
    protected override void OnTriggerLeft(Collider other) => Lines.Add("Exit:" + other.Name);

    protected override void OnContactStarted(Contact contact)
    {
        Lines.Add("Start:" + contact.Collider.Name);
        Started.Add(contact);
    }

    protected override void OnContactEnded(Contact contact) => Lines.Add("End:" + contact.Collider.Name);

    protected override void OnControllerHit(ControllerHit hit)
    {
        Lines.Add("Hit:" + hit.Collider.Name);
        Hits.Add(hit);
    }
}
