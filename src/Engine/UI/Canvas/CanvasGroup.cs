namespace PetHouse.Engine;

/// <summary>
/// Controls a whole UI subtree at once: its alpha multiplies down the tree, a non-interactable
/// group disables the selectables below it, and a group that does not block raycasts lets
/// touches pass through everything below it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;
    /// <summary>When set, groups above this one have no effect on this subtree.</summary>
    public bool ignoreParentGroups;

    /// <summary>Whether the groups above <paramref name="go"/> (itself included) let its selectables be used.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
