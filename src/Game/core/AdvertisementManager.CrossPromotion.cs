using PetHouse.Engine;

namespace PetHouse;

public partial class AdvertisementManager
{
    public const float CrossPromotionLoadDelay = 5f, CrossPromotionRetry = 1f, CrossPromotionCycle = 3f;
    public const int CrossPromotionIconSize = 128;

    /// <summary>One entry of the cross-promotion catalogue: the plug-in's advert id and its icon.</summary>
    public sealed class AdClass
    {
        public long adID;
        public Texture? sprite;

        public AdClass(long adID, Texture? sprite)
        {
            this.adID = adID;
            this.sprite = sprite;
        }
    }

    // Configuration, set in scene data.
    public string dropboxURL = "";
    public string backupDropboxURL = "";
    /// <summary>Whether the manager starts the cross-promotion itself when it starts (scene data).</summary>
    public bool startCrossPromotion = true;

    public object? currentActivity;
    public int numberOfAds;
    public readonly List<AdClass> adList = new();
    public AdClass? currentAd;
    public Button? buttonCrossPromotion;
    public Texture? texture, sprite;

    private ICrossPromotionPlugin crossPromotion = CrossPromotion.Plugin;
    private TweenHandle? crossPromotionShake;
    private static readonly WaitForSeconds crossPromotionRetry = new(CrossPromotionRetry), crossPromotionCycle = new(CrossPromotionCycle);

    public void InitializeCrossPromotion()
    {
        adList.Clear();
        crossPromotion = CrossPromotion.Plugin;
        // The desktop has no activity to hand over; the plug-in's stand-in needs none.
        currentActivity = null;
        crossPromotion.Init(currentActivity, dropboxURL, backupDropboxURL);
        StartCoroutine(LoadCrossPromotion());
    }

    /// <summary>Called by each room's HUD as it starts: its button is hidden until the next step of the cycle.</summary>
    public void SetCrossPromoButton(Button button)
    {
        buttonCrossPromotion = button;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(OnButton_ShowCrossPromotionAd);
        button.gameObject.SetActive(false);
    }

    public void OnButton_ShowCrossPromotionAd()
    {
        RaiseFade();
        crossPromotion.ShowCrossAd(currentActivity, currentAd?.adID ?? -1);
        StartCoroutine(FadeOutAfterInterstitial());
    }

    /// <summary>The plug-in's own choice of advert; nothing in the game calls it.</summary>
    public void ShowCrossPromotion()
    {
        if (numberOfAds <= 0) return;
        RaiseFade();
        crossPromotion.ShowCrossAd(currentActivity, -1);
        StartCoroutine(FadeOutAfterInterstitial());
    }

    private IEnumerator LoadCrossPromotion()
    {
        yield return new WaitForSeconds(CrossPromotionLoadDelay);
        while (true)
        {
            crossPromotion.InitCatalogue();
            numberOfAds = crossPromotion.GetSize();
            if (numberOfAds > 0) break;
            yield return crossPromotionRetry;
        }
        for (int i = 0; i < numberOfAds; i++)
        {
            var bytes = crossPromotion.GetAdsButtonImage(i);
            long id = crossPromotion.GetAdsID(i);
            yield return WaitForEndOfFrame.Instance;
            // The icons come from outside the game: one that does not decode is left out, the rest still show.
            ImageData icon;
            try { icon = ImageData.DecodePng(bytes); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warn($"cross-promotion icon {i} is not a picture: {e.Message}");
                continue;
            }
            texture = new Texture("cross-promotion-" + i, icon);
            sprite = texture;
            adList.Add(new AdClass(id, sprite));
        }
        StartCoroutine(ButtonCycle());
    }

    /// <summary>Every 3 s the HUD's button, when there is one, shakes and shows the next icon, round and round.</summary>
    private IEnumerator ButtonCycle()
    {
        int i = 0;
        while (true)
        {
            var button = buttonCrossPromotion;
            if (button && adList.Count > 0)
            {
                ShakeCrossPromotionButton(button!.transform);
                if (i >= adList.Count) i = 0;
                button.gameObject.SetActive(true);
                currentAd = adList[i];
                i++;
                if (button.GetComponent<Image>() is { } image) image.sprite = currentAd.sprite;
            }
            yield return crossPromotionCycle;
        }
    }

    /// <summary>One shake each cycle, played again on the same tween while the button stays the same.</summary>
    private void ShakeCrossPromotionButton(Transform button)
    {
        if (crossPromotionShake == null || crossPromotionShake.target != button)
            crossPromotionShake = Tween.ShakeScale(button, new Vector3(0.1f, 0.1f, 0f), 0.5f);
        else crossPromotionShake.Restart();
    }
}
