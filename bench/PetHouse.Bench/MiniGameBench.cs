using PetHouse.Art.Sounds;
using PetHouse.Engine;

namespace PetHouse.Bench;

/// <summary>
/// The start every mini-game frame benchmark shares: a headless runner over memory-only prefs and
/// a silent sound catalogue, the given stored keys set to 0 (sound and music off, so no frame
/// measures mixing), and the game's scene loaded and settled for a few frames.
/// </summary>
internal static class MiniGameBench
{
    public static HeadlessRunner Open(string scene, Action<Scene> build, params string[] keysAtZero)
    {
        var run = new HeadlessRunner();
        Prefs.UseMemory();
        SoundCatalogue.UseShared(new SoundCatalogue(null));
        foreach (var key in keysAtZero) Prefs.SetInt(key, 0);
        SceneManager.Register(scene, build);
        SceneManager.LoadScene(scene);
        run.Frames(3);
        return run;
    }
}
