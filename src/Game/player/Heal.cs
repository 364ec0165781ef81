using Vantor.Platform;

namespace Vantor;

/// <summary>A first-aid pickup: heals the player and is used up, unless the player is already at the cap.</summary>
public sealed class Heal : Behaviour
{
    public float HealAmout = 50f;
    public AudioClip? HealSound;
    [NotAuthored] public HealthManager? hm;

    protected override void OnStart()
    {
        var player = Singleton<PlayerController>.Instance;
        if (player != null) hm = player.Get<HealthManager>();
    }

    public void UseObject()
    {
        if (hm == null) return;
        hm.ApplyHeal(HealAmout);
        if (hm.isMaximum) return;
        if (HealSound != null) Audio.PlayAtPoint(HealSound, Transform.Position, 1f);
        Destroy(Object);
    }
}
