/*
 * Each test fills a temporary folder of its own with files of chosen name, content and write time,
 * then checks what SavedPictureFiles lists from it or agrees to delete. xUnit creates a new
 * instance for every test, so no files carry over, and Dispose removes the folder. A file has to
 * pass on name, content and kind, so each refusal test spoils one of these and keeps the others
 * valid.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>Which files of the pictures folder the gallery shows and may delete, and in what order.</summary>
public sealed class SavedPictureFilesTests : IDisposable
{
    /// <summary>
    /// Handed to List and Delete as the number of pictures in the book: 0 and 11 are accepted
    /// below, 13 is refused.
    /// </summary>
    private const int Pictures = 12;
    /// <summary>
    /// Static, since every test has its own instance. The array is shared, so no test may change
    /// its bytes.
    /// </summary>
    private static byte[]? paintingBytes;
    private readonly string folder = Directory.CreateTempSubdirectory("gallery-files-").FullName;
    private readonly DateTime t0 = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A real 720 x 1200 painting, made once for every test.</summary>
    public static byte[] PaintingBytes => paintingBytes ??= new ImageData(720, 1200, new Color32(200, 30, 40)).EncodePng();

    private string Write(string name, byte[]? bytes = null, int minutes = 0)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes ?? PaintingBytes);
        // The time is set explicitly so that the order depends neither on the clock nor on how
        // quickly the files are written.
        File.SetLastWriteTimeUtc(path, t0.AddMinutes(minutes));
        return path;
    }

    private List<string> Listed() => SavedPictureFiles.List(folder, Pictures).Select(p => Path.GetFileName(p.path)).ToList();

    [Fact]
    public void Newest_first_by_the_time_each_file_was_written()
    {
        // Neither creation order nor name order gives the expected list: 7_1 is newer than 7_2,
        // and both were written after 3_1.
        Write("imagevezazoz_3_1.png", minutes: 5);
        Write("imagevezazoz_7_1.png", minutes: 9);
        Write("imagevezazoz_0_2.png", minutes: 1);
        Write("imagevezazoz_7_2.png", minutes: 7);
        Assert.Equal(new[] { "imagevezazoz_7_1.png", "imagevezazoz_7_2.png", "imagevezazoz_3_1.png", "imagevezazoz_0_2.png" }, Listed());
    }

    [Fact]
    public void The_picture_number_comes_back_from_the_name()
    {
        Write("imagevezazoz_11_4.png");
        Write("imagevezazoz_0_1.png", minutes: 1);
        // Picture 0 comes first because its file is a minute newer.
        Assert.Equal(new[] { 0, 11 }, SavedPictureFiles.List(folder, Pictures).Select(p => p.picture));
    }

    [Theory]
    [InlineData("holiday.png")]                  // another program's file
    [InlineData("imagevezazoz_3_1.jpg")]
    [InlineData("imagevezazoz_3.png")]
    [InlineData("imagevezazoz_x_1.png")]
    [InlineData("imagevezazoz_03_1.png")]        // the book writes no leading zeros
    [InlineData("imagevezazoz_13_1.png")]        // a picture the book does not have
    [InlineData("imagevezazoz_3_0.png")]
    [InlineData("imagevezazoz_3_1.png.bak")]
    [InlineData("my_imagevezazoz_3_1.png")]
    public void Foreign_names_are_skipped(string name)
    {
        // The content is a valid painting, so only the name can be the reason for the refusal.
        Write(name);
        Assert.Empty(Listed());
        Assert.False(SavedPictureFiles.Delete(folder, Path.Combine(folder, name), Pictures));
        Assert.True(File.Exists(Path.Combine(folder, name)));
    }

    /// <summary>
    /// The name used with these is valid, so the content decides. Twenty bytes of a PNG end right
    /// after the width, before the height.
    /// </summary>
    public static TheoryData<string, byte[]> NotPaintings => new()
    {
        { "a picture of another size", new ImageData(64, 64, Color32.white).EncodePng() },
        { "a text file", "not a picture"u8.ToArray() },
        { "an empty file", Array.Empty<byte>() },
        { "a cut-off header", PaintingBytes[..20] },
    };

    [Theory]
    [MemberData(nameof(NotPaintings))]
    public void Files_that_are_no_painting_of_ours_are_skipped(string what, byte[] bytes)
    {
        Write("imagevezazoz_2_1.png", bytes);
        Assert.True(Listed().Count == 0, what);
    }

    [Fact]
    public void Folders_and_links_in_the_folder_are_skipped()
    {
        Directory.CreateDirectory(Path.Combine(folder, "imagevezazoz_1_1.png"));
        var outside = Path.Combine(Directory.CreateTempSubdirectory("gallery-outside-").FullName, "imagevezazoz_2_1.png");
        File.WriteAllBytes(outside, PaintingBytes);
        // The link has a valid name and leads to a valid painting, so only its being a link rules
        // it out. Windows may demand extra rights to create one.
        File.CreateSymbolicLink(Path.Combine(folder, "imagevezazoz_2_1.png"), outside);
        Assert.Empty(Listed());
        Assert.False(SavedPictureFiles.Delete(folder, Path.Combine(folder, "imagevezazoz_2_1.png"), Pictures));
        Assert.True(File.Exists(outside));
        Directory.Delete(Path.GetDirectoryName(outside)!, true);
    }

    [Fact]
    public void A_missing_folder_lists_nothing()
    {
        Assert.Empty(SavedPictureFiles.List(Path.Combine(folder, "none"), Pictures));
    }

    [Fact]
    public void Delete_removes_a_painting_of_this_folder_only()
    {
        var ours = Write("imagevezazoz_5_1.png");
        var elsewhere = Path.Combine(Directory.CreateTempSubdirectory("gallery-other-").FullName, "imagevezazoz_5_1.png");
        File.WriteAllBytes(elsewhere, PaintingBytes);

        Assert.False(SavedPictureFiles.Delete(folder, elsewhere, Pictures));
        // This resolves to a sibling folder whose name merely begins with ours, which a plain
        // comparison of path beginnings would let through.
        Assert.False(SavedPictureFiles.Delete(folder, Path.Combine(folder, "..", Path.GetFileName(folder) + "x", "imagevezazoz_5_1.png"), Pictures));
        Assert.True(File.Exists(elsewhere));
        // The "." step still leads to our folder, so paths must be compared in resolved form.
        Assert.True(SavedPictureFiles.Delete(folder, Path.Combine(folder, ".", "imagevezazoz_5_1.png"), Pictures));
        Assert.False(File.Exists(ours));
        Directory.Delete(Path.GetDirectoryName(elsewhere)!, true);
    }
}
