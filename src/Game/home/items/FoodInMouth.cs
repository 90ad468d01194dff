using PetHouse.Engine;

namespace PetHouse;

/// <summary>The food the pet is eating, held at its mouth and bitten smaller as it chews, then gone.</summary>
public class FoodInMouth : Behaviour
{
    /// <summary>When each bite is taken, in seconds after the meal starts; the last bite finishes it.</summary>
    public float[] bites = { 0.55f, 1.05f, 1.55f, 1.95f };
    public float fullScale = 0.8f;

    private SpriteRenderer? picture;
    private Routine? chewing;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        if (picture) picture!.enabled = false;
    }

    public bool IsShowing => picture && picture!.enabled;

    public void Show(Texture? food)
    {
        if (!picture || food == null) return;
        picture!.sprite = food;
        picture.enabled = true;
        transform.localScale = new Vector3(fullScale, fullScale, 1);
        StopCoroutine(chewing);
        chewing = StartCoroutine(Chew());
    }

    private IEnumerator Chew()
    {
        float elapsed = 0f;
        for (int i = 0; i < bites.Length; i++)
        {
            yield return new WaitForSeconds(bites[i] - elapsed);
            elapsed = bites[i];
            float left = fullScale * (bites.Length - 1 - i) / bites.Length;
            if (left <= 0f) break;
            Tween.ScaleTo(transform, new Vector3(left, left, 1), 0.12f).SetEase(Ease.OutBack);
        }
        if (picture) picture!.enabled = false;
        chewing = null;
    }
}
