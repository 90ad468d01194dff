using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Audio;

/// <summary>One fully made catalogue (no cache file) shared by the tests that listen to the clips.</summary>
public sealed class RenderedCatalogue
{
    public SoundCatalogue catalogue { get; } = new(null);

    public RenderedCatalogue() => catalogue.WarmUp().Wait();

    public float[] Samples(string name)
    {
        var clip = catalogue.Get(name);
        var data = new float[clip.samples];
        clip.GetData(data, 0);
        return data;
    }
}
