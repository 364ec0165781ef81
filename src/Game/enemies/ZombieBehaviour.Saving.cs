using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

public sealed partial class ZombieBehaviour : ISaveable
{
    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?>
    {
        ["position"] = Transform.LocalPosition,
        ["patrolPointPos"] = patrolPointPos,
        ["lastSeenPos"] = lastPlayerPos,
        ["rotation"] = Transform.LocalEulerAngles.Y,
        ["isDead"] = isDead,
        ["npcHealth"] = npcHealth != null ? npcHealth.Health : 0,
        ["isAttracted"] = isAttracted,
        ["path"] = waypoint,
        ["patrolPending"] = patrolPending,
        ["patrol"] = patrol,
        ["playerChased"] = playerChased,
    };

    /// <summary>
    /// Restores a saved zombie; a zombie saved dead is removed. Members missing or of the wrong kind keep their
    /// value. A turn, a look-around pause or an investigation in progress does not survive a load (their routines
    /// are gone), so a zombie that was not after the player walks on to the waypoint it was heading for.
    /// </summary>
    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        load = true;
        if (Flag(token, "isDead", false))
        {
            Destroy(Object);
            return;
        }
        patrolPending = Flag(token, "patrolPending", patrolPending);
        playerChased = Flag(token, "playerChased", playerChased);
        StopRoutines();
        patrol = false;
        Transform.LocalPosition = Vector(token, "position", Transform.LocalPosition);
        // Saved in the parent's frame, like the position.
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, Number(token, "rotation", euler.Y), euler.Z);
        if (npcHealth != null) npcHealth.Health = (int)Number(token, "npcHealth", npcHealth.Health);
        patrolPointPos = Vector(token, "patrolPointPos", patrolPointPos);
        lastPlayerPos = Vector(token, "lastSeenPos", lastPlayerPos);
        isAttracted = Flag(token, "isAttracted", isAttracted);
        waypoint = (int)Number(token, "path", waypoint);
        var route = Waypoints == null ? null : Waypoints.Waypoints;
        if (!isAttracted && !playerChased && route is not null && waypoint >= 0 && waypoint < route.Count)
            WalkToDestination(route[waypoint].Position);
        load = false;
    }

    static bool Flag(JsonObject token, string name, bool fallback) =>
        token[name] is JsonValue v && v.TryGetValue<bool>(out var b) ? b : fallback;

    /// <summary>
    /// NaN and infinity also give the fallback.
    /// </summary>
    static float Number(JsonObject token, string name, float fallback) =>
        token[name] is JsonValue v && Read(v) is { } f && float.IsFinite(f) ? f : fallback;

    // A value read back from a file holds any number kind; one built in memory only its own.
    static float? Read(JsonValue v) =>
        v.TryGetValue<float>(out var f) ? f : v.TryGetValue<double>(out var d) ? (float)d : v.TryGetValue<int>(out var i) ? i : null;

    /// <summary>
    /// One bad component rejects the whole vector: x and y without z return the fallback.
    /// </summary>
    static Vector3 Vector(JsonObject token, string name, Vector3 fallback) =>
        token[name] is JsonObject o && o["x"] is JsonValue x && Read(x) is { } vx
            && o["y"] is JsonValue y && Read(y) is { } vy && o["z"] is JsonValue z && Read(z) is { } vz
            && float.IsFinite(vx) && float.IsFinite(vy) && float.IsFinite(vz)
            ? new Vector3(vx, vy, vz) : fallback;
}
