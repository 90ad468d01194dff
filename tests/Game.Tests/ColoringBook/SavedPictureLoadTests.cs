/*
 * Each test puts a file in the pictures folder, names it in the book as the saved picture and
 * opens the painting scene. The file loads in the background, so OpenSaved runs frames until the
 * load has finished before the canvas and the log are checked.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests;

/// <summary>A saved picture opened again for painting from the gallery or the viewer.</summary>
public class SavedPictureLoadTests : BookTest
{
    private readonly List<string> logged = new();

    private void OpenSaved(string path, int picture, string from)
    {
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        Book.savedPicPath = path;
        Book.donePicPath = path;
        // Subscribed before the scene opens, so that no message from the load is missed; Dispose
        // unsubscribes.
        Log.written += logged.Add;
        OpenPainting(picture, from);
        // Waits for at most 200 rounds of 5 ms, about a second, and not at all when no load was
        // started.
        for (int i = 0; i < 200 && Controller.pictureLoad is { IsCompleted: false }; i++) { Thread.Sleep(5); run.Frame(); }
        run.Frames(2);
    }

    public override void Dispose()
    {
        Log.written -= logged.Add;
        base.Dispose();
    }

    private string SavedPainting(int picture)
    {
        var image = PetHouse.Art.ColoringBook.PictureTemplates.PageImage(picture);
        // The fill makes the file differ from the plain page, so the test can tell which of them
        // is on the canvas.
        image.FloodFillArea(5, 5, new Color32(20, 120, 220, 255));
        return PictureFiles.Write(picture, image.EncodePng());
    }

    [Theory]
    [InlineData(Persistent.GALLERY_SCENE_NAME)]
    [InlineData(Persistent.DONE_PIC_SCENE_NAME)]
    public void The_saved_file_is_on_the_canvas_once_loaded_with_an_empty_undo_list(string from)
    {
        string path = SavedPainting(8);
        OpenSaved(path, 8, from);
        Assert.Equal(ImageData.LoadPng(path).pixels, Painter.Picture.pixels);
        Assert.Empty(Painter.undoList);
        Assert.Equal(8, Painter.selectedImage);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("wrong size")]
    public void A_missing_or_damaged_file_leaves_the_template_on_the_canvas_and_is_logged(string kind)
    {
        Directory.CreateDirectory(PictureFiles.Folder);
        string path = Path.Combine(PictureFiles.Folder, "imagevezazoz_9_1.png");
        // Begins like a PNG and then breaks off; "missing" writes no file at all.
        if (kind == "damaged") File.WriteAllBytes(path, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 });
        if (kind == "wrong size") new ImageData(30, 40, Color32.red).SavePng(path);

        OpenSaved(path, 9, Persistent.GALLERY_SCENE_NAME);

        Assert.Equal(Painter.Template.pixels, Painter.Picture.pixels);
        Assert.Contains(logged, l => l.Contains(path) && l.Contains("template stays"));
    }
}
