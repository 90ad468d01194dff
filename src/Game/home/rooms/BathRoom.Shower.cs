using PetHouse.Engine;

namespace PetHouse;

public partial class BathRoom
{
    public void OnButton_Shower()
    {
        // The corner takes the wall's look first, whatever follows.
        if (FirstPicture(wallParent) is { } wall && imageCorner) imageCorner!.sprite = wall;
        if (HudWindowOpen) return;
        if (IsSleeping) { Message(WakeMeUp); return; }
        if (isInShower || isBrushing || setChanging) return;
        // The shower still runs at exactly 95, unlike the other activities.
        if (Energy <= FullEnergy) StartCoroutine(StartShower());
        else Message(CantShower);
    }

    private IEnumerator StartShower()
    {
        setChanging = true;
        if (bathroomTransitionCircle) bathroomTransitionCircle!.SetTrigger(TransitionCircle.On);
        yield return new WaitForSeconds(SetChangeDelay);
        Wardrobe("OutfitForRoom");
        var pet = Character.instance ? Character.instance : null;
        if (pet != null)
        {
            adultPosition = pet.transform.localPosition;
            if (showerPetPosition is { } p) pet.transform.localPosition = p;
            if (pet.anim) pet.anim!.SetBool(Constants.BATHROOM_IDLE, true);
        }
        isInShower = true;
        ShowerSet(true);
        BackKey.Opened(this, OnButton_CloseShower);
        setChanging = false;
    }

    /// <summary>Ends the shower, the close button's or the full bathroom's way; not while soap is left on the pet.</summary>
    public void OnButton_CloseShower()
    {
        var head = ShowerTouchFollower.instance;
        if (head && !head!.isSoapClear)
        {
            // Still soapy: the back key keeps its way out for when the pet is rinsed.
            if (isInShower) BackKey.Opened(this, OnButton_CloseShower);
            return;
        }
        if (setChanging || !showerSetUp) return;
        BackKey.Closed(this);
        var pet = Character.instance ? Character.instance : null;
        if (pet != null)
        {
            if (pet.anim) pet.anim!.SetBool(Constants.BATHROOM_IDLE, false);
            pet.PlayAnimation(Constants.IDLE);
        }
        StartCoroutine(CloseShower());
    }

    private IEnumerator CloseShower()
    {
        setChanging = true;
        if (bathroomTransitionCircle) bathroomTransitionCircle!.SetTrigger(TransitionCircle.On);
        yield return new WaitForSeconds(SetChangeDelay);
        var pet = Character.instance ? Character.instance : null;
        if (pet != null)
        {
            pet.transform.localPosition = adultPosition;
            pet.PlayAnimation(Constants.IDLE);
        }
        Wardrobe("DressCharacter");
        ShowerSet(false);
        isInShower = false;
        setChanging = false;
    }

    /// <summary>Puts up the shower's set or the room's again.</summary>
    private void ShowerSet(bool on)
    {
        foreach (var f in bathroomFurniture) if (f) f!.SetActive(!on);
        if (shower)
        {
            if (on && FirstPicture(showerParent) is { } look) shower!.sprite = look;
            shower!.gameObject.SetActive(on);
        }
        if (imageCorner) imageCorner!.gameObject.SetActive(on);
        if (wallParent) wallParent!.SetActive(!on);
        if (sponge) sponge!.SetActive(on);
        if (spongePlate) spongePlate!.SetActive(on);
        if (towel) towel!.SetActive(on);
        if (btnCloseShower) btnCloseShower!.SetActive(on);
        if (showerHead) showerHead!.SetActive(on);
        showerSetUp = on;
        if (!on && bubbleParticlesVFX) bubbleParticlesVFX!.Stop();
        if (bathtubObject)
        {
            bathtubObject!.SetActive(on);
            var t = bathtubObject.transform;
            t.localPosition = on ? showerTubPosition : roomTubPosition;
            float scale = on ? showerTubScale : roomTubScale;
            t.localScale = new Vector3(scale, scale, 1f);
            if (FrontPart() is { } front)
            {
                front.SetActive(on);
                if (on && front.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = tubFrontSortingOrder;
            }
        }
    }

    private GameObject? FrontPart()
    {
        var t = bathtubObject!.transform;
        return t.childCount > 0 && t.GetChild(0).childCount > 0 ? t.GetChild(0).GetChild(0).gameObject : null;
    }

    /// <summary>
    /// Asks the scene's dresser, when it has one, for the bath look (head towel, nothing on the head
    /// or feet) or for the pet's own clothes again.
    /// </summary>
    private static void Wardrobe(string look)
    {
        foreach (var b in GameObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Name == "WardrobeUtils")
            {
                b.gameObject.SendMessage(look);
                return;
            }
    }

    private static Texture? FirstPicture(GameObject? slot)
    {
        if (!slot) return null;
        var sr = slot!.GetComponentInChildren<SpriteRenderer>(true);
        return sr?.sprite;
    }
}
