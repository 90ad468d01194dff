using System.Collections.Concurrent;
using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>
/// The chooser's cards on a first visit: every picture drawn anew, a few at a time, each worker
/// drawing its pages into one page of its own, and each thumbnail the page shrunk as before.
/// </summary>
public class ChooserThumbnailTests : BookTest
{
    // Nothing kept from earlier tests: the chooser draws every thumbnail, as on a first visit.
    private readonly IDisposable aside = TextureCache.SetAside();

    public override void Dispose()
    {
        PictureThumbnails.draw = PictureThumbnails.Draw;
        base.Dispose();
        aside.Dispose();
    }

    private static SelectImageScreen Chooser => GameObject.FindObjectOfType<SelectImageScreen>()!;

    /// <summary>The page as the painting screen gets it, shrunk as the gallery shrinks paintings.</summary>
    private static ImageData PageShrunk(int picture) => ThumbnailLoader.Reduce(PictureTemplates.PageImage(picture));

    [Fact]
    public void A_first_visit_fills_every_card_drawing_the_pages_into_a_page_per_worker()
    {
        var pages = new ConcurrentDictionary<ImageData, int>(ReferenceEqualityComparer.Instance);
        var drawn = new ConcurrentBag<int>();
        PictureThumbnails.draw = (picture, page) =>
        {
            pages.TryAdd(page, 0);
            drawn.Add(picture);
            return PictureThumbnails.Draw(picture, page);
        };
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        MyUtils.ChangeScene(Persistent.CHOOSE_PIC_SCENE_NAME);
        run.Frames(2);

        Assert.True(Chooser.filling.Wait(TimeSpan.FromMinutes(2)), "the cards' pictures never came");
        run.Frame();

        Assert.Equal(Enumerable.Range(1, PictureTemplates.Count), drawn.Order());
        Assert.InRange(pages.Count, 1, PictureThumbnails.Workers);
        var shown = Chooser.thumbnails.Select(card => card.transform.GetChild(0).gameObject.GetComponent<Image>()!.sprite).ToList();
        Assert.All(shown, (sprite, i) => Assert.Equal(PictureThumbnails.Name(i + 1), sprite?.name));
        Assert.Equal(PageShrunk(7).pixels, shown[6]!.image.pixels);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 10)]
    [InlineData(12, 5)]
    public void A_thumbnail_drawn_into_a_page_used_before_is_its_page_shrunk(int before, int picture)
    {
        var page = new ImageData(PictureTemplates.Width, PictureTemplates.Height);
        PictureThumbnails.Draw(before, page);

        Assert.Equal(PageShrunk(picture).pixels, PictureThumbnails.Draw(picture, page).pixels);
    }
}
