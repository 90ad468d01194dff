/*
 * Checks how ChangeLayerState moves the weight of animator layer 1, frame by frame, and that the
 * layer then shows on the mouth. Weights makes the call and records the weight after every frame,
 * so the tests can compare neighbouring values. Fading out needs a layer that is already faded in,
 * which is why those tests fade in first.
 */
namespace PetHouse.Tests.Pet;

/// <summary>The fade of the eating-anticipation layer: one step at the end of each frame.</summary>
public class PetLayerFadeTests : PetTest
{
    /// <summary>The layer's weight right after the call and then after each frame, until it stops changing.</summary>
    private List<float> Weights(bool active)
    {
        pet.ChangeLayerState(active);
        // Read before a frame has run, so the first entry is the weight the call itself leaves.
        var seen = new List<float> { anim.GetLayerWeight(1) };
        for (int i = 0; i < 40; i++)
        {
            run.Frame(Dt);
            seen.Add(anim.GetLayerWeight(1));
        }
        while (seen.Count > 1 && seen[^1] == seen[^2]) seen.RemoveAt(seen.Count - 1);
        // The repeats at the end are trimmed to a single final value, so the count is the starting
        // weight plus the steps taken.
        return seen;
    }

    [Fact]
    public void Fading_in_starts_at_0_and_climbs_by_a_twentieth_a_frame_to_exactly_1()
    {
        StartRoom(Constants.KITCHENROOM);
        var w = Weights(true);
        Assert.Equal(0f, w[0]);
        // The last step is left out, since it may be shorter to land exactly on 1.
        for (int i = 1; i < w.Count - 1; i++) Assert.Equal(0.05f, w[i] - w[i - 1], 4);
        Assert.Equal(1f, w[^1]);
        // The start plus 20 steps of 0.05 makes 21 values; one either way allows for float
        // rounding.
        Assert.InRange(w.Count, 20, 22);
    }

    [Fact]
    public void Fading_out_falls_by_a_tenth_a_frame_from_where_it_stands_to_exactly_0()
    {
        StartRoom(Constants.KITCHENROOM);
        Weights(true);
        var w = Weights(false);
        Assert.Equal(1f, w[0]);
        for (int i = 1; i < w.Count - 1; i++) Assert.Equal(-0.1f, w[i] - w[i - 1], 4);
        Assert.Equal(0f, w[^1]);
        Assert.InRange(w.Count, 10, 12);
    }

    [Fact]
    public void A_second_fade_takes_over_where_the_first_stands()
    {
        StartRoom(Constants.KITCHENROOM);
        pet.ChangeLayerState(true);
        run.Frames(8);
        float reached = anim.GetLayerWeight(1);
        // Eight steps of 0.05 come to about 0.4, and the fade out continues from there to about
        // 0.3.
        Assert.InRange(reached, 0.35f, 0.45f);
        pet.ChangeLayerState(false);
        Assert.Equal(reached, anim.GetLayerWeight(1));
        run.Frame(Dt);
        Assert.Equal(reached - 0.1f, anim.GetLayerWeight(1), 4);
        // Fading in again always starts from nothing.
        pet.ChangeLayerState(true);
        Assert.Equal(0f, anim.GetLayerWeight(1));
        run.Frames(40);
        Assert.Equal(1f, anim.GetLayerWeight(1));
    }

    [Fact]
    public void The_faded_in_layer_opens_the_mouth_as_the_kitchen_scrubs_it()
    {
        StartRoom(Constants.KITCHENROOM);
        pet.ChangeLayerState(true);
        run.Frames(30);
        var mouth = petObject.transform.Find(PetRig.Mouth)!;
        // The third argument picks the point in the clip, so playing it at 0 and then at 0.1 sets
        // the pose directly instead of letting time run.
        anim.Play(Constants.EAT, 1, 0f);
        run.Frame(Dt);
        float far = mouth.localScale.Y;
        anim.Play(Constants.EAT, 1, 0.1f);
        run.Frame(Dt);
        float near = mouth.localScale.Y;
        Assert.True(near > far + 0.5f, $"mouth {far} -> {near}");
        Assert.Equal(PetArt.Get("mouth_open").texture, mouth.gameObject.GetComponent<SpriteRenderer>()!.sprite);
    }
}
