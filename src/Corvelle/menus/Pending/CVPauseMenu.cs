/*
 * Keeps the pause menu's visibility as a plain flag that Show and Hide set, and that scnGame reads
 * to decide whether the mouse buttons are the players'.
 */
namespace Corvelle;

public partial class CVPauseMenu : CVBase
{
    public bool showing;

    public static List<PauseContentName> contentsToSelect = [];

    public CanvasGroup backgroundCanvasGroup = new(), canvasGroup = new();

    /// <summary>The blurred picture of the level behind the menu.</summary>
    public TextureImage? background;

    public static CVPauseMenu Create(Camera pauseMenuCamera) => new Node("PauseMenu").Add<CVPauseMenu>();

    public void Initialize()
    {
    }

    public void Show() => showing = true;

    public void Hide() => showing = false;
}
