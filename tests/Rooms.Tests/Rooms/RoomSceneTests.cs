/*
 * Loads each room as the game registers it and checks what a player finds there: picture, pet,
 * hud, coin counter, speech balloon, doors and shop buttons. The constructor clears the static
 * instances and registers the scenes; Enter then loads a room and returns its hud, which the tests
 * tap or inspect. Stored values such as coins are set before Enter, so that the room opens with
 * them.
 */
namespace PetHouse.Tests.Rooms;

/// <summary>The real room scenes, as the game registers them.</summary>
public class RoomSceneTests : GameTest
{
    public RoomSceneTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        UrlOpener.Current = new RecordingUrlOpener();
        Keeper<XpLevel>("XpLevel");
        run.Frame();
        RoomScenes.Register();
    }

    public static TheoryData<string> Rooms => new(RoomScenes.All);

    private UIButtonHandler Enter(string room)
    {
        SceneManager.LoadScene(room);
        // The frames let the load take effect; the hud's instance is read only afterwards, so it
        // belongs to the new room.
        run.Frames(2);
        Assert.Equal(room, SceneManager.GetActiveScene().name);
        return UIButtonHandler.instance!;
    }

    [Fact]
    public void Every_room_of_the_house_is_registered_in_order()
    {
        Assert.Equal(RoomScenes.All, Enumerable.Range(0, RoomScenes.All.Length).Select(SceneManager.GetSceneNameByBuildIndex));
        // Comparing the list with the build order would not notice a room entered twice, so the
        // distinct names are counted too.
        Assert.Equal(8, RoomScenes.All.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_has_its_picture_the_pet_the_hud_the_counter_and_the_balloon(string room)
    {
        Prefs.SetInt(Constants.COINS, 42);
        var hud = Enter(room);
        Assert.True(Camera.main);
        Assert.Contains(GameObject.FindObjectsOfType<SpriteRenderer>(), sr => sr.sprite == PetHouse.Art.RoomArt.Background(room));
        Assert.True(Character.instance);
        Assert.Equal(room, Character.instance!.sceneName);
        Assert.True(DialogueBalloon.instance);
        // Same object, not just same text: the wallet must write to the very label that the hud
        // shows under Coins.
        Assert.Same(Wallet.instance!.coinText, hud.UIButtons_Panel!.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Amount" && t.transform.parent!.name == "Coins"));
        Assert.Equal("42", Wallet.instance.coinText!.text);
        foreach (var (button, _) in hud.RoomBars()) Assert.True(button);
    }

    /// <summary>Drawn at all: its picture is not clear, no group over it is faded out, it has an area.</summary>
    private static bool Shows(Button b)
    {
        // Opacity from 0 to 1, multiplied by each group up to the root: a full picture in a group
        // of 0.5 gives 0.5, and a single 0 hides the button. A button without a graphic counts as
        // not shown.
        float alpha = b.GetComponent<Graphic>() is Graphic g ? g.color.a / 255f : 0f;
        for (var t = b.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is CanvasGroup group) alpha *= group.alpha;
        var r = ClipMath.CanvasBounds(b.gameObject.rectTransform);
        return alpha > 0f && r.width > 0f && r.height > 0f;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_open_balloon_keeps_clear_of_the_hud_s_buttons_drawn_over_it(string room)
    {
        var hud = Enter(room);
        var balloon = DialogueBalloon.instance!;
        balloon.ShowDialogue(Character.HungerText);
        // Gives the balloon time to grow to full size, which the last assertion confirms; bounds
        // taken earlier could be too small and miss an overlap.
        run.RunFor(0.5f);

        var bubble = ClipMath.CanvasBounds(balloon.transform.GetChild(0).gameObject.rectTransform);
        // Only buttons on a canvas sorted above the balloon can cover it, so those at its order or
        // below may overlap.
        int order = balloon.GetComponentInParent<Canvas>()!.sortingOrder;
        var over = hud.GetComponentsInChildren<Button>()
            .Where(b => b.GetComponentInParent<Canvas>()!.sortingOrder > order && Shows(b) && ClipMath.CanvasBounds(b.gameObject.rectTransform).Overlaps(bubble))
            .Select(b => b.gameObject.name);

        Assert.Empty(over);
        Assert.Equal(1f, balloon.transform.localScale.X, 2);
    }

    [Fact]
    public void Every_room_looks_different()
    {
        var pictures = RoomScenes.All.Select(r => PetHouse.Art.RoomArt.Background(r).image).ToList();
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
            {
                // Each 97th pixel is compared, to keep the many pairs quick. With 97,000 pixels
                // that is 1,000 samples, of which more than 500 must differ. Both pictures are
                // read at the same index, so the second must not be smaller than the first.
                int differ = 0;
                for (int p = 0; p < pictures[i].pixels.Length; p += 97)
                    if (!Near(pictures[i].pixels[p], pictures[j].pixels[p])) differ++;
                Assert.True(differ > pictures[i].pixels.Length / 97 / 2, $"{RoomScenes.All[i]} and {RoomScenes.All[j]} look alike");
            }
    }

    /// <summary>
    /// Adds up the differences of the three colours and ignores alpha: 10 + 10 + 9 = 29 is near, 10
    /// + 10 + 10 = 30 is not.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) < 30;

    [Fact]
    public void Coins_fly_from_the_pet_to_the_counter()
    {
        var hud = Enter(Constants.LIVINGROOM);
        var wallet = Wallet.instance!;
        wallet.IncreaseCoins(3, wallet.coinStartPosition);
        // The coins are stored at once, while their pictures are still to fly.
        Assert.Equal(3, Prefs.GetInt(Constants.COINS));
        run.RunFor(0.2f);
        var coins = GameObject.FindObjectsOfType<Coin>();
        Assert.Equal(3, coins.Count);
        run.RunFor(3f);
        Assert.Empty(GameObject.FindObjectsOfType<Coin>());
        // The flight's end is a point in the world and the counter's picture lies on the screen,
        // so the end is projected first; they may be less than one pixel apart.
        var counter = Camera.main!.WorldToScreenPoint(wallet.coinEndPosition!.position);
        Assert.True(Vector2.Distance(counter, HudBuilder.CoinPictureCentre) < 1f);
    }

    [Fact]
    public void The_bathroom_door_leads_to_the_toilet()
    {
        Enter(Constants.BATHROOM);
        Assert.True(BathRoom.instance);
        run.Tap(PetHouse.Art.RoomArt.ToiletDoor.center);
        run.RunFor(1.5f);
        Assert.Equal(Constants.TOILETROOM, SceneManager.GetActiveScene().name);
        Assert.False(UIButtonHandler.instance!.imageXpBarFill!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void The_kitchen_potion_shop_button_opens_the_cabinet()
    {
        var hud = Enter(Constants.KITCHENROOM);
        var shop = KitchenRoom.instance!.panelButtons!.transform.GetChild(0).gameObject;
        run.Tap(shop.rectTransform.rect.center);
        Assert.True(hud.isPotionCabinetOpen);
        Assert.False(KitchenRoom.instance.panelButtons.activeSelf);
    }

    [Theory]
    [InlineData("StageRoom", "Saxophone")]
    [InlineData("GymRoom", "PilatesBall")]
    [InlineData("PlaygroundRoom", "Butterfly")]
    public void An_activity_room_sells_its_prop_from_a_locked_button(string room, string prop)
    {
        Prefs.SetInt(Constants.COINS, 600);
        var hud = Enter(room);
        var button = hud.itemList.Single(i => i.name == prop).itemObject!;
        // The first child marks the button as locked: active before the purchase, gone after it.
        Assert.True(button.transform.GetChild(0).gameObject.activeSelf);
        run.Tap(button.rectTransform.rect.center);
        Assert.Equal($"Do you want to buy {UIButtonHandler.DisplayName(prop)} for 500", hud.purchaseItemPanelTitle!.text);
        // The answer is invoked directly, without a tap. The price of 500 then leaves 100 of the
        // 600 coins.
        hud.purchaseItemPanelYesButton!.onClick.Invoke();
        Assert.Equal(100, Prefs.GetInt(Constants.COINS));
        Assert.False(button.transform.GetChild(0).gameObject.activeSelf);
    }
}
