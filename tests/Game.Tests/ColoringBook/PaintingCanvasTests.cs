using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>The painting screen's picture is made once and kept, and the menu gets the blank page ready before it is asked for.</summary>
public class PaintingCanvasTests : BookTest
{
    [Fact]
    public void The_blank_page_from_the_menu_is_the_picture_got_ready_untouched_since()
    {
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        var canvas = PaintingCanvas.Canvas;
        // Started once the menu's scene has let go of the pictures before it, then got ready on a
        // worker: the page is on the canvas once that is done.
        for (int i = 0; i < 200 && PaintingCanvas.BlankPageOnItsWay == null; i++) run.Frame();
        Assert.True(PaintingCanvas.BlankPageOnItsWay!.Wait(TimeSpan.FromSeconds(30)));
        int version = canvas.version;

        GameObject.FindObjectOfType<MainMenuController>()!.CreateOwn();
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);

        Assert.Same(canvas, Painter.tex);
        Assert.Equal(version, canvas.version);
        Assert.Equal(Painter.Template.pixels, Painter.Picture.pixels);
    }

    [Theory]
    [InlineData(4, Persistent.CHOOSE_PIC_SCENE_NAME)]
    [InlineData(0, Persistent.MAIN_MENU_SCENE_NAME)]
    public void A_second_visit_paints_on_the_same_picture_starting_from_its_page_again(int page, string from)
    {
        OpenPainting(page, from);
        var first = Painter.tex;
        Drag(new Vector2(200, 500), new Vector2(400, 500));
        Assert.NotEqual(Painter.Template.pixels, Painter.Picture.pixels);

        OpenPainting(page, from);

        Assert.Same(first, Painter.tex);
        Assert.Empty(Painter.undoList);
        Assert.Equal(Painter.Template.pixels, Painter.Picture.pixels);
    }
}
