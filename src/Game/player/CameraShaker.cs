using System.Numerics;
using Vantor;
using Vantor.Platform;

namespace Quellmark.Camera.Shaker;

/// <summary>
/// Sums the running shakes into its object's local pose (the camera holder). While anything shakes, the
/// camera's bob clips are off; afterwards the holder returns to its rest pose and the clips go on.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    /// <summary>The last shaker created that is still alive.</summary>
    public static CameraShaker? Instance { get; private set; }

    static readonly Dictionary<string, CameraShaker> instanceList = new(StringComparer.Ordinal);

    [NotAuthored] public ClipAnimation? CamAnimations;
    [NotAuthored] public bool pressed;
    /// <summary>A test shake on the left mouse button.</summary>
    public bool debugShake;
    public float magnitude = 2f, roughness = 10f, startTime = 0.1f, durationTime = 1.5f;
    public Vector3 MaxPositionShake = new(0.15f, 0.15f, 0.15f);
    public Vector3 MaxRotationShake = Vector3.One;
    public Vector3 ResetPositionOffset;
    public Vector3 ResetRotationOffset;
    [NotAuthored] public Vector3 posAddShake, rotAddShake;
    [NotAuthored] public List<CameraShakeInstance> cameraShakeInstances = new();

    string registeredName = "";

    protected override void OnCreate()
    {
        Instance = this;
        // By index: a second shaker of the same name (or the next scene's, made before this one goes) replaces it.
        registeredName = Object.Name;
        instanceList[registeredName] = this;
        CamAnimations = Get<ClipAnimation>();
    }

    protected override void OnRemoved()
    {
        if (instanceList.TryGetValue(registeredName, out var listed) && listed == this) instanceList.Remove(registeredName);
        if (Instance == this) Instance = null;
    }

    /// <summary>The shaker on the object of that name, or null (logged).</summary>
    public static CameraShaker? GetInstance(string name)
    {
        if (instanceList.TryGetValue(name, out var shaker) && shaker != null) return shaker;
        Debug.Log("CameraShake " + name + " not found!");
        return null;
    }

    public CameraShakeInstance Shake(CameraShakeInstance shake)
    {
        ArgumentNullException.ThrowIfNull(shake);
        cameraShakeInstances.Add(shake);
        return shake;
    }

    public CameraShakeInstance ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime) =>
        ShakeOnce(magnitude, roughness, fadeInTime, fadeOutTime, MaxPositionShake, MaxRotationShake);

    public CameraShakeInstance ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime, Vector3 posInfluence, Vector3 rotInfluence) =>
        Shake(new CameraShakeInstance(magnitude, roughness, fadeInTime, fadeOutTime) { PositionInfluence = posInfluence, RotationInfluence = rotInfluence });

    public CameraShakeInstance StartShake(float magnitude, float roughness, float fadeInTime) =>
        StartShake(magnitude, roughness, fadeInTime, MaxPositionShake, MaxRotationShake);

    public CameraShakeInstance StartShake(float magnitude, float roughness, float fadeInTime, Vector3 posInfluence, Vector3 rotInfluence)
    {
        var shake = new CameraShakeInstance(magnitude, roughness) { PositionInfluence = posInfluence, RotationInfluence = rotInfluence };
        shake.StartFadeIn(fadeInTime);
        return Shake(shake);
    }

    public bool IsShaking() => cameraShakeInstances.Count > 0;

    protected override void OnFrame()
    {
        posAddShake = Vector3.Zero;
        rotAddShake = Vector3.Zero;
        if (debugShake)
        {
            if (Input.GetMouseButtonDown(0) && !pressed)
            {
                ShakeOnce(magnitude, roughness, startTime, durationTime);
                pressed = true;
            }
            else pressed = false;
        }
        // Backwards, so removing a finished shake does not skip the next one.
        for (var i = cameraShakeInstances.Count - 1; i >= 0; i--)
        {
            var shake = cameraShakeInstances[i];
            if (shake.CurrentState == CameraShakeState.Inactive)
            {
                if (shake.DeleteOnInactive) cameraShakeInstances.RemoveAt(i);
                continue;
            }
            // Each shake advances twice a frame, once for position and once for rotation; its timings count on that.
            posAddShake += shake.UpdateShake() * shake.PositionInfluence;
            rotAddShake += shake.UpdateShake() * shake.RotationInfluence;
        }
        Transform.LocalPosition = posAddShake + ResetPositionOffset;
        Transform.LocalEulerAngles = rotAddShake + ResetRotationOffset;
        if (CamAnimations == null) return;
        var player = Transform.Root.Get<PlayerController>();
        if (IsShaking())
        {
            if (player != null) player.shakeCamera = true;
            CamAnimations.Stop();
            CamAnimations.Enabled = false;
        }
        else
        {
            Transform.LocalPosition = ResetPositionOffset;
            Transform.LocalEulerAngles = ResetRotationOffset;
            if (player != null) player.shakeCamera = false;
            CamAnimations.Enabled = true;
        }
    }
}
