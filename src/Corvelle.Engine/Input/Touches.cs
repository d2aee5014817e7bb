namespace Corvelle.Engine.Input;

/// <summary>The touch screen in this frame.</summary>
public static class Touches
{
    // A list of the engine's own: the runtime's would be compiled for our touch at a start, on the main thread.
    private static readonly ValueList<Touch> Fingers = new();

    /// <summary>The fingers in the order they came down. A lifted finger is listed for one last frame.</summary>
    public static ReadOnlySpan<Touch> All => Fingers.Items;

    internal static void BeginFrame()
    {
        for (int i = Fingers.Count - 1; i >= 0; i--)
        {
            if (Fingers[i].IsOver)
                Fingers.RemoveAt(i);
        }

        foreach (ref var touch in Fingers.AsSpan())
        {
            touch = touch with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    /// <summary>Refuses a change that would hide this frame's beginning or end of the same finger.</summary>
    internal static bool TryApply(Touch change)
    {
        foreach (ref var touch in Fingers.AsSpan())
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
