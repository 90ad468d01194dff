namespace PetHouse;

/// <summary>
/// The submarine's animation set: its propeller turns through the skin's frames while the
/// submarine runs, faster while it rises ("isUp"), and stops when the set is switched off.
/// </summary>
public class MiniGame1SubmarineLook : Behaviour
{
    public const float FrameSeconds = 0.09f;

    public SpriteRenderer? target;
    public Texture[] frames = Array.Empty<Texture>();
    public bool isUp;
    private float clock;
    private int frame;

    public void Use(Texture[] set)
    {
        frames = set;
        frame = 0;
        if (target && frames.Length > 0) target!.sprite = frames[0];
    }

    protected override void Update()
    {
        if (!target || frames.Length < 2) return;
        clock += Time.deltaTime * (isUp ? 2f : 1f);
        if (clock < FrameSeconds) return;
        clock -= FrameSeconds;
        frame = (frame + 1) % frames.Length;
        target!.sprite = frames[frame];
    }
}
