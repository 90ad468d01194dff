/*
 * Drives the painting screen through whole strokes and checks what its undo list, its clear and
 * its PNG saving leave behind. The tests open a painting by number, drag across it, then compare
 * pixel arrays, the message under undoText, or the files in PictureFiles.Folder. Failed saves
 * share SaveFailsWith, which paints first, then runs an action that breaks writing, then saves.
 * PictureFiles.moveIntoPlace is static and shared by the tests, so whoever replaces it puts the
 * old one back in a finally block.
 */
using PetHouse.ColoringBook;
using Painter = PetHouse.ColoringBook.Painter;

namespace PetHouse.Tests;

/// <summary>The undo list with its messages, clearing, and saving pictures as PNG files.</summary>
public class UndoAndSaveTests : BookTest
{
    /// <summary>
    /// Reads the Text on the first child of undoText, so it depends on child order: another child
    /// put first would be read instead.
    /// </summary>
    private string UndoMessageText => Painter.undoText!.transform.GetChild(0).gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// A straight drag from x 200 to 400 at one height. It counts as one undo step, and different
    /// heights keep the strokes of a test apart.
    /// </summary>
    private void Stroke(int y) => Drag(new Vector2(200, y), new Vector2(300, y), new Vector2(400, y));

    [Fact]
    public void Three_strokes_and_three_undos_bring_back_the_picture_before_the_first_with_the_counting_messages()
    {
        OpenPainting(4);
        // A copy, because comparing the live picture with itself after the undos would prove
        // nothing.
        var start = Painter.Picture.Clone();
        Stroke(300); Stroke(500); Stroke(700);
        Assert.Equal(3, Painter.undoList.Count);

        var messages = new List<string>();
        // The message is collected after each undo because the next one overwrites it: three steps
        // give 2 left, 1 left, then none.
        for (int i = 0; i < 3; i++) { Painter.Undo(); messages.Add(UndoMessageText); }

        Assert.Equal(new[] { "2 undo steps left", "1 undo steps left", "no more undo steps left" }, messages);
        Assert.Equal(start.pixels, Painter.Picture.pixels);
        // A fourth undo meets an empty list and must change neither the message nor the picture.
        Painter.Undo();
        Assert.Equal("no more undo steps left", UndoMessageText);
        Assert.Equal(start.pixels, Painter.Picture.pixels);
    }

    [Fact]
    public void At_the_limit_the_oldest_step_goes()
    {
        OpenPainting(0);
        // Lowered before any stroke, so the third stroke pushes out the step of the first: undos
        // can go back to the picture after stroke one, but not to the blank page.
        Painter.maxUndoSteps = 2;
        var afterFirst = new List<Color32[]>();
        // The pixel array is cloned at this moment, so that later strokes cannot alter the
        // expected values.
        Stroke(300); afterFirst.Add((Color32[])Painter.Picture.pixels.Clone());
        Stroke(500); afterFirst.Add((Color32[])Painter.Picture.pixels.Clone());
        Stroke(700);
        Assert.Equal(2, Painter.undoList.Count);
        Painter.Undo();
        Assert.Equal(afterFirst[1], Painter.Picture.pixels);
        Painter.Undo();
        Assert.Equal(afterFirst[0], Painter.Picture.pixels);
        // The list is empty by now, so the picture stays as it was after the first stroke.
        Painter.Undo();
        Assert.Equal(afterFirst[0], Painter.Picture.pixels);
    }

    [Fact]
    public void A_clear_brings_back_the_template_and_an_undo_brings_back_the_painting()
    {
        OpenPainting(5);
        Stroke(400);
        var painted = Painter.Picture.Clone();
        // The clear must add an undo step of its own: without one, the undo below would take back
        // the stroke and not the clear.
        Painter.ClearTexture();
        Assert.Equal(Painter.Template.pixels, Painter.Picture.pixels);
        Painter.Undo();
        Assert.Equal(painted.pixels, Painter.Picture.pixels);
    }

