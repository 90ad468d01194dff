namespace PetHouse.Engine;

/// <summary>
/// A set of object layers as bits (bit n = <see cref="GameObject.layer"/> n). Layer names come from
/// <see cref="Physics2D.LayerNames"/>, which the game fills in at boot.
/// </summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public readonly bool Contains(int layer) => (uint)layer < 32 && (value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer index of a name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        var names = Physics2D.LayerNames;
        for (int i = 0; i < names.Length; i++) if (names[i] == layerName) return i;
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? Physics2D.LayerNames[layer] ?? "" : "";

    public override readonly string ToString() => $"LayerMask(0x{value:x8})";
}
