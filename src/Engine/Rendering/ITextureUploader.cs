namespace PetHouse.Engine;

/// <summary>A renderer that can put a picture on the GPU before anything draws it.</summary>
public interface ITextureUploader
{
    void Upload(Texture texture);
}