    [Fact]
    public void Saving_twice_numbers_the_files_and_a_deleted_number_is_taken_again()
    {
        OpenPainting(7);
        Painter.WriteImageToFile();
        Painter.WriteImageToFile();
        var first = Path.Combine(PictureFiles.Folder, "imagevezazoz_7_1.png");
        var second = Path.Combine(PictureFiles.Folder, "imagevezazoz_7_2.png");
        Assert.True(File.Exists(first));
        Assert.True(File.Exists(second));
        Assert.Equal(second, Book.donePicPath);
        // With number 1 free and 2 still taken, the next save must fill the gap and not go on to
        // 3.
        File.Delete(first);
        Painter.WriteImageToFile();
        Assert.True(File.Exists(first));
        // Ties the folder to this test's own data directory, where the files above were written.
        Assert.Equal(Path.Combine(dataDir, "pictures"), PictureFiles.Folder);
    }

    [Fact]
    public void The_blank_page_saves_as_picture_0_and_the_file_holds_the_painting()
    {
        OpenPainting(0);
        Stroke(600);
        Painter.WriteImageToFile();
        var path = Path.Combine(PictureFiles.Folder, "imagevezazoz_0_1.png");
        // Read back from disk, so size and pixels are checked through the PNG encoding and
        // decoding as well.
        var saved = ImageData.LoadPng(path);
        Assert.Equal((720, 1200), (saved.width, saved.height));
        Assert.Equal(Painter.Picture.pixels, saved.pixels);
        Assert.Equal(0, PictureFiles.PictureNumberOf(path));
    }

    [Fact]
    public void Stamps_on_show_are_baked_into_the_saved_file_without_an_undo_step()
    {
        OpenPainting(0);
        // The finger goes down and is not lifted before the save, so no stroke has ended and no
        // undo step exists, yet the stamp is already on show.
        run.backend.Press(0, new Vector2(360, 640));
        run.Frame();
        Painter.WriteImageToFile();
        Assert.Empty(Painter.undoList);
        var saved = ImageData.LoadPng(Book.donePicPath);
        // One pixel in the start colour is enough to show that the stamp reached the file.
        Assert.Contains(Painter.startColor, saved.pixels);
    }

    /// <summary>A save that cannot be written: the painting and its undo steps stay, nothing is left on disk, and the player is told why.</summary>
    private void SaveFailsWith(string message, Action spoil)
    {
        OpenPainting(3);
        Stroke(300); Stroke(500);
        var painted = Painter.Picture.Clone();
        // Runs after the strokes, so that only the save meets the broken state and the two undo
        // steps already exist.
        spoil();
        string scene = SceneManager.GetActiveScene().name;

        Painter.WriteImageToFile();
        // Two frames leave time for a scene change to show, since a failed save must stay on the
        // painting screen.
        run.Frames(2);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(2, Painter.undoList.Count);
        Assert.Equal(painted.pixels, Painter.Picture.pixels);
        Assert.Equal(message, UndoMessageText);
        Assert.True(Painter.lastSaveFailed);
        // The partial file is looked for in the data directory itself, beside the pictures folder
        // and not inside it.
        Assert.False(File.Exists(Path.Combine(dataDir, PictureFiles.PartialName)));
    }

