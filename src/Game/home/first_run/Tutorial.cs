using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The two walkthroughs of a new game, one timed routine each, driving the speech panel and the
/// pointing finger. In "LivingRoomTutorial" it shows the microphone, the furniture window and a
/// first purchase, lets the player hit the pet and points at the bathroom; in the bathroom's
/// tutorial scene it points at the sink, waits for the brushing and opens the living room for
/// real play. Every step either waits a fixed time or until a condition holds; the target buttons
/// start not interactable and are enabled one at a time. Scene data binds every reference.
/// </summary>
public class Tutorial : Behaviour
{
    public const string MicrophoneText = "Tap on the mic and talk to me. Tap again to and I will repeat.";
    public const string AwesomeText = "Awesome";
    public const string ShoppingText = "Let’s go shopping!";
    public const string FloorText = "To change room floor tap the floor icon";
    public const string BuyText = "Click BUY to make a purchase!";
    public const string NotEnoughText = "You do not have enough coins";
    public const string AddCoinsText = "I will add some coins";
    public const string TryAgainText = "Try again";
    public const string BackText = "Wow, awesome, now let’s get back";
    public const string HitMeText = "To play with me hit me!";
    public const string OuchText = "Ouch";
    public const string OtherRoomText = "Let’s see the other room";
    public const string GreatText = "Great";
    public const string TouchObjectsText = "Touch different objects to use them!";
    public const string ExcellentText = "Excellent! Now we can play.";
    public const int GiftCoins = 100;
    public const float PointSeconds = 1f, HitLoopWait = 0.7f;
    /// <summary>Canvas x beyond which the hand is mirrored to point from the left.</summary>
    public const float MirrorBeyondX = 560f;

    public GameObject? tutorialText;
    public GameObject? fingerPointer;
    public GameObject? microphoneButton, furnitureButton, decorationButton, buyButton, backFromFurniture;
    /// <summary>What the finger taps towards in the hit loop, and the pet's left-cheek hit area the lesson waits for.</summary>
    public GameObject? head, leftCheek;
    public GameObject? sink;
    public Button? sinkButton;
    /// <summary>How far along x from <see cref="head"/> the finger draws back in the hit loop (world units; below 0 to the left).</summary>
    public float hitLoopReach = 4.5f;

    /// <summary>The step the walkthrough is in (1 onwards), 0 before it starts and after it ends.</summary>
    public int step;
    public bool isLivingRoomWalkthrough;

    private static readonly WaitForSeconds halfSecond = new(0.5f);

    protected override void Start()
    {
        isLivingRoomWalkthrough = SceneManager.GetActiveScene().name == Constants.TUTORIAL;
        StartCoroutine(isLivingRoomWalkthrough ? LivingRoomWalkthrough() : BathroomWalkthrough());
    }

    private static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;
    private static VoiceRecording? Voice => VoiceRecording.instance ? VoiceRecording.instance : null;
    private static bool Recording => Voice is { isRecording: true };
    private static bool Replaying => Voice is { isPlaying: true };
    private static bool FurnitureWindowOpen => Hud is { isFurnitureUpgradeWindowOpen: true };
    private static bool MessageShown => Hud is { isPurchaseItemPanelOpen: true };
    private static bool FurnitureChanged => FurnitureUtils.instance && FurnitureUtils.instance!.tutorial;
    private static bool CheekHit => Character.instance && Character.instance!.tutorial;
    private static bool Brushing => BathRoom.instance && BathRoom.instance!.isBrushing;

    /// <summary>
    /// A computer without a microphone (or one the player refused) can never record: the voice
    /// lesson is passed over then, rather than holding the new player in the walkthrough for good.
    /// </summary>
    private static bool CannotRecord => Voice is { microphoneUnavailable: true } || (Hud is { } h && h.isPurchaseItemPanelOpen && !Recording);

