namespace PetHouse.Engine;

/// <summary>
/// The data folder (or the saved game in it) cannot be used, for a reason the player can act on.
/// The launch stops with <see cref="Exception.Message"/> as its one line; the folder is left as it was.
/// </summary>
public sealed class DataFolderProblem : Exception
{
    public string Folder { get; }
    public string Reason { get; }

    public DataFolderProblem(string folder, string reason, Exception? inner = null)
        : base($"Pet House cannot use its data folder \"{folder}\": {reason}.", inner)
    {
        Folder = folder;
        Reason = reason;
    }
}
