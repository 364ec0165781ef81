using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Walks its object along paths on the navigation mesh. Each frame it steers its simulated position
/// (<see cref="NextPosition"/>) towards the next corner, accelerating to <see cref="Speed"/> and braking to stop
/// within <see cref="StoppingDistance"/> of the destination, and keeps it on the mesh. With
/// <see cref="UpdatePosition"/> off the object stays where its own code puts it and only reads the agent. Paths
/// are planned at once, so <see cref="PathPending"/> is never true; they are planned again when a link opens or closes.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>A corner closer than this is passed.</summary>
    const float CornerReach = 0.05f;
    /// <summary>How far a moved or warped position may be from the mesh and still be put on it.</summary>
    const float SnapReach = 1f;

    [Authored] float speed = 3.5f;
    [Authored] float angularSpeed = 120f;
    [Authored] float acceleration = 8f;
    [Authored] float stoppingDistance;
    [Authored] bool updatePosition = true;
    [Authored] bool updateRotation = true;

    readonly NavPath path = new();
    NavMesh? mesh;
    Vector3 nextPosition;
    /// <summary>Where the agent last put its object; a different position means other code moved it.</summary>
    Vector3 placedAt;
    Vector3 destination;
    int corner;
    int plannedVersion;
    bool placed;

    /// <summary>Metres per second at full pace. Default 3.5.</summary>
    public float Speed { get => speed; set => speed = Setting(value, speed, "Speed"); }

    /// <summary>Degrees per second the object turns towards its heading. Default 120.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = Setting(value, angularSpeed, "Angular speed"); }

    /// <summary>Metres per second squared. Default 8.</summary>
    public float Acceleration { get => acceleration; set => acceleration = Setting(value, acceleration, "Acceleration"); }

    /// <summary>The agent stops this far from the destination. Default 0.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = Setting(value, stoppingDistance, "Stopping distance"); }

    /// <summary>Whether the agent moves its object. Default on.</summary>
    public bool UpdatePosition { get => updatePosition; set => updatePosition = value; }

    /// <summary>Whether the agent turns its object towards its heading. Default on.</summary>
    public bool UpdateRotation { get => updateRotation; set => updateRotation = value; }

    /// <summary>Stopped: the agent keeps its path but brakes instead of following it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The mesh to walk; when empty, the live <see cref="NavSurface"/>'s.</summary>
    public NavMesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            placed = false;
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>The simulated position; writing it puts it on the mesh (and moves the object when it follows the agent).</summary>
    public Vector3 NextPosition
    {
        get => nextPosition;
        set
        {
            if (!ShapeLimits.IsFinite(value)) return;
            nextPosition = ActiveMesh() is { } m && m.Nearest(value, SnapReach, out _, out var onMesh) ? onMesh : value;
            placed = true;
            if (updatePosition) Place();
        }
    }

    /// <summary>Writing it plans a path there (see <see cref="SetDestination"/>).</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public NavPath Path => path;

    public bool HasPath => path.Corners.Count > 0;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Agents answer it like every other path state.")]
    public bool PathPending => false;

    public NavPathStatus PathStatus => path.Status;

    /// <summary>The corner the agent heads for now (its position when it has no path).</summary>
    public Vector3 SteeringTarget => HasPath ? path.Corners[Math.Min(corner, path.Corners.Count - 1)] : nextPosition;

    /// <summary>Metres left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var corners = path.Corners;
            var i = Math.Min(corner, corners.Count - 1);
            var left = Vector3.Distance(nextPosition, corners[i]);
            for (; i + 1 < corners.Count; i++) left += Vector3.Distance(corners[i], corners[i + 1]);
            return left;
        }
    }

    /// <summary>Plans a path from the agent to a point; false (and no path) when either is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!ShapeLimits.IsFinite(target))
        {
            Debug.LogError($"[Navigation] Destination {target} for '{DisplayPath}' is not valid.");
            return false;
        }
        destination = target;
        return Plan();
    }

    public void ResetPath() => path.Clear();

    /// <summary>Moves the agent and its object to a point on the mesh at once, keeping its destination.</summary>
    public bool Warp(Vector3 position)
    {
        if (ActiveMesh() is not { } m || !m.Nearest(position, SnapReach, out _, out var onMesh)) return false;
        nextPosition = onMesh;
        placed = true;
        Velocity = Vector3.Zero;
        Place();
        if (HasPath) Plan();
        return true;
    }

    protected override void OnFrame()
    {
        if (ActiveMesh() is not { } m) return;
        // Moved by other code while the agent drives the object: the agent starts again from there.
        if (updatePosition && Transform.Position != placedAt && m.Nearest(Transform.Position, SnapReach, out _, out var moved)) nextPosition = moved;
        if (HasPath && plannedVersion != m.Version) Plan();
        var dt = Time.FrameTime;
        if (dt <= 0f) return;
        Velocity = Vectors.MoveTowards(Velocity, DesiredVelocity(dt), acceleration * dt);
        if (Velocity == Vector3.Zero) return;
        var ahead = nextPosition + Velocity * dt;
        nextPosition = m.Nearest(ahead, SnapReach, out _, out var onMesh) ? onMesh : nextPosition;
        if (updatePosition) Place();
        var heading = Velocity with { Y = 0f };
        if (updateRotation && heading.LengthSquared() > 1e-4f)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(heading), angularSpeed * dt);
    }

    Vector3 DesiredVelocity(float dt)
    {
        if (!HasPath || IsStopped) return Vector3.Zero;
        var corners = path.Corners;
        while (corner < corners.Count - 1 && Flat(corners[corner] - nextPosition).Length() < CornerReach) corner++;
        var left = RemainingDistance - stoppingDistance;
        if (left <= CornerReach * 0.5f) return Vector3.Zero;
        var toCorner = corners[corner] - nextPosition;
        var distance = toCorner.Length();
        if (distance < 1e-6f) return Vector3.Zero;
        // Brake so as to stop at the end rather than pass it: no faster than the distance allows at this deceleration.
        var pace = MathF.Min(speed, MathF.Min(MathF.Sqrt(2f * acceleration * left), left / dt));
        return toCorner / distance * pace;
    }

    /// <summary>Plans from the simulated position; the agent is put on the mesh first if it is not yet.</summary>
    bool Plan()
    {
        corner = 0;
        if (ActiveMesh() is not { } m)
        {
            path.Clear();
            return false;
        }
        plannedVersion = m.Version;
        m.FindPath(nextPosition, destination, path);
        if (path.Status == NavPathStatus.Invalid) Debug.LogWarning($"[Navigation] '{DisplayPath}' has no path to {destination}.");
        return path.Status != NavPathStatus.Invalid;
    }

    NavMesh? ActiveMesh()
    {
        var m = mesh ?? NavSurface.FindMesh();
        if (m is not null && !placed)
        {
            placed = true;
            nextPosition = m.Nearest(Transform.Position, SnapReach, out _, out var onMesh) ? onMesh : Transform.Position;
        }
        return m;
    }

    void Place()
    {
        Transform.Position = nextPosition;
        placedAt = Transform.Position;
    }

    float Setting(float value, float fallback, string what) => ShapeLimits.Checked(value, fallback, what, this);

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