    private IEnumerator LivingRoomWalkthrough()
    {
        step = 1; yield return Tap();
        step = 2; OpenPanel(); yield return new WaitForSeconds(2f);
        step = 3; yield return Tap();
        step = 4; Close(); yield return halfSecond;
        step = 5; ShowFinger(true); PointAt(microphoneButton); Enable(microphoneButton, true); yield return halfSecond;
        step = 6; Say(MicrophoneText); yield return new WaitUntil(() => Recording || CannotRecord);
        if (Recording)
        {
            step = 7; Close(); yield return new WaitUntil(() => !Recording);
            step = 8; yield return new WaitUntil(() => Replaying);
            step = 9; yield return new WaitUntil(() => !Replaying);
        }
        else yield return new WaitUntil(() => !MessageShown);
        step = 10; Enable(microphoneButton, false); Say(AwesomeText); yield return Tap();
        step = 11; Close(); yield return halfSecond;
        step = 12; Say(ShoppingText); PointAt(furnitureButton); Enable(furnitureButton, true); yield return new WaitUntil(() => FurnitureWindowOpen);
        step = 13; Enable(furnitureButton, false); Close(); KeepFurnitureWindow(true); yield return halfSecond;
        step = 14; Say(FloorText); PointAt(decorationButton); Enable(decorationButton, true); yield return new WaitUntil(() => FurnitureChanged);
        step = 15; Enable(decorationButton, false); Close(); yield return halfSecond;
        step = 16; Say(BuyText); PointAt(buyButton); Enable(buyButton, true); yield return new WaitUntil(() => MessageShown);
        step = 17; yield return new WaitUntil(() => !MessageShown);
        step = 18; Enable(buyButton, false); Close(); yield return halfSecond;
        step = 19; Say(NotEnoughText); yield return Tap();
        step = 20; Close(); yield return halfSecond;
        step = 21; Say(AddCoinsText); PayGift(); yield return new WaitForSeconds(2.5f);
        step = 22; Close(); yield return halfSecond;
        step = 23; Say(TryAgainText); Enable(buyButton, true); yield return new WaitUntil(() => Prefs.GetInt(Constants.COINS, 0) == 0);
        step = 24; Enable(buyButton, false); Close(); yield return halfSecond;
        step = 25; Say(BackText); PointAt(backFromFurniture); Enable(backFromFurniture, true); KeepFurnitureWindow(false); yield return new WaitUntil(() => !FurnitureWindowOpen);
        step = 26; Close(); yield return halfSecond;
        step = 27; Say(HitMeText); if (leftCheek) leftCheek!.SetActive(true); yield return HitLoop();
        step = 28; Close(); yield return halfSecond;
        step = 29; Say(OuchText); yield return new WaitForSeconds(2f);
        step = 30; Close(); yield return halfSecond;
        step = 31; Say(OtherRoomText); PointAtRoomButton();
        step = 0;
    }

    private IEnumerator BathroomWalkthrough()
    {
        step = 1; yield return new WaitForSeconds(0.25f);
        step = 2; Say(GreatText); yield return Tap();
        step = 3; Close(); yield return halfSecond;
        step = 4; Say(TouchObjectsText); ShowFinger(true); PointAt(sink); if (sinkButton) sinkButton!.interactable = true;
        yield return new WaitUntil(() => Brushing);
        step = 5; ShowFinger(false); Close(); yield return new WaitUntil(() => !Brushing);
        step = 6; yield return halfSecond;
        step = 7; Say(ExcellentText); yield return Tap();
        step = 8;
        Prefs.SetInt(Constants.FIRST_START, 1);
        SceneManager.LoadScene(Constants.LIVINGROOM);
    }

    /// <summary>
    /// The finger taps towards the head, from the side and back, until the player hits the cheek.
    /// Each glide runs its whole second before the finger rests there: a rest that began with the
    /// glide would turn the finger back short of the cheek, where a tap does not count.
    /// </summary>
    private IEnumerator HitLoop()
    {
        var rest = new WaitForSeconds(HitLoopWait);
        var gliding = new WaitWhile(FingerGliding);
        for (bool towardsHead = false; !CheekHit; towardsHead = !towardsHead)
        {
            if (towardsHead) PointAt(head);
            else if (head) GlideTo(head!.transform.position + new Vector3(hitLoopReach, 0f, 0f));
            yield return gliding;
            yield return rest;
        }
    }

