/*
 * Clears static instances that an earlier test may have left, starts the XP keeper and registers
 * the rooms before each test. A derived test then stores its prefs and calls Enter, in that order.
 */
namespace PetHouse.Tests.Items;

/// <summary>The real room scenes with their furniture, the keepers and a fresh saved game.</summary>
public abstract class RoomWithFurnitureTest : GameTest
{
    protected XpLevel xp = null!;

    protected RoomWithFurnitureTest()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        FurnitureUtils.instance = null;
        xp = Keeper<XpLevel>("XpLevel");
        run.Frame();
        RoomScenes.Register();
    }

    protected UIButtonHandler Enter(string room)
    {
        SceneManager.LoadScene(room);
        run.Frames(2);
        Assert.Equal(room, SceneManager.GetActiveScene().name);
        return UIButtonHandler.instance!;
    }

    /// <summary>
    /// A level is 100 points, so level 3 stores 300.
    /// </summary>
    protected static void AtLevel(int level) => Prefs.SetInt(Constants.XP_LEVEL, level * 100);

    protected static int Coins => Prefs.GetInt(Constants.COINS);
}
