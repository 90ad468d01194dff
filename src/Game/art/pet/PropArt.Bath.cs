namespace PetHouse;

public static partial class PropArt
{
    /// <summary>The toothbrush and the foam round the mouth while the pet brushes its teeth.</summary>
    private static IEnumerable<PetSpriteDef> BathProps()
    {
        yield return new("toothbrush", 0.42f, 0.56f, 1.34f, 0.98f, PetRestPose.RightHand, Toothbrush);
        yield return new("toothFoam", -0.34f, 1.74f, 0.34f, 2.16f, PetRestPose.Mouth, ToothFoam);
    }

    // Drawn with the arm hanging at rest: the brushing reach turns the arm almost upside down, which
    // lays the brush across the mouth with its bristles up against the teeth.
    private static void Toothbrush(PartCanvas c)
    {
        var h = PetRestPose.RightHand;
        var handle = c.Capsule(h.X - 0.24f, h.Y, h.X + 0.3f, h.Y + 0.01f, 0.045f, 0.04f);
        var neck = c.RoundRect(h.X + 0.26f, h.Y - 0.05f, h.X + 0.52f, h.Y + 0.06f, 0.04f);
        ArtKit.Solid(c, Color32.FromHex("#9fd3ff"), ArtKit.Blue, ArtKit.BlueDark, h.X + 0.1f, h.Y, 0.3f, handle, neck);
        for (int i = 0; i < 7; i++)
        {
            float x = h.X + 0.29f + i * 0.035f;
            c.Line(x, h.Y - 0.05f, x, h.Y - 0.15f, 0.022f, PetPalette.White);
        }
        c.Fill(c.Ellipse(h.X + 0.4f, h.Y - 0.19f, 0.13f, 0.06f), Color32.FromHex("#e9f8ff"));
        c.Stroke(c.Ellipse(h.X + 0.4f, h.Y - 0.19f, 0.13f, 0.06f), 0.012f, Color32.FromHex("#8fcfee"));
    }

    private static void ToothFoam(PartCanvas c)
    {
        var m = PetRestPose.Mouth;
        foreach (var (dx, dy, r) in new[] { (-0.2f, -0.04f, 0.08f), (-0.06f, -0.08f, 0.1f), (0.1f, -0.06f, 0.09f), (0.22f, 0f, 0.07f), (0.02f, 0.04f, 0.07f), (-0.14f, 0.05f, 0.06f) })
        {
            c.Fill(c.Circle(m.X + dx, m.Y + dy, r), PetPalette.WithAlpha(PetPalette.White, 0.95f));
            c.Stroke(c.Circle(m.X + dx, m.Y + dy, r), 0.014f, Color32.FromHex("#a6dcf5"));
            c.Fill(c.Circle(m.X + dx - r * 0.35f, m.Y + dy + r * 0.35f, r * 0.28f), PetPalette.White);
        }
    }
}
