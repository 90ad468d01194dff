using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The soap spots on the pet. They belong to the bathroom only; there the container hands every
/// spot to the bathroom and gives each a moment hidden before it shows, so no foam flashes up
/// while the set changes.
/// </summary>
public class Soap : Behaviour
{
    public const float RevealDelay = 0.5f;

    public List<Animator> mySoap = new();
    public bool firstStart;

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().name != Constants.BATHROOM)
        {
            Destroy(gameObject);
            return;
        }
        StartCoroutine(Gather());
    }

    protected override void OnEnable()
    {
        if (firstStart) StartCoroutine(Gather());
    }

    private IEnumerator Gather()
    {
        mySoap.Clear();
        mySoap.AddRange(GetComponentsInChildren<Animator>(true));
        var bath = BathRoom.instance;
        if (bath) bath!.mySoap.AddRange(mySoap);
        var pictures = GetComponentsInChildren<SpriteRenderer>(true);
        foreach (var p in pictures) p.enabled = false;
        yield return new WaitForSeconds(RevealDelay);
        foreach (var p in pictures) if (p) p.enabled = true;
        firstStart = true;
    }
}
