/*
 * Checks how layers combine their poses and how animated values reach objects and components.
 * Tests build clips and a controller, let the rig animate them, run frames, then read the bone,
 * prop, renderer or component that the tracks target. The layer tests share Base and Tilt through
 * TwoLayers and set weight and start time by hand, so the expected angles can be computed. xUnit
 * creates the class anew for each test, so each has its own runner.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Animation;

public class AnimatorLayerTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    /// <summary>
    /// Single keys hold the head at 10 and the body at X = 1 throughout, so a change in the pose
    /// comes from the overlay.
    /// </summary>
    private static readonly AnimationClip Base = new ClipBuilder("Base", 1f, loop: true)
        .Rotate("Body/Head", (0, 10)).MoveX("Body", (0, 1f)).Build();
    /// <summary>
    /// Rises from 0 to 40 over the clip, so normalized time 0.75 gives 30.
    /// </summary>
    private static readonly AnimationClip Tilt = new ClipBuilder("Tilt", 1f, loop: true)
        .Rotate("Body/Head", (0, 0), (1, 40)).Build();

    /// <summary>
    /// The overlay has no effect until a test raises its weight. Speed 0 keeps the chosen Play time
    /// unchanged while frames run.
    /// </summary>
    private static AnimatorController TwoLayers(AnimatorLayerBlending blending) => new AnimatorControllerBuilder("c")
        .State("Base", Base)
        .Layer("Overlay", weight: 0f, blending: blending)
        .State("Tilt", Tilt, speed: 0f) // frozen at its first key, or at the Play time
        .Build();

    /// <summary>
    /// Expected is 10 + (30 - 10) * weight, so half weight gives 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 20f)]
    [InlineData(1f, 30f)]
    public void Override_layer_weight_blends_a_bone_towards_the_overlay(float weight, float expected)
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(TwoLayers(AnimatorLayerBlending.Override));
        anim.Play("Tilt", 1, 0.75f); // head at 30 on the overlay
        anim.SetLayerWeight(1, weight);
        run.Frame();
        Assert.Equal(expected, rig.head.localRotation, 3);
        Assert.Equal(1f, rig.body.localPosition.X, 4); // the overlay does not animate it, so the base value stays
        Assert.Equal(weight, anim.GetLayerWeight(1), 4);
    }

    [Fact]
    public void Additive_layer_adds_its_change_from_the_first_key()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(TwoLayers(AnimatorLayerBlending.Additive));
        anim.Play("Tilt", 1, 0.75f); // +30 from its first key
        anim.SetLayerWeight(1, 0.5f);
        run.Frame();
        // Half of the change of 30 is added to the base's 10; blending towards 30 would give 20
        // instead.
        Assert.Equal(10f + 15f, rig.head.localRotation, 3);
    }

    [Fact]
    public void Layer_zero_always_weighs_one_and_weights_are_clamped()
    {
        var anim = new AnimTestRig().Animate(TwoLayers(AnimatorLayerBlending.Override));
        Assert.Equal(2, anim.layerCount);
        Assert.Equal("Overlay", anim.GetLayerName(1));
        Assert.Equal(0f, anim.GetLayerWeight(1));
        // Layer zero ignores the 0.2 set here, and the 3 given to the overlay is cut to 1.
        anim.SetLayerWeight(0, 0.2f);
        anim.SetLayerWeight(1, 3f);
        Assert.Equal(1f, anim.GetLayerWeight(0));
        Assert.Equal(1f, anim.GetLayerWeight(1));
    }

    [Fact]
    public void A_property_no_state_animates_any_more_returns_to_its_rest_value()
    {
        var rig = new AnimTestRig();
        // Set before the animator is attached, so that 7 is the rest value to return to.
        rig.head.localRotation = 7f;
        var c = new AnimatorControllerBuilder("c")
            .State("Still", null).State("Tilt", Tilt)
            .AnyStateOnTrigger("Go", "Tilt").AnyStateOnTrigger("Stop", "Still")
            .Build();
        var anim = rig.Animate(c);
        anim.SetTrigger("Go");
        // Half a second into Tilt the head is near 20, well away from 7.
        run.Frames(30);
        Assert.NotEqual(7f, rig.head.localRotation);
        anim.SetTrigger("Stop");
        // Still has no clip, so nothing writes the rotation any more and 7 must be back after one
        // frame.
        run.Frame();
        Assert.Equal(7f, rig.head.localRotation);
    }

    [Fact]
    public void Active_keys_show_a_prop_when_the_state_starts_but_leave_later_hiding_to_the_game()
    {
        var rig = new AnimTestRig();
        rig.prop.gameObject.SetActive(false);
        // The track has a single key at time 0, so there is just one moment at which it shows the
        // prop.
        var perform = new ClipBuilder("Perform", 2f).Active("Body/Prop", (0, true)).Build();
        var c = new AnimatorControllerBuilder("c")
            .State("Idle", null).State("Perform", perform)
            .AnyStateOnTrigger("Perform", "Perform").AnyStateOnTrigger("Idle", "Idle")
            .Build();
        var anim = rig.Animate(c);
        anim.SetTrigger("Perform");
        run.Frame();
        Assert.True(rig.prop.gameObject.activeSelf);

        rig.prop.gameObject.SetActive(false); // the game hides it before the state ends
        // Ten frames are about 0.17 s of a 2 s clip, so Perform is still running while the prop
        // must stay hidden.
        run.Frames(10);
        Assert.False(rig.prop.gameObject.activeSelf);

        anim.SetTrigger("Idle");
        run.Frame();
        anim.SetTrigger("Perform");
        run.Frame();
        Assert.True(rig.prop.gameObject.activeSelf); // a new run of the state shows it again
    }

    [Fact]
    public void Sprite_and_alpha_tracks_reach_the_sprite_renderer()
    {
        var rig = new AnimTestRig();
        var sr = rig.head.gameObject.AddComponent<SpriteRenderer>();
        var open = new Texture("eyes-open", 2, 2);
        var shut = new Texture("eyes-shut", 2, 2);
        sr.sprite = open;
        var blink = new ClipBuilder("Blink", 1f, loop: true)
            .Sprite("Body/Head", (0, open), (0.5f, shut))
            .Alpha("Body/Head", (0, 1), (1, 0))
            .Build();
        var anim = rig.Animate(new AnimatorControllerBuilder("c").State("Blink", blink).Build());
        run.RunFor(0.25f);
        Assert.Same(open, sr.sprite);
        Assert.InRange(sr.color.a, 188, 194); // 0.75 of 255
        // Now at 0.75 s, past the key at 0.5 s. Sprites switch at a key, so the earlier check at
        // 0.25 s still saw the first one.
        run.RunFor(0.5f);
        Assert.Same(shut, sr.sprite);
        Assert.Equal(0.75f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 2);
    }

    /// <summary>
    /// Declares color on a base class, so that a track can name Tintable while the object carries a
    /// Fader.
    /// </summary>
    private abstract class Tintable : Behaviour
    {
        public Color32 color = Color32.white;
    }

    private sealed class Fader : Tintable
    {
        public float alpha { get; set; } = 1f;
    }

    [Fact]
    public void Properties_of_other_components_are_found_by_type_or_base_type_and_member_name()
    {
        var rig = new AnimTestRig();
        var fader = rig.body.gameObject.AddComponent<Fader>();
        // One track writes a property through the component's own type name, the other a single
        // channel of a field through the base type's name.
        var clip = new ClipBuilder("Fade", 1f)
            .Property("Body", "Fader.alpha", (0, 1), (1, 0))
            .Property("Body", "Tintable.color.a", (0, 1), (1, 0))
            .Build();
        rig.Animate(new AnimatorControllerBuilder("c").State("Fade", clip).Build());
        run.RunFor(0.5f);
        Assert.Equal(0.5f, fader.alpha, 2);
        // Half of 255 is 127.5. Red stays at 255, since only the alpha channel is written.
        Assert.InRange(fader.color.a, 125, 130);
        Assert.Equal(255, fader.color.r);
    }

    [Fact]
    public void A_panel_fades_through_its_canvas_group_and_its_graphic()
    {
        var rig = new AnimTestRig();
        var group = rig.body.gameObject.AddComponent<CanvasGroup>();
        var image = rig.head.gameObject.AddComponent<Image>();
        // The two alphas run in opposite directions, so swapped targets would show: at 0.25 s the
        // group is at 0.75 and the image at 0.25 * 255, about 64.
        var clip = new ClipBuilder("Fade", 1f)
            .Property("Body", AnimProperty.CanvasGroupAlpha, (0, 1), (1, 0))
            .Property("Body/Head", AnimProperty.GraphicAlpha, (0, 0), (1, 1))
            .Build();
        rig.Animate(new AnimatorControllerBuilder("c").State("Fade", clip).Build());
        run.RunFor(0.25f);
        Assert.Equal(0.75f, group.alpha, 2);
        Assert.InRange(image.color.a, 61, 67);
        Assert.Equal(255, image.color.r);
    }
}
