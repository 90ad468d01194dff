/*
 * Writes down where the tutorial's buttons and two points on the pet land on screen: it boots the
 * game, loads the tutorial with 100 coins stored, opens the panels in turn and saves one line per
 * item under /tmp, asserting nothing.
 */
namespace PetHouse.Tests.FirstRun;
public class TmpPositions : GameTest
{
    [Fact]
    public void Print()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        Prefs.SetInt(Constants.COINS, 100);
        SceneManager.LoadScene(Constants.TUTORIAL);
        run.Frames(2);
        var t = GameObject.FindObjectOfType<Tutorial>()!;
        var hud = UIButtonHandler.instance!;
        // Rounds to whole units; a missing button throws here, so no partial list is written.
        string P(GameObject? g) { var c = Tutorial.CanvasCentre((RectTransform)g!.transform); return $"{c.X:0} {c.Y:0}"; }
        hud.OnButton_FurnitureUpgrade(); run.Frames(2);
        FurnitureUtils.instance!.furnitureChange("Object01"); run.Frames(2);
        hud.ShowItemPurchasePanel("", false, "x"); run.Frames(20);
        var lines = $"mic {P(t.microphoneButton)}\nfurn {P(t.furnitureButton)}\ndeco {P(t.decorationButton)}\nbuy {P(t.buyButton)}\nback {P(t.backFromFurniture)}\nbath {P(hud.bathRoomButton)}\nok {P(hud.purchaseItemPanelOkButton!.gameObject)}\ncheek {Camera.main!.WorldToScreenPoint(t.leftCheek!.transform.position)}\nhead {Camera.main!.WorldToScreenPoint(t.head!.transform.position)}";
        File.WriteAllText("/tmp/tutor-positions.txt", lines);
    }
}