    private bool FingerGliding() => fingerPointer && Tween.IsTweening(fingerPointer!.transform);

    /// <summary>Only a tap made while the step waits counts: one from the frame the wait began is not seen.</summary>
    private static IEnumerator Tap()
    {
        int from = Time.frameCount;
        yield return new WaitUntil(() => Time.frameCount > from && Input.GetMouseButtonDown(0));
    }

    private void PayGift()
    {
        var wallet = Wallet.instance;
        if (wallet == null) return;
        wallet.IncreaseCoins(GiftCoins, wallet.coinStartPosition);
        // The furniture window shows its own count of the coins; the gift is seen there too.
        if (FurnitureUtils.instance) FurnitureUtils.instance!.UpdateCoinText();
    }

    private Text? PanelText => tutorialText ? tutorialText!.GetComponentInChildren<Text>(true) : null;

    /// <summary>Opens the panel with the text it already holds (the scene's greeting).</summary>
    private void OpenPanel()
    {
        if (!tutorialText) return;
        PanelAnimations.SetTrigger(tutorialText!, Constants.OPEN_PANEL);
        // The back key puts the words away; the walkthrough goes on as it would.
        BackKey.Opened(tutorialText!, ClosedByKey);
    }

    public void Say(string text)
    {
        if (PanelText is { } label) label.text = text;
        OpenPanel();
    }

    private void Close()
    {
        if (!tutorialText) return;
        PanelAnimations.SetTrigger(tutorialText!, Constants.CLOSE_PANEL);
        BackKey.Closed(tutorialText!);
    }

    private void ClosedByKey()
    {
        if (tutorialText) PanelAnimations.SetTrigger(tutorialText!, Constants.CLOSE_PANEL);
    }

    /// <summary>
    /// From the window's opening until the lesson asks to close it, every step waits for something
    /// inside the furniture window, whose own buttons are off meanwhile: the back key must not take
    /// the window away then, or nothing on screen could bring it back and the walkthrough would
    /// never end. Words and messages opened over it still close with the key.
    /// </summary>
    private void KeepFurnitureWindow(bool keep)
    {
        if (keep) BackKey.Hold(this);
        else BackKey.Closed(this);
    }

    private void ShowFinger(bool shown)
    {
        if (fingerPointer) fingerPointer!.SetActive(shown);
    }

    private static void Enable(GameObject? target, bool on)
    {
        if (target && target!.GetComponent<Button>() is { } button) button.interactable = on;
    }

    public void PointAt(GameObject? target)
    {
        if (target) GlideTo(target!.transform);
    }

    private void PointAtRoomButton()
    {
        var room = Hud?.bathRoomButton;
        if (!room) return;
        PointAt(room);
        if (room!.GetComponentInChildren<Button>(true) is { } button) button.interactable = true;
    }

    private void GlideTo(Transform target)
    {
        if (target is RectTransform rt) GlideToCanvas(CanvasCentre(rt));
        else GlideTo(target.position);
    }

    private void GlideTo(Vector3 world)
    {
        if (Camera.main) GlideToCanvas(Camera.main!.WorldToScreenPoint(world));
    }

    private void GlideToCanvas(Vector2 point)
    {
        if (!fingerPointer) return;
        var finger = fingerPointer!.transform;
        Tween.Kill(finger);
        // Near the right edge the hand points from the left, so that it stays on the screen.
        finger.localScale = new Vector3(point.X > MirrorBeyondX ? -1f : 1f, 1f, 1f);
        Tween.MoveTo(finger, new Vector3(point, 0f), PointSeconds);
    }

    internal static Vector2 CanvasCentre(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
