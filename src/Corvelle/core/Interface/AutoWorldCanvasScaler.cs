
namespace Corvelle.Core;

/// <summary>Has the outline text of a canvas on the stage made as finely as the screen can show it.</summary>
public class AutoWorldCanvasScaler : CVBase
{
    private const int StageHeight = 198;

    protected override void OnUpdate() => Node.Get<Canvas>()?.GlyphDensity = Math.Max(1, Screen.Height / StageHeight);
}
