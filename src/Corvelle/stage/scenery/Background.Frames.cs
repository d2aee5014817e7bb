
/*
 * Plays a background's frames, by time or by beat. OnUpdate adds to mElapsedTime while mAnimated
 * is set and calls UpdateFrame, which turns the time into a frame index; OnBeat rewinds that clock
 * for HeadbobStyle, or steps one frame itself for OneFramePerBeat. Frame names are looked up in
 * data.spriteCollectionData as they are set, so the collection must be given first.
 */
namespace Corvelle.Stages;

public sealed partial class Background
{
    private const float HeadbobFramesPerBeat = 4;

    public bool loopAnimation = true;
    public int currentFrame;
    public float fps = 4;

    private Sprite?[] mFrames = [];
    private bool mAnimated;
    private float mElapsedTime;
    private Action? mOnAnimationEnd;

    public Background SetAnimation(string rootString, IEnumerable<int> spriteIds) =>
        SetAnimation(spriteIds.Select(id => $"{rootString}/{id}"));

    public Background SetAnimation(IEnumerable<string> frameNames)
    {
        // A name that is not found stays as a null entry, so the later frames keep their indices.
        // The picture does not change yet.
        mFrames = [.. frameNames.Select(FindSprite)];
        return this;
    }

    /// <summary>Stops the animation on a still picture.</summary>
    public Background SetSprite(string name)
    {
        (mAnimated, currentFrame, data.spriteName) = (false, 0, name);
        // The name also went into data.spriteName, which OnStart shows, so a call before the start
        // holds.
        Show(SetAnimation([name]).mFrames[0]);
        return this;
    }

    public Background PlayAnimation() => After(mAnimated = true);

    public Background PauseAnimation() => After(mAnimated = false);

    public Background SetFPS(float fps) => After(this.fps = fps);

    /// <summary>Is called when an animation that does not loop reaches its last frame.</summary>
    public Background OnAnimationEnd(Action? callback) => After(mOnAnimationEnd = callback);

    public void RewindAnimation()
    {
        // On a paused animation only the clock goes back; the picture stays until it plays again.
        mElapsedTime = 0;
        UpdateFrame();
    }

    public override void OnBeat()
    {
        if (data.followBeatType == FollowBeatType.HeadbobStyle)
        {
            // Fits four frames into a beat: a crotchet of 0.5 gives 8 frames a second.
            fps = HeadbobFramesPerBeat / conductor.crotchet;
            RewindAnimation();
        }
        else if (data.followBeatType == FollowBeatType.OneFramePerBeat && mFrames.Length > 0)
        {
            ShowFrame((currentFrame + 1) % mFrames.Length);
        }
    }

    private void UpdateFrame()
    {
        if (!mAnimated || mFrames.Length == 0 || data.followBeatType == FollowBeatType.OneFramePerBeat)
            return;

        int last = mFrames.Length - 1;
        int passed = MathEx.FloorToInt(mElapsedTime * fps);
        bool isTimed = data.followBeatType == FollowBeatType.None;
        // With 5 frames and 7 passed, a loop wraps to frame 2, while the other cases hold frame 4.
        int frame = isTimed && loopAnimation ? MathEx.Repeat(passed, mFrames.Length) : Math.Clamp(passed, 0, last);
        if (frame == currentFrame)
            return;

        ShowFrame(frame);
        if (isTimed && !loopAnimation && frame == last)
        {
            // Cleared before the callback, so that a callback which calls PlayAnimation is not
            // overruled.
            mAnimated = false;
            mOnAnimationEnd?.Invoke();
        }
    }

    /// <summary>
    /// The index must lie within mFrames; currentFrame is set before the lookup.
    /// </summary>
    private void ShowFrame(int frame) => Show(mFrames[currentFrame = frame]);

    private void Show(Sprite? sprite) => tiledSprite.Sprite = sprite;

    private Sprite? FindSprite(string name)
    {
        Sprite? sprite = data.spriteCollectionData?.FindSprite(name);
        if (sprite is null)
            Log.Warning($"There is no background named \"{name}\".");

        return sprite;
    }
}
