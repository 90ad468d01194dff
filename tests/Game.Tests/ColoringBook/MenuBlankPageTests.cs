using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>The menu's blank page is got ready once the scene before it has let go of its pictures, not on top of them.</summary>
public class MenuBlankPageTests : BookTest
{
    [Fact]
    public void The_menu_gets_the_blank_page_ready_once_its_scene_is_tidied()
    {
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        Assert.Null(PaintingCanvas.BlankPageOnItsWay);

        for (int i = 0; i < 200 && !PictureTidy.SceneOnScreenTidied; i++) run.Frame();
        Assert.True(PictureTidy.SceneOnScreenTidied);
        run.Frame();

        var ready = PaintingCanvas.BlankPageOnItsWay;
        Assert.NotNull(ready);
        Assert.True(ready!.Wait(TimeSpan.FromMinutes(1)), "the blank page was never got ready");
        Assert.True(PaintingCanvas.Canvas.image.pixels.All(p => p == Color32.white), "the canvas does not show the blank page");
    }
}
