/*
 * Tests when the trick is allowed and how long its cloud lasts. A cloud is a separate object with
 * a Fart component, so the tests count those in the scene while time advances. Allowed cases go
 * through the HUD button; refused ones mostly set up an obstacle and call the pet's handler
 * directly.
 */
namespace PetHouse.Tests.Activities;

/// <summary>The HUD's fart button: the pet's trick and the cloud it leaves behind.</summary>
public class FartTests : ActivityTest
{
    private static int Clouds => GameObject.FindObjectsOfType<Fart>().Count;

    private GameObject FartButton => Button("FartButton");

    [Fact]
    public void An_idle_pet_farts_and_the_cloud_hangs_about_for_ten_seconds()
    {
        Enter(Constants.GYMROOM);
        Press(FartButton);
        Assert.Equal(1, Clouds);
        Assert.Equal("fart", Pet.audioSource!.clip!.name);
        var cloud = GameObject.FindObjectsOfType<Fart>().Single();
        // Behind the pet's tail, and left there while the pet moves on.
        Assert.True(Vector3.Distance(Pet.fartPoint!.position, cloud.transform.position) < 0.1f);
        Assert.Null(cloud.transform.parent);
        Seconds(0.3f);
        Assert.Equal(Constants.FART, PetState);
        // 9.8 seconds after the press the cloud is still there; the next wait passes the ten.
        Seconds(9.5f);
        Assert.Equal(1, Clouds);
        Seconds(0.6f);
        Assert.Equal(0, Clouds);
    }

    [Fact]
    public void Each_press_makes_its_own_cloud()
    {
        Enter(Constants.LIVINGROOM);
        Press(FartButton);
        // Gives the pet time to be idle again, since a busy pet refuses.
        Seconds(3.5f);
        Press(FartButton);
        Assert.Equal(2, Clouds);
        // The first cloud is now 10.5 seconds old and gone, the second only 7.
        Seconds(7f);
        Assert.Equal(1, Clouds);
    }

    [Theory]
    [InlineData("busy")]
    [InlineData("furniture")]
    [InlineData("shower")]
    public void No_fart_while_the_pet_is_not_free(string why)
    {
        // The shower case needs a bathroom scene, because BathRoom.instance is cleared before each
        // test.
        Enter(why == "shower" ? Constants.BATHROOM : Constants.GYMROOM);
        switch (why)
        {
            case "busy":
                Pet.PlayAnimation(Constants.JUMP);
                Seconds(0.2f);
                break;
            case "furniture":
                hud.isFurnitureUpgradeWindowOpen = true;
                break;
            case "shower":
                BathRoom.instance!.isInShower = true;
                break;
        }
        // Skips the button, so a refusal can come only from the pet's own checks.
        Pet.On_Fart();
        Seconds(0.3f);
        Assert.Equal(0, Clouds);
        Assert.NotEqual(Constants.FART, PetState);
    }

    [Fact]
    public void A_sleeping_pet_asks_to_be_woken_instead()
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Enter(Constants.KITCHENROOM);
        Press(FartButton);
        Assert.Equal("Wake me up", Message);
        Assert.Equal(0, Clouds);
    }
}
