/*
 * A sign whose text lives in a separate label; Create builds both, and SetStatusText writes to the
 * label at once.
 */
namespace Corvelle;

public partial class LEDSign : CVBase
{
    public static bool showMarginError;

    public Label message = null!;

    public bool hideTextAfterSomeTime;

    /// <summary>
    /// The label goes under parent, next to the sign's rectangle and not inside it.
    /// </summary>
    public static LEDSign Create(RectNode parent) =>
        parent.AddRect("Sign").Add(new LEDSign { message = parent.AddLabel("", Anchor.MiddleCenter).DockTop(24) });

    public void SetStatusText(string text, bool narrate = false) => message.Text = text;

    public void Show(string textToken, bool narrate = false)
    {
    }

    public void Hide()
    {
    }
}
