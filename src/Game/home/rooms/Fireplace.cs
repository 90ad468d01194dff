namespace PetHouse;

/// <summary>A fire that a tap puts out and lights again; it burns when the room opens.</summary>
public sealed class Fireplace : Behaviour
{
    public GameObject? fire;
    public SpriteRenderer? wood;
    public Texture? spriteFreshWood, spriteBurntWood;
    public bool isFireOn = true;

    public void OnButton_Fireplace()
    {
        if (isFireOn)
        {
            if (fire) fire!.SetActive(false);
            if (wood) wood!.sprite = spriteFreshWood;
        }
        else
        {
            if (!fire) return;
            fire!.SetActive(true);
            var animator = fire.GetComponent<FrameAnimator>();
            if (animator)
            {
                animator!.Stop();
                animator.Play();
            }
            if (wood) wood!.sprite = spriteBurntWood;
        }
        isFireOn = !isFireOn;
    }
}
