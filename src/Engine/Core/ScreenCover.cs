namespace PetHouse.Engine;

/// <summary>
/// A sheet over the whole screen that takes the game over while it is up (a full-screen advert).
/// Nothing beneath it hears the player: no touch, key, wheel or right click reaches the scene, and
/// game time stands still, so nothing under it moves on; real time goes on. The sheet's own buttons
/// still work (the interface reads every touch), and the back key still goes to the newest thing
/// open, the sheet itself. A finger or key that is down while the sheet is up stays the sheet's
/// until it is let go, so it is no fresh press of the scene once the sheet has gone.
/// </summary>
public static class ScreenCover
{
    private static object? owner;

    public static bool IsUp => owner != null && !(owner is EngineObject o && EngineObject.IsGone(o));

    /// <summary>The sheet of <paramref name="by"/> goes up, from this moment on.</summary>
    public static void Raise(object by)
    {
        owner = by;
        Input.GiveToCover();
    }

    /// <summary>The sheet of <paramref name="by"/> has gone; another owner's stays.</summary>
    public static void Lower(object by)
    {
        if (ReferenceEquals(owner, by)) owner = null;
    }

    internal static void Reset() => owner = null;
}
