namespace PetHouse.Engine;

/// <summary>Draws the graphic once more behind itself, offset and in another colour.</summary>
public class Shadow : Behaviour
{
    public Color32 effectColor = new(0, 0, 0, 128);
    /// <summary>Offset in canvas pixels; positive y is down.</summary>
    public Vector2 effectDistance = new(1, 1);

    internal virtual int OffsetCount => 1;

    internal virtual Vector2 Offset(int index) => effectDistance;
}

/// <summary>Draws the graphic four times around itself to give it an outline.</summary>
public sealed class Outline : Shadow
{
    public Outline() => effectDistance = new Vector2(2, 2);

    internal override int OffsetCount => 4;

    internal override Vector2 Offset(int index) => index switch
    {
        0 => new Vector2(effectDistance.X, effectDistance.Y),
        1 => new Vector2(-effectDistance.X, effectDistance.Y),
        2 => new Vector2(effectDistance.X, -effectDistance.Y),
        _ => new Vector2(-effectDistance.X, -effectDistance.Y),
    };
}
