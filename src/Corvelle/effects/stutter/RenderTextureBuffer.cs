
namespace Corvelle.Effects;

/// <summary>
/// Recorded frames, by numbers that keep counting up as the oldest are given up for reuse. The frames of every room's buffer
/// come from one budget, so that a long stutter in four rooms costs no more memory than in one.
/// </summary>
public sealed class RenderTextureBuffer
{
    /// <summary>Twice the stage's size, as the rooms are shown at the usual window size.</summary>
    private const int FrameScale = 2;

    /// <summary>The bytes of one recorded frame: four bytes a pixel.</summary>
    public const int FrameBytes = FrameScale * scrVfxControl.CanvasWidth * FrameScale * scrVfxControl.CanvasHeight * 4;

    /// <summary>
    /// What the recordings of all rooms together may hold, recorded and set aside for reuse: 192 MiB. The drawing back end
    /// pads each texture, and this still leaves the game with the editor beside it under 600 MB.
    /// </summary>
    public const long MaxBytes = 192L << 20;

    /// <summary>A second and a half of frames at the full frame rate, shared by the rooms.</summary>
    public const int MaxFrames = (int)(MaxBytes / FrameBytes);

    // Set-aside frames are all of one size, so any room can take up what another let go.
    private static readonly Stack<RenderTexture> unusedRenderTextures = [];

    /// <summary>The frames that all buffers together hold, recorded or set aside.</summary>
    public static int framesMade { get; private set; }

    private readonly List<RenderTexture> renderTextures = [];
    private readonly Dictionary<int, int> framesInUse = [];

    /// <summary>The number of the oldest frame that is still kept.</summary>
    public int apparentOffset { get; private set; }

    /// <summary>The number that the next frame will get.</summary>
    public int Count => renderTextures.Count + apparentOffset;

    /// <summary>True when no frame is set aside and the budget of all rooms is spent.</summary>
    public bool isFull => unusedRenderTextures.Count == 0 && framesMade >= MaxFrames;

    public RenderTexture this[int index] =>
        index < 0 ? throw new ArgumentOutOfRangeException(nameof(index), $"index={index} cannot be less than zero.")
        : index < apparentOffset ? throw new ArgumentOutOfRangeException(
            nameof(index),
            $"index={index} is less than offset {apparentOffset}. "
            + "The frame you are trying to access has already been garbage collected and reused.")
        : renderTextures[index - apparentOffset];

    public RenderTexture EnqueueNewRenderTexture()
    {
        if (!unusedRenderTextures.TryPop(out RenderTexture? frame))
        {
            frame = new RenderTexture(FrameScale * scrVfxControl.CanvasWidth, FrameScale * scrVfxControl.CanvasHeight);
            framesMade++;
        }

        renderTextures.Add(frame);
        return frame;
    }

    /// <summary>Keeps that frame and all later ones.</summary>
    public void MarkFrameUsed(int frameIndex) => framesInUse[frameIndex] = framesInUse.GetValueOrDefault(frameIndex) + 1;

    public void MarkFrameUnused(int frameIndex)
    {
        if (!framesInUse.Remove(frameIndex, out int uses))
            throw new ArgumentOutOfRangeException(nameof(frameIndex), $"{frameIndex} is not currently marked as used.");

        if (uses > 1)
            framesInUse[frameIndex] = uses - 1;
    }

    /// <summary>Gives up the frames before the earliest one in use.</summary>
    public void ReleaseUnused() => ReleaseOldest((framesInUse.Count > 0 ? framesInUse.Keys.Min() : Count) - apparentOffset);

    public void ReleaseAll()
    {
        ReleaseOldest(renderTextures.Count);
        // The other rooms' buffers keep what they recorded; only what nobody holds is freed.
        while (unusedRenderTextures.TryPop(out RenderTexture? frame))
        {
            frame.Dispose();
            framesMade--;
        }
    }

    public override string ToString() =>
        $"RenderTextureBuffer(renderTextures.Count = {renderTextures.Count}, unusedRenderTextures.Count = {unusedRenderTextures.Count}, "
        + $"framesInUse = {{ {string.Join(", ", framesInUse)} }}, apparentOffset = {apparentOffset})";

    private void ReleaseOldest(int count)
    {
        for (int i = 0; i < count; i++)
            unusedRenderTextures.Push(renderTextures[i]);

        renderTextures.RemoveRange(0, count);
        apparentOffset += count;
    }
}
