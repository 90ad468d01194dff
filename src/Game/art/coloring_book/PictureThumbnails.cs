using PetHouse.ColoringBook;

namespace PetHouse.Art.ColoringBook;

/// <summary>The chooser's small copies of the pictures to colour: a quarter of each side, kept like every drawing.</summary>
public static class PictureThumbnails
{
    public static Texture Page(int number) =>
        TextureCache.Get("coloring_book/thumbnail" + number, () => ThumbnailLoader.Reduce(PictureTemplates.PageImage(number)));
}
