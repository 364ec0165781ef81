using Vantor.Platform;

namespace Vantor;

public sealed partial class BodyAnimator
{
    void Walking(float v)
    {
        if (v >= animStartVelocity)
        {
            blockWalk = false;
            walkSpeed = v < SlowWalkVelocity ? SlowWalkSpeed : NormalWalkSpeed;
            localEuler.Y = GameMath.Lerp(localEuler.Y, TurnTarget(), Time.FrameTime * TurnSmooth);
            MoveFlags();
        }
        else if (v <= blockStopVelocity && !m_lt && !m_rt)
        {
            localEuler.Y = GameMath.Lerp(localEuler.Y, 0f, Time.FrameTime * TurnSmooth);
            SetBool("Run", false);
            SetBool("MoveForward", false);
            SetBool("MoveBackward", false);
            blockWalk = true;
        }
    }

    /// <summary>The body's turn for the keys held; the left key wins when both side keys are held.</summary>
    public float TurnTarget()
    {
        if (m_lt) return m_fwd ? UpLeftAngle : m_bwd ? BackLeftAngle : LeftAngle;
        if (m_rt) return m_fwd ? UpRightAngle : m_bwd ? BackRightAngle : RightAngle;
        return 0f;
    }

    /// <summary>The move flags by the keys held; some rows leave a flag as it was, on purpose.</summary>
    void MoveFlags()
    {
        var side = m_lt || m_rt;
        if (m_fwd)
        {
            SetBool("MoveForward", true);
            if (side) SetBool("MoveBackward", false);
        }
        else if (m_bwd)
        {
            SetBool("MoveBackward", true);
            if (side) SetBool("MoveForward", false);
        }
        else
        {
            SetBool("MoveForward", side);
            SetBool("MoveBackward", false);
        }
    }
}
