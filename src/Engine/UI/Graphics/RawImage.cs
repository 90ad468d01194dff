namespace PetHouse.Engine;

/// <summary>Draws any texture (a camera picture, a painting) with a UV rectangle, without image options.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    /// <summary>The part of the texture to show, in 0..1 of its size (origin top-left).</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    protected override void OnDraw(IRenderer r, Vector2 offset, Color32 tint)
    {
        var rt = rectTransform;
        var tex = texture ?? UIQuad.White;
        var src = new Rect(uvRect.x * tex.width, uvRect.y * tex.height, uvRect.width * tex.width, uvRect.height * tex.height);
        UIQuad.Draw(r, tex, src, rt.rect, rt.canvasMatrix, offset, tint);
    }
}
