namespace PetHouse.Engine;

/// <summary>Files the game reads back from its data folder, where anything may stand in their place.</summary>
public static class RegularFile
{
    /// <summary>
    /// How many bytes the file at <paramref name="path"/> holds, read from the file system without
    /// opening it; null when there is none. A pipe, a device or a socket in its place reports no
    /// length (0), so a reader that asks for bytes passes it over: opening a pipe waits for a writer.
    /// </summary>
    public static long? LengthOf(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length : null;
    }
}
