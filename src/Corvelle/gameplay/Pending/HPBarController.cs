/*
 * A component that Create attaches to a new "HPBars" rectangle under the given parent.
 */
namespace Corvelle;

public partial class HPBarController : CVBase
{
    /// <summary>
    /// Relies on the component sitting on a rectangle; on another kind of node the cast throws.
    /// </summary>
    public RectNode rectTransform => (RectNode)Node;

    public bool settingVisibilityManually;

    public static HPBarController Create(RectNode parent) => parent.AddRect("HPBars").Add<HPBarController>();

    public void Setup()
    {
    }

    public void Show(bool show)
    {
    }

    public void RefreshBars()
    {
    }
}
