using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Draws the player's eye to a usable object once per visit: a white overlay over the object
/// flashes twice at a random moment shortly after the scene opens, then hides for the rest of the
/// visit; in the living room the object also pulses in size. In the bathroom while the pet is in
/// the shower only the soap's overlay may flash. The overlay is an interface image or a world sprite.
/// </summary>
public class FlashImage : Behaviour
{
    public const string SoapName = "Soap";
    public const float LivingRoomFlashValue = 0.25f, FlashValue = 0.85f;
    /// <summary>The pause after each fade, on top of the fade itself.</summary>
    public const float HoldSeconds = 0.35f;
    public const float EarliestStart = 1f, LatestStart = 7f;
    public const float PulseScale = 1.05f, PulseSeconds = 1.5f, PulseUpHold = 0.65f, PulseDownHold = 0.6f;

    private static readonly WaitForSeconds pulseUp = new(PulseUpHold), pulseDown = new(PulseDownHold);

    public Graphic? image;
    public SpriteRenderer? sprite;
    /// <summary>The length of one fade.</summary>
    public float flashTime = 0.45f;
    /// <summary>The alpha of a flash.</summary>
    public float flashValue = FlashValue;

    private static bool InLivingRoom => SceneManager.GetActiveScene().name == Constants.LIVINGROOM;

    protected override void Awake()
    {
        image ??= GetComponent<Graphic>();
        sprite ??= GetComponent<SpriteRenderer>();
        SetAlpha(0f);
        StartCoroutine(Flash());
        flashValue = InLivingRoom ? LivingRoomFlashValue : FlashValue;
    }

    protected override void OnDisable() => gameObject.SetActive(false);

    /// <summary>Always, except the bathroom's overlays other than the soap's while the pet showers.</summary>
    public bool MayFlash =>
        !(SceneManager.GetActiveScene().name == Constants.BATHROOM && BathRoom.instance && BathRoom.instance!.isInShower && gameObject.name != SoapName);

    /// <summary>The overlay's current alpha, 0 to 1.</summary>
    public float Alpha => image != null ? image.color.a / 255f : sprite != null ? sprite.color.a / 255f : 0f;

    private IEnumerator Flash()
    {
        yield return new WaitForSeconds(RandomSource.Range(EarliestStart, LatestStart));
        if (InLivingRoom) StartCoroutine(Pulse());
        var hold = new WaitForSeconds(flashTime + HoldSeconds);
        if (!MayFlash)
        {
            gameObject.SetActive(false);
            yield break;
        }
        yield return OneFlash(hold);
        if (MayFlash) yield return OneFlash(hold);
        else yield return hold;
        gameObject.SetActive(false);
    }

    private IEnumerator OneFlash(WaitForSeconds hold)
    {
        Fade(flashValue);
        yield return hold;
        Fade(0f);
        yield return hold;
    }

    private IEnumerator Pulse()
    {
        var parent = transform.parent;
        if (parent == null) yield break;
        for (int i = 0; i < 2; i++)
        {
            if (MayFlash) Tween.ScaleTo(parent, new Vector3(PulseScale, PulseScale, PulseScale), PulseSeconds);
            yield return pulseUp;
            if (MayFlash) Tween.ScaleTo(parent, Vector3.One, PulseSeconds);
            yield return pulseDown;
        }
    }

    /// <summary>Fades ignore the time scale, so a paused game still finishes its flash.</summary>
    private void Fade(float to)
    {
        float from = Alpha;
        Tween.Kill(this);
        Tween.Value(from, to, flashTime, SetAlpha).SetUpdate(true).SetTarget(this);
    }

    private void SetAlpha(float alpha)
    {
        byte a = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
        if (image != null) image.color = new Color32(255, 255, 255, a);
        if (sprite != null) sprite.color = new Color32(255, 255, 255, a);
    }
}
