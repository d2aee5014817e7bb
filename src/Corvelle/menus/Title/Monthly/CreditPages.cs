using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>The monthly title's credits, one page at a time: a press turns to the next, and after the last leaves.</summary>
public sealed class CreditPages : CVBase
{
    public static readonly string[] PageKeys = ["monthly.credits.page0", "monthly.credits.page1"];

    public Node[] pages = [];

    /// <summary>The page that shows.</summary>
    public int staticFrame { get; private set; }

    public void ShowFrame(int frame)
    {
        staticFrame = Math.Clamp(frame, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++)
            pages[i].Active = i == staticFrame;
    }
}
