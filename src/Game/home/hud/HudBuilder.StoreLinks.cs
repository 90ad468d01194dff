using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public static partial class HudBuilder
{
    /// <summary>Rate, more apps and share, in a row at the foot of the information panel.</summary>
    private static void BuildStoreLinks(Transform card)
    {
        var row = UiKit.Node(card, "StoreLinks", UiKit.Bottom, new Vector2(0, -68), new Vector2(360, 96));
        var links = row.AddComponent<RateMe>();
        (string name, Texture icon, Action press)[] buttons =
        {
            ("Rate", HudIcons.Rate(), links.OnButton_Rate),
            ("MoreApps", HudIcons.MoreApps(), links.OnButton_MoreApps),
            ("Share", ShareIcon(), links.OnButton_Share),
        };
        for (int i = 0; i < buttons.Length; i++)
            UiKit.Button(row.transform, buttons[i].name, buttons[i].icon, UiKit.Left, new Vector2(i * 132, 0), new Vector2(96, 96), buttons[i].press, UiKit.Left);
    }

    /// <summary>Three dots joined: the sign for passing something on.</summary>
    private static Texture ShareIcon() => HudIcons.Round("share", HudArt.Blue, (s, p) =>
    {
        s.Line(44, 64, 84, 42, 7, p);
        s.Line(44, 64, 84, 86, 7, p);
        s.Circle(44, 64, 13, p);
        s.Circle(84, 42, 13, p);
        s.Circle(84, 86, 13, p);
    });
}
