namespace PetHouse;

/// <summary>The start screen's submarine, bobbing under the title until a run starts ("isPlaying").</summary>
public class MiniGame1StartScreen : Behaviour
{
    public bool isPlaying;
    public RectTransform? bobbing;
    public float amplitude = 12f;
    public float speed = 2f;
    private Vector2 rest;

    protected override void Start()
    {
        if (bobbing != null) rest = bobbing.anchoredPosition;
    }

    protected override void Update()
    {
        if (isPlaying || bobbing == null) return;
        bobbing.anchoredPosition = new Vector2(rest.X, rest.Y + MathF.Sin(Time.time * speed) * amplitude);
    }
}
