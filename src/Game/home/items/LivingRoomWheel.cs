namespace PetHouse;

/// <summary>Whether the living room's wheel of fortune is on screen; the furniture ignores clicks meanwhile.</summary>
internal static class LivingRoomWheel
{
    public static bool IsOpen => LivingRoom.instance && LivingRoom.instance!.isWheelOfFortunePanelActive;
}
