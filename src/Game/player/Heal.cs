using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A first-aid pickup: heals the player and is used up, unless the player is already at the cap. A used kit is
/// switched off rather than destroyed, so saves can record that it is gone and a loaded level leaves it gone.
/// </summary>
public sealed class Heal : Behaviour, ISaveable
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
        Object.SetActive(false);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["used"] = !Object.ActiveSelf };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (SaveGameHandler.Bool(token["used"]) is { } used) Object.SetActive(!used);
    }
}
