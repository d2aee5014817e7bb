using Corvelle.Core;
using Corvelle.Events;

namespace Corvelle.Levels;

// What the events that act on rooms, cameras and decorations share.
public partial class LevelEvent_Base
{
    protected const float Percent = 100;

    /// <summary>Converts the given parts of a pair; a part that is left out stays so.</summary>
    protected static Float2 Converted(Float2? pair, Func<Vector2, Vector2> convert)
    {
        Float2 given = pair ?? Float2.empty;
        Vector2 result = convert(given);
        return new Float2(given.xUsed ? result.X : null, given.yUsed ? result.Y : null);
    }

    /// <summary>The lines of a tooltip, leaving out those that are null.</summary>
    protected static string TooltipLines(params string?[] lines) => string.Join('\n', lines.OfType<string>());

    /// <summary>A value after its label; null for a value that is absent or empty.</summary>
    protected static string? Labelled(string labelKey, object? value) =>
        value?.ToString() is { Length: > 0 } text && value is not Float2 { xUsed: false, yUsed: false }
            ? $"{CVString.Get(labelKey)} {text}"
            : null;

    /// <summary>A transition that starts on the event's beat and lasts so many beats.</summary>
    protected EventTransition TransitionOver(float beats, Ease ease, object target) =>
        new(conductor.DurationBeatsToTime(beat - 1, beats), ease, target);

    /// <summary>Whether the value is a member of its enumeration. If not, it warns that the event is skipped.</summary>
    protected bool AreDefined<T>(T value)
        where T : struct, Enum
    {
        if (Enum.IsDefined(value))
            return true;

        SkipFor($"{typeof(T).Name} {value}");
        return false;
    }

    /// <summary>Whether every value is a member of its enumeration. If not, it warns that the event is skipped.</summary>
    protected bool AreDefined(params ReadOnlySpan<Enum?> values)
    {
        foreach (Enum? value in values)
        {
            if (value is not null && !Enum.IsDefined(value.GetType(), value))
            {
                SkipFor($"{value.GetType().Name} {value}");
                return false;
            }
        }

        return true;
    }

    /// <summary>Warns that the event is skipped because the thing it names does not exist.</summary>
    protected void SkipFor(string missing) => Log.Warning($"{name} at bar {bar}, beat {beat} is skipped: there is no {missing}.");
}
