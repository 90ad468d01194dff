using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The shower head. Held, it runs water and the pet ducks under it; dragged across the pet it rinses
/// every soap spot in its stream; let go, it glides back to its holder. A release that leaves the pet
/// clean after it was soapy pays for the wash, and a full bathroom ends the shower by itself.
/// </summary>
public class ShowerTouchFollower : TouchTool
{
    public static ShowerTouchFollower? instance;

    public ParticleBurst? ShowerWater;
    public float myX;
    /// <summary>No soapy spot is left on the pet.</summary>
    public bool isSoapClear = true;
    /// <summary>The touch began with soap on the pet, so a clean rinse pays.</summary>
    public bool rewardEnergy;

    /// <summary>The head is never dragged lower than this (it stays above the pet's head).</summary>
    public float minHeight = 9f;
    /// <summary>How far either side of the head its stream rinses.</summary>
    public float rinseReach = 0.5f;
    public float returnSpeed = 50f;
    public const float CloseDelay = 0.5f;

    private Vector3 homePosition;
    private AudioSource? audioSource;
    private Routine? glide;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        instance = this;
        homePosition = transform.position;
    }

    protected override void OnTouchDown(Vector2 screen)
    {
        StopCoroutine(glide);
        glide = null;
        var pet = Character.instance;
        if (pet && pet!.anim) pet.anim!.SetBool(Constants.SHOWER, true);
        if (ShowerWater) ShowerWater!.Play();
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource) audioSource!.Play();
        rewardEnergy = !isSoapClear;
    }

    protected override void OnTouchDrag(Vector2 screen)
    {
        var p = ToWorld(screen);
        transform.position = new Vector3(p.X, MathF.Max(p.Y, minHeight), transform.position.Z);
        myX = transform.position.X;
        var bath = BathRoom.instance;
        if (!Character.instance || !bath) return;
        foreach (var spot in bath!.mySoap)
            if (spot && MathF.Abs(spot.transform.position.X - myX) <= rinseReach) spot.SetBool(Paste.State, false);
    }

    protected override void OnTouchUp()
    {
        var pet = Character.instance;
        if (pet && pet!.anim) pet.anim!.SetBool(Constants.SHOWER, false);
        if (audioSource) audioSource!.Stop();
        var bath = BathRoom.instance;
        if (bath && bath!.mySoap.Count > 0) isSoapClear = !bath.mySoap.Exists(Paste.IsSoapy);
        if (isSoapClear) RinsedClean(bath);
        if (ShowerWater) ShowerWater!.Stop();
        glide = StartCoroutine(GlideHome());
    }

    private void RinsedClean(BathRoom? bath)
    {
        if (bath && bath!.bubbleParticlesVFX) bath.bubbleParticlesVFX!.Stop();
        if (rewardEnergy)
        {
            if (Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) < 95f)
            {
                if (Wallet.instance) Wallet.instance!.IncreaseCoins(5, Wallet.instance.coinStartPosition);
                if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(RandomSource.Range(5, 7));
            }
            var hud = UIButtonHandler.instance;
            if (hud) hud!.AddEnergy(Constants.BATHROOM_ENERGY, hud.bathRoomButton, RandomSource.Range(20, 30));
        }
        if (Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) >= 100f)
        {
            if (bath) bath!.isInShower = false;
            StopAllCoroutines();
            glide = null;
            Invoke(nameof(CloseShowerDelay), CloseDelay);
        }
    }

    private IEnumerator GlideHome()
    {
        while (Vector3.Distance(transform.position, homePosition) > 0.1f)
        {
            transform.position = MoveTowards(transform.position, homePosition, returnSpeed * Time.deltaTime);
            yield return null;
        }
        transform.position = homePosition;
        glide = null;
    }

    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }

    public void CloseShowerDelay()
    {
        if (BathRoom.instance) BathRoom.instance!.OnButton_CloseShower();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
