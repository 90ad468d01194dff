namespace PetHouse.Engine;

/// <summary>Something that knows how big it would like to be (a layout group, a text).</summary>
public interface ILayoutElement
{
    float preferredWidth { get; }
    float preferredHeight { get; }
}
