using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Feeds a setter, every frame, with a value that follows the loudness of the game's sound.</summary>
public sealed class scrVolumeTracker : InvisibleEntity
{
    public const string TrackerTag = "VolumeTracker";

    private const float AlphaRange = 0.3f;
    private const float AlphaGain = 10;

    public bool isActive = true;
    public Action<float>? setter;
    public float minValue, maxValue;

    /// <summary>From 0 to 1, and the same however loud the player has set the game.</summary>
    private static float Loudness
    {
        get
        {
            float undoVolumeSetting = MathF.Pow(10, 1 - Persistence.GetGlobalVolume() / 10f);
            return MathEx.Clamp01(undoVolumeSetting * conductor.mainVolume * gc.volTrackerMultiplier);
        }
    }

    public static scrVolumeTracker Add(Action<float> setter, float min, float max) =>
        CVUtils.Create<scrVolumeTracker>(TrackerTag).Setup(setter, min, max);

    /// <summary>Drives the alpha of a colour, up to <paramref name="baseAlpha"/>. With the bounds reversed, loud is faint.</summary>
    public static scrVolumeTracker CreateAlphaTracker(Func<Color> getColor, Action<Color> setColor, float min, float max, float baseAlpha)
    {
        return Add(SetAlpha, AlphaRange * MathF.Min(min, max), AlphaRange * MathF.Max(min, max));

        void SetAlpha(float value)
        {
            float alpha = min > max ? baseAlpha - AlphaGain * value : AlphaGain * value;
            setColor(getColor().WithAlpha(MathF.Max(0, MathF.Min(alpha, baseAlpha))));
        }
    }

    public static void ClearAll()
    {
        foreach (scrVolumeTracker tracker in scrGameManager.instance?.invisibleEntityPool.OfType<scrVolumeTracker>().ToArray() ?? [])
            tracker.Delete();
    }

    public scrVolumeTracker Setup(Action<float> setter, float min, float max)
    {
        Node.Tag = TrackerTag;
        (this.setter, minValue, maxValue, isActive) = (setter, min, max, true);
        return this;
    }

    public void Delete(float? finalValue = null)
    {
        if (finalValue is { } value)
            setter?.Invoke(value);

        isActive = false;
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (isActive && Clock.Scale != 0)
            setter?.Invoke(float.Lerp(minValue, maxValue, Loudness));
    }
}
