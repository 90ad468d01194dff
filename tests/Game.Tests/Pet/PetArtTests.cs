namespace PetHouse.Tests.Pet;

/// <summary>The drawn pictures of the pet: each one drawn, inside its own frame, and cached once by name.</summary>
public class PetArtTests
{
    public static TheoryData<string> PictureNames => new(PetArt.Names);

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void Each_picture_is_drawn_whole_inside_its_frame(string name)
    {
        var image = PetArt.Get(name).texture.image;
        int visible = image.pixels.Count(p => p.a > 16);
        Assert.True(visible > 50, $"{name} shows only {visible} pixels");
        // A shape cut by the frame's edge means the frame is too small for the drawing.
        int onEdge = 0;
        for (int x = 0; x < image.width; x++) onEdge += (image.GetPixel(x, 0).a > 60 ? 1 : 0) + (image.GetPixel(x, image.height - 1).a > 60 ? 1 : 0);
        for (int y = 0; y < image.height; y++) onEdge += (image.GetPixel(0, y).a > 60 ? 1 : 0) + (image.GetPixel(image.width - 1, y).a > 60 ? 1 : 0);
        Assert.True(onEdge == 0, $"{name} touches its frame's edge at {onEdge} pixels");
    }

    [Fact]
    public void Pictures_are_cached_by_name_and_drawn_once()
    {
        var first = PetArt.Get("head").texture;
        Assert.Same(first, PetArt.Get("head").texture);
        Assert.True(TextureCache.TryGet(PetArt.CachePrefix + "head", out var cached));
        Assert.Same(first, cached);
    }

    [Fact]
    public void Every_bone_with_a_picture_and_every_instrument_and_prop_has_one()
    {
        var names = PetArt.Names.ToHashSet();
        Assert.All(PetRig.Bones().Where(b => b.sprite != null), b => Assert.Contains(b.sprite!, names));
        Assert.All(PetRig.Instruments.Concat(PetRig.Props), f => Assert.Contains(f.field, names));
        Assert.Equal(20, PetRig.Instruments.Length);
    }
}
