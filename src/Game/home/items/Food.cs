using PetHouse.Engine;

namespace PetHouse;

/// <summary>The food a shop button sells or a table food stands for: its name, price and energy.</summary>
public class Food : Behaviour
{
    public int price;
    public int energyFillAmount;
    public string foodName = "";

    public Food() { }

    public Food(string name, int price, int energyAmount) => initializeFood(name, price, energyAmount);

    public void initializeFood(string name, int price, int energyAmount)
    {
        foodName = name;
        this.price = price;
        energyFillAmount = energyAmount;
    }
}
