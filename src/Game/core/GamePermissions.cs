namespace PetHouse;

/// <summary>What the desktop stand-in for permission dialogs answers: recording needs a microphone; the rest is granted.</summary>
public static class GamePermissions
{
    public static IPermissionService Desktop() =>
        new DesktopPermissions(p => p != Constants.PERMISSION_RECORD_AUDIO || Microphone.devices.Length > 0);
}
