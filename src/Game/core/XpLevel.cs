using PetHouse.Engine;

namespace PetHouse;

/// <summary>The experience keeper: one total of points, a level every 100, capped at 6000.</summary>
public class XpLevel : Behaviour
{
    public static XpLevel? instance;

    public int xpValue;
    /// <summary>The level just before the latest gain; the HUD compares it with the new level.</summary>
    public int xpLevel;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        xpValue = StoredPoints;
    }

    /// <summary>The stored total, read within 0..6000 so an edited save cannot show a negative level.</summary>
    private static int StoredPoints => Math.Clamp(Prefs.GetInt(Constants.XP_LEVEL, 0), 0, Constants.MAX_XP_LEVEL);

    public void IncreaseXpValue(int increaseValue)
    {
        xpLevel = GetXpLevel();
        xpValue = (int)Math.Clamp((long)StoredPoints + increaseValue, int.MinValue, int.MaxValue);
        if (xpValue > Constants.MAX_XP_LEVEL) xpValue = Constants.MAX_XP_LEVEL;
        // A negative amount may lower the total, but never below nothing.
        if (xpValue < 0) xpValue = 0;
        Prefs.SetInt(Constants.XP_LEVEL, xpValue);
        var hud = UIButtonHandler.instance;
        if (hud) hud!.RefreshXp();
    }

    public int GetXpLevel() => (int)MathF.Floor(StoredPoints / 100f);

    public float GetXpValue() => StoredPoints % 100 / 100f;
}
