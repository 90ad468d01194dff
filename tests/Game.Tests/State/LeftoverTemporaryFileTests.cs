/*
 * Checks which temporary files a launch removes from the game's data folder. Each test builds
 * files in its own temporary folder with Make, then runs the three removals together through
 * RemoveLeftovers. Whether anything goes depends on DataFolderLock, which one test takes for the
 * folder and the other leaves alone. Dispose gives the lock back and deletes the folder.
 */
using PetHouse.Art.Sounds;
using PetHouse.ColoringBook;

namespace PetHouse.Tests.State;

/// <summary>A copy of the game killed while writing a picture, a painting or the sounds leaves a temporary file; the next launch removes it.</summary>
public sealed class LeftoverTemporaryFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-leftovers-").FullName;

    public void Dispose()
    {
        // The lock is held for the whole process, so it is released before its folder goes and
        // before another test runs.
        DataFolderLock.Release();
        Directory.Delete(folder, recursive: true);
    }

    private string Make(string relative)
    {
        string path = Path.Combine(folder, relative);
        // The relative path may name subfolders, which have to exist before the file can be
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[64]);
        return path;
    }

    // Cache folders are "art-" and 32 hex digits; their pictures are named by 24.
    private const string CacheA = "art-0123456789abcdef0123456789abcdef", CacheB = "art-fedcba9876543210fedcba9876543210";
    private const string Room = "00112233445566778899aabb.px", Hud = "ffeeddccbbaa998877665544.px";

    private void RemoveLeftovers()
    {
        ArtCacheFolder.RemoveLeftoverTemporaryFiles(folder);
        SoundCache.RemoveLeftoverTemporaryFile(Path.Combine(folder, SoundCache.FileName));
        PictureFiles.RemoveLeftoverPartial(folder);
    }

    [Fact]
    public void With_the_lock_held_the_caches_temporary_files_go_and_everything_else_stays()
    {
        string[] leftovers =
        {
            Make($"{CacheA}/{Room}.4242.7.tmp"), Make($"{CacheB}/{Hud}.17.1.tmp"), Make($"{CacheA}/scenes.txt.4242.tmp"),
            Make(SoundCache.FileName + ".tmp"), Make(PictureFiles.PartialName),
        };
        // Near misses: a name that differs, a matching name in the wrong folder, or a finished
        // file. PartialName, for instance, goes from the top folder but stays under pictures.
        string[] kept =
        {
            Make($"{CacheA}/{Room}"), Make(SoundCache.FileName), Make("notes.tmp"), Make("save.db"),
            Make("pictures/imagevezazoz_1_1.png"), Make("pictures/" + PictureFiles.PartialName), Make("pictures/other.tmp"),
            // The player's own, beside the caches or in them: not of the cache's names.
            Make($"art-school/{Room}.4242.7.tmp"), Make($"{CacheA}/notes.tmp"), Make($"{CacheA}/drafts/{Room}.1.2.tmp"),
        };

        DataFolderLock.Acquire(folder);
        RemoveLeftovers();

        Assert.All(leftovers, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
    }

    [Fact]
    public void Without_the_lock_nothing_is_removed_since_another_copy_may_be_writing()
    {
        string picture = Make($"{CacheA}/{Room}.4242.7.tmp"), sounds = Make(SoundCache.FileName + ".tmp"), painting = Make(PictureFiles.PartialName);

        RemoveLeftovers();

        Assert.True(File.Exists(picture));
        Assert.True(File.Exists(sounds));
        Assert.True(File.Exists(painting));
    }
}
