/*
 * Tells TweenRunner which property to read and write, or to call onValue.
 */
namespace PetHouse.Engine;

internal enum TweenKind
{
    Position,
    LocalPosition,
    AnchoredPosition,
    Scale,
    Rotation,
    LocalRotation,
    GraphicAlpha,
    GroupAlpha,
    Value,
    ShakePosition,
    ShakeAnchored,
    ShakeScale,
    ShakeRotation,
}
