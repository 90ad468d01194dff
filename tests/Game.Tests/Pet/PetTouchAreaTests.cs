namespace PetHouse.Tests.Pet;

/// <summary>Where on the pet a tap lands: every part of the body belongs to the nearest named area.</summary>
public class PetTouchAreaTests : PetTest
{
    private string[] PartsAt(Vector2 model)
    {
        var world = petObject.transform.TransformPoint(new Vector3(model, 0));
        return Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), pet.layerMask).Select(p => p.gameObject.name).ToArray();
    }

    [Theory]
    [InlineData(0f, 1.3f, "Chest")]        // the collar's tag
    [InlineData(-0.45f, 1.45f, "Chest")]   // the collar's end
    [InlineData(0.4f, 1.0f, "Chest")]      // the breast under the collar
    [InlineData(-0.7f, 1.22f, "Chest")]    // upper arm
    [InlineData(0.68f, 1.3f, "Chest")]     // shoulder
    [InlineData(-0.78f, 0.84f, "Tummy")]   // left paw
    [InlineData(0.8f, 0.8f, "Tummy")]      // right paw
    [InlineData(0.62f, 0.6f, "Tummy")]     // side of the body
    [InlineData(-0.6f, 0.5f, "Tummy")]     // other side
    [InlineData(0f, 0.7f, "Tummy")]        // the belly
    [InlineData(-0.38f, 0.14f, "LeftFeet")]
    [InlineData(0f, 2.6f, "Head")]
    public void A_spot_of_the_body_belongs_to_its_nearest_area(float x, float y, string area)
    {
        StartRoom(Constants.LIVINGROOM);
        var parts = PartsAt(new Vector2(x, y));
        Assert.NotEmpty(parts);
        Assert.Equal(area, parts[0]);
    }

    [Fact]
    public void The_chest_that_pays_is_at_least_a_fingertip_on_the_canvas()
    {
        StartRoom(Constants.LIVINGROOM);
        var chest = petObject.GetComponentsInChildren<BoxCollider2D>().Single(c => c.gameObject.name == "Chest");
        var centre = PetBodyParts.RestCentre("Chest");
        var half = chest.size / 2;
        var corner = CanvasAt(centre - half);
        var opposite = CanvasAt(centre + half);
        // A fingertip is about 9 mm: some 95 units across the 720 units of a phone's width.
        Assert.True(MathF.Abs(opposite.X - corner.X) >= 95, $"the chest is {MathF.Abs(opposite.X - corner.X)} units wide");
        Assert.True(MathF.Abs(opposite.Y - corner.Y) >= 80, $"the chest is {MathF.Abs(opposite.Y - corner.Y)} units high");
    }
}
