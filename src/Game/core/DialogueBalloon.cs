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

    private readonly WaitForSeconds autoCloseWait = new(AutoCloseTime);
    private WaitUntil? closedWait;

    protected override void Start()
    {
        instance = this;
        anim = GetComponent<Animator>();
    }

    public void ShowDialogue(string message)
    {
        if (isDialogueOpen) return;
        isDialogueOpen = true;
        timer = MinimumShowTime;
        StartCoroutine(Show(message));
        StartCoroutine(AutoClose());
    }

    /// <summary>For a close control: closes the balloon once it has been shown long enough.</summary>
    public void CloseDialogue()
    {
        if (timer <= 0f) isDialogueOpen = false;
    }

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (Input.GetMouseButtonDown(0) && timer <= 0f) isDialogueOpen = false;
    }

    private IEnumerator Show(string message)
    {
        if (messageText) messageText!.text = message;
        if (anim) anim!.SetTrigger(OpenTrigger);
        yield return closedWait ??= new WaitUntil(() => !isDialogueOpen);
        if (anim) anim!.SetTrigger(CloseTrigger);
        // Ends the pending auto-close as well as this routine.
        StopAllCoroutines();
    }

    private IEnumerator AutoClose()
    {
        yield return autoCloseWait;
        isDialogueOpen = false;
    }
}
