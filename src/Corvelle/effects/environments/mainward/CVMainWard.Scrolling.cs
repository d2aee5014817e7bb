using Corvelle.Stages;

namespace Corvelle.Effects;

// The corridor can go on for ever: its ends make way for copies of its middle, and it jumps back by one copy at a time.
public sealed partial class CVMainWard
{
    public const float seamlessWidth = 510;

    /// <summary>A scroll that comes between the two cutoffs turns the ward seamless.</summary>
    private const float seamlessLeftCutoff = 1505;

    private const float seamlessRightCutoff = 1347;

    /// <summary>The least x within its room at which the seamless ward stands.</summary>
    private const float seamlessRightEdge = 995;

    /// <summary>In units a second.</summary>
    public float scrollSpeed;

    public float scrollOffsetX;
    public int scrollRoom;

    /// <summary>Wraps from wherever the ward stood when it began to scroll, as the oldest levels expect.</summary>
    public bool legacyScroll;

    /// <summary>Travels on with the scroll while the corridor repeats, carrying whatever has been put in it.</summary>
    public Node objectsContainer = null!;

    private float scrollCurrentX;
    private float seamlessOffsetX;
    private float legacyScrollStartX;
    private float legacyScrollDistanceTraveled;
    private bool startedScrolling;

    public bool isSeamless { get; private set; }

    public void ToggleSeamless(bool on)
    {
        if (scrVfxControl.playedGame()?.currentLevel is not { isRazizu: true })
            leftEnd.Active = !on;

        (rightEnd.Active, seamlessExtra.Active, isSeamless) = (!on, on, on);
        ShowVendingMachine(!on);
        ToggleLamps(false, lightFxToo: true);
        if (on)
            svtBlockage.Active = false;
    }

    public void StopScrolling() => (scrollSpeed, startedScrolling) = (0, false);

    protected override void OnUpdate()
    {
        if (scrollSpeed == 0 && scrollOffsetX == 0)
            return;

        if (!startedScrolling)
            StartScrolling();

        if (legacyScroll)
            ScrollFromStart(Clock.Delta * scrollSpeed);
        else
            Scroll(Clock.Delta * scrollSpeed);
    }

    private void StartScrolling()
    {
        startedScrolling = true;
        seamlessOffsetX = scrollRoom * CVRoom.RoomsXOffset + seamlessRightEdge;
        (scrollCurrentX, legacyScrollStartX) = (Node.LocalX - seamlessOffsetX, Node.LocalX);
        ToggleLamps(false, lightFxToo: true);
    }

    private void Scroll(float step)
    {
        scrollCurrentX += step;
        float travelled = scrollCurrentX + scrollOffsetX;
        if (!isSeamless && travelled is > seamlessRightCutoff and < seamlessLeftCutoff)
            ToggleSeamless(true);

        Node.LocalX = seamlessOffsetX + (isSeamless ? MathEx.Repeat(travelled, seamlessWidth) : travelled);
        objectsContainer.X = travelled + seamlessOffsetX - seamlessRightEdge;
    }

    private void ScrollFromStart(float step)
    {
        legacyScrollDistanceTraveled += step;
        if (!isSeamless && legacyScrollDistanceTraveled >= seamlessWidth)
            ToggleSeamless(true);

        legacyScrollDistanceTraveled %= seamlessWidth;
        Node.LocalX = legacyScrollStartX + legacyScrollDistanceTraveled;
    }
}
