
namespace Corvelle.Events;

/// <summary>
/// The two axes of a pair of numbers, each read and written alone. Made once for a thing that events move often, so that
/// a move needs no getters and setters of its own.
/// </summary>
public sealed class AxisAccessors(Func<Vector2> get, Action<Vector2> set)
{
    public readonly Func<float> GetX = () => get().X;
    public readonly Func<float> GetY = () => get().Y;
    public readonly Action<float> SetX = value => set(get() with { X = value });
    public readonly Action<float> SetY = value => set(get() with { Y = value });
}
