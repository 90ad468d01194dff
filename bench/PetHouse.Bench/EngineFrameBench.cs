/*
 * Measures what one engine frame costs on a fixed scene, with no window. Setup builds sprites that
 * turn every frame and routines that alternate a one-frame wait with a timed one, then runs frames
 * so that start-up work stays out of the figures. Each benchmark call advances that same scene by
 * one frame, so its state carries over from call to call.
 */
using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using System.Numerics;
using System.Collections;

namespace PetHouse.Bench;

/// <summary>One headless frame of a scene with 200 moving objects and 50 running routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessRunner? run;

    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() => transform.localRotation += 30f * Time.deltaTime;
    }

    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// One wait object shared by all tickers, so a pass of the loop adds no new one to the
        /// measured garbage.
        /// </summary>
        private static readonly WaitForSeconds pause = new(0.25f);
        public int ticks;

        public void Begin()
        {
            StartCoroutine(Loop());
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return null;
                yield return pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner();
        Prefs.UseMemory();
        new GameObject("camera").AddComponent<Camera>();
        var texture = new Texture("dot", 8, 8);
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("object " + i);
            // Twenty to a row, the integer division picking the row: object 45 lands at x = 5 *
            // 0.3 - 3 = -1.5, y = 2 * 0.5 - 3 = -2.
            go.transform.localPosition = new Vector3(i % 20 * 0.3f - 3, i / 20 * 0.5f - 3, 0);
            go.AddComponent<SpriteRenderer>().sprite = texture;
            go.AddComponent<Spinner>();
        }
        run.Frame();
        for (int i = 0; i < 50; i++) new GameObject("ticker " + i).AddComponent<Ticker>();
        run.Frame();
        foreach (var t in GameObject.FindObjectsOfType<Ticker>()) t.Begin();
        run.Frames(120);
    }

    [Benchmark(Description = "headless frame: 200 objects, 50 routines")]
    public void Frame() => run!.Frame();

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();
}
