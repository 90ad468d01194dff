/*
 * Runs the probe scene in DesktopHost's window; Boot registers the scene before loading it,
 * because LoadScene asks for it by name.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Probe;

public static class Program
{
    public static int Main(string[] args) => DesktopHost.Run(LaunchOptions.Parse(args), Boot, "Window Probe");

    private static void Boot()
    {
        EngineLoop.background = ProbeLayout.Background;
        SceneManager.Register("Probe", _ => new GameObject("Probe").AddComponent<ProbeScene>());
        SceneManager.LoadScene("Probe");
    }
}
