namespace PetHouse;

/// <summary>A frame animator that drives a sprite in the world.</summary>
public sealed class SpriteRendererAnimator : FrameAnimator
{
    public SpriteRenderer? mainsprite;

    protected override void FindTarget() => mainsprite ??= GetComponentInChildren<SpriteRenderer>(true);

    protected override bool mainTargetMissing => mainsprite == null;

    protected override void ShowFrame(Texture? frame)
    {
        if (mainsprite) mainsprite!.sprite = frame;
    }
}
