/*
 * Replaces the base layer's spawn step with one that draws a random idle pickup and places it at
 * startAt, at a random height between minDepth and maxDepth.
 */
namespace PetHouse;

/// <summary>Power-up pickups that drift in at a random height now and then.</summary>
public class MiniGame1PowerupLayer : MiniGame1MovingLayer
{
    public const string Trail = "Trail";

    public float minDepth = -3f, maxDepth = 3f;
    public bool canSpawn = true;

    public void EnableSpawning(bool flag) => canSpawn = flag;

    public override void SpawnElement(bool inMiddle)
    {
        // The base clock runs on while canSpawn is false, so a spawn due then is skipped, not
        // postponed.
        if (!canSpawn || inactive.Count == 0) return;
        var pickup = inactive[RandomSource.Range(0, inactive.Count)];
        var p = pickup.transform.localPosition;
        pickup.transform.localPosition = new Vector3(startAt, RandomSource.Range(minDepth, maxDepth), p.Z);
        // Undoes what the player's contact switched off, so a collected pickup can be seen and
        // touched again.
        MiniGame1Objects.SetTouchable(pickup, true);
        MiniGame1Objects.SetChildActive(pickup, Trail, true);
        inactive.Remove(pickup);
        pickup.SetActive(true);
        activeElements.Add(pickup);
    }
}
