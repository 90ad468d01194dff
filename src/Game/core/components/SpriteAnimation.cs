namespace PetHouse;

/// <summary>How a frame animation goes on past its last frame (the values scene data stores).</summary>
public enum SpriteWrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}

/// <summary>One named frame-by-frame animation: its pictures, how it wraps and how fast it runs.</summary>
[Serializable]
public sealed class SpriteAnimation
{
    public string animName = "";
    public List<Texture> sprites = new();
    public SpriteWrapMode wrapMode = SpriteWrapMode.Default;
    public int fps = 12;
}
