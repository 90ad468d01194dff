using PetHouse.Engine;

namespace PetHouse.StartupBench;

/// <summary>What the blank window is given to be a fair yardstick: the files of the pictures a room drew.</summary>
public static class Anchor
{
    /// <summary>Writes the list of <paramref name="scene"/>'s picture files in a played game's folder; how many there are.</summary>
    public static int WritePictureList(string dataFolder, string scene, string listFile)
    {
        var folder = Directory.EnumerateDirectories(dataFolder, ArtDiskCache.FolderPrefix + "*").Single();
        var cache = new ArtDiskCache(dataFolder, Path.GetFileName(folder)[ArtDiskCache.FolderPrefix.Length..]);
        var files = cache.UsedBy(scene).Select(cache.FileOf).Where(File.Exists).ToList();
        File.WriteAllLines(listFile, files);
        return files.Count;
    }

    /// <summary>
    /// A game played long enough to be past its first start and walkthroughs and to have bought every
    /// room: the splash's Next opens the living room and the tour can enter each room.
    /// </summary>
    public static void PlayedGame(string dataFolder)
    {
        using var store = PrefsStore.Open(dataFolder);
        store.SetInt("Coins", 500);
        store.SetInt("FirstStart", 1);
        foreach (var room in new[] { "GymRoom", "PlaygroundRoom", "StageRoom" }) store.SetInt(room + "unlocked", 1);
        store.Save();
    }
}
