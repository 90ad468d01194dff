using PetHouse.Art;
using PetHouse.ColoringBook;

namespace PetHouse.Tests.Games;

/// <summary>
/// The launch's warm-up, run to its end into a data folder of its own, with the names of the pictures
/// it left on disk. The pictures earlier tests made are set aside meanwhile, so whatever the scenes
/// find in memory was made here.
/// </summary>
public sealed class WarmedDataFolder : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-warmgames-").FullName;
    private readonly IDisposable aside;
    public readonly ArtDiskCache disk;
    public readonly HashSet<string> filesOnDisk;

    public WarmedDataFolder()
    {
        // A warm-up an earlier test started would go on painting into this cache.
        Assert.True(ArtWarmup.MiniGames.Wait(TimeSpan.FromMinutes(2)));
        aside = TextureCache.SetAside();
        disk = TextureCache.UseDiskCache(folder, "warm-up-test");
        // The engine's plain white for flat colours: the house has drawn with it long before any game is visited.
        _ = UIQuad.White;
        ArtWarmup.Start(Array.Empty<string>());
        ArtWarmup.StartHouse(Constants.LIVINGROOM);
        Assert.True(ArtWarmup.MiniGames.Wait(TimeSpan.FromMinutes(2)));
        TextureCache.Flush(TimeSpan.FromSeconds(10));
        filesOnDisk = Directory.GetFiles(disk.Folder, "*", SearchOption.AllDirectories).ToHashSet();
    }

    public void Dispose()
    {
        aside.Dispose();
        // A scene the tests opened may still be writing a picture into the cache (the colouring book's
        // menu gets its blank page ready in the background): let it land before the folder goes.
        TextureCache.Flush(TimeSpan.FromSeconds(10));
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 10) { Thread.Sleep(100); }
            catch (IOException) { return; } // a leftover temporary folder harms no later test
        }
    }
}

/// <summary>After the warm-up, the hub and every game are built from pictures on disk: none is painted in its first frames.</summary>
public class MiniGameWarmupTests : GameTest, IClassFixture<WarmedDataFolder>
{
    private readonly WarmedDataFolder warmed;

    public MiniGameWarmupTests(WarmedDataFolder warmed)
    {
        this.warmed = warmed;
        Wallet.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        GameScenes.RegisterAll();
    }

    public static TheoryData<string> Scenes => new(
        Constants.MINIGAMES, Constants.MINI_GAME_1, Constants.MINI_GAME_2, Constants.MINI_GAME_3,
        Constants.MINI_GAME_4, Constants.MINI_GAME_5, Constants.PUZZLE, Persistent.MAIN_MENU_SCENE_NAME);

    /// <summary>The pictures <paramref name="scene"/> asked for that the warm-up had not left on disk.</summary>
    private List<string> Painted(string scene) =>
        warmed.disk.UsedBy(scene).Where(name => !warmed.filesOnDisk.Contains(warmed.disk.FileOf(name))).ToList();

    private void Visit(string scene)
    {
        SceneManager.LoadScene(scene);
        run.Frames(3);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.NotEmpty(warmed.disk.UsedBy(scene));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_first_visit_loads_every_picture_the_scene_asks_for(string scene)
    {
        Visit(scene);
        Assert.Empty(Painted(scene));
    }

    private sealed class Banner : IHouseBanner
    {
        public bool Visible => true;
        public HouseAdLook BannerLook => HouseFirstNetwork.Look;
    }

    [Fact]
    public void The_house_advert_s_banner_along_the_hub_is_made_of_pictures_on_disk_too()
    {
        Visit(Constants.MINIGAMES);
        HouseAdScreen.ShowBanner(new Banner());
        run.Frames(2);
        Assert.True(HouseAdScreen.instance!.BannerShown);
        Assert.Empty(Painted(Constants.MINIGAMES));
    }
}
