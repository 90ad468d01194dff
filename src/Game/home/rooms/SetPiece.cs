using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>Pictures and points placed in a room's world for its set, at the rooms' hundred pixels a unit.</summary>
internal static class SetPiece
{
    public static SpriteRenderer Sprite(string name, Transform? parent, Texture picture, Vector3 position, int order)
    {
        var sr = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sr.transform.localPosition = position;
        sr.sprite = picture;
        sr.pixelsPerUnit = BathArt.PixelsPerUnit;
        sr.sortingOrder = order;
        return sr;
    }

    public static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        return go.transform;
    }
}
