/*
 * Damages the saved centres of two pieces of living room furniture, then opens the room and checks
 * that both pieces stand inside it with their overlays active. The constructor swaps the texture
 * cache for one on a temporary folder, and the test spoils the fact files there before the scene
 * loads. Dispose puts the earlier cache back and deletes the folder once background work on it has
 * ended.
 */
using PetHouse.Art;

namespace PetHouse.Tests.Rooms;

/// <summary>The living room opened on a data folder whose kept furniture centres went bad.</summary>
public sealed class FurnitureCentreFactTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-facts-").FullName;
    private readonly IDisposable aside;
    private readonly ArtDiskCache disk;

    public FurnitureCentreFactTests()
    {
        // A warm-up an earlier test started would work the centres out into this cache.
        Assert.True(ArtWarmup.MiniGames.Wait(TimeSpan.FromMinutes(2)));
        aside = TextureCache.SetAside();
        disk = TextureCache.UseDiskCache(folder, "facts-test");
        // These instances are static, so without the reset the room could meet objects left by an
        // earlier test.
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        Keeper<XpLevel>("XpLevel");
        run.Frame();
        RoomScenes.Register();
    }

    public override void Dispose()
    {
        // The order matters: the worker may still write to the folder, so it has to finish before
        // the cache is switched back and the folder deleted.
        base.Dispose();
        // The pet's looks for the other rooms are put in this folder on a worker of their own.
        Assert.True(PetLookArt.LooksPrepared.Wait(TimeSpan.FromMinutes(2)), "the pet's looks were still being drawn");
        aside.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a bit flipped")]
    [InlineData("NaN NaN, whole")]
    public void The_game_screen_and_the_easel_stand_in_the_room(string damage)
    {
        foreach (var slot in new[] { "Object02", "Object03" })
        {
            var name = "furniture-centre/" + Constants.LIVINGROOM + "/" + slot;
            // The NaN text goes through SaveFact itself, so its file is whole and only the numbers
            // are unusable. The other cases save a good fact first and spoil the file afterwards.
            disk.SaveFact(name, damage == "NaN NaN, whole" ? "NaN NaN" : "360 690");
            var path = Path.ChangeExtension(disk.FileOf(name), ".fact");
            var file = File.ReadAllText(path);
            if (damage == "cut short") file = file.Replace("360 690", "360");
            // A space is 0x20 and an exclamation mark 0x21, so this changes exactly one bit.
            if (damage == "a bit flipped") file = file.Replace("360 690", "360!690");
            File.WriteAllText(path, file);
        }

        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(2);

        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        foreach (var (slot, hint) in new[] { ("Object02", "GameScreen"), ("Object03", "Easel") })
        {
            var piece = GameObject.Find(slot)!.GetComponentInChildren<SpriteRenderer>();
            Assert.True(piece, slot + " is empty");
            var at = piece!.transform.localPosition;
            // Half the picture's size in world units is the furthest a piece may stand from the
            // middle. A NaN coordinate fails too, as its comparison with <= is false.
            Assert.True(Math.Abs(at.X) <= RoomArt.Width / 2f / RoomArt.PixelsPerUnit && Math.Abs(at.Y) <= RoomArt.Height / 2f / RoomArt.PixelsPerUnit,
                $"{slot} stands at {at}, out of the room");
            Assert.True(GameObject.FindObjectsOfType<FlashImage>(includeInactive: true).Single(f => f.gameObject.name == hint).gameObject.activeInHierarchy,
                hint + " has no overlay");
        }
    }
}
