/*
 * Steps through the sprites of currentAnimationData while playing is set. PlayFromFrame resets the
 * counters and shows its frame, OnUpdate adds unscaled time and moves on when singleSpriteDuration
 * is reached, and Stop or Rewind ends the run. They all draw through ShowFrame, which hands the
 * sprite to the node's Image or, without one, its SpriteRenderer.
 */
namespace Corvelle.Core;

/// <summary>Plays frames on the image or the sprite renderer of its node, in unscaled time.</summary>
public class SpriteAnimation : CLSAnimation
{
    public SpriteAnimationData currentAnimationData = new();
    public float singleSpriteDuration = 0.1f;
    public bool stopOnLoopEnding;
    public bool deactivateOnStop;
    public bool playing;
    public float currentAnimationTime;
    public int currentSpriteIndex;
    public int currentLoopNumber;

    private Sprite[] Sprites => currentAnimationData.sprites;

    public override void Play() => PlayFromFrame(0);

    public void PlayFromFrame(int frameIndex)
    {
        (currentSpriteIndex, currentLoopNumber, currentAnimationTime) = (frameIndex, 0, 0);
        playing = Sprites.Length > 0;
        if (!playing)
            Log.Error("trying to play animation with no sprites / non-existent animation");
        else if (frameIndex < 0 || frameIndex >= Sprites.Length)
            Log.Error("trying to play animation from an out-of-bounds index");
        ShowFrame(frameIndex);
    }

    public override void Stop()
    {
        playing = false;
        // A negative defaultSpriteIndex counts as frame 0.
        ShowFrame(Math.Max(0, currentAnimationData.defaultSpriteIndex));
        if (deactivateOnStop)
            Node.Active = false;
    }

    public void Rewind()
    {
        (currentAnimationTime, playing) = (0, false);
        ShowFrame(0);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (Node.Get<Image>() is { } image)
            image.Sprite = sprite;
        else
            Node.Get<SpriteRenderer>()?.Sprite = sprite;
    }

    protected override void OnUpdate()
    {
        // The sprites can be swapped during play, so an emptied array ends playback here, without
        // the rest frame or deactivation that Stop brings.
        playing &= Sprites.Length > 0;
        if (!playing)
            return;

        currentAnimationTime += CVTime.unscaledDeltaTime;
        if (currentAnimationTime < singleSpriteDuration)
            return;

        // Time beyond the duration is dropped, so an update advances one frame at most: at 0.1
        // seconds a frame, an update of 0.35 still moves on by one.
        currentAnimationTime = 0;
        if (++currentSpriteIndex >= Sprites.Length)
        {
            currentSpriteIndex = 0;
            currentLoopNumber++;
            if (stopOnLoopEnding)
                Stop();
        }

        ShowFrame(currentSpriteIndex);
        // Counts whole passes: with three sprites and loops at 2, the sixth advance from frame 0
        // brings currentLoopNumber to 2 and stops.
        if (currentAnimationData.loops > 0 && currentAnimationData.loops == currentLoopNumber)
            Stop();
    }

    private void ShowFrame(int index)
    {
        if (index >= 0 && index < Sprites.Length)
            SetSprite(Sprites[index]);
    }

    /// <summary>The frames of one animation and how they repeat.</summary>
    public class SpriteAnimationData
    {
        public const float MinAnimSpeedMultiplier = 1;

        public string name = "";
        public Sprite[] sprites = [];

        /// <summary>0 or less for ever.</summary>
        public int loops;

        /// <summary>The frame shown at rest; past the last one, whatever shows stays.</summary>
        public int defaultSpriteIndex;

        /// <summary>For animations that follow the beat.</summary>
        public float speedMultiplier = 1;
    }
}