    [Fact]
    public void A_file_in_the_pictures_folders_place_is_named_as_the_cause_not_the_disks_room()
    {
        // Nothing can be written where the folder should be.
        SaveFailsWith(SaveFailure.FolderInTheWay, () => File.WriteAllText(PictureFiles.Folder, "in the way"));
        // Only the blocking file may remain. The log lives in the same directory and is left out
        // of the comparison.
        Assert.Equal(new[] { "pictures" }, Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName).Where(n => n != "pethouse.log"));
    }

    [Fact]
    public void A_full_disk_says_to_make_room()
    {
        var move = PictureFiles.moveIntoPlace;
        try
        {
            // The move is replaced only once the painting is open and painted. The second argument
            // of IOException sets its HResult, which goes with the no-space message.
            SaveFailsWith(SaveFailure.DiskFull, () => PictureFiles.moveIntoPlace = (_, _) => throw new IOException("No space left on device", 28));
            // The pictures folder is there, but the failed save has left nothing in it.
            Assert.Empty(Directory.GetFileSystemEntries(PictureFiles.Folder));
        }
        finally { PictureFiles.moveIntoPlace = move; }
    }

    /// <summary>
    /// Two different codes, 28 and 122, share the disk-full words, a refused access is told by its
    /// exception type, and another IOException gets the general message.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device", 28), SaveFailure.DiskFull },
        { new IOException("Disk quota exceeded", 122), SaveFailure.DiskFull },
        { new UnauthorizedAccessException("Access to the path is denied."), SaveFailure.NotAllowed },
        { new IOException("Read-only file system", 30), SaveFailure.CannotWrite },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_cause_of_a_failed_save_gets_its_own_words(Exception e, string message) =>
        Assert.Equal(message, SaveFailure.Explain(e, PictureFiles.Folder));

    public static TheoryData<string> Squatters => new() { "a folder", "a link to nowhere" };

    [Theory]
    [MemberData(nameof(Squatters))]
    public void A_name_taken_by_anything_is_passed_by_for_the_next_free_one(string squatter)
    {
        var taken = Path.Combine(PictureFiles.Folder, PictureFiles.FileName(4, 1));
        // The folder has to exist before something can be put under the first name in it, as no
        // save has run yet.
        Directory.CreateDirectory(PictureFiles.Folder);
        if (squatter == "a folder") Directory.CreateDirectory(taken);
        else File.CreateSymbolicLink(taken, Path.Combine(dataDir, "nowhere"));
        OpenPainting(4);

        Painter.WriteImageToFile();
        Painter.WriteImageToFile();

        Assert.False(Painter.lastSaveFailed);
        Assert.True(File.Exists(Path.Combine(PictureFiles.Folder, PictureFiles.FileName(4, 2))));
        Assert.Equal(Path.Combine(PictureFiles.Folder, PictureFiles.FileName(4, 3)), Book.donePicPath);
        // The folder is still there in its row. In the link's row no directory may have appeared
        // at the name or at the link's target.
        Assert.Equal(squatter == "a folder", Directory.Exists(taken));
    }

    [Fact]
    public void A_write_that_fails_after_its_bytes_are_out_leaves_no_file_behind()
    {
        var move = PictureFiles.moveIntoPlace;
        PictureFiles.moveIntoPlace = (_, _) => throw new IOException("Input/output error", 5);
        try
        {
            // Write has to pass the exception on after tidying up. Three bytes will do, since
            // Write takes them as they are and the move throws whatever they hold.
            Assert.ThrowsAny<IOException>(() => PictureFiles.Write(4, new byte[] { 1, 2, 3 }));
        }
        finally { PictureFiles.moveIntoPlace = move; }
        Assert.Empty(Directory.GetFileSystemEntries(PictureFiles.Folder));
        Assert.False(File.Exists(Path.Combine(dataDir, PictureFiles.PartialName)));
    }

    /// <summary>
    /// Split at the underscores, imagevezazoz_7_2 has 7 as its second-last field. The name holiday
    /// has a single field, so the answer is -1.
    /// </summary>
    [Theory]
    [InlineData("/data/pictures/imagevezazoz_7_2.png", 7)]
    [InlineData("/data/pictures/imagevezazoz_0_13.png", 0)]
    [InlineData("/data/pictures/holiday.png", -1)]
    public void The_picture_number_is_the_second_last_field_of_the_name(string path, int number) =>
        Assert.Equal(number, PictureFiles.PictureNumberOf(path));
}
