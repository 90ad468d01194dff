using System.Reflection;

namespace PetHouse;

/// <summary>
/// Whether the living room's wheel of fortune is on screen. The flag belongs to the living room;
/// it is read by name so the furniture works whether or not the wheel is part of the build.
/// </summary>
internal static class LivingRoomWheel
{
    private static readonly FieldInfo? flag = typeof(LivingRoom).GetField("isWheelOfFortunePanelActive", BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);

    public static bool IsOpen
    {
        get
        {
            if (flag == null) return false;
            object? owner = flag.IsStatic ? null : (object?)LivingRoom.instance;
            if (!flag.IsStatic && (LivingRoom.instance == null || !LivingRoom.instance)) return false;
            return flag.GetValue(owner) is true;
        }
    }
}
