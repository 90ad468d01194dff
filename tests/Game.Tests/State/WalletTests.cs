/*
 * Checks the wallet's payments and the coins that fly to the counter when it pays. The constructor
 * builds a small scene with a camera, start and end points, a counter text and a coin template,
 * then stores 30 coins and runs a frame to start the wallet. Payment and show are separate: the
 * store changes during the call, while flying coins appear only as frames run.
 */
namespace PetHouse.Tests.State;

public class WalletTests : GameTest
{
    private readonly Wallet wallet;
    private readonly Transform start;
    private readonly Transform counter;
    private readonly Text counterText;

    public WalletTests()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        start = new GameObject("coin start").transform;
        counter = new GameObject("coin end").transform;
        counter.position = new Vector3(2.5f, 5.5f, 0);
        var canvas = new GameObject("HUD", null, ui: true);
        canvas.AddComponent<Canvas>();
        counterText = new GameObject("coins", canvas.transform, ui: true).AddComponent<Text>();
        // 2205 samples at 22050 per second make a clip of a tenth of a second.
        var clip = AudioClip.Create("coin", 2205, 1, 22050);
        wallet = new GameObject("Wallet").AddComponent<Wallet>();
        wallet.coinStartPosition = start;
        wallet.coinEndPosition = counter;
        wallet.coinText = counterText;
        wallet.coinTemplate = new Prefab("Coin", go =>
        {
            go.AddComponent<AudioSource>().clip = clip;
            go.AddComponent<Coin>();
        });
        Prefs.SetInt(Constants.COINS, 30);
        run.Frame();
    }

    private int FlyingCoins => GameObject.FindObjectsOfType<Coin>().Count;

    [Fact]
    public void A_hundred_coins_are_paid_at_once_but_only_twenty_fly_the_last_a_second_later()
    {
        counter.position = new Vector3(1000, 0, 0); // far enough that no coin arrives during the count
        wallet.IncreaseCoins(100, start);
        // No frame has run since the call, so the store and the text are already at 130 while no
        // coin flies yet.
        Assert.Equal(130, Prefs.GetInt(Constants.COINS));
        Assert.Equal("130", counterText.text);
        Assert.Equal(0, FlyingCoins);
        int most = 0;
        float reachedAt = 0, t = 0;
        for (int i = 0; i < 200; i++)
        {
            run.Frame(0.01f);
            t += 0.01f;
            // Only a new maximum is noted, so reachedAt ends as the time the last coin appeared.
            // The 200 steps cover two seconds, long enough to reveal a twenty-first coin.
            if (FlyingCoins > most) { most = FlyingCoins; reachedAt = t; }
        }
        Assert.Equal(20, most);
        Assert.InRange(reachedAt, 0.99f, 1.02f);
    }

    [Fact]
    public void Flying_coins_reach_the_counter_and_vanish()
    {
        wallet.IncreaseCoins(3, start);
        run.RunFor(0.2f, 0.01f);
        // All three have set out after 0.2 seconds and none has arrived yet; the next two seconds
        // are enough for them to land.
        Assert.Equal(3, FlyingCoins);
        run.RunFor(2f, 0.01f);
        Assert.Equal(0, FlyingCoins);
    }

    [Fact]
    public void Without_a_start_point_coins_are_paid_with_no_burst()
    {
        wallet.IncreaseCoins(5);
        run.RunFor(1f, 0.05f);
        Assert.Equal(35, wallet.GetAmount());
        Assert.Equal(0, FlyingCoins);
    }

    [Theory]
    [InlineData(31, false, 30)]
    [InlineData(30, true, 0)]
    [InlineData(12, true, 18)]
    public void Spending_never_goes_below_nothing(int price, bool ok, int left)
    {
        // A price of 31 against 30 coins is refused and takes nothing, while exactly 30 is allowed
        // and leaves 0.
        Assert.Equal(ok, wallet.DecreaseCoins(price));
        Assert.Equal(left, Prefs.GetInt(Constants.COINS));
        Assert.Equal(left.ToString(), counterText.text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Coins_jingle_only_while_sound_is_on(int sound, bool heard)
    {
        // The setting is written before the payment, so the coin finds it when it appears.
        Prefs.SetInt(Constants.SOUND, sound);
        wallet.IncreaseCoins(1, start);
        run.RunFor(0.1f, 0.01f);
        var coin = GameObject.FindObjectOfType<Coin>()!;
        Assert.Equal(heard, coin.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void The_wallet_of_an_ended_room_still_pays_into_the_store_without_a_show()
    {
        EngineObject.Destroy(wallet.gameObject);
        EngineObject.Destroy(counterText.gameObject);
        // The frame lets the destruction take effect. The C# object can still be called
        // afterwards, and it adds 40 to the stored 30 although its counter text is gone.
        run.Frame();
        wallet.IncreaseCoins(40, start);
        run.RunFor(0.5f, 0.05f);
        Assert.Equal(70, Prefs.GetInt(Constants.COINS));
        Assert.Equal(0, FlyingCoins);
    }
}
