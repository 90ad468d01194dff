/*
 * Runs the submarine as a state machine. UpdateInput and Release choose the direction, and Update
 * turns it into speed, tilt and position while playerState is Enabled. Trigger contacts are sorted
 * by tag; an obstacle met while playerVulnerability is Enabled starts Sinking, which ends in
 * Crashed and stops the level. The shield, the boost and the grace routine all write
 * playerVulnerability, so the order of their steps matters. Start and Reset leave the submarine
 * disabled until EnableSubmarine, and Revive restores it after a crash.
 */
namespace PetHouse;

/// <summary>
/// The submarine: rises while the player holds on and sinks otherwise, eases into the top and
/// bottom of the play area, tilts with its speed, and meets coins, obstacles and pickups. A hit
/// while vulnerable sinks it to the sea floor.
/// </summary>
public class MiniGame1PlayerManager : Behaviour, ITriggerHandler2D
{
    public const float FloorBelowBottom = 0.8f;
    public const float ShieldGraceSeconds = 0.3f;
    public const float SmokeOffAfter = 2f;
    public const float ChangeColliderAfter = 2f;

    public static MiniGame1PlayerManager? instance;

    public Texture[] sub1 = Array.Empty<Texture>(), sub2 = Array.Empty<Texture>();
    public MiniGame1LevelManager? levelManager;
    public Texture[] subTextures = Array.Empty<Texture>();
    public SpriteRenderer? subRenderer;
    public MiniGame1SubmarineLook? animator;
    public GameObject? extraSpeedFront, extraSpeedTail;
    public GameObject? shield;
    /// <summary>
    /// Heights run upward, so minDepth is the upper limit and maxDepth the lower one.
    /// </summary>
    public float minDepth = 3.6f, maxDepth = -3.4f;
    public float maxRotation = 20f;
    public float maxVerticalSpeed = 8f;
    public float depthEdge = 1f;
    public ParticleBurst? smoke, reviveParticle;
    public PolygonCollider2D? normalCollider;
    public CircleCollider2D? shieldCollider;
    /// <summary>The hull outline of each skin, in world units around the submarine's centre.</summary>
    public Vector2[][] hullOutlines = Array.Empty<Vector2[]>();

    public PlayerStatus playerStatus;
    public PlayerState playerState;
    public PlayerVulnerability playerVulnerability;
    public PowerupUsage powerupUsage;
    public int currentSkinID;
    public float speed;
    public float newSpeed;
    /// <summary>
    /// Vertical speed per unit of tilt, worked out once in Start; later changes to maxVerticalSpeed
    /// or maxRotation do not reach it.
    /// </summary>
    public float rotationDiv;
    public float newRotation;
    /// <summary>
    /// distanceToMax is the height above the lower limit and distanceToMin the room left below the
    /// upper one; either turns negative once its limit is passed.
    /// </summary>
    public float distanceToMax, distanceToMin;
    public Vector2 startingPos;

