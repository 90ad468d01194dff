/*
 * Boots the game through its splash screen and then moves between rooms. The splash has to run for
 * some seconds before its Next button is pressed, and the living room follows. The keepers found
 * there are compared by reference after two more scene loads, to show that they survive instead of
 * being created again.
 */
namespace PetHouse.Tests.State;

public class BootTests : GameTest
{
    [Fact]
    public void The_game_boots_its_keepers_once_and_opens_the_living_room_with_sound_on()
    {
        // Both switches are stored as off, so reading 1 later proves that starting the game turned
        // them on.
        Prefs.SetInt(Constants.SOUND, 0);
        Prefs.SetInt(Constants.MUSIC, 0);
        Prefs.SetInt(Constants.COINS, 10);
        GameBoot.Start();
        run.Frames(5);
        Assert.Equal(Constants.SPLASH, SceneManager.GetActiveScene().name);
        run.RunFor(5.5f);
        GameObject.FindObjectOfType<Hide_Splash>()!.OnButton_Next();
        run.RunFor(0.5f);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        Assert.Equal(1, Prefs.GetInt(Constants.SOUND));
        Assert.Equal(1, Prefs.GetInt(Constants.MUSIC));
        var xp = XpLevel.instance;
        var energy = EnergyHandler.instance;
        Assert.True(xp);
        Assert.True(energy);
        Assert.True(AudioManager.instance);
        Assert.True(AdvertisementManager.instance);

        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        Assert.Same(xp, XpLevel.instance);
        Assert.Same(energy, EnergyHandler.instance);
        Assert.Single(GameObject.FindObjectsOfType<EnergyHandler>());
    }
}
