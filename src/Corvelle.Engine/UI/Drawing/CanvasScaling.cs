namespace Corvelle.Engine.UI;

/// <summary>How a canvas turns its reference size into pixels for a unit.</summary>
public enum CanvasScaling
{
    /// <summary>The largest whole number at which the reference size fits; the canvas grows to cover what is left.</summary>
    Whole,

    /// <summary>The reference size just fits, as the stage does, even if that makes the pixels uneven.</summary>
    Exact,
}
