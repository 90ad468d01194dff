namespace PetHouse.Engine;

/// <summary>
/// Names of the properties a clip track can drive. Float values are in the property's own units
/// (world units, degrees, scale factors, design pixels); colour channels and alphas are 0..1.
/// Any other name of the form "ComponentType.member" or "ComponentType.member.a" (r, g, b, a of a
/// colour member) is reached by reflection on the first component of that type (or a subclass of a
/// type with that name) on the target, so UI components can be animated without this module knowing
/// them; <see cref="AnimationBindings.Register"/> overrides any name.
/// </summary>
public static class AnimProperty
{
    public const string PositionX = "localPosition.x";
    public const string PositionY = "localPosition.y";
    public const string Rotation = "localRotation";
    public const string ScaleX = "localScale.x";
    public const string ScaleY = "localScale.y";

    /// <summary>SpriteRenderer colour channels, 0..1.</summary>
    public const string SpriteAlpha = "SpriteRenderer.color.a";
    public const string SpriteRed = "SpriteRenderer.color.r";
    public const string SpriteGreen = "SpriteRenderer.color.g";
    public const string SpriteBlue = "SpriteRenderer.color.b";

    /// <summary>The target's active flag; a step track, on when the value is 0.5 or more.</summary>
    public const string Active = "active";

    /// <summary>SpriteRenderer picture; used by sprite tracks.</summary>
    public const string Sprite = "SpriteRenderer.sprite";

    /// <summary>RectTransform offsets in design pixels (y down).</summary>
    public const string AnchoredX = "anchoredPosition.x";
    public const string AnchoredY = "anchoredPosition.y";

    /// <summary>UI components, resolved by type name (see the class notes).</summary>
    public const string CanvasGroupAlpha = "CanvasGroup.alpha";
    public const string GraphicAlpha = "Graphic.color.a";

    /// <summary>Discrete properties are written only when their keyed value changes or a state starts.</summary>
    internal static bool IsDiscrete(string property) => property == Active;
}
