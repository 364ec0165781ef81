namespace Vantor.Content.Player;

/// <summary>The tags floors carry so the footsteps know what they walk on.</summary>
public static class SurfaceTags
{
    public const string Concrete = "Concrete";
    public const string Wood = "Wood";
    public const string Metal = "Metal";
    public const string Carpet = "Carpet";
    public const string Water = "Water";
    public const string Ladder = "Ladder";
}
