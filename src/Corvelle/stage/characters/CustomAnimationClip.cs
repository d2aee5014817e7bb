using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>A run of a character's sheet cells. Offsets and sizes are in pixels.</summary>
public sealed class CustomAnimationClip
{
    public string name = "";
    public int[] frames = [];

    /// <summary>Frames a second, or a beat for <see cref="AnimationType.LoopOnBeat"/>.</summary>
    public float fps;

    public AnimationType type;

    /// <summary>The position in <see cref="frames"/> at which the repeated part begins.</summary>
    public int loopStart;

    public Vector2 pivotOffset;
    public float reflectionOffset;
    public string? endEvent;
    public Dictionary<int, string> frameEvents = [];
    public Vector2 portraitOffset;
    public (int x, int y) portraitSize;
    public float portraitScale;

    public (int x, int y) GetPortraitTransformSize() =>
        (new Vector2(portraitSize.x, portraitSize.y) * portraitScale).RoundToInt();

    public override string ToString() =>
        $"name: {name} / frames {string.Concat(frames.Select(frame => frame + " "))}"
        + $" / fps {fps} / type {type} / loopStart {loopStart}";
}
