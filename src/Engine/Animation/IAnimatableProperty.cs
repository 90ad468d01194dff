namespace PetHouse.Engine;

/// <summary>A float channel of one object that a clip writes every frame it animates it.</summary>
public interface IAnimatableProperty
{
    float GetValue();
    void SetValue(float value);
}

/// <summary>Finds the channel named by a track on a target object, or null when the object lacks it.</summary>
public delegate IAnimatableProperty? AnimatablePropertyResolver(GameObject target);

/// <summary>A picture slot a sprite track swaps.</summary>
public interface IAnimatableSprite
{
    Texture? GetSprite();
    void SetSprite(Texture? sprite);
}

public delegate IAnimatableSprite? AnimatableSpriteResolver(GameObject target);
