using PetHouse.Engine;

namespace PetHouse;

/// <summary>Moving interface elements between parents.</summary>
public static class UiPlacement
{
    /// <summary>
    /// Makes <paramref name="element"/> a child of <paramref name="parent"/>, anchored at the parent's
    /// centre; with <paramref name="keepPlaceOnCanvas"/> it stays where it was drawn.
    /// </summary>
    public static void Reparent(RectTransform element, RectTransform parent, bool keepPlaceOnCanvas)
    {
        var before = element.pivotPoint;
        element.SetParent(parent, false);
        element.anchorMin = element.anchorMax = new Vector2(0.5f, 0.5f);
        if (!keepPlaceOnCanvas) return;
        var r = parent.rect;
        var centre = new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
        element.anchoredPosition = before - centre;
    }
}
