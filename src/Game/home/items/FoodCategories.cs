namespace PetHouse;

/// <summary>The five shelves of the food shop, in the order the shop fills them.</summary>
public static class FoodCategories
{
    public const string BabyFood = "BabyFood";
    public const string FruitsAndVegetables = "FruitsAndVegetables";
    public const string MainMeal = "MainMeal";
    public const string CandyFood = "CandyFood";
    public const string Drinks = "Drinks";

    public static readonly string[] InShopOrder = { BabyFood, FruitsAndVegetables, MainMeal, CandyFood, Drinks };
}
