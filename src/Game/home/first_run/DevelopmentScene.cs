using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// "DevelopmentScene", where a game started with the developer setting opens: the session's keepers
/// and the cheat object, whose three buttons stay at the left edge of every scene.
/// </summary>
public static class DevelopmentScene
{
    public const string Name = "DevelopmentScene";
    public const int ButtonsSortingOrder = 900;

    public static void Register()
    {
        if (DeveloperMode.Enabled) SceneManager.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        KeepersScene.Build(scene);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.MakeMain();

        var test = new GameObject(Test.ObjectName, null, ui: true);
        test.rectTransform.Stretch();
        test.AddComponent<Canvas>().sortingOrder = ButtonsSortingOrder;
        var cheats = test.AddComponent<Test>();
        (string name, string word, Color32 colour, Action press)[] buttons =
        {
            ("ToggleSize", "Lv 2/4", HudArt.Teal, cheats.OnButton_ToggleSize),
            ("AddCoins", "95999", HudArt.Orange, cheats.OnButton_AddCoins),
            ("DeleteAll", "Reset", HudArt.Red, cheats.OnButton_DeleteAll),
        };
        for (int i = 0; i < buttons.Length; i++)
            UiKit.Pill(test.transform, buttons[i].name, buttons[i].word, buttons[i].colour, UiKit.TopLeft, new Vector2(126, 566 + i * 64), new Vector2(104, 56), buttons[i].press);
    }
}
