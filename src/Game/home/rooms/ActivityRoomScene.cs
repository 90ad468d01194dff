using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The scene pieces the activity rooms share: the white fade, the column of activity buttons and the rebinding of HUD buttons.</summary>
internal static class ActivityRoomScene
{
    /// <summary>Above the HUD (so the flash covers everything) and below the loading display.</summary>
    public const int FadeSortingOrder = 20;
    /// <summary>The first activity button sits under the settings gear; the rest follow down the right edge.</summary>
    public const float ColumnTop = 118f, ColumnStep = 110f;

    /// <summary>A full-screen white image on its own canvas that never takes a touch.</summary>
    public static Image Fade()
    {
        var root = new GameObject("FadeCanvas", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = FadeSortingOrder;
        var image = UiKit.Node(root.transform, "ImageFade").AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The <paramref name="row"/>-th round button of the right-hand column; a press clicks and then calls <paramref name="handler"/>.</summary>
    public static GameObject Column(RoomParts parts, int row, string name, Texture icon, Action handler)
    {
        var hud = parts.hud;
        return UiKit.Button(hud.UIButtons_Panel!.transform, name, icon, UiKit.TopRight, ColumnPosition(row),
            HudBuilder.RoundButtonSize, () => { hud.PlayButtonSound(); handler(); }).gameObject;
    }

    /// <summary>Where the <paramref name="row"/>-th button of the right-hand column sits from the top-right corner.</summary>
    public static Vector2 ColumnPosition(int row) => new(-14, ColumnTop + row * ColumnStep);

    /// <summary>Points an existing HUD button at the room's own handler instead.</summary>
    public static void Rebind(UIButtonHandler hud, GameObject? button, Action handler, bool click = true)
    {
        if (!button || button!.GetComponent<Button>() is not { } b) return;
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() =>
        {
            if (click) hud.PlayButtonSound();
            handler();
        });
    }
}
