
namespace Corvelle.Core;

/// <summary>Swings the colour of the text on its node between two colours.</summary>
public class CVUITextColorCrossfade : Component
{
    public Color colorA;
    public Color colorB;
    public float speed;

    protected override void OnUpdate() =>
        Node.Get<IText>()?.Color = Color.Lerp(colorA, colorB, (float)(Math.Sin(Clock.UnscaledTime * speed) + 1) / 2);
}
