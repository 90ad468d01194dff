/*
 * Carries out each power-up by calling the level generator, the player or the sonic blast, and
 * records that one was used until StartRun or Reset clears it. Only the boost is timed here: its
 * routine starts it on generator and player, counts unpaused time and then ends it on both.
 */
namespace PetHouse;

/// <summary>What the four power-ups do once used: a boost of the world, a shield, a sonic blast, and the blast that comes with a revive.</summary>
public class MiniGame1PowerupManager : Behaviour
{
    public MiniGame1LevelGenerator? levelGenerator;
    public MiniGame1PlayerManager? playerManager;
    public MiniGame1SonicBlast? sonicBlast;
    public float extraSpeedFactor = 3f;
    public float extraSpeedLength = 4f;
    public bool powerupUsed;
    public bool paused;

    private Routine? boost;

    public void ExtraSpeed()
    {
        powerupUsed = true;
        // A second boost starts the count afresh; the stopped routine never reaches its ending
        // calls, so it cannot cut the new one short.
        if (boost != null) StopCoroutine(boost);
        boost = StartCoroutine(ExtraSpeedEffect());
    }

    private IEnumerator ExtraSpeedEffect()
    {
        levelGenerator?.StartExtraSpeed(extraSpeedFactor);
        playerManager?.ActivateExtraSpeed();
        float counted = 0f;
        while (counted < extraSpeedLength)
        {
            yield return null;
            if (!paused) counted += Time.deltaTime;
        }
        levelGenerator?.EndExtraSpeed();
        playerManager?.DisableExtraSpeed();
        boost = null;
    }

    public void Shield()
    {
        powerupUsed = true;
        playerManager?.RaiseShield();
    }

    public void SonicBlast()
    {
        powerupUsed = true;
        FireBlast();
    }

    /// <summary>
    /// Fires only the blast; the submarine itself is restored by the player manager's own Revive.
    /// </summary>
    public void Revive()
    {
        powerupUsed = true;
        FireBlast();
    }

    private void FireBlast()
    {
        if (!sonicBlast) return;
        sonicBlast!.gameObject.SetActive(true);
        sonicBlast.Activate();
    }

    public bool CanUsePowerup() => playerManager && playerManager!.CanUsePowerup();

    public void SetPauseState(bool flag)
    {
        paused = flag;
        sonicBlast?.SetPauseState(flag);
    }

    public bool PowerupUsed() => powerupUsed;

    /// <summary>A new run: "no power-up" is judged from here.</summary>
    public void StartRun() => powerupUsed = false;

    public void Reset()
    {
        // Stopping the boost skips its ending calls, so the player's boost flag is cleared by that
        // class's own Reset.
        StopAllCoroutines();
        boost = null;
        powerupUsed = false;
        paused = false;
        sonicBlast?.Reset();
    }
}
