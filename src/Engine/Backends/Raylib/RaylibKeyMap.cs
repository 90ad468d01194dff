/*
 * Pairs the engine's keys with raylib's: the backend walks Pairs to read held and pressed keys,
 * and calls TryOurs to turn the key codes in raylib's queue back into engine keys.
 */
using Raylib_cs;

namespace PetHouse.Engine;

/// <summary>Our keys and raylib's, side by side.</summary>
internal static class RaylibKeyMap
{
    public static readonly (Key key, KeyboardKey raylib)[] Pairs = Build();
    /// <summary>
    /// Has to stay below Pairs, since static initialisers run in textual order; ToDictionary throws
    /// if one raylib key is paired twice.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ours = Pairs.ToDictionary(p => p.raylib, p => p.key);

    public static bool TryOurs(KeyboardKey raylib, out Key key) => ours.TryGetValue(raylib, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        // Adding i relies on both enums numbering the run consecutively and in the same order.
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.Add((Key.Minus, KeyboardKey.Minus));
        pairs.Add((Key.Equal, KeyboardKey.Equal));
        pairs.Add((Key.KeypadMinus, KeyboardKey.KpSubtract));
        pairs.Add((Key.KeypadPlus, KeyboardKey.KpAdd));
        return pairs.ToArray();
    }
}
