using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>The hub's panel beside the pager that shows which controllers a level needs.</summary>
public sealed class RequiredControllerTablet : CVBase
{
    public void Show(float duration, float delay, bool resetPosition)
    {
    }

    public void Hide(float duration)
    {
    }

    public void HighlightRequiredController()
    {
    }
}
