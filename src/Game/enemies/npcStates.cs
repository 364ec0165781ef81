namespace Vantor;

/// <summary>The zombie's four animator flags; one is on at a time.</summary>
public enum npcStates
{
    /// <summary>"Patrol": standing and looking around.</summary>
    Patrol = 0,
    /// <summary>"isWalking".</summary>
    Walk = 1,
    /// <summary>"isRunning".</summary>
    Run = 2,
    /// <summary>"isAttacking".</summary>
    Attack = 3,
}
