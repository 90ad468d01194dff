namespace PetHouse;

/// <summary>The ball that flies at the screen: its animation cracks the glass and mends it again.</summary>
public sealed class Ball : Behaviour
{
    public GameObject? brokenGlass;

    public void brokeScreen()
    {
        if (brokenGlass) brokenGlass!.SetActive(true);
    }

    public void fixScreen()
    {
        if (brokenGlass) brokenGlass!.SetActive(false);
    }
}
