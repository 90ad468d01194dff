/*
 * Sorts each top-level entry of a data folder into pictures, sounds or the rest by its name, and
 * adds up the bytes in MiB.
 */
namespace PetHouse.StartupBench;

/// <summary>How much a data folder holds on disk: the drawn pictures, the sounds and everything else.</summary>
public static class DataFolderSize
{
    public readonly record struct Parts(double ArtMiB, double SoundsMiB, double RestMiB)
    {
        public double TotalMiB => ArtMiB + SoundsMiB + RestMiB;
    }

    public static Parts Of(string dataFolder)
    {
        long art = 0, sounds = 0, rest = 0;
        foreach (var entry in new DirectoryInfo(dataFolder).EnumerateFileSystemInfos())
        {
            // A folder counts with everything below it, at any depth.
            long bytes = entry is DirectoryInfo dir
                ? dir.EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length)
                : ((FileInfo)entry).Length;
            // Pictures must be a folder with the cache's prefix; the sounds test takes files and
            // folders alike, and a plain file with the picture prefix falls through to the rest.
            if (entry is DirectoryInfo && entry.Name.StartsWith(PetHouse.Engine.ArtDiskCache.FolderPrefix, StringComparison.Ordinal)) art += bytes;
            else if (entry.Name.StartsWith("sounds", StringComparison.Ordinal)) sounds += bytes;
            else rest += bytes;
        }
        return new Parts(art / 1048576.0, sounds / 1048576.0, rest / 1048576.0);
    }
}
