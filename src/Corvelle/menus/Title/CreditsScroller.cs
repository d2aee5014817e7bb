using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>
/// One page of the title menu's credits, which scrolls upwards by itself and says when it has run through. Up speeds
/// it fifteenfold, Control five times more, and down scrolls it back.
/// </summary>
public sealed class CreditsScroller : CVBase
{
    private const float HeldFactor = 15, ControlFactor = 5;

    /// <summary>The first page never scrolls back below this.</summary>
    private const float FirstPageLowest = 50;

    public float speed = 12;
    public bool finished;
    public RectNode? rt;
    public float targetPosY;

    private bool needsMeasuring;

    /// <summary>The title menu's pages, in order; set when the menu makes them.</summary>
    public static CreditsScroller[] pages = [];

    private bool isFirstPage => pages.Length > 0 && pages[0] == this;

    private bool isLastPage => pages.Length > 0 && pages[^1] == this;

    public static CreditsScroller Build(RectNode page, float speed)
    {
        CreditsScroller scroller = page.Add(new CreditsScroller { speed = speed });
        scroller.rt = page;
        return scroller;
    }

    protected override void OnStart() => MeasureRun();

    // The text may have been laid out again, in another language, while the page was away.
    protected override void OnEnable() => needsMeasuring = true;

    /// <summary>How far the page runs: past its text by its own height on the last page, by a fifth of it otherwise.</summary>
    public void MeasureRun()
    {
        Label? text = Node.GetInChildren<Label>();
        float height = rt!.Height;
        targetPosY = (text?.PreferredHeight ?? 0) + (isLastPage ? height : height / 5);
    }

    protected override void OnUpdate()
    {
        if (needsMeasuring)
        {
            needsMeasuring = false;
            MeasureRun();
        }

        float v = speed * (CVInput.controlIsPressed ? ControlFactor : 1);
        bool down = Keyboard.Held(Key.DownArrow);
        float step = Keyboard.Held(Key.UpArrow) ? v * HeldFactor : down ? -v * HeldFactor : v;
        bool moves = down ? pages.Length > 0 && pages[0].rt!.AnchoredY > FirstPageLowest : pages.Length == 0 || !pages[^1].finished;
        if (moves)
        {
            rt!.AnchoredPosition = new Vector2(0, rt.AnchoredY + (step * Clock.UnscaledDelta));
        }

        finished = rt!.AnchoredY >= targetPosY;
    }

    protected override void OnDisable()
    {
        finished = false;
        float restY = isFirstPage ? (Node.GetInChildren<Credits>()?.extraY ?? 0) + FirstPageLowest : 0;
        rt?.AnchoredPosition = new Vector2(0, restY);
    }
}
