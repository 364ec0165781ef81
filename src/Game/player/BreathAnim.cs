using Vantor.Platform;

namespace Vantor;

/// <summary>Breathing on the arms; held still while aiming.</summary>
public sealed class BreathAnim : Behaviour
{
    /// <summary>The arms' clip animation. Required.</summary>
    public ClipAnimation anim = null!;
    public string breathAnim = "Breath";
    public string idleAnim = "BreathIdle";

    protected override void OnFrame()
    {
        if (anim == null) return;
        var clip = Input.GetButton("Fire2") ? idleAnim : breathAnim;
        if (anim.IsPlayingClip(clip)) return;
        if (clip == idleAnim) anim.CrossFade(clip);
        else anim.Play(clip);
    }
}
