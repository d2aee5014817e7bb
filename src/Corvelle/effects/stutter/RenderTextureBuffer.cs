
namespace Corvelle.Effects;

/// <summary>Recorded frames, by numbers that keep counting up as the oldest are given up for reuse.</summary>
public sealed class RenderTextureBuffer
{
    /// <summary>Ten seconds at the full frame rate, which is over a gigabyte.</summary>
    public const int MaxFrames = 1200;

    private const int FrameScale = 2;

    private readonly List<RenderTexture> renderTextures = [];
    private readonly Stack<RenderTexture> unusedRenderTextures = [];
    private readonly Dictionary<int, int> framesInUse = [];

    /// <summary>The number of the oldest frame that is still kept.</summary>
    public int apparentOffset { get; private set; }

    /// <summary>The number that the next frame will get.</summary>
    public int Count => renderTextures.Count + apparentOffset;

    public bool isFull => renderTextures.Count >= MaxFrames;

    public RenderTexture this[int index] =>
        index < 0 ? throw new ArgumentOutOfRangeException(nameof(index), $"index={index} cannot be less than zero.")
        : index < apparentOffset ? throw new ArgumentOutOfRangeException(
            nameof(index),
            $"index={index} is less than offset {apparentOffset}. "
            + "The frame you are trying to access has already been garbage collected and reused.")
        : renderTextures[index - apparentOffset];

    public RenderTexture EnqueueNewRenderTexture()
    {
        RenderTexture frame = unusedRenderTextures.TryPop(out RenderTexture? reused)
            ? reused
            : new RenderTexture(FrameScale * scrVfxControl.CanvasWidth, FrameScale * scrVfxControl.CanvasHeight);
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
        while (unusedRenderTextures.TryPop(out RenderTexture? frame))
            frame.Dispose();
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
