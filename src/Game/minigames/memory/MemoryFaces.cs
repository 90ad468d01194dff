namespace PetHouse;

/// <summary>
/// Gives every card of a board a face, two at a time: each card still without one draws a face and
/// a partner from the cards not yet given out. Several pairs may share a face.
/// </summary>
public static class MemoryFaces
{
    /// <summary>
    /// The faces of <paramref name="count"/> cards in board order. <paramref name="range"/> answers
    /// an int from its first argument up to but not including its second (the game's random source).
    /// </summary>
    public static int[] Deal(int count, Func<int, int, int> range)
    {
        var faces = new int[count];
        var left = new List<int>(count);
        for (int i = 0; i < count; i++) left.Add(i);
        for (int card = 0; card < count && left.Count > 0; card++)
        {
            left.Remove(card);
            if (faces[card] != 0) continue;
            int face = range(MemoryRules.FirstFace, MemoryRules.FacesDealtBelow);
            faces[card] = face;
            // An odd board would leave the last card alone; it keeps its face and matches any card like it.
            if (left.Count == 0) break;
            int partner = left[range(0, left.Count)];
            faces[partner] = face;
            left.Remove(partner);
        }
        return faces;
    }
}
