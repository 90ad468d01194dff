/*
 * Turns the first finger's touch into the baby's reactions. TouchStep sets canHitCharacter anew,
 * casts a ray from the camera through the finger and passes on the name of the collider it hits: a
 * touch that has just begun goes to OnBodyPartTapped, a moving one to OnBodyPartStroked. Both pick
 * a trigger and a clip and hand them to React, but only while the state machine is in Idle.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class CharacterBaby
{
    /// <summary>
    /// LFoot and RFoot are collider names to match against the ray's hit; Swoon and Tickling are
    /// animation triggers.
    /// </summary>
    public const string Swoon = "Swoon", Tickling = "Tickling", LFoot = "LFoot", RFoot = "RFoot";
    public const string LFootPunch = "LFootPunch", RFootPunch = "RFootPunch";

    /// <summary>The baby's share of the touch rules: the same guards as the grown-up pet, and no postponing of idle actions.</summary>
    private void TouchStep()
    {
        canHitCharacter = !LevelPanelShown();
        if (sceneName == Constants.BATHROOM && BathRoom.instance && BathRoom.instance!.isInShower)
        {
            canHitCharacter = false;
            return;
        }
        if (!canHitCharacter || Input.touchCount == 0 || !Camera.main) return;
        var touch = Input.GetTouch(0);
        if (EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return;
        var hit = Physics2D.RaycastFromCamera(Camera.main!, touch.position, Character.TouchRayLength, layerMask);
        if (!hit) return;
        string part = hit.collider!.gameObject.name;
        if (touch.phase == TouchPhase.Began) OnBodyPartTapped(part);
        else if (touch.phase == TouchPhase.Moved) OnBodyPartStroked(part);
    }

    private static bool LevelPanelShown()
    {
        var hud = UIButtonHandler.instance;
        // With no HUD in the scene nothing counts as shown, so touches go through.
        if (!hud) return false;
        return (hud!.levelCompletedPanel && hud.levelCompletedPanel!.activeInHierarchy)
            || (hud.xpLevelPanel && hud.xpLevelPanel!.activeInHierarchy);
    }

    private static bool PurchasePanelOpen => UIButtonHandler.instance && UIButtonHandler.instance!.isPurchaseItemPanelOpen;

    /// <summary>
    /// An instance that tests false becomes a real null here, so the callers' ?. skips it and React
    /// gets a null clip.
    /// </summary>
    private static AudioManager? Sounds => AudioManager.instance ? AudioManager.instance : null;

    /// <summary>A tap where the first touch began; every reaction waits for "Idle".</summary>
    public void OnBodyPartTapped(string bodyPart)
    {
        if (!IsInState(Constants.IDLE)) return;
        var a = Sounds;
        switch (bodyPart)
        {
            case "Head":
                // Only head taps made in Idle count: three give the punch, the fourth gives the
                // swoon and sets the count back to 0.
                consecutiveHits += 1;
                if (consecutiveHits % 4 == 0)
                {
                    React(Swoon, a?.babySwoon);
                    consecutiveHits = 0;
                }
                else React(Constants.HEAD_PUNCH, a?.babyHeadPunch);
                break;
            case "Tummy":
                if (!PurchasePanelOpen) React(Tickling, a?.tickling);
                break;
            case "Chest":
                if (PurchasePanelOpen) break;
                React(Constants.PAMPERING, a?.pamperingBaby);
                // The Idle test above guards the reward too, so a tap during another animation
                // adds neither energy nor XP.
                if (UIButtonHandler.instance) UIButtonHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, UIButtonHandler.instance.livingRoomButton, 2);
                if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(1);
                break;
            case LFoot:
                React(LFootPunch, a?.babyFootPunch);
                break;
            case RFoot:
                React(RFootPunch, a?.babyFootPunch);
                break;
        }
    }

    /// <summary>A finger sliding over the face: the cheeks answer a stroke, not a tap, one a frame.</summary>
    public void OnBodyPartStroked(string bodyPart)
    {
        if (!canHitCharacter) return;
        if (bodyPart == "LeftCheek")
        {
            // Cleared before the Idle test, so a stroke uses up the frame even without a reaction;
            // the next TouchStep sets it again.
            canHitCharacter = false;
            // Set whether or not the pet is in Idle, so the stroke registers even when no slap
            // plays.
            tutorial = true;
            if (IsInState(Constants.IDLE)) React(Constants.SLAP_RIGHT, Sounds?.slap);
        }
        else if (bodyPart == "RightCheek")
        {
            canHitCharacter = false;
            if (IsInState(Constants.IDLE)) React(Constants.SLAP_LEFT, Sounds?.slap);
        }
    }

    private void React(string trigger, AudioClip? clip)
    {
        PlayAnimation(trigger);
        PlayCharacterSound(clip, 0f);
    }
}
