namespace Corvelle;

public partial class WindowDancer : CVClass
{
    public int roomIndex = -1;
    public Vector2 windowScale = Vector2.One;
    public Window window = null!;
}
