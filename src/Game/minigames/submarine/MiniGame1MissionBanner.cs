namespace PetHouse;

/// <summary>The banner that slides down from the top with a completed mission and goes back up after a while.</summary>
public class MiniGame1MissionBanner : Behaviour
{
    public const float SlideSeconds = 0.35f;

    public float shownY = 20f;
    public float hiddenY = -160f;
    private float showFor;
    private float shownFor;
    private float t;
    private bool moving;

    public bool IsOut => moving || t > 0f;

    protected override void Awake() => Place(0f);

    /// <summary>Slides in now and back out after <paramref name="seconds"/>.</summary>
    public void ReadyToMove(float seconds)
    {
        moving = true;
        showFor = seconds;
        shownFor = 0f;
    }

    protected override void Update()
    {
        if (moving)
        {
            t = Math.Min(1f, t + Time.deltaTime / SlideSeconds);
            shownFor += Time.deltaTime;
            if (shownFor >= showFor) moving = false;
        }
        else if (t > 0f) t = Math.Max(0f, t - Time.deltaTime / SlideSeconds);
        else return;
        Place(t);
    }

    private void Place(float amount)
    {
        var rt = gameObject.rectTransform;
        float eased = 1f - (1f - amount) * (1f - amount);
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, hiddenY + (shownY - hiddenY) * eased);
    }
}
