namespace PetHouse;

/// <summary>The banner that slides in with a completed mission and goes back out after a while.</summary>
public class MiniGame1MissionBanner : Behaviour
{
    public const float SlideSeconds = 0.35f;

    /// <summary>Where it rests while shown and where it waits off the screen: the path between them crosses nothing else on the screen.</summary>
    public Vector2 shownAt = new(0f, 20f);
    public Vector2 hiddenAt = new(0f, -160f);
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
        rt.anchoredPosition = hiddenAt + (shownAt - hiddenAt) * eased;
    }
}
