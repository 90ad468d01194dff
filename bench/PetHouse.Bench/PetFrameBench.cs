using BenchmarkDotNet.Attributes;
using PetHouse.Art.Sounds;
using PetHouse.Engine;
using System.Numerics;

namespace PetHouse.Bench;

/// <summary>
/// One headless frame with the pet idling (its state machine posing the whole rig) and its speech
/// balloon open: alone with a camera, and in the full living room with its HUD. The pictures are
/// drawn once in the setup; the one-off cost of drawing them all is measured on its own.
/// </summary>
[MemoryDiagnoser]
public class PetFrameBench
{
    private HeadlessRunner? run;

    [Params("pet", "living room")]
    public string Scene { get; set; } = "pet";

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner();
        Prefs.UseMemory();
        SoundCatalogue.UseShared(new SoundCatalogue(null));
        SceneManager.Register(Constants.LIVINGROOM, _ =>
        {
            if (Scene == "pet")
            {
                new GameObject("Main Camera").AddComponent<Camera>().transform.localPosition = new Vector3(0, 0, -10);
                var pet = PetFactory.Create(null, new Vector3(0, -3.5f, 0));
                DialogueBalloonFactory.Create(null, new Vector2(360, 420));
            }
            else RoomScene.Build(Constants.LIVINGROOM);
        });
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        // Keep the pet in its idle loop and the balloon up for the whole run.
        Character.instance!.actionTimeout = float.MaxValue;
        DialogueBalloon.instance!.ShowDialogue(Character.HungerText);
        run.Frames(30);
        DialogueBalloon.instance.StopAllCoroutines();
        run.Frames(120);
    }

    [Benchmark(Description = "headless frame: idling pet, open balloon")]
    public void Frame() => run!.Frame();

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();
}

/// <summary>Drawing every picture of the pet, its props and instruments from scratch, as at start-up.</summary>
[MemoryDiagnoser]
public class PetArtBench
{
    [Benchmark(Description = "draw every pet picture (side by side)")]
    public int DrawAll()
    {
        var defs = PetArt.Names.Select(PetArt.Def).ToArray();
        var images = new ImageData[defs.Length];
        Parallel.For(0, defs.Length, i =>
        {
            var d = defs[i];
            var c = new PartCanvas(d.xMin, d.yMin, d.xMax, d.yMax);
            d.draw(c);
            images[i] = c.image;
        });
        return images.Length;
    }
}
