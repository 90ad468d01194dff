/*
 * Steps iFrame through a sprite list in a coroutine and hands each frame to ShowFrame, which the
 * subclass implements for its picture. Play checks the index, drops a running coroutine and starts
 * FrameSteps, which shows a frame, waits, and moves on according to the wrap mode. iLastAnimation
 * and iFrame outlive the coroutine: Play on the same index carries on from iFrame, while a
 * different index starts at frame 0. Stop rewinds iFrame, Pause keeps it.
 */
namespace PetHouse;

/// <summary>
/// Shows the frames of one of its animations in turn on a picture of its object. The two
/// animators differ only in the kind of picture they drive.
/// </summary>
public abstract class FrameAnimator : Behaviour
{
    public List<SpriteAnimation> animList = new();
    public SpriteWrapMode defaultWrapMode = SpriteWrapMode.Once;
    public bool bPlayOnStart = true;
    public int iPlayOnStartIndex;
    public int iFrame;
    public bool bPlaying;
    public bool bPaused;
    public bool bChangingFrame;
    public int iLastAnimation = -1;
    public bool pong;

    private bool started;
    // Kept for every frame, so a running animation allocates nothing.
    private readonly WaitForSeconds frameWait = new(0f);

    public bool isPlaying => bPlaying;

    /// <summary>Takes the picture to drive, the first of its kind on the object or its children.</summary>
    protected abstract void FindTarget();

    protected abstract void ShowFrame(Texture? frame);

    protected override void Start()
    {
        FindTarget();
        started = true;
        if (bPlayOnStart) Play(iPlayOnStartIndex);
    }

    protected override void OnEnable()
    {
        // Before Start has looked for the picture there is nothing to draw on, so only a later
        // enabling restarts the animation here; OnDisable has rewound it.
        if (started && bPlayOnStart) Play(iPlayOnStartIndex);
    }

    protected override void OnDisable() => Stop();

    public void Play() => Play(0);

    public void Play(string anim) => PlayByName(anim);

    public void PlayByName(string anim)
    {
        int index = animList.FindIndex(a => a.animName == anim);
        if (index >= 0) Play(index);
    }

    public void Play(int animIndex)
    {
        if (animIndex < 0 || animIndex >= animList.Count) return;
        // Asking for the animation that already runs changes nothing.
        if (animIndex == iLastAnimation && !bPaused && bPlaying) return;
        StopAllCoroutines();
        // A coroutine stopped during its wait leaves this flag set, and FrameSteps would then quit
        // at once when resuming the same animation.
        bChangingFrame = false;
        StartCoroutine(FrameSteps(animIndex));
    }

    public void Stop()
    {
        StopAllCoroutines();
        bPlaying = false;
        bPaused = false;
        bChangingFrame = false;
        iFrame = 0;
        pong = false;
    }

    public void Pause()
    {
        // iFrame is left alone, so playing the same animation again starts with the frame last
        // shown; a ping-pong paused on its way back resumes forwards.
        StopAllCoroutines();
        bPlaying = false;
        bPaused = false;
        bChangingFrame = false;
        pong = false;
    }

    /// <summary>The name of the animation started last.</summary>
    public string Playing => iLastAnimation >= 0 && iLastAnimation < animList.Count ? animList[iLastAnimation].animName : "";

    public int GetAnimationIndex(string requestedAnimationName)
    {
        int index = animList.FindIndex(a => a.animName == requestedAnimationName);
        if (index < 0) Log.Error($"No animation \"{requestedAnimationName}\" found.");
        return index;
    }

    public string GetAnimationName(int requestedAnimationIndex)
    {
        if (requestedAnimationIndex >= 0 && requestedAnimationIndex < animList.Count) return animList[requestedAnimationIndex].animName;
        Log.Error("Requested index is out of range");
        return "";
    }

    /// <summary>A preview step: shows the next frame of the animation, from the first when it changed or ran out.</summary>
    public void EditorPlay(int animIndex)
    {
        if (animIndex < 0 || animIndex >= animList.Count) return;
        if (mainTargetMissing) FindTarget();
        var frames = animList[animIndex].sprites;
        if (frames.Count == 0) return;
        // iFrame holds the frame to show next: with 3 frames the calls show 0, 1, 2, then 3 is out
        // of range and it returns to 0.
        if (animIndex != iLastAnimation || iFrame < 0 || iFrame >= frames.Count)
        {
            iLastAnimation = animIndex;
            iFrame = 0;
        }
        ShowFrame(frames[iFrame]);
        iFrame++;
    }

    protected abstract bool mainTargetMissing { get; }

    private IEnumerator FrameSteps(int index)
    {
        while (true)
        {
            var animation = animList[index];
            var wrap = animation.wrapMode == SpriteWrapMode.Default ? defaultWrapMode : animation.wrapMode;
            int count = animation.sprites.Count;
            bool last = false;

            if (index != iLastAnimation)
            {
                iLastAnimation = index;
                iFrame = 0;
                bChangingFrame = false;
                pong = false;
            }
            else if (bChangingFrame) yield break;

            bPlaying = true;
            bChangingFrame = true;
            if (count == 0) yield break;

            bool pastEnd = pong ? iFrame < 0 : iFrame >= count;
            if (pastEnd)
            {
                switch (wrap)
                {
                    case SpriteWrapMode.Loop:
                        iFrame = 0;
                        break;
                    case SpriteWrapMode.PingPong:
                        pong = !pong;
                        // The end frames are not repeated: with 4 frames the order is 0, 1, 2, 3,
                        // then 4 turns into 2, 1, 0, then -1 turns into 1. A single frame stays at
                        // 0.
                        iFrame = count == 1 ? 0 : pong ? count - 2 : 1;
                        break;
                    default:
                        // Once ends up here: it steps back to the last frame, holds it for one
                        // more wait and finishes.
                        iFrame = count - 1;
                        last = true;
                        break;
                }
            }

            ShowFrame(animation.sprites[iFrame]);
            // An fps of 0 or less counts as 1, which avoids a division by zero; 10 gives 0.1
            // seconds.
            yield return frameWait.For(1f / Math.Max(1, animation.fps));
            bChangingFrame = false;
            if (last) yield break;
            iFrame += pong ? -1 : 1;
        }
    }
}
