namespace PetHouse;

/// <summary>
/// Only one thing sits on top of the pet's head. While a hat is worn, a costume's headpiece (the
/// fairy's tiara, the pirate's bandana, the dino's hood, the astronaut's helmet) and the hair drawn
/// over the crown (a quiff, curls, a fringe) step back under the hat instead of poking through it;
/// hair that hangs behind the head still shows. Taking the hat off brings them back.
/// </summary>
public sealed class Headwear : Behaviour
{
    private const string HeadBone = "Head";
    private Transform? hats, hair, costumes;

    protected override void Start()
    {
        foreach (var t in GetComponentsInChildren<Transform>(true))
        {
            var name = t.gameObject.name;
            if (name == Constants.HATS) hats = t;
            else if (name == Constants.HAIR) hair = t;
            else if (name == Constants.COSTUMES) costumes = t;
        }
    }

    protected override void LateUpdate()
    {
        bool hat = Shows(hats);
        Uncover(hair, !hat, crownOnly: true);
        Uncover(costumes, !hat, crownOnly: false);
    }

    /// <summary>Whether the holder wears an item with something to see.</summary>
    private static bool Shows(Transform? holder)
    {
        if (holder == null || !holder) return false;
        for (int i = 0; i < holder.childCount; i++)
        {
            var worn = holder.GetChild(i).gameObject.GetComponent<WornItem>();
            if (worn == null || !worn.isActiveAndEnabled) continue;
            var pieces = worn.Pieces;
            for (int p = 0; p < pieces.Count; p++)
                if (pieces[p] && pieces[p].activeInHierarchy) return true;
        }
        return false;
    }

    private static void Uncover(Transform? holder, bool shown, bool crownOnly)
    {
        if (holder == null || !holder) return;
        for (int i = 0; i < holder.childCount; i++)
        {
            var worn = holder.GetChild(i).gameObject.GetComponent<WornItem>();
            if (worn == null) continue;
            var pieces = worn.Pieces;
            for (int p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                if (!piece || piece.transform.parent?.gameObject.name != HeadBone) continue;
                var binder = piece.GetComponent<Equipmentizer>();
                // Hair behind the head (a ponytail) is never in a hat's way.
                if (crownOnly && binder != null && binder.sortingOffset < 0) continue;
                var picture = piece.GetComponent<SpriteRenderer>();
                if (picture != null) picture.enabled = shown;
            }
        }
    }
}
