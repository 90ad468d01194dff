namespace PetHouse;

public partial class Character
{
    /// <summary>How far the body-part ray reaches from the camera.</summary>
    public const float TouchRayLength = 100f;

    /// <summary>Rooms whose HUD can hold the touch back while a level-up panel is up.</summary>
    private static readonly string[] hudRooms =
    {
        Constants.LIVINGROOM, Constants.KITCHENROOM, Constants.BATHROOM, Constants.BEDROOM,
        Constants.GYMROOM, Constants.STAGEROOM, Constants.PLAYGROUNDROOM,
    };

    private void TouchStep()
    {
        canHitCharacter = !(IsHudRoom(sceneName) && LevelPanelShown());
        if (sceneName == Constants.BATHROOM && BathRoom.instance && BathRoom.instance!.isInShower)
        {
            canHitCharacter = false;
            return;
        }
        if (!canHitCharacter || Input.touchCount == 0) return;

        // Any touch anywhere postpones the idle actions.
        sinceLastInteraction = 0f;

        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began || !Camera.main) return;
        // The interface takes its own touches first.
        if (EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return;
        var hit = Physics2D.RaycastFromCamera(Camera.main!, touch.position, TouchRayLength, layerMask);
        if (hit) OnBodyPartTouched(hit.collider!.gameObject.name);
    }

    private static bool IsHudRoom(string scene)
    {
        foreach (var r in hudRooms) if (r == scene) return true;
        return false;
    }

    private static bool LevelPanelShown()
    {
        var hud = UIButtonHandler.instance;
        if (!hud) return false;
        return (hud!.levelCompletedPanel && hud.levelCompletedPanel!.activeInHierarchy)
            || (hud.xpLevelPanel && hud.xpLevelPanel!.activeInHierarchy);
    }

    /// <summary>The reaction to a touch on the body part of that name; rows act only while the pet idles.</summary>
    public void OnBodyPartTouched(string bodyPart)
    {
        if (bodyPart == "LeftCheek") tutorial = true;
        if (!IsInState(Constants.IDLE)) return;
        var a = AudioManager.instance ? AudioManager.instance : null;
        switch (bodyPart)
        {
            case "Head":
                CountedHit(Constants.HEAD_PUNCH, a?.shortHeadPunch);
                break;
            case "LeftCheek":
                CountedHit(Constants.SLAP_RIGHT, a?.slap);
                break;
            case "RightCheek":
                CountedHit(Constants.SLAP_LEFT, a?.slap);
                break;
            case "Tummy":
                if (UIButtonHandler.instance && UIButtonHandler.instance!.isPurchaseItemPanelOpen) break;
                Alternate(ref animationStomachToggler, Constants.STOMACH_PUNCH, a?.stomachPunch1, a?.stomachPunch2);
                break;
            case "Feet":
                React(Constants.LEGS_PUNCH, a?.legsPunch1);
                break;
            case "LeftFeet":
                Alternate(ref animationLLegToggler, Constants.LEFT_FEET_JUMP, a?.legsPunch1, a?.legsPunch2);
                break;
            case "RightFeet":
                Alternate(ref animationRLegToggler, Constants.RIGHT_FEET_JUMP, a?.legsPunch1, a?.legsPunch2);
                break;
            case "Chest":
                React(Constants.PAMPERING, a?.pamperingGrownUp);
                // A cuddle always pays, whatever the room's energy: the needs keeper clamps it.
                if (UIButtonHandler.instance) UIButtonHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, UIButtonHandler.instance.livingRoomButton, 2);
                if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(1);
                break;
        }
    }

    private void React(string trigger, AudioClip? clip)
    {
        PlayAnimation(trigger);
        PlayCharacterSound(clip, 0f);
    }

    /// <summary>Head and cheeks share one count; every fourth hit is a swoon instead, the two swoons in turn.</summary>
    private void CountedHit(string trigger, AudioClip? clip)
    {
        consecutiveHits += 1f;
        if (consecutiveHits % 4f == 0f)
        {
            var a = AudioManager.instance ? AudioManager.instance : null;
            if (!animationSwoonToggler) React(Constants.SWOON + "1", a?.swoon1);
            else React(Constants.SWOON + "2", a?.swoon2);
            consecutiveHits = 0f;
            animationSwoonToggler = !animationSwoonToggler;
            return;
        }
        React(trigger, clip);
    }

    private void Alternate(ref bool toggler, string trigger, AudioClip? first, AudioClip? second)
    {
        if (!toggler) React(trigger + "1", first);
        else React(trigger + "2", second);
        toggler = !toggler;
    }
}
