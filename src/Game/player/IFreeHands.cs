namespace Vantor;

/// <summary>What holds the player's items: puts them away while the player climbs and brings them back after.</summary>
public interface IFreeHands
{
    void FreeHands(bool free);
}
