/*
 * Checks which files the picture cache deletes when it finds folders of older versions in the data
 * folder. The main test fills that folder with files the cache could have made and others that
 * merely resemble them, starts the cache, waits for it with Flush, and looks at what is left and
 * what was logged. The second test covers the folder names that this decision starts from.
 * TextureCache is static, so the class joins the collection of that name and resets the cache when
 * done.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Rendering;

/// <summary>The data folder may be the player's own: the picture cache removes only what it made there.</summary>
[Collection("TextureCache")]
public sealed class ArtCacheFolderTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("pethouse-art-folders-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("pethouse-art-outside-").FullName;
    private readonly List<string> logged = new();

    public ArtCacheFolderTests() => Log.written += logged.Add;

    public void Dispose()
    {
        // A second logged.Add is an equal delegate, with the same list and method, so this removes
        // the handler added in the constructor. Left in place, the static event would keep filling
        // this list during later tests.
        Log.written -= logged.Add;
        TextureCache.Reset();
        Directory.Delete(data, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    /// <summary>
    /// A cache folder is "art-" and 32 lower-case hex digits.
    /// </summary>
    private const string OldVersion = "art-0123456789abcdef0123456789abcdef";
    private const string Picture = "00112233445566778899aabb.px";

    /// <summary>
    /// The content is the same everywhere, so only the path can decide whether a file stays.
    /// </summary>
    private string Make(string relative)
    {
        var path = Path.Combine(data, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
        return path;
    }

    [Fact]
    public void An_old_version_s_own_files_go_and_everything_else_in_the_data_folder_stays()
    {
        string[] gone =
        {
            Make($"{OldVersion}/{Picture}"), Make($"{OldVersion}/00112233445566778899aabb.fact"),
            Make($"{OldVersion}/scenes.txt"), Make($"{OldVersion}/{Picture}.77.3.tmp"),
            Make("art-fedcba9876543210fedcba9876543210/ffeeddccbbaa998877665544.px"),
        };
        // These come close to the cache's names and still stay: a right file name in a wrong
        // folder or a subfolder, an added ending, and other letter case.
        string[] kept =
        {
            Make("art-school/portrait.txt"), Make($"art-school/{Picture}"), Make($"{OldVersion}/notes.txt"),
            Make($"{OldVersion}/drafts/{Picture}"), Make($"{OldVersion}/{Picture}.bak"), Make($"{OldVersion}/SCENES.TXT"),
        };
        var holder = Directory.CreateDirectory(Path.Combine(data, "art-link-target-holder")).FullName;
        // A folder of the cache's name that links elsewhere: what it links to is not the cache's.
        var linked = Path.Combine(outside, Picture);
        File.WriteAllText(linked, "the player's");
        // Both the link and the file behind it have names the cache would use, so the file
        // survives only if the link is not followed.
        Directory.CreateSymbolicLink(Path.Combine(data, "art-aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa"), outside);

        TextureCache.UseDiskCache(data, "v1");
        // The clearing has to be over before the folder is looked at.
        TextureCache.Flush(TimeSpan.FromSeconds(10));

        Assert.All(gone, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
        Assert.True(Directory.Exists(holder));
        Assert.True(File.Exists(linked));
        // This folder held nothing but a cache picture, so it goes too; the other old one stays
        // because the player's notes are in it.
        Assert.False(Directory.Exists(Path.Combine(data, "art-fedcba9876543210fedcba9876543210")), "an emptied cache folder stays behind");
        // One message is expected for everything left alone, not one for each file.
        var said = Assert.Single(logged, l => l.Contains("what the picture cache did not make"));
        Assert.Contains("art-school/", said);
        Assert.Contains($"{OldVersion}/notes.txt", said);
    }

    [Fact]
    public void The_game_s_own_version_names_its_folder_as_it_is_and_any_other_is_made_of_the_same_form()
    {
        const string gameVersion = "9f86d081884c7d659a2feaa0c55ad015";
        Assert.Equal("art-" + gameVersion, ArtCacheFolder.NameOf(gameVersion));
        Assert.True(ArtCacheFolder.IsCacheFolderName(ArtCacheFolder.NameOf("build-a")));
        Assert.NotEqual(ArtCacheFolder.NameOf("build-a"), ArtCacheFolder.NameOf("build-b"));
        Assert.False(ArtCacheFolder.IsCacheFolderName("art-school"));
        // The same digits as the game version, but in capitals, which the name check refuses.
        Assert.False(ArtCacheFolder.IsCacheFolderName("art-9F86D081884C7D659A2FEAA0C55AD015"));
    }
}
