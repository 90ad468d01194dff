namespace PetHouse;

/// <summary>Small lookups on the run's pooled objects that allocate nothing (they run mid-run).</summary>
internal static class MiniGame1Objects
{
    public static GameObject? Child(GameObject parent, string name)
    {
        var t = parent.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name == name) return c.gameObject;
        }
        return null;
    }

    public static void SetChildActive(GameObject parent, string name, bool on)
    {
        var child = Child(parent, name);
        if (child) child!.SetActive(on);
    }

    /// <summary>Its picture and its collider on or off (a hit thing vanishes; a recycled one comes back).</summary>
    public static void SetTouchable(GameObject go, bool on)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) sr.enabled = on;
        var col = go.GetComponent<Collider2D>();
        if (col != null) col.enabled = on;
    }
}
