using System.Runtime.InteropServices;

namespace Corvelle.Engine.Input;

/// <summary>The touch screen in this frame.</summary>
public static class Touches
{
    private static readonly List<Touch> Fingers = [];

    /// <summary>The fingers in the order they came down. A lifted finger is listed for one last frame.</summary>
    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(Fingers);

    internal static void BeginFrame()
    {
        Fingers.RemoveAll(static touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(Fingers))
        {
            touch = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    /// <summary>Refuses a change that would hide this frame's beginning or end of the same finger.</summary>
    internal static bool TryApply(Touch change)
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(Fingers))
        {
            if (touch.FingerId != change.FingerId)
            {
                continue;
            }

            var isNew = touch.Phase == TouchPhase.Began;
            if (touch.IsOver || (isNew && change.IsOver))
            {
                return false;
            }

            touch = change with
            {
                Phase = isNew ? TouchPhase.Began : change.Phase,
                Delta = touch.Delta + change.Position - touch.Position,
            };
            return true;
        }

        if (change.Phase == TouchPhase.Began)
        {
            Fingers.Add(change);
        }

        return true;
    }
}
