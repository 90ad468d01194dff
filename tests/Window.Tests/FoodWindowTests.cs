/*
 * Seeds two apples and a kitchen energy of 40, drags one apple to the pet's mouth, and checks both
 * the pictures and the saved numbers. Drag points are computed from the kitchen scene's own
 * constants through Canvas, so they follow the table and the pet if those move. The red counted at
 * the mouth before the drag is the baseline for the pictures of the apple held and being eaten.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>Feeding in the real window: a food dragged from the table to the pet's mouth is eaten, held at the mouth as it goes.</summary>
[Collection(HudWindowCollection.Name)]
public class FoodWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly WindowTestDisplay display;

    public FoodWindowTests(WindowTestDisplay display) => this.display = display;

    /// <summary>A world point in canvas pixels (the room camera shows 100 pixels a unit round the origin).</summary>
    private static Vector2 Canvas(Vector3 world) => new(CanvasSpace.Width / 2 + world.X * 100f, CanvasSpace.Height / 2 - world.Y * 100f);

    /// <summary>
    /// Cuts the fractions off, so 412.7 becomes 412 and the script gets whole pixels without a
    /// decimal separator.
    /// </summary>
    private static string At(Vector2 p) => $"{(int)p.X} {(int)p.Y}";

    private static readonly Vector3 Mouth = KitchenTableScene.PetPosition
        + new Vector3(0, KitchenTableScene.MouthBase + FoodColliderPosition.GrownUpMouth.Y, 0);

    /// <summary>The apple's red, in the band in front of the pet's face (above its red collar).</summary>
    private static int AppleRedAtMouth(Screenshot s)
    {
        var m = Canvas(Mouth);
        // Reaches 60 pixels above the mouth but only 40 below it, which keeps the red collar out
        // of the count.
        var face = new Rect(m.X - 70, m.Y - 60, 140, 100);
        return s.CountPixels(c => c.r > 200 && c.g < 110 && c.b < 110, face);
    }

    [SkippableFact]
    public void A_food_dragged_to_the_mouth_is_eaten_at_the_mouth_and_fills_the_kitchen()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var food = Canvas(new Vector3(KitchenTableScene.PlaceX[3], KitchenTableScene.FoodHeight, 0));
        var mouth = Canvas(Mouth);
        // Eight even steps at 203, 206 and so on to 224: step 4 is halfway at 212, and step 8 lies
        // exactly on the mouth. They must stay between the press at 200 and the picture at 240.
        var moves = string.Join("\n", Enumerable.Range(1, 8).Select(i => $"at {200 + i * 3} move {At(Vector2.Lerp(food, mouth, i / 8f))}"));
        string script = $"""
            at 20 scene KitchenRoom
            at 190 screenshot table.png
            at 200 down {At(food)}
            {moves}
            at 240 screenshot held.png
            at 242 up
            at 262 screenshot eating.png
            at 290 quit
            """;
        using var run = GameProcess.Run(new[] { "--seed", "5" }, script, Timeout, data => GameProcess.Seed(data, s =>
        {
            s.SetInt("Apple", 2);
            s.SetFloat(Constants.KITCHENROOM_ENERGY, 40f);
            s.SetInt(Constants.SOUND, 1);
        }));
        Assert.True(run.ExitCode == 0, run.Describe());

        var table = run.Screenshot("table.png");
        int onTable = table.CountPixels(c => c.r > 200 && c.g < 110 && c.b < 110, new Rect(food.X - 60, food.Y - 60, 120, 120));
        Assert.True(onTable > 1500, $"the apple should stand on the table's right slot ({onTable} red pixels)");
        int before = AppleRedAtMouth(table);
        int held = AppleRedAtMouth(run.Screenshot("held.png"));
        int eating = AppleRedAtMouth(run.Screenshot("eating.png"));
        Assert.True(held > before + 1500, $"the dragged apple should be at the mouth ({before} red pixels before, {held} held)");
        // This picture comes 20 after the release, so the red can no longer be due to the pointer
        // holding the apple.
        Assert.True(eating > before + 600, $"the pet should hold the apple at its mouth while it eats ({before} before, {eating} eating)");

        using var store = PrefsStore.Open(run.DataDir);
        Assert.Equal(1, store.GetInt("Apple", -1));
        // Compared after rounding to one decimal, so a tiny drop such as 49.97 still equals 50.
        Assert.Equal(50f, store.GetFloat(Constants.KITCHENROOM_ENERGY, -1f), 1);
    }
}
