
namespace Corvelle.Effects;

/// <summary>
/// Recorded frames, by numbers that keep counting up as the oldest are given up for reuse. The frames of every room's buffer
/// come from one budget, so that a long stutter in four rooms costs no more memory than in one.
/// </summary>
public sealed class RenderTextureBuffer
{
    /// <summary>Twice the stage's size, as the rooms are shown at the usual window size.</summary>
    public const int FullScale = 2;

    /// <summary>The stage's own size: a quarter of the bytes, for a recording that would not fit the budget at full size.</summary>
    public const int StageScale = 1;

    /// <summary>The bytes of one recorded frame at full size: four bytes a pixel.</summary>
    public const int FrameBytes = FullScale * scrVfxControl.CanvasWidth * FullScale * scrVfxControl.CanvasHeight * 4;

    /// <summary>
    /// What the recordings of all rooms together may hold, recorded and set aside for reuse: 320 MiB, a beat at 100 beats a
    /// minute in all four rooms at full size. The drawing back end pads each texture, and this still leaves the game with
    /// the editor beside it under 600 MB.
    /// </summary>
    public const long MaxBytes = 320L << 20;

    /// <summary>
    /// What a recording at the stage's own size fills the budget to, 288 MiB: it is one that would not fit whole at full
    /// size, so it can run on for as long as a level asks, and this mark keeps the editor's play-test of it under 600 MB.
    /// </summary>
    public const long MaxStageScaleBytes = 288L << 20;

    /// <summary>The frames at full size that the budget holds, shared by the rooms.</summary>
    public const int MaxFrames = (int)(MaxBytes / FrameBytes);

    // Set-aside frames, one pile for each size, so any room can take up what another let go.
    private static readonly Stack<RenderTexture>[] unusedRenderTextures = [[], []];

    /// <summary>The frames that all buffers together hold, recorded or set aside.</summary>
    public static int framesMade { get; private set; }

    /// <summary>The bytes of the frames that all buffers together hold, recorded or set aside.</summary>
    public static long bytesMade { get; private set; }

    private readonly List<RenderTexture> renderTextures = [];
    private readonly Dictionary<int, int> framesInUse = [];

    /// <summary>The bytes of the frames that are recorded and not yet set aside, in all rooms.</summary>
    public static long bytesRecorded => bytesMade - SetAsideBytes(FullScale) - SetAsideBytes(StageScale);

    /// <summary>The number of the oldest frame that is still kept.</summary>
    public int apparentOffset { get; private set; }

    /// <summary>The number that the next frame will get.</summary>
    public int Count => renderTextures.Count + apparentOffset;

    public RenderTexture this[int index] =>
        index < 0 ? throw new ArgumentOutOfRangeException(nameof(index), $"index={index} cannot be less than zero.")
        : index < apparentOffset ? throw new ArgumentOutOfRangeException(
            nameof(index),
            $"index={index} is less than offset {apparentOffset}. "
            + "The frame you are trying to access has already been garbage collected and reused.")
        : renderTextures[index - apparentOffset];

    /// <summary>The bytes of one recorded frame at that scale of the stage.</summary>
    public static long FrameBytesAt(int scale) => 4L * scale * scrVfxControl.CanvasWidth * scale * scrVfxControl.CanvasHeight;

    /// <summary>What the recordings of all rooms may hold while frames of that scale are recorded.</summary>
    public static long BudgetAt(int scale) => scale == StageScale ? MaxStageScaleBytes : MaxBytes;

    /// <summary>
    /// Whether one more frame at that scale fits: one is set aside at that size, or the budget, less what is set aside at
    /// the other size and can be let go, has room for it.
    /// </summary>
    public static bool CanRecord(int scale) =>
        Unused(scale).Count > 0 || bytesMade - SetAsideBytes(Other(scale)) + FrameBytesAt(scale) <= BudgetAt(scale);

    public RenderTexture EnqueueNewRenderTexture(int scale = FullScale)
    {
        if (!Unused(scale).TryPop(out RenderTexture? frame))
        {
            // Frames set aside at the other size give their bytes to this one.
            Stack<RenderTexture> other = Unused(Other(scale));
            while (bytesMade + FrameBytesAt(scale) > BudgetAt(scale) && other.TryPop(out RenderTexture? spare))
                Dispose(spare);

            frame = new RenderTexture(scale * scrVfxControl.CanvasWidth, scale * scrVfxControl.CanvasHeight);
            framesMade++;
            bytesMade += FrameBytesAt(scale);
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
        foreach (Stack<RenderTexture> unused in unusedRenderTextures)
        {
            while (unused.TryPop(out RenderTexture? frame))
                Dispose(frame);
        }
    }

    public override string ToString() =>
        $"RenderTextureBuffer(renderTextures.Count = {renderTextures.Count}, "
        + $"unusedRenderTextures.Count = {unusedRenderTextures[0].Count + unusedRenderTextures[1].Count}, "
        + $"framesInUse = {{ {string.Join(", ", framesInUse)} }}, apparentOffset = {apparentOffset})";

    private static Stack<RenderTexture> Unused(int scale) => unusedRenderTextures[scale == StageScale ? 1 : 0];

    private static int Other(int scale) => scale == StageScale ? FullScale : StageScale;

    private static long SetAsideBytes(int scale) => Unused(scale).Count * FrameBytesAt(scale);

    private static int ScaleOf(RenderTexture frame) => frame.Width / scrVfxControl.CanvasWidth;

    private static void Dispose(RenderTexture frame)
    {
        bytesMade -= FrameBytesAt(ScaleOf(frame));
        framesMade--;
        frame.Dispose();
    }

    private void ReleaseOldest(int count)
    {
        for (int i = 0; i < count; i++)
            Unused(ScaleOf(renderTextures[i])).Push(renderTextures[i]);

        renderTextures.RemoveRange(0, count);
        apparentOffset += count;
    }
}
