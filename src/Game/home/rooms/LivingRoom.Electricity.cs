using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The jellyfish's shock: the pet's body, head and tail flash between their own pictures and
/// glowing electric ones until the gag says it is over, with lightning and smoke around it.
/// </summary>
public partial class LivingRoom
{
    public SpriteRenderer? body, tail, head;
    public GameObject? hair;
    public GameObject? lightning, smoke;
    public bool isElectricityOver;

    // The pet's own look, taken once: a second shock that starts while the first still flashes
    // must not mistake the electric look for the pet's own.
    private Texture? ownBody, ownTail, ownHead;
    private int runningFlickers;

    public bool IsElectrified { get; private set; }

    private IEnumerator ChangeElectricitySkinCoroutine()
    {
        RememberOwnSkin();
        runningFlickers++;
        try
        {
            yield return new WaitForSeconds(1f);
            Show(lightning, true);
            Show(smoke, true);
            while (!isElectricityOver)
            {
                yield return new WaitForSeconds(RandomSource.Range(0.1f, 0.2f));
                Electrify();
                if (isElectricityOver) break;
                yield return new WaitForSeconds(RandomSource.Range(0.2f, 0.45f));
                RestoreSkin();
            }
            RestoreSkin();
            Show(hair, true);
            Show(lightning, false);
            yield return new WaitForSeconds(2f);
            if (runningFlickers == 1) Show(smoke, false);
        }
        finally
        {
            runningFlickers--;
            if (runningFlickers == 0) RestoreSkin();
        }
    }

    private void RememberOwnSkin()
    {
        if (runningFlickers > 0 || IsElectrified) return;
        ownBody = body ? body!.sprite : null;
        ownTail = tail ? tail!.sprite : null;
        ownHead = head ? head!.sprite : null;
    }

    private void Electrify()
    {
        if (body && ownBody != null) body!.sprite = ElectricSkin.Of(ownBody);
        if (head && ownHead != null) head!.sprite = ElectricSkin.Of(ownHead);
        if (tail && ownTail != null) tail!.sprite = ElectricSkin.Of(ownTail);
        IsElectrified = true;
    }

    private void RestoreSkin()
    {
        if (body && ownBody != null) body!.sprite = ownBody;
        if (head && ownHead != null) head!.sprite = ownHead;
        if (tail && ownTail != null) tail!.sprite = ownTail;
        IsElectrified = false;
    }
}
