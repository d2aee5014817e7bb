/*
 * Carries a window's index, border colour, texture and material as plain fields; the position and
 * flash calls change nothing, and both size queries return (0, 0).
 */
namespace Corvelle;

public partial class Window
{
    public int index;
    public bool shouldRenderUI, isFrameless;
    public Color borderColor;
    public RenderTexture renderTexture = null!;
    public Material material = new();

    public (int x, int y) GetCenter() => default;

    public (int x, int y) GetViewSize() => default;

    public void FlashBorder(Color color, float duration, bool speedIndependent)
    {
    }

    public void SetPosition((int x, int y) position)
    {
    }

    public void ResetPosition()
    {
    }
}
