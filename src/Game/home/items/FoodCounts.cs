namespace PetHouse;

/// <summary>How many of each food the player owns, kept under the food's own name.</summary>
public static class FoodCounts
{
    public static int Of(string foodName) => Prefs.GetCount(foodName);

    public static void Add(string foodName, int amount) => Prefs.SetInt(foodName, Of(foodName) + amount);
}
