/*
 * Moves its own object between two points and turns each obstacle it meets untouchable, with an
 * explosion. Activate starts the sweep, Update advances it and calls Disable once it has ended,
 * and trigger hits count only in between. Reset ends a sweep without clearing the last group, and
 * switches the object off, which Activate does not undo.
 */
namespace PetHouse;

/// <summary>
/// The sonic wave: it sweeps across the screen and blows up every obstacle it touches; at the end of
/// its sweep the rest of the last group it hit goes too.
/// </summary>
public class MiniGame1SonicBlast : Behaviour, ITriggerHandler2D
{
    public MiniGame1LevelGenerator? levelGenerator;
    public Vector2 startPosition = new(-10f, 0f), endPosition = new(12f, 0f);
    public float time = 1f;
    public GameObject? lastObstacle;
    public bool paused;

    private bool moving;
    private float progress;

    public void Activate()
    {
        lastObstacle = null;
        progress = 0f;
        moving = true;
        Place(0f);
    }

    protected override void Update()
    {
        if (!moving) return;
        // Checked a frame after the end is reached, so the wave spends one frame at endPosition
        // before it is switched off.
        if (progress >= 1f)
        {
            Disable();
            return;
        }
        if (paused) return;
        progress += Time.deltaTime / time;
        Place(Math.Min(progress, 1f));
    }

    private void Place(float t)
    {
        // Straight-line blend: with the default points, t = 0.5 gives x = -10 + 22 * 0.5 = 1.
        var p = startPosition + (endPosition - startPosition) * t;
        transform.position = new Vector3(p.X, p.Y, 0f);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (!moving || !go.CompareTag(MiniGame1Tags.Obstacle)) return;
        var p = go.transform.position;
        levelGenerator?.AddExplosionParticle(new Vector2(p.X, p.Y));
        MiniGame1Objects.SetTouchable(go, false);
        // A torpedo is not remembered as lastObstacle, so Disable leaves its neighbours alone.
        if (go.name == MiniGame1Tags.Torpedo) MiniGame1Objects.SetChildActive(go, MiniGame1TorpedoLayer.TorpedoFire, false);
        else lastObstacle = go;
    }

    public void SetPauseState(bool flag) => paused = flag;

    public void Disable()
    {
        if (lastObstacle && lastObstacle!.transform.parent != null)
        {
            var group = lastObstacle.transform.parent;
            for (int i = 0; i < group.childCount; i++)
            {
                var member = group.GetChild(i).gameObject;
                if (member.CompareTag(MiniGame1Tags.Obstacle)) MiniGame1Objects.SetTouchable(member, false);
            }
        }
        Reset();
    }

    public void Reset()
    {
        moving = false;
        progress = 0f;
        Place(0f);
        gameObject.SetActive(false);
    }

    public bool IsSweeping => moving;
}
