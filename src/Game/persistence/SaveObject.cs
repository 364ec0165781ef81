/*
 * Writes one object's state into a save block and puts it back from a block read later. OnSave
 * picks the entries by saveType, and OnLoad applies only what its own saveType covers, so the kind
 * has to match between saving and loading. AddBody and RestoreBody mirror each other key for key:
 * a key renamed on one side alone is no longer restored. A value that reads as null leaves the
 * matching property as it stands.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>A general participant: saves its object's placement, rigid body, renderer or active state, by <see cref="saveType"/>.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The field and its kind keep the names level data uses.")]
public sealed class SaveObject : Behaviour, ISaveable
{
    public enum SaveType
    {
        Transform = 0,
        TransformRigidbody = 1,
        Position = 2,
        Rotation = 3,
        RendererActive = 4,
        ObjectActive = 5,
    }

    /// <summary>What is saved. Default <see cref="SaveType.Transform"/>.</summary>
    public SaveType saveType;

    public IDictionary<string, object?>? OnSave()
    {
        var block = new Dictionary<string, object?>();
        if (saveType is SaveType.Transform or SaveType.TransformRigidbody or SaveType.RendererActive) block["obj_enabled"] = RendererEnabled();
        // The key is shared with the line above but means something else here: the object's own
        // active state, not its renderer's.
        if (saveType == SaveType.ObjectActive) block["obj_enabled"] = Object.ActiveSelf;
        if (saveType is SaveType.Transform or SaveType.TransformRigidbody or SaveType.Position) block["position"] = Transform.Position;
        if (saveType is SaveType.Transform or SaveType.TransformRigidbody or SaveType.Rotation) block["angles"] = Transform.EulerAngles;
        // Without a RigidBody the block holds three entries (enabled, position, angles) instead of
        // ten.
        if (saveType == SaveType.TransformRigidbody && Get<RigidBody>() is { } body) AddBody(block, body);
        return block;
    }

    static void AddBody(Dictionary<string, object?> block, RigidBody body)
    {
        block["rigidbody_kinematic"] = body.IsKinematic;
        block["rigidbody_gravity"] = body.UseGravity;
        block["rigidbody_mass"] = body.Mass;
        block["rigidbody_drag"] = body.Drag;
        block["rigidbody_angdrag"] = body.AngularDrag;
        block["rigidbody_freeze"] = body.FreezeRotation;
        block["rigidbody_velocity"] = body.Velocity;
    }

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (token.Count == 0) return;
        var enabled = SaveGameHandler.Bool(token["obj_enabled"]);
        // Handled apart because obj_enabled drives SetActive for this kind, and its block holds
        // nothing else to restore.
        if (saveType == SaveType.ObjectActive)
        {
            if (enabled is { } active) Object.SetActive(active);
            return;
        }
        // Only a saved false acts; a saved true does not switch a renderer back on. The pattern
        // covers all three kinds, so the test on enabled applies to each of them.
        if (enabled == false && saveType is SaveType.Transform or SaveType.TransformRigidbody or SaveType.RendererActive) Hide();
        if (saveType is SaveType.Transform or SaveType.TransformRigidbody or SaveType.Position && Vector3Of(token["position"]) is { } position)
            Transform.Position = position;
        if (saveType is SaveType.Transform or SaveType.TransformRigidbody or SaveType.Rotation && Vector3Of(token["angles"]) is { } angles)
            Transform.EulerAngles = angles;
        if (saveType == SaveType.TransformRigidbody && Get<RigidBody>() is { } body) RestoreBody(token, body);
    }

    static void RestoreBody(JsonObject token, RigidBody body)
    {
        // Each property is restored on its own, so a block without a mass, for example, still
        // restores drag and velocity.
        if (SaveGameHandler.Bool(token["rigidbody_kinematic"]) is { } kinematic) body.IsKinematic = kinematic;
        if (SaveGameHandler.Bool(token["rigidbody_gravity"]) is { } gravity) body.UseGravity = gravity;
        if (SaveGameHandler.Number(token["rigidbody_mass"]) is { } mass) body.Mass = mass;
        if (SaveGameHandler.Number(token["rigidbody_drag"]) is { } drag) body.Drag = drag;
        if (SaveGameHandler.Number(token["rigidbody_angdrag"]) is { } angularDrag) body.AngularDrag = angularDrag;
        if (SaveGameHandler.Bool(token["rigidbody_freeze"]) is { } freeze) body.FreezeRotation = freeze;
        if (Vector3Of(token["rigidbody_velocity"]) is { } velocity) body.Velocity = velocity;
    }

    bool RendererEnabled() => Get<MeshRenderer>() is { } renderer && renderer.Enabled;

    // A pickup hides itself its own way; anything else loses its picture and its collider.
    void Hide()
    {
        // Tried first, and the return leaves renderer and collider to the item's own
        // DisableObject.
        if (Get<IHideableItem>() is { } item && EngineObject.Exists(item))
        {
            item.DisableObject(false);
            return;
        }
        if (Get<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        if (Get<Collider>() is { } collider) collider.Enabled = false;
    }

    static Vector3? Vector3Of(JsonNode? token) => SaveGameHandler.Vector(token) is { } v ? new Vector3(v.X, v.Y, v.Z) : null;
}
