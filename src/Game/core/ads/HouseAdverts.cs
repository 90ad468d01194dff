using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>One house advert: what it says and the picture beside the pet.</summary>
public sealed record HouseAdvert(string headline, string subline, Func<Texture> picture);

/// <summary>The house's own adverts, shown in turn by the stand-in networks.</summary>
public static class HouseAdverts
{
    public static readonly HouseAdvert[] All =
    {
        new("Potions for every mood!", "Find them in the kitchen's potion cabinet.", HudIcons.PotionShop),
        new("Cosy new furniture!", "Make every room of the house your own.", HudIcons.Furniture),
        new("Climb the levels!", "Every new level unlocks something fun.", HudIcons.Levels),
        new("Music on stage!", "Grab the saxophone and play along.", HudIcons.Saxophone),
    };
}
