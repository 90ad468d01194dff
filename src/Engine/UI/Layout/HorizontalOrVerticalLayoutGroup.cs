/*
 * Lays children out in one line, with a single algorithm serving both directions: isVertical
 * decides which axis runs along the line and which across it. The inherited Rebuild calls Arrange,
 * which first measures the space the line uses, then walks the children again and places each one
 * after the last. The preferred sizes are computed separately from the children's current
 * rectangles, so a size fitter on the same object can read them without a layout taking place.
 */
namespace PetHouse.Engine;

/// <summary>
/// Children in a row or a column, <see cref="spacing"/> apart, inside the padding, packed
/// towards <see cref="LayoutGroup.childAlignment"/>. Children keep their own sizes unless the group
/// controls them: a controlled size across the group fills the padded area, a controlled size
/// along it shares the padded length equally.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool reverseArrangement;

    private protected abstract bool isVertical { get; }

    /// <summary>
    /// These values join the signature that Rebuild compares, so changing one causes a new layout
    /// on the next pass.
    /// </summary>
    protected override void AddSettings(ref HashCode h)
    {
        h.Add(spacing); h.Add(childControlWidth); h.Add(childControlHeight); h.Add(reverseArrangement);
    }

    public override float preferredWidth => Preferred(false);
    public override float preferredHeight => Preferred(true);

    private float Preferred(bool heightAxis)
    {
        // True when the requested axis is the line's own: sizes then add up, otherwise the largest
        // counts. Widths 50 and 70 with spacing 10 give 130 in a row but 70 in a column, plus
        // padding.
        bool along = heightAxis == isVertical;
        float total = 0f, biggest = 0f; int n = 0;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (!IsLaidOut(t.GetChild(i))) continue;
            var s = ((RectTransform)t.GetChild(i)).rect.size;
            float v = heightAxis ? s.Y : s.X;
            total += v; biggest = MathF.Max(biggest, v); n++;
        }
        float pad = heightAxis ? padding.vertical : padding.horizontal;
        // The Max keeps an empty group at its padding alone instead of subtracting one spacing.
        return pad + (along ? total + spacing * Math.Max(0, n - 1) : biggest);
    }

    protected override void Arrange()
    {
        var r = rectTransform.rect;
        float innerW = r.width - padding.horizontal, innerH = r.height - padding.vertical;
        int n = LaidOutCount();
        if (n == 0) return;
        bool vertical = isVertical;
        float innerAlong = vertical ? innerH : innerW, innerAcross = vertical ? innerW : innerH;
        bool controlAlong = vertical ? childControlHeight : childControlWidth;
        bool controlAcross = vertical ? childControlWidth : childControlHeight;
        // Gaps come off before the split: length 320, spacing 10 and 3 children give (320 - 20) /
        // 3 = 100 each. The return above keeps n from being zero here.
        float share = (innerAlong - spacing * (n - 1)) / n;

        float used = 0f;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (!IsLaidOut(t.GetChild(i))) continue;
            var s = ((RectTransform)t.GetChild(i)).rect.size;
            used += controlAlong ? share : (vertical ? s.Y : s.X);
        }
        // With a controlled length the total equals innerAlong, apart from rounding, so alignment
        // along the line has nothing left to distribute.
        used += spacing * (n - 1);

        float alignAlong = vertical ? AnchorMath.Vertical(childAlignment) : AnchorMath.Horizontal(childAlignment);
        float alignAcross = vertical ? AnchorMath.Horizontal(childAlignment) : AnchorMath.Vertical(childAlignment);
        float pos = (innerAlong - used) * alignAlong;
        for (int k = 0; k < t.childCount; k++)
        {
            // Only the visiting order flips; pos still grows from the top or left, so the last
            // child comes first.
            int i = reverseArrangement ? t.childCount - 1 - k : k;
            var c = t.GetChild(i);
            if (!IsLaidOut(c)) continue;
            var child = (RectTransform)c;
            var s = child.rect.size;
            float along = controlAlong ? share : (vertical ? s.Y : s.X);
            float across = controlAcross ? innerAcross : (vertical ? s.X : s.Y);
            float acrossPos = (innerAcross - across) * alignAcross;
            if (vertical) Place(child, padding.left + acrossPos, padding.top + pos, across, along);
            else Place(child, padding.left + pos, padding.top + acrossPos, along, across);
            // Skipped children never reach this step, so they leave no gap.
            pos += along + spacing;
        }
    }
}

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool isVertical => false;
}

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool isVertical => true;
}
