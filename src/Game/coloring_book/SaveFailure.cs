namespace PetHouse.ColoringBook;

/// <summary>
/// What the player is told when a picture cannot be saved: the disk's room only when the disk is
/// full, otherwise what is wrong with the pictures folder. The log gets the system's own words.
/// </summary>
public static class SaveFailure
{
    public const string DiskFull = "The picture could not be saved. Check that the disk has room, then try again.";
    public const string FolderInTheWay = "The picture could not be saved: a file has taken the pictures folder's name.";
    public const string NotAllowed = "The picture could not be saved: the game may not write in its pictures folder.";
    public const string CannotWrite = "The picture could not be saved: the pictures folder cannot be written to.";

    /// <summary>The player's message for a save to <paramref name="folder"/> that failed with <paramref name="e"/>.</summary>
    public static string Explain(Exception e, string folder)
    {
        if (DiskReserve.IsDiskFull(e)) return DiskFull;
        if (File.Exists(folder)) return FolderInTheWay;
        if (e is UnauthorizedAccessException) return NotAllowed;
        return CannotWrite;
    }
}
