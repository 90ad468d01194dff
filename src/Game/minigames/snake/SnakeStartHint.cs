namespace PetHouse;

/// <summary>Shows its text while a new snake waits for the first touch.</summary>
public class SnakeStartHint : Behaviour
{
    private Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        var game = MiniGame2GameManager.instance;
        if (label == null) return;
        label.enabled = game && game!.IsWaitingForFirstTouch;
    }
}