    /// <summary>
    /// The grace routine now running, or null; kept so that a new shield can stop it.
    /// </summary>
    private Routine? grace;
    private bool boosted;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        transform.localRotation = 0f;
        var p = transform.localPosition;
        // Reset puts the submarine back here, so Start must have run before the first Reset.
        startingPos = new Vector2(p.X, p.Y);
        playerStatus = PlayerStatus.Idle;
        playerState = PlayerState.Disabled;
        playerVulnerability = PlayerVulnerability.Disabled;
        powerupUsage = PowerupUsage.Disabled;
        // With the defaults this is 8 / 20 = 0.4, so a speed of 8 tilts by 20 and a speed of -4 by
        // -10.
        rotationDiv = maxVerticalSpeed / maxRotation;
        currentSkinID = MiniGame1SaveManager.currentSkinID;
        IntactLook();
        Invoke(nameof(ChangeCollider), ChangeColliderAfter);
        ChangeCollider();
    }

    private Texture[] AnimationSet => currentSkinID == 1 ? sub2 : sub1;

    /// <summary>
    /// Sprites lie in pairs, wrecked at 2 × id and intact at 2 × id + 1, so skin 1 uses entries 2
    /// and 3. If the array is too short the sprite stays as it is.
    /// </summary>
    private void IntactLook()
    {
        if (subRenderer && subTextures.Length > 2 * currentSkinID + 1) subRenderer!.sprite = subTextures[2 * currentSkinID + 1];
        if (animator) animator!.Use(AnimationSet);
    }

    private void WreckedLook()
    {
        if (subRenderer && subTextures.Length > 2 * currentSkinID) subRenderer!.sprite = subTextures[2 * currentSkinID];
    }

    public void EnableSubmarine()
    {
        playerStatus = PlayerStatus.Idle;
        playerState = PlayerState.Enabled;
        playerVulnerability = PlayerVulnerability.Enabled;
        powerupUsage = PowerupUsage.Enabled;
        if (animator) animator!.enabled = true;
        IntactLook();
        SetCharacterAnimationRunning(true);
    }

    public void Reset()
    {
        // Routines stop first, or a pending grace or revive could switch vulnerability back on
        // after the states below are cleared.
        StopAllCoroutines();
        grace = null;
        boosted = false;
        playerStatus = PlayerStatus.Idle;
        playerState = PlayerState.Disabled;
        playerVulnerability = PlayerVulnerability.Disabled;
        powerupUsage = PowerupUsage.Disabled;
        speed = 0f;
        transform.localRotation = 0f;
        ShowShield(false);
        ShowBoost(false);
        smoke?.Stop(clear: true);
        reviveParticle?.Stop(clear: true);
        if (animator) animator!.enabled = true;
        IntactLook();
        transform.localPosition = new Vector3(startingPos.X, startingPos.Y, 0f);
    }

    public void SetPauseState(PlayerState state) => playerState = state;

    public void SetCharacterAnimationRunning(bool on)
    {
        if (!animator) return;
        if (on)
        {
            animator!.enabled = true;
            animator.isUp = true;
        }
        else animator!.isUp = false;
    }

    public void ChangeSkin(int id)
    {
        currentSkinID = id;
        // A crashed submarine keeps its wrecked sprite; the new skin shows when IntactLook next
        // runs, as in a revive.
        if (playerStatus != PlayerStatus.Crashed) IntactLook();
    }

    /// <summary>The hull's trigger follows the outline of the skin in use.</summary>
    public void ChangeCollider()
    {
        if (!normalCollider || hullOutlines.Length == 0) return;
        // An id past the end takes the last outline: with two outlines, id 3 uses index 1.
        normalCollider!.points = hullOutlines[Math.Clamp(currentSkinID, 0, hullOutlines.Length - 1)];
        normalCollider.isTrigger = true;
    }

    /// <summary>A press (<paramref name="active"/>) or a release, as the touches give them.</summary>
    public void UpdateInput(bool active)
    {
        // Input cannot pull the submarine out of a sinking or a wreck; those states end through
        // Revive, EnableSubmarine or Reset.
        if (playerStatus is PlayerStatus.Sinking or PlayerStatus.Crashed) return;
        if (active || playerStatus is PlayerStatus.Idle or PlayerStatus.MovingDown) playerStatus = PlayerStatus.MovinUp;
        else if (playerStatus == PlayerStatus.MovinUp) playerStatus = PlayerStatus.MovingDown;
    }

    /// <summary>Rising stops: the hold that made it rise was let go (and nothing else holds it up).</summary>
    public void Release()
    {
        if (playerStatus == PlayerStatus.MovinUp) playerStatus = PlayerStatus.MovingDown;
    }

    public bool CanUsePowerup() => playerState == PlayerState.Enabled && powerupUsage == PowerupUsage.Enabled;

    /// <summary>
    /// Measure comes before Steer, which picks its edge rule by the distances, and the move comes
    /// last so that it uses the limited speed. Idle and Crashed have no case, so the submarine
    /// stays where it is.
    /// </summary>
    protected override void Update()
    {
        if (playerState != PlayerState.Enabled) return;
        switch (playerStatus)
        {
            case PlayerStatus.MovinUp:
            case PlayerStatus.MovingDown:
                Measure();
                Steer();
                MoveAndTilt();
                break;
            case PlayerStatus.Sinking:
                Sink();
                break;
        }
    }

    private void Measure()
    {
        float y = transform.localPosition.Y;
        distanceToMax = y - maxDepth;
        distanceToMin = minDepth - y;
    }

    private void Steer()
    {
        // The acceleration equals maxVerticalSpeed per second, so from rest the full speed takes
        // one second. Between the two edge zones nothing limits the speed.
        float a = maxVerticalSpeed * Time.deltaTime;
        if (playerStatus == PlayerStatus.MovinUp)
        {
            speed += a;
            if (distanceToMin < depthEdge) TopRule();
            else if (distanceToMax < depthEdge) BottomRule();
        }
        else
        {
            speed -= a;
            if (distanceToMax < depthEdge) BottomRule();
            else if (distanceToMin < depthEdge) TopRule();
        }
    }

    /// <summary>
    /// Caps the upward speed in proportion to the room left. At y = 3.1 with the defaults the cap
    /// is 8 × 0.5 / 1 = 4, so a rise at 6 becomes 4. Above minDepth the cap is negative and drives
    /// the submarine back down.
    /// </summary>
    private void TopRule()
    {
        newSpeed = maxVerticalSpeed * (minDepth - transform.localPosition.Y) / depthEdge;
        if (newSpeed < speed) speed = newSpeed;
    }

    /// <summary>
    /// The mirror of TopRule: at y = -2.9 the limit is 8 × -0.5 / 1 = -4, so a fall at -6 becomes
    /// -4. Below maxDepth the limit is positive and lifts the submarine.
    /// </summary>
    private void BottomRule()
    {
        newSpeed = maxVerticalSpeed * (maxDepth - transform.localPosition.Y) / depthEdge;
        if (newSpeed > speed) speed = newSpeed;
    }

    private void MoveAndTilt()
    {
        newRotation = speed / rotationDiv;
        transform.localRotation = newRotation;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y + speed * Time.deltaTime, p.Z);
    }

    /// <summary>
    /// With the defaults -3.4 - 0.8 = -4.2, which lies below the range open to steering.
    /// </summary>
    private float Floor => maxDepth - FloorBelowBottom;

    private void Sink()
    {
        SetCharacterAnimationRunning(false);
        // Measure does not run while sinking, so this distance dates from the last steered frame;
        // TopRule itself reads the present height.
        if (distanceToMin < depthEdge) TopRule();
        float y = transform.localPosition.Y;
        float d = y - Floor;
        // The braking below weakens the fall as the floor nears, so the submarine would creep
        // towards it without quite arriving; within 0.1 counts as landed.
        if (d <= 0.1f)
        {
            playerStatus = PlayerStatus.Crashed;
            levelManager?.StopLevel();
            Invoke(nameof(DisableSmoke), SmokeOffAfter);
            return;
        }
        speed -= 0.6f * maxVerticalSpeed * Time.deltaTime;
        if (d < 0.5f)
        {
            // Over the last 0.5 units the fall is limited to twice maxVerticalSpeed times the
            // distance: -8 at 0.5 and -4 at 0.25.
            newSpeed = maxVerticalSpeed * (Floor - y) * 2f;
            if (newSpeed > speed) speed = newSpeed;
        }
        MoveAndTilt();
        // The isPlaying check keeps the smoke from being started anew on each frame near the
        // floor.
        if (d < 0.25f && smoke && !smoke!.isPlaying) smoke.Play();
    }

    public void DisableSmoke() => smoke?.Stop();

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        var p = go.transform.position;
        var at = new Vector2(p.X, p.Y);
        if (go.CompareTag(MiniGame1Tags.Coin))
        {
            levelManager?.CoinCollected(at);
            // With its collider off the coin cannot be collected twice; it stays hidden until its
            // layer switches it back on.
            MiniGame1Objects.SetTouchable(go, false);
            MiniGame1MusicHandler.instance?.PlayCoinPickup();
        }
        else if (go.CompareTag(MiniGame1Tags.Obstacle)) HitObstacle(go, at);
        else if (go.CompareTag(MiniGame1Tags.Powerup))
        {
            MiniGame1Objects.SetTouchable(go, false);
            // The trail is a child object, which SetTouchable does not reach, so it is switched
            // off separately.
            MiniGame1Objects.SetChildActive(go, MiniGame1PowerupLayer.Trail, false);
            MiniGame1MusicHandler.instance?.PlayPowerupPickupSound();
            levelManager?.PowerupPickup(go.name);
        }
    }

    /// <summary>
    /// The obstacle is reported and vanishes whatever the vulnerability. The switch has no case for
    /// Disabled, so during a grace, a boost or a sinking the submarine takes no further harm.
    /// </summary>
    private void HitObstacle(GameObject go, Vector2 at)
    {
        levelManager?.Collision(go.name, at);
        MiniGame1Objects.SetTouchable(go, false);
        MiniGame1MusicHandler.instance?.PlayExplosionSound();
        if (go.name == MiniGame1Tags.Torpedo) MiniGame1Objects.SetChildActive(go, MiniGame1TorpedoLayer.TorpedoFire, false);
        switch (playerVulnerability)
        {
            case PlayerVulnerability.Shielded:
                CollapseShield();
                break;
            case PlayerVulnerability.Enabled:
                playerVulnerability = PlayerVulnerability.Disabled;
                powerupUsage = PowerupUsage.Disabled;
                playerStatus = PlayerStatus.Sinking;
                if (animator) animator!.enabled = false;
                WreckedLook();
                MiniGame1GUIManager.instance?.ShowCrashScreen(levelManager && levelManager!.levelGenerator ? levelManager.levelGenerator!.CurrentDistance() : 0);
                break;
        }
    }

    public void RaiseShield()
    {
        // A shield taken during the grace of the last one is not undone when that grace runs out.
        StopGrace();
        playerVulnerability = PlayerVulnerability.Shielded;
        ShowShield(true);
    }

    /// <summary>
    /// The shield gives way to a short spell of Disabled, so an obstacle touching the hull right
    /// after the hit does no damage. The old grace is stopped first, so that two never run
    /// together.
    /// </summary>
    public void CollapseShield()
    {
        playerVulnerability = PlayerVulnerability.Disabled;
        ShowShield(false);
        StopGrace();
        grace = StartCoroutine(EnableVulnerability(ShieldGraceSeconds));
    }

    private void StopGrace()
    {
        if (grace != null) StopCoroutine(grace);
        grace = null;
    }

    private IEnumerator EnableVulnerability(float seconds)
    {
        float counted = 0f;
        while (counted < seconds)
        {
            yield return null;
            // Only frames with the player enabled count, so a pause does not use up the grace.
            if (playerState == PlayerState.Enabled) counted += Time.deltaTime;
        }
        grace = null;
        // A boost that began meanwhile keeps the submarine out of harm until it ends.
        if (!boosted && playerVulnerability == PlayerVulnerability.Disabled && playerStatus is not (PlayerStatus.Sinking or PlayerStatus.Crashed))
            playerVulnerability = PlayerVulnerability.Enabled;
    }

    public void ActivateExtraSpeed()
    {
        boosted = true;
        ShowBoost(true);
        RaiseShield();
        // This must follow RaiseShield, which sets Shielded; otherwise the first obstacle would
        // collapse the shield in mid-boost.
        playerVulnerability = PlayerVulnerability.Disabled;
        powerupUsage = PowerupUsage.Disabled;
    }

    /// <summary>
    /// The boost ends like a broken shield, with a grace of 0.3 seconds. boosted has to be false
    /// when that grace runs out, or the submarine would stay invulnerable.
    /// </summary>
    public void DisableExtraSpeed()
    {
        boosted = false;
        ShowBoost(false);
        CollapseShield();
        powerupUsage = PowerupUsage.Enabled;
    }

    /// <summary>
    /// The hull and shield colliders swap, so that one object is not met by both.
    /// </summary>
    private void ShowShield(bool on)
    {
        if (normalCollider) normalCollider!.enabled = !on;
        if (shieldCollider) shieldCollider!.enabled = on;
        if (shield) shield!.SetActive(on);
    }

    private void ShowBoost(bool on)
    {
        if (extraSpeedFront) extraSpeedFront!.SetActive(on);
        if (extraSpeedTail) extraSpeedTail!.SetActive(on);
    }

    public void Revive() => StartCoroutine(ReviveProcess());

    /// <summary>
    /// The look changes at once, control and vulnerability return after 0.5 seconds and power-ups
    /// after a full second. Position is left alone: a wreck at y = -4.1 is below maxDepth, so once
    /// steered, BottomRule raises its speed to at least 8 × 0.7 = 5.6.
    /// </summary>
    private IEnumerator ReviveProcess()
    {
        IntactLook();
        reviveParticle?.Play();
        transform.localRotation = 0f;
        speed = 0f;
        yield return new WaitForSeconds(0.5f);
        playerStatus = PlayerStatus.Idle;
        playerState = PlayerState.Enabled;
        playerVulnerability = PlayerVulnerability.Enabled;
        yield return new WaitForSeconds(0.5f);
        powerupUsage = PowerupUsage.Enabled;
        reviveParticle?.Stop(clear: true);
        SetCharacterAnimationRunning(true);
    }

    public bool IsBoosted => boosted;
}
