/*
 * Listens to the finished sound set as data: names, lengths, loudness, edges, loop points,
 * likeness and repeatability. xUnit builds one RenderedCatalogue and hands it to each test
 * instance, because rendering the whole set for each test would be slow. The tests therefore only
 * read from it, and one that needs an unrendered catalogue makes its own. Likeness is judged by
 * SoundFingerprint, and rounding to 16 bits is allowed for by FloatNear.
 */
using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Audio;

public class SoundCatalogueTests : IClassFixture<RenderedCatalogue>
{
    private readonly RenderedCatalogue sounds;
    /// <summary>
    /// Clips that repeat and so may be loud at their edges. They skip the quiet-edge check and are
    /// held to Loops_join_seamlessly instead, so a new loop belongs in both lists.
    /// </summary>
    private static readonly string[] loops = { "backgroundMusic", "backgroundSleep", "backgroundMusicBaby", "sleep" };

    public SoundCatalogueTests(RenderedCatalogue sounds) => this.sounds = sounds;

    private static bool IsMusic(string name) => name.StartsWith("background", StringComparison.Ordinal);

    [Fact]
    public void Every_catalogue_name_has_its_clip_and_the_snore_is_named_Sleep()
    {
        var c = sounds.catalogue;
        Assert.Equal(110, c.Names.Count);
        Assert.Equal(c.Names.Count, c.Names.Distinct().Count());
        foreach (var name in c.Names)
            Assert.Equal(name == "sleep" ? "Sleep" : name, c.Get(name).name);
        // Both spellings must lead to the same clip object, although the list of names holds only
        // the lower-case one.
        Assert.Same(c.Get("sleep"), c.Get("Sleep"));
        Assert.Throws<KeyNotFoundException>(() => c.Get("noSuchSound"));
        Assert.True(c.IsReady);
    }

    [Fact]
    public void Lengths_are_known_before_the_samples_and_fit_what_each_clip_accompanies()
    {
        // This catalogue is never warmed up, so its lengths must come from something other than
        // finished samples. They are compared with the lengths of the rendered clips.
        var fresh = new SoundCatalogue(null);
        foreach (var name in fresh.Names)
        {
            var clip = fresh.Get(name);
            Assert.Equal(AudioDataLoadState.Unloaded, clip.loadState);
            Assert.Equal(sounds.catalogue.Get(name).length, fresh.Length(name));
            if (IsMusic(name)) Assert.InRange(clip.length, 16f, 24f);
            else Assert.InRange(clip.length, 0.15f, 4f);
        }
        Assert.InRange(fresh.Length("buttonClick"), 0.15f, 0.4f);
        Assert.InRange(fresh.Length("piano"), 2f, 4f);
    }

    [Fact]
    public void Every_clip_is_audible_well_formed_and_effects_start_and_end_quietly()
    {
        foreach (var name in sounds.catalogue.Names)
        {
            var s = sounds.Samples(name);
            Assert.DoesNotContain(s, float.IsNaN);
            Assert.InRange(s.Max(MathF.Abs), 0.3f, 1f);
            // The peak alone could be a single spike in silence; the root mean square shows that
            // the clip as a whole carries sound.
            double rms = Math.Sqrt(s.Average(x => (double)x * x));
            Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
            if (!loops.Contains(name))
            {
                Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} clicks at an edge");
            }
        }
    }

    [Fact]
    public void No_clip_is_a_near_copy_of_another()
    {
        var names = sounds.catalogue.Names;
        var prints = names.ToDictionary(n => n, n => SoundFingerprint.Of(sounds.Samples(n)));
        // Only the closest pair is kept, so a failure names the two clips to look at. With 110
        // names the loops compare 5995 pairs, each once.
        var closest = (a: "", b: "", d: double.MaxValue);
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                double d = SoundFingerprint.Distance(prints[names[i]], prints[names[j]]);
                if (d < closest.d) closest = (names[i], names[j], d);
            }
        Assert.True(closest.d > 0.75, $"{closest.a} and {closest.b} sound nearly alike (distance {closest.d:0.000})");
    }

    [Theory]
    [InlineData("backgroundMusic")]
    [InlineData("backgroundSleep")]
    [InlineData("backgroundMusicBaby")]
    [InlineData("sleep")]
    public void Loops_join_seamlessly(string name)
    {
        var s = sounds.Samples(name);
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The 99th percentile of the jumps between neighbouring samples: of 200 sorted steps it
        // takes index 198. The jump from the last sample back to the first may be no larger, so
        // the join hides among the clip's own steps.
        float typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLargeStep, $"{name} jumps at its loop point");
        if (IsMusic(name))
        {
            // Notes ring on across the loop point instead of being cut off before it.
            int tail = SoundCatalogue.SampleRate / 20;
            double endRms = Math.Sqrt(s[^tail..].Average(x => (double)x * x));
            double allRms = Math.Sqrt(s.Average(x => (double)x * x));
            Assert.True(endRms > 0.1 * allRms, $"{name} falls silent before its loop point");
        }
    }

    [Fact]
    public void Making_a_clip_is_deterministic()
    {
        var book = SoundBook.Build();
        foreach (var name in new[] { "fart", "applause", "happy", "backgroundSleep" })
        {
            // Two renders must match exactly. The catalogue's clip went through 16-bit storage, so
            // the next line allows it one step.
            Assert.Equal(book.Recipes[name].Render(), book.Recipes[name].Render());
            Assert.Equal(sounds.Samples(name), book.Recipes[name].Render(), FloatNear.OneStep);
        }
    }
}
