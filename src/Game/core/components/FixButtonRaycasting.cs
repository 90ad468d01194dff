namespace PetHouse;

/// <summary>Lets only the visible part of a button's picture take touches: pixels fainter than <see cref="value"/> are let through.</summary>
public class FixButtonRaycasting : Behaviour
{
    public float value = 0.5f;

    protected override void Awake()
    {
        var image = GetComponent<Image>();
        if (image != null) image.alphaHitTestMinimumThreshold = value;
    }
}
