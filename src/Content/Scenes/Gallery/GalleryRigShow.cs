using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Puts the gallery's two humanoids through their states on a loop, as their game code would through the animator's
/// parameters: the body walks, runs, crouches and jumps with the arms layer; the zombie looks round, shambles,
/// attacks and turns. The zombie keeps its place: only the turns of its root motion are applied.
/// </summary>
public sealed class GalleryRigShow : Behaviour
{
    /// <summary>Seconds each step of the show lasts.</summary>
    public float StepSeconds = 2.5f;

    public Animator Body = null!;
    public Animator Zombie = null!;

    static readonly string[] BodySteps = ["Walk", "Run", "Crouch Walk", "Jump", "Idle"];
    static readonly string[] ZombieSteps = ["Patrol", "isWalking", "isAttacking", "Turn", "isWalking", "Turn"];

    float clock;
    int step = -1;

    protected override void OnFrame()
    {
        clock += Time.FrameTime;
        var now = (int)(clock / StepSeconds);
        if (now == step) return;
        step = now;
        ShowBody(BodySteps[step % BodySteps.Length]);
        ShowZombie(ZombieSteps[step % ZombieSteps.Length]);
    }

    void ShowBody(string state)
    {
        Body.SetBool("Idle", state == "Idle");
        Body.SetBool("MoveForward", state is "Walk" or "Run");
        Body.SetBool("Run", state == "Run");
        Body.SetBool("Crouch", state == "Crouch Walk");
        Body.SetBool("isJumping", state == "Jump");
        Body.SetLayerWeight(Body.GetLayerIndex(BodyAnimatorController.ArmsLayer), state == "Jump" ? 1f : 0f);
    }

    void ShowZombie(string flag)
    {
        foreach (var name in (ReadOnlySpan<string>)["Patrol", "isWalking", "isRunning", "isAttacking"])
            Zombie.SetBool(name, name == flag);
        if (flag != "Turn") return;
        Zombie.SetFloat("Angle", step % 2 == 0 ? 90f : -180f);
        Zombie.SetTrigger("Turn");
    }
}
