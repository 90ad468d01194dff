/*
 * Checks that giving a PetSurface a look queues all of the look's replacement pictures for upload,
 * not just the one now on show. The test assigns the look, lets TextureCache upload into a
 * recording uploader and compares the names.
 */
namespace PetHouse.Tests.Pet;

public class PetSurfaceTests : GameTest
{
    /// <summary>
    /// Records the name of each uploaded texture and sets a handle on it, so no graphics device is
    /// needed.
    /// </summary>
    private sealed class Uploads : ITextureUploader
    {
        public readonly List<string> names = new();

        public void Upload(Texture texture)
        {
            names.Add(texture.name);
            texture.gpuHandle = new object();
        }
    }

    [Fact]
    public void A_look_s_pictures_go_up_ahead_so_a_clip_s_mood_swap_does_not_upload_in_its_frame()
    {
        var plain = new Texture("eye_left", 2, 2);
        var happy = new Texture("eye_happy_left", 2, 2);
        var blue = new PetTexture("Clothes/Eyes/Blue", new Dictionary<Texture, Texture>
        {
            [plain] = new Texture("blue/eye_left", 2, 2),
            [happy] = new Texture("blue/eye_happy_left", 2, 2),
        });
        var eye = new GameObject("EyeLeft").AddComponent<SpriteRenderer>();
        eye.sprite = plain;
        var surface = eye.gameObject.AddComponent<PetSurface>();
        // The surface swaps pictures on the renderers in this list, so the eye is added before the
        // look is assigned.
        surface.renderers.Add(eye);

        surface.texture = blue;
        var up = new Uploads();
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));

        Assert.Equal("blue/eye_left", eye.sprite!.name);
        // The happy eye was never on the renderer, yet it is uploaded too. Sorting makes the
        // upload order irrelevant.
        Assert.Equal(new[] { "blue/eye_happy_left", "blue/eye_left" }, up.names.Order());
    }
}
