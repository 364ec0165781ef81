using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

public sealed partial class ZombieBehaviour
{
    public void StopAgent(bool state)
    {
        if (state) _agent.Velocity = Vectors.Lerp(_agent.Velocity, Vector3.Zero, Time.FrameTime * smoothStopAgent * 10f);
        _agent.IsStopped = state;
    }

    public bool PathCompleted()
    {
        if (pathComplete) return true;
        // Measured to where the path ends, so a destination off the walkable floor counts as reached as near as the
        // floor goes; a zombie with no way there at all is done at once.
        var corners = _agent.Path.Corners;
        var d = (corners.Count > 0 ? corners[^1] : Transform.Position) - Transform.Position;
        if (MathF.Sqrt(d.X * d.X + d.Z * d.Z) <= _agent.StoppingDistance + 0.5f && _agent.Velocity.LengthSquared() <= 0.05f)
            pathComplete = true;
        return pathComplete;
    }

    public void SetNewDestination(Vector3 destination)
    {
        pathComplete = false;
        _agent.IsStopped = false;
        _agent.UpdateRotation = true;
        _agent.Destination = destination;
    }

    public void WalkToDestination(Vector3 destination)
    {
        rootPosition = !walkInPlace;
        SetNewDestination(destination);
        _agent.Speed = walkSpeed;
        SetAnimatorState(npcStates.Walk, true, true);
    }

    public void RunToDestination(Vector3 destination)
    {
        rootPosition = false;
        _agent.Speed = runSpeed;
        SetNewDestination(destination);
        SetAnimatorState(npcStates.Run, true, true);
    }

    /// <summary>The route's next step, once the current destination is reached: walk on, or pause first.</summary>
    public void WaypointSequence()
    {
        if (!PathCompleted() || Waypoints == null || Waypoints.Waypoints.Count == 0) return;
        if (waypointPatrol && patrolPending)
            StartRoutine(Patrol(MathF.Round(GameRandom.Shared.Range(patrolTime.X, patrolTime.Y))));
        else
            WalkToDestination(Waypoints.Waypoints[NextWaypoint()].Position);
        if (waypointPatrol) patrolPending = true;
    }

    public int NextWaypoint()
    {
        var count = Waypoints == null ? 0 : Waypoints.Waypoints.Count;
        if (randomPatrol && count > 1) waypoint = rand.Range(0, count);
        else waypoint = waypoint + 1 >= count ? 0 : waypoint + 1;
        return waypoint;
    }

    /// <summary>The look-around pause.</summary>
    IEnumerator Patrol(float wait)
    {
        SetAnimatorState(npcStates.Patrol, true, true);
        patrol = true;
        yield return Wait.Seconds(wait);
        patrol = false;
        patrolPending = false;
        isAttracted = false;
    }

    IEnumerator InvestigatePatrolPoint()
    {
        pathComplete = false;
        SetAnimatorState(npcStates.Patrol, true, true);
        yield return Wait.Seconds(3f);
        WalkToDestination(patrolPointPos);
        yield return Wait.Until(PathCompleted);
        SetAnimatorState(npcStates.Patrol, true, true);
        yield return Wait.Seconds(patrolPointTime);
        patrol = false;
        patrolPointPos = Vector3.Zero;
    }

    /// <summary>Starts a turn towards a point, by the angle to it in whole degrees (positive to the right).</summary>
    public void StartTurn(Vector3 target)
    {
        var local = Transform.WorldToLocalPoint(target);
        StartRoutine(Turn(MathF.Round(MathF.Atan2(local.X, local.Z) * 57.29578f)));
    }

    IEnumerator Turn(float angle)
    {
        if (turn || isTurning) yield break;
        turn = true;
        _agent.UpdateRotation = false;
        DisablePendingAnimations();
        _Animator.SetFloat("Angle", angle);
        _Animator.SetTrigger("Turn");
        isTurning = true;
        if (MathF.Abs(angle) >= 45f)
        {
            // The turn clip starts in the next animation step; its length is known from then on.
            yield return null;
            var clip = _Animator.IsInTransition(0) ? _Animator.GetNextStateInfo(0) : _Animator.GetCurrentStateInfo(0);
            yield return Wait.Seconds(clip.Length - turnStateCutTime);
        }
        turn = false;
        isTurning = false;
        _agent.UpdateRotation = true;
    }

    /// <summary>An integer angle in [from, to) to one side or the other, chosen at random.</summary>
    public static float RandomAngle(int from, int to)
    {
        var side = GameRandom.Shared.Range(-1, 1);
        return side < 0 ? GameRandom.Shared.Range(-to, -from) : GameRandom.Shared.Range(from, to);
    }

    /// <summary>The reaction to being hurt: turn towards the player.</summary>
    public void AttractZombie(Vector3 position)
    {
        StartTurn(position);
        if (npcHealth != null) npcHealth.damageTaken = false;
    }

    /// <summary>Turns to a noise, goes there (running when it is 3 m or more away), and looks around twice.</summary>
    public void SoundAttract(Vector3 target)
    {
        patrol = false;
        isAttracted = true;
        patrolPending = false;
        StopRoutines();
        StartTurn(target);
        StartRoutine(InvestigateNoise(target));
    }

    IEnumerator InvestigateNoise(Vector3 target)
    {
        yield return Wait.Until(() => !isTurning);
        if (DistanceTo(target) >= 3f) RunToDestination(target);
        else WalkToDestination(target);
        // A noise off the walkable floor is reached as near as the path goes, or the zombie would wait there for ever.
        yield return Wait.Until(() => DistanceTo(target) <= changeStateDistance || PathCompleted());
        SetAnimatorState(npcStates.Patrol, true, true);
        yield return Wait.Seconds(4f);
        StartRoutine(Turn(RandomAngle(90, 180)));
        yield return Wait.Until(() => !isTurning);
        SetAnimatorState(npcStates.Patrol, true, true);
        yield return Wait.Seconds(4f);
        patrol = false;
        isAttracted = false;
        patrolPending = false;
    }

    protected override void OnAnimatorMove()
    {
        if (_agent == null) return;
        _agent.UpdatePosition = !rootPosition;
        if (rootPosition)
        {
            var root = _Animator.RootPosition;
            Transform.SetPositionAndRotation(OnWalkableFloor(new Vector3(root.X, _agent.NextPosition.Y, root.Z)), _Animator.RootRotation);
        }
        else if (lookAt && playerObject != null)
        {
            var toPlayer = playerObject.Transform.Position - Transform.Position;
            toPlayer.Y = 0f;
            if (toPlayer.LengthSquared() < 1e-6f) return;
            var r = Rotations.Slerp(Transform.Rotation, Rotations.LookRotation(toPlayer), Time.FrameTime * smoothLookAt);
            Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, r.Y, 0f, r.W));
        }
    }

    /// <summary>Root motion has no walls: it may carry the zombie only as far as the walkable floor goes.</summary>
    static Vector3 OnWalkableFloor(Vector3 p)
    {
        var mesh = NavSurface.FindMesh();
        return mesh != null && mesh.SamplePosition(p, 1f, out var hit) ? hit.Position with { Y = p.Y } : p;
    }
}
