/*
 * Makes one cached prefab, shared by both pets, that On_Fart copies at the fart point.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The template of the fart cloud: greenish puffs that billow out behind the pet and fade.</summary>
public static class FartCloud
{
    private static Prefab? template;

    public static Prefab Template() => template ??= new Prefab("FartCloud", go =>
    {
        var puffs = go.AddComponent<ParticleBurst>();
        puffs.count = 10;
        puffs.rateOverTime = 14f;
        puffs.duration = 1.2f;
        puffs.lifetime = new MinMax(1.6f, 2.6f);
        puffs.speed = new MinMax(0.3f, 0.9f);
        puffs.size = new MinMax(0.35f, 0.65f);
        puffs.endSize = 2.2f;
        puffs.direction = 160f;
        puffs.spread = 120f;
        puffs.emitRadius = 0.15f;
        puffs.gravity = -0.25f;
        puffs.damping = 0.8f;
        puffs.startColor = new Color32(170, 205, 90, 190);
        puffs.endColor = new Color32(200, 220, 150, 0);
        // 100 + 95 = 195: over the grown-up's parts (up to about 180), under a baby's at its
        // default base of 200.
        puffs.sortingOrder = PetFactory.DefaultSortingBase + 95;
        // Removes the copy after 10 s; the last puffs end by about 1.2 + 2.6 = 3.8 s.
        go.AddComponent<Fart>();
    });
}
