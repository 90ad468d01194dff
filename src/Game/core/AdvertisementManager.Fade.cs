/*
 * Drives the dark overlay and the loading text around interstitials. RaiseFade sets both at once
 * before an advert opens; once Update sees a closed flag it starts FadeOutAfterInterstitial, which
 * waits and then calls LowerFade. The overlay's raycastTarget doubles as the raised state.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class AdvertisementManager
{
    public const float FadeAlpha = 0.9f;
    public const float FadeOutWait = 0.3f;
    public const float FadeOutSeconds = 1.55f;
    public const float LoadingTextFadeSeconds = 1f;

    private static readonly WaitForSeconds fadeOutWait = new(FadeOutWait);

    /// <summary>Darkens the screen at once before an interstitial; the overlay takes touches while up.</summary>
    public void RaiseFade()
    {
        SetFadeAtOnce(FadeAlpha);
        if (textLoading) SetAlpha(textLoading!, 1f);
    }

    private IEnumerator FadeOutAfterInterstitial()
    {
        yield return fadeOutWait;
        LowerFade();
    }

    /// <summary>Lifts the overlay over real time; touches go through at once.</summary>
    public void LowerFade()
    {
        if (imageFade)
        {
            imageFade!.raycastTarget = false;
            // A fade still running would keep writing the alpha alongside the new one.
            Tween.Kill(imageFade);
            Tween.FadeTo(imageFade, 0f, FadeOutSeconds).SetUpdate(true);
        }
        if (textLoading)
        {
            Tween.Kill(textLoading!);
            Tween.FadeTo(textLoading!, 0f, LoadingTextFadeSeconds).SetUpdate(true);
        }
    }

    private void SetFadeAtOnce(float alpha)
    {
        if (imageFade)
        {
            Tween.Kill(imageFade!);
            SetAlpha(imageFade!, alpha);
            imageFade!.raycastTarget = alpha > 0f;
        }
        // Only a full clear touches the text; RaiseFade sets the text's alpha itself.
        if (textLoading && alpha == 0f)
        {
            Tween.Kill(textLoading!);
            SetAlpha(textLoading!, 0f);
        }
    }

    private static void SetAlpha(Graphic g, float alpha) =>
        g.color = g.color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    /// <summary>
    /// Turns false as soon as LowerFade starts, though the overlay stays visible while its 1.55 s
    /// fade runs.
    /// </summary>
    public bool IsFadeRaised => imageFade && imageFade!.raycastTarget;
}
