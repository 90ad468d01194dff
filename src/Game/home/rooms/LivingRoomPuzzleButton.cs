using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The living room's way into the jigsaw puzzle: a round jigsaw-piece button on the HUD's lower left.</summary>
public static class LivingRoomPuzzleButton
{
    public static readonly Vector2 Position = new(14, -316);

    public static RoomParts Add(RoomParts parts)
    {
        var hud = parts.hud;
        UiKit.Button(hud.UIButtons_Panel!.transform, "PuzzleButton", MiniGameIcons.PuzzlePiece(), UiKit.BottomLeft, Position,
            HudBuilder.RoundButtonSize, () => hud.OnButton_LoadLevel(Constants.PUZZLE));
        return parts;
    }
}
