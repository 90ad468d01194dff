using PetHouse.Engine;

namespace PetHouse;

/// <summary>One food of the catalogue: what it costs, how much it fills the kitchen, its picture, name and category.</summary>
public sealed class InventoryFood
{
    public int foodId;
    public int price;
    public int energyFillAmount;
    public Texture? spriteFood;
    /// <summary>The name shown to the player; the stored count of the food is kept under exactly this key.</summary>
    public string foodName = "";
    public string foodCategory = "";

    public InventoryFood() { }

    public InventoryFood(int foodId, int price, int energyFillAmount, Texture? spriteFood, string foodName, string foodCategory)
    {
        this.foodId = foodId;
        this.price = price;
        this.energyFillAmount = energyFillAmount;
        this.spriteFood = spriteFood;
        this.foodName = foodName;
        this.foodCategory = foodCategory;
    }

    public override string ToString() => $"{foodName} ({foodCategory}, {price} coins)";
}
