using Vantor.Platform;

namespace Vantor;

/// <summary>How the level's trigger volumes recognise the player: by the tag on the collider that enters.</summary>
public static class PlayerVolume
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(Collider other) => other != null && other.CompareTag(PlayerTag);
}
