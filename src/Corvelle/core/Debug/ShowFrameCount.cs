namespace Corvelle.Core;

/// <summary>Writes the engine's frame number into its text each frame.</summary>
public sealed class ShowFrameCount : Component
{
    protected override void OnUpdate()
    {
        if (Node.Get<IText>() is { } text)
            text.Text = $"Frame: {Clock.Frame}";
    }
}
