/*
 * Attaches a particle burst to a pet's head stars object, where AnimationHold finds it with
 * GetComponent and plays it after a fall.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The little yellow sparks that burst round the head stars of a pet that fell.</summary>
public static class HeadStarSparkles
{
    public static ParticleBurst Add(GameObject headStars)
    {
        var sparks = headStars.AddComponent<ParticleBurst>();
        // Activating the stars object must not set off sparks: AnimationHold calls Play itself,
        // 0.3 + 1.75 = 2.05 s after it starts.
        sparks.emitOnEnable = false;
        sparks.count = 14;
        sparks.duration = 0.6f;
        sparks.rateOverTime = 10f;
        sparks.lifetime = new MinMax(0.5f, 0.9f);
        sparks.speed = new MinMax(0.6f, 1.4f);
        sparks.size = new MinMax(0.06f, 0.12f);
        sparks.endSize = 0.3f;
        sparks.shape = ParticleBurst.Shape.Square;
        sparks.startColor = new Color32(255, 226, 90, 255);
        sparks.endColor = new Color32(255, 160, 60, 0);
        sparks.sortingOrder = PetFactory.DefaultSortingBase + PetRig.Order.Effects + 1;
        return sparks;
    }
}
