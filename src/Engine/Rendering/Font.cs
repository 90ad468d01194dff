namespace PetHouse.Engine;

/// <summary>A TrueType font by file path; null path means the backend's built-in font.</summary>
public sealed class Font
{
    public string? path { get; }
    internal object? gpuHandle;

    public Font(string? path) => this.path = path;

    private static Font? defaultFont;

    /// <summary>The game's text font: a TrueType font found on the system, else the built-in one.</summary>
    public static Font Default => defaultFont ??= new Font(FindSystemFont());

    private static readonly string[] candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    public static string? FindSystemFont()
    {
        var env = Environment.GetEnvironmentVariable("PETHOUSE_FONT");
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        foreach (var c in candidates) if (File.Exists(c)) return c;
        return null;
    }
}
