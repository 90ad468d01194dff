/*
 * Tests the static Prefs class through a whole session: values in memory, opening a file, closing
 * it and opening it again. The current store is shared by the whole process, so the constructor
 * and Dispose both put a memory store in place, and a test starts without values from the one
 * before. Each test has its own temporary folder, which is deleted only after the file store has
 * been replaced.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

public sealed class PrefsFacadeTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public PrefsFacadeTests() => Prefs.UseMemory();

    public void Dispose()
    {
        Prefs.UseMemory();
        folder.Dispose();
    }

    [Fact]
    public void WithoutAFileTheValuesLiveInMemory()
    {
        Assert.True(Prefs.Current.IsInMemory);
        Prefs.SetInt("Coins", 10);
        Prefs.SetFloat("livingroomEnergy", 50f);
        Prefs.SetString("name", "Rex");
        Prefs.FlushPending();
        Prefs.Save();

        Assert.Equal(10, Prefs.GetInt("Coins"));
        Assert.Equal(50f, Prefs.GetFloat("livingroomEnergy"));
        Assert.Equal("Rex", Prefs.GetString("name"));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));

        Prefs.UseMemory();
        Assert.False(Prefs.HasKey("Coins"));
    }

    [Fact]
    public void OpenAndCloseKeepTheSaveAcrossSessions()
    {
        Prefs.SetInt("memoryOnly", 1);

        StoreOpenResult opened = Prefs.Open(folder.Path);
        Assert.Equal(StoreOpenOutcome.Created, opened.Outcome);
        Assert.Equal(folder.SavePath, Prefs.Current.FilePath);
        Assert.False(Prefs.HasKey("memoryOnly"));

        Prefs.SetInt("Coins", 250);
        Prefs.SetString("doomed", "x");
        Prefs.FlushPending();
        // The key was flushed first, so its row is already in the file. The delete stays pending,
        // which leaves it to Close to write it.
        Prefs.DeleteKey("doomed");
        Prefs.Close();

        Assert.True(Prefs.Current.IsInMemory);
        Assert.False(Prefs.HasKey("Coins"));

        Assert.Equal(StoreOpenOutcome.Opened, Prefs.Open(folder.Path).Outcome);
        Assert.Equal(250, Prefs.GetInt("Coins"));
        Assert.False(Prefs.HasKey("doomed"));

        Prefs.DeleteAll();
        Prefs.Close();
        Prefs.Open(folder.Path);
        Assert.False(Prefs.HasKey("Coins"));
    }

    [Fact]
    public void OpeningAgainSavesTheStoreItReplaces()
    {
        Prefs.Open(folder.Path);
        Prefs.SetFloat("stageroomEnergy", 12.6f);

        // Nothing was flushed, saved or closed before this call, so the value can be read below
        // only if the second Open writes out the store it replaces.
        Prefs.Open(folder.Path);

        Assert.Equal(12.6f, Prefs.GetFloat("stageroomEnergy"));
    }
}
