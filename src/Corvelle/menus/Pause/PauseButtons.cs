using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// A button placed by hand on a menu's scene objects, with a place in its row. The menu's pages build their own rows
/// and do not use these; they are kept for the scene objects that carry them.
/// </summary>
public abstract class GeneralPauseButton : CVBase
{
    public int index;
    public RectNode rectTransform = null!;

    public abstract void SetFocus(bool focus);

    public abstract void Select();
}

/// <summary>A value with an arrow on each side, which show only while the button has the focus.</summary>
public sealed class PauseArrowButton : GeneralPauseButton
{
    public Label valueLabel = null!;
    public Node rightArrow = null!, leftArrow = null!;
    public Vector2 buttonImageStartSize;

    public void Initialize()
    {
        rectTransform = (RectNode)Node;
        buttonImageStartSize = ((RectNode)rightArrow).SizeDelta;
    }

    public override void SetFocus(bool focus) => rightArrow.Active = leftArrow.Active = focus;

    /// <summary>The arrows of these buttons do not move.</summary>
    public void PlayArrowAnimation(bool isRight)
    {
    }

    public override void Select()
    {
    }
}

/// <summary>A plain button that only remembers whether it has the focus.</summary>
public sealed class PauseButton : GeneralPauseButton
{
    public Button button = null!;
    public bool focused;

    public void Initialize(PauseContentName content) => button = Node.Get<Button>()!;

    public override void SetFocus(bool focus) => focused = focus;

    public void ShowAsSelected() => focused = false;

    public override void Select() => CVBaseDllDummy.printe("buttonselect: " + index + " go: " + Node.Name);
}
