/*
 * Lays out the sea's contents as parents with pictured children at fixed offsets. Group and
 * CoinTrail pick a layout by number and pass it to the placing helpers; single coins, rocks, mines
 * and jellyfish go through Part, then get a collider to suit their shape. Torpedo and Pickup build
 * their own objects and park them at the right. SubmarineScene calls these methods to fill its
 * pools and gives the containers to the moving layers.
 */
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The pooled things of the sea, each made once with the scene: eight obstacle groups (rocks, mines,
/// jellyfish, with coins where it takes nerve to reach them), six coin trails, torpedoes and pickups.
/// A group's parts are laid out around its own centre, in world units.
/// </summary>
internal static class SubmarineObstacles
{
    /// <summary>
    /// All three share the Obstacle tag, so the object's name, taken from here, is what tells the
    /// kinds apart.
    /// </summary>
    public const string Rock = "Rock", Mine = "Mine", Jellyfish = "Jellyfish";

    /// <summary>
    /// Designs 0 to 6 have their own case and any other number gets the default. The pool's numbers
    /// 0 to 7 therefore all differ, while an 8 would repeat 7's layout.
    /// </summary>
    public static void Group(Transform container, int design)
    {
        var g = new GameObject("Group" + design, container);
        switch (design)
        {
            case 0:
                RockAt(g, 1, 0f, -2.9f);
                CoinArc(g, 0f, 0.3f, 5, 1.6f, 0.8f);
                break;
            case 1:
                RockAt(g, 2, 0.5f, -2.6f);
                CoinLine(g, -1.5f, 3.2f, 4);
                break;
            case 2:
                MineOnChain(g, 0f, 0.6f);
                CoinLine(g, -1.2f, 3.0f, 4);
                CoinLine(g, -1.2f, -2.0f, 4);
                break;
            case 3:
                MineAt(g, -1f, 2.6f);
                MineAt(g, 1.2f, -1.6f);
                CoinLine(g, -1.4f, 0.5f, 5);
                break;
            case 4:
                JellyAt(g, -1.5f, 2.2f);
                JellyAt(g, 0.2f, -0.2f);
                JellyAt(g, 1.8f, -2.4f);
                break;
            case 5:
                RockAt(g, 0, -0.6f, 4.0f, upsideDown: true);
                MineOnChain(g, 1.4f, -1.2f);
                CoinArc(g, -0.4f, 0.6f, 4, 1.2f, -0.6f);
                break;
            case 6:
                JellyAt(g, 0f, 1.0f);
                CoinLine(g, -2f, -1.6f, 6);
                break;
            default:
                MineAt(g, -0.8f, 3.0f);
                RockAt(g, 0, 1.0f, -2.9f);
                CoinArc(g, -1f, 0.8f, 4, 1.2f, 0.6f);
                break;
        }
    }

    public static void CoinTrail(Transform container, int design)
    {
        var g = new GameObject("Trail" + design, container);
        switch (design)
        {
            case 0: CoinLine(g, -2f, 2.2f, 8); break;
            case 1: CoinLine(g, -2f, -1.5f, 8); break;
            case 2:
                // The sine covers 0 to 6.4 radians, just over one full wave: the coin at i = 2
                // sits near y 2.1, the one at i = 6 near -1.1.
                for (int i = 0; i < 9; i++) CoinAt(g, -2f + i * 0.5f, 0.5f + MathF.Sin(i * 0.8f) * 1.6f);
                break;
            case 3:
                for (int r = 0; r < 3; r++) CoinLine(g, -1f, 1.4f - r * 0.55f, 5);
                break;
            case 4: CoinArc(g, 0f, 0.4f, 7, 2f, 1.4f); break;
            default:
                for (int i = 0; i < 8; i++) CoinAt(g, -2f + i * 0.55f, 2.8f - i * 0.7f);
                break;
        }
    }

    private static void CoinLine(GameObject g, float x, float y, int n)
    {
        for (int i = 0; i < n; i++) CoinAt(g, x + i * 0.55f, y);
    }

    /// <summary>
    /// The coins follow a parabola that starts and ends at y and reaches y + height in the middle.
    /// Five coins with y 0.3 and height 0.8 stand at 0.3, 0.9, 1.1, 0.9 and 0.3. A negative height
    /// makes the curve sag.
    /// </summary>
    private static void CoinArc(GameObject g, float x, float y, int n, float halfWidth, float height)
    {
        for (int i = 0; i < n; i++)
        {
            // A lone coin would divide 0 by 0 and get NaN for a position; 0.5 puts it at the
            // crest.
            float t = n == 1 ? 0.5f : i / (n - 1f);
            CoinAt(g, x - halfWidth + 2 * halfWidth * t, y + height * (1 - 4 * (t - 0.5f) * (t - 0.5f)));
        }
    }

    private static void CoinAt(GameObject g, float x, float y)
    {
        var coin = Part(g, "Coin", MiniGame1Tags.Coin, x, y, SubmarineArt.Coin(), 1);
        coin.AddComponent<CircleCollider2D>().radius = 0.22f;
    }

    private static void RockAt(GameObject g, int kind, float x, float y, bool upsideDown = false)
    {
        var rock = Part(g, Rock, MiniGame1Tags.Obstacle, x, y, SubmarineArt.Rock(kind), 0);
        if (upsideDown) rock.transform.localRotation = 180f;
        var box = rock.AddComponent<BoxCollider2D>();
        // The box is sized from this height. At 2 it is 1.7 tall and centred 0.1 low, so it
        // reaches 0.75 above the rock's centre and 0.95 below.
        float h = kind == 2 ? 3f : 2f;
        box.size = new Vector2(1.2f, h * 0.85f);
        box.offset = new Vector2(0, -h * 0.05f);
        box.isTrigger = true;
    }

    private static void MineAt(GameObject g, float x, float y)
    {
        var mine = Part(g, Mine, MiniGame1Tags.Obstacle, x, y, SubmarineArt.Mine(), 2);
        var c = mine.AddComponent<CircleCollider2D>();
        c.radius = 0.45f;
        c.isTrigger = true;
    }

    /// <summary>A mine moored to the sea floor by its chain.</summary>
    private static void MineOnChain(GameObject g, float x, float y)
    {
        // The chain ends 0.4 below the mine's centre, just inside the mine's 0.45 radius. For y =
        // 0.6 it is 4.4 long and centred at -2.0. Keep y above -3.8, where the length falls to
        // zero and the scale below breaks down.
        float floor = -4.2f, length = y - 0.4f - floor;
        var chain = new GameObject("Chain", g.transform);
        chain.transform.localPosition = new Vector3(x, floor + length / 2, 0);
        var sr = SubmarineScene.Sprite(chain, SubmarineArt.Chain(), -1);
        // Spreads 200 pixels over exactly the chain's length, about 45 per unit for 4.4 units and
        // 77 for 2.6, so one picture serves both moored mines.
        sr.pixelsPerUnit = 200f / length;
        MineAt(g, x, y);
    }

    private static void JellyAt(GameObject g, float x, float y)
    {
        var jelly = Part(g, Jellyfish, MiniGame1Tags.Obstacle, x, y, SubmarineArt.Jellyfish(), 2);
        var c = jelly.AddComponent<CircleCollider2D>();
        c.radius = 0.4f;
        // Raised, the circle covers -0.2 to 0.6 around the centre, so touching what hangs lower is
        // no hit.
        c.offset = new Vector2(0, 0.2f);
        c.isTrigger = true;
    }

    private static GameObject Part(GameObject g, string name, string tag, float x, float y, Texture picture, int order)
    {
        var go = new GameObject(name, g.transform);
        go.tag = tag;
        go.transform.localPosition = new Vector3(x, y, 0);
        SubmarineScene.Sprite(go, picture, order);
        return go;
    }

    public static void Torpedo(Transform container)
    {
        // Named as a torpedo but tagged as an obstacle, like rocks and mines. Its x of 11 matches
        // the startAt in TorpedoLayer; change both together.
        var torpedo = new GameObject(MiniGame1Tags.Torpedo, container);
        torpedo.tag = MiniGame1Tags.Obstacle;
        torpedo.transform.localPosition = new Vector3(11f, 0, 0);
        SubmarineScene.Sprite(torpedo, SubmarineArt.Torpedo(), 8);
        var box = torpedo.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.6f, 0.3f);
        box.isTrigger = true;
        var fire = new GameObject(MiniGame1TorpedoLayer.TorpedoFire, torpedo.transform);
        fire.transform.localPosition = new Vector3(1.2f, 0, 0);
        SubmarineScene.Sprite(fire, SubmarineArt.TorpedoFlame(), 7);
    }

    public static void Pickup(Transform container, string name)
    {
        // The name also selects the picture, so pass one of SubmarineScene.PowerupNames.
        var pickup = new GameObject(name, container);
        pickup.tag = MiniGame1Tags.Powerup;
        pickup.transform.localPosition = new Vector3(12f, 0, 0);
        SubmarineScene.Sprite(pickup, SubmarineArt.Pickup(name), 6);
        var c = pickup.AddComponent<CircleCollider2D>();
        c.radius = 0.45f;
        c.isTrigger = true;
        var bob = pickup.AddComponent<MiniGame1Powerup>();
        bob.verticalSpeed = 3f;
        bob.verticalDistance = 0.4f;
        var trail = new GameObject(MiniGame1PowerupLayer.Trail, pickup.transform);
        trail.transform.localPosition = new Vector3(0.9f, 0, 0);
        SubmarineScene.Sprite(trail, SubmarineArt.Bubbles(), 5);
    }
}
