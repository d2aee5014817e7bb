namespace Corvelle.Engine.UI;

/// <summary>What a control's face is multiplied by in each of its states.</summary>
public readonly record struct ControlTints(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static ControlTints Default =>
        new(Color.White, new Color(1.25f, 1.25f, 1.25f), new Color(0.75f, 0.75f, 0.75f), new Color(0.7f, 0.7f, 0.7f, 0.5f));

    public static ControlTints None => new(Color.White, Color.White, Color.White, Color.White);
}
