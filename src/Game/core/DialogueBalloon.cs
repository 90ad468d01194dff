namespace PetHouse;

/// <summary>
/// The pet's speech balloon in a room scene. It shows one text at a time, keeps it at least 2 s,
/// closes on the first tap after that or by itself after 6 s, and ignores new texts while open.
/// </summary>
public class DialogueBalloon : Behaviour
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
    /// <summary>The balloon stays at least this long before a tap can close it.</summary>
    public const float MinimumShowTime = 2f;
    /// <summary>It closes by itself after this long.</summary>
    public const float AutoCloseTime = 6f;

    public static DialogueBalloon? instance;

    public Text? messageText;
    public bool isDialogueOpen;
    public Animator? anim;
    /// <summary>Counts down each frame; a tap closes the balloon only once it is 0 or less.</summary>
    public float timer = MinimumShowTime;

    /// <summary>How long the text on show has been open; it closes by itself at <see cref="AutoCloseTime"/>.</summary>
    private float shownFor;
    /// <summary>The balloon is drawn open; it shrinks away on the first frame after it is no longer open.</summary>
    private bool showing;

    protected override void Start()
    {
        instance = this;
        anim = GetComponent<Animator>();
    }

    // The balloon runs on its own clock in Update rather than in routines, so opening it for the
    // pet's every need allocates nothing.
    public void ShowDialogue(string message)
    {
        if (isDialogueOpen) return;
        isDialogueOpen = true;
        timer = MinimumShowTime;
        shownFor = 0f;
        showing = true;
        if (messageText) messageText!.text = message;
        if (anim) anim!.SetTrigger(OpenTrigger);
    }

    /// <summary>For a close control: closes the balloon once it has been shown long enough.</summary>
    public void CloseDialogue()
    {
        if (timer <= 0f) isDialogueOpen = false;
    }

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (isDialogueOpen)
        {
            shownFor += Time.deltaTime;
            if (shownFor >= AutoCloseTime || (Input.GetMouseButtonDown(0) && timer <= 0f)) isDialogueOpen = false;
        }
        if (showing && !isDialogueOpen)
        {
            showing = false;
            if (anim) anim!.SetTrigger(CloseTrigger);
        }
    }
}
