namespace PetHouse.Engine;

/// <summary>Something that clips the drawing and the touches of its children to its rectangle.</summary>
internal interface IClipper { }

/// <summary>
/// Clips its children to its rectangle (as drawn, axis-aligned). The object's own graphic
/// is drawn unless <see cref="showMaskGraphic"/> is off, which makes an invisible window.
/// </summary>
public sealed class Mask : Behaviour, IClipper
{
    public bool showMaskGraphic = true;
}

/// <summary>Clips its children to its rectangle; it has no graphic of its own to show or hide.</summary>
public sealed class RectMask2D : Behaviour, IClipper
{
}
