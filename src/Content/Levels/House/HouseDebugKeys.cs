using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Keys for what the house has no source of yet: K hurts the player by 30 (zombies will), L heals 25 (medicine
/// will), N scares the player as a jumpscare does (a sting and the shake).
/// </summary>
public sealed class HouseDebugKeys : Behaviour
{
    public const KeyCode HurtKey = KeyCode.K;
    public const KeyCode HealKey = KeyCode.L;
    public const KeyCode ScareKey = KeyCode.N;

    protected override void OnFrame()
    {
        var player = Singleton<PlayerController>.Instance;
        if (player == null || player.hm == null) return;
        if (Input.GetKeyDown(HurtKey)) player.hm.ApplyDamage(30f);
        if (Input.GetKeyDown(HealKey)) player.hm.ApplyHeal(25f);
        if (Input.GetKeyDown(ScareKey)) Scare(player);
    }

    static void Scare(PlayerController player)
    {
        var effects = player.Get<JumpscareEffects>();
        if (effects == null) return;
        Audio.PlayOneShot2D(player.Transform.Position, Resources.Load<AudioClip>("sfx/sting_2"), 0.8f);
        effects.Scare(10f);
    }
}
