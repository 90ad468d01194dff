namespace PetHouse;

/// <summary>
/// The launch up to the window: finding the data folder and opening the save in it. Whatever goes
/// wrong there is told to the player in one line that names the folder and the reason; the game
/// then ends without a window and without touching the folder.
/// </summary>
public static class LaunchCheck
{
    /// <returns>Null when the game may go on; else the line to print.</returns>
    public static string? Configure(Func<string> locate, Action<string> configure)
    {
        string folder;
        try { folder = locate(); }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or System.Security.SecurityException)
        {
            return "Pet House cannot find its data folder: " + e.Message.TrimEnd('.') + ".";
        }
        try
        {
            configure(folder);
            return null;
        }
        catch (DataFolderProblem e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new DataFolderProblem(folder, "the saved game cannot be opened (" + e.Message.TrimEnd('.') + ")").Message;
        }
    }
}
