namespace Vantor.Platform;

/// <summary>
/// Delivers a physics callback to every created behaviour of a collider's object, then of its rigid body's object
/// when the body sits on a parent. Each call is guarded so one failing listener never breaks the step.
/// </summary>
internal static class PhysicsCallbacks
{
    public static void Send<T>(Collider target, T argument, Action<Behaviour, T> call)
    {
        var obj = target.OwnerOrNull;
        if (obj is null || obj.isDestroyed) return;
        SendTo(obj, argument, call);
        var bodyObject = target.body?.OwnerOrNull;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, obj)) SendTo(bodyObject, argument, call);
    }

    static void SendTo<T>(SceneObject obj, T argument, Action<Behaviour, T> call)
    {
        var list = obj.componentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.created || b.isDestroyed) continue;
            try { call(b, argument); }
            catch (Exception e) { Guard.Report(e, b); }
        }
    }
}
