namespace Corvelle.Engine.Graphics;

/// <summary>How a material's premultiplied output meets what is already drawn.</summary>
public readonly record struct BlendState(
    BlendFactor Source, BlendFactor Destination, BlendOperation Operation = BlendOperation.Add)
{
    public static BlendState Normal => new(BlendFactor.One, BlendFactor.OneMinusSrcAlpha);

    public static BlendState Additive => new(BlendFactor.One, BlendFactor.One);

    public static BlendState Multiply => new(BlendFactor.DstColor, BlendFactor.OneMinusSrcAlpha);

    public static BlendState Screen => new(BlendFactor.One, BlendFactor.OneMinusSrcColor);

    public static BlendState Invert => new(BlendFactor.OneMinusDstColor, BlendFactor.OneMinusSrcAlpha);

    /// <summary>Rubs out what lies under the drawn shape.</summary>
    public static BlendState Erase => new(BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha);

    public static BlendState Replace => new(BlendFactor.One, BlendFactor.Zero);

    /// <summary>Whether a wholly transparent pixel, drawn this way, leaves what is behind it as it was.</summary>
    public bool LeavesAloneUnderTransparent =>
        Operation is BlendOperation.Add or BlendOperation.Max or BlendOperation.ReverseSubtract
        && Destination is BlendFactor.One or BlendFactor.OneMinusSrcAlpha or BlendFactor.OneMinusSrcColor;

    // Written out: the record's own would compare each enumeration through a standard comparer that the runtime compiles at start.
    public bool Equals(BlendState other) =>
        Source == other.Source && Destination == other.Destination && Operation == other.Operation;

    public override int GetHashCode() => HashCode.Combine((int)Source, (int)Destination, (int)Operation);
}
