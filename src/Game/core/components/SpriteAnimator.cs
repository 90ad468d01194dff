/*
 * Supplies the image side of FrameAnimator: finding the target, reporting it missing and showing a
 * frame on it.
 */
namespace PetHouse;

/// <summary>A frame animator that drives an interface image.</summary>
public sealed class SpriteAnimator : FrameAnimator
{
    public Image? mainsprite;

    /// <summary>
    /// An image assigned beforehand is kept.
    /// </summary>
    protected override void FindTarget() => mainsprite ??= GetComponentInChildren<Image>(true);

    protected override bool mainTargetMissing => mainsprite == null;

    protected override void ShowFrame(Texture? frame)
    {
        if (mainsprite) mainsprite!.sprite = frame;
    }
}
