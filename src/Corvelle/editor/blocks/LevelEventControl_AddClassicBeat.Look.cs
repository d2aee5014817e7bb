using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// Draws a beat as the player will see it: a classic beat's pulses up to the hit, a one-shot's cues, subdivisions and
/// hits, a free-time beat as a small numbered tag. Marks come from pools that only grow, and only the marks that lie in
/// view are placed, so a beat of thousands of loops costs no more than the view.
/// </summary>
public partial class LevelEventControl_AddClassicBeat
{
    public override int drawnLane => visualRowIndex;

    private const float PulseWidth = 2, HitWidth = 4;
    private const float FreeTimeWidth = 7;
    private const float FreeTimePulseHeight = 12;

    private const int GreenPart = BaseParts, YellowPart = BaseParts + 1, OrangePart = BaseParts + 2, BluePart = BaseParts + 3,
        HoldFillPart = BaseParts + 4, HoldBorderPart = BaseParts + 5, DescriptionPart = BaseParts + 6;

    protected override int PartCount => BaseParts + 7;

    // The pools of marks are made with the block's look, not with every block of a long level.
    public List<RectNode> greenPulses => MadePart<List<RectNode>>(GreenPart);
    public List<RectNode> yellowPulses => MadePart<List<RectNode>>(YellowPart);
    public List<RectNode> orangePulses => MadePart<List<RectNode>>(OrangePart);
    public List<RectNode> bluePulses => MadePart<List<RectNode>>(BluePart);
    public Image? heldbeatFill { get => Part<Image>(HoldFillPart); set => SetPart(HoldFillPart, value); }
    public Image? heldbeatBorder { get => Part<Image>(HoldBorderPart); set => SetPart(HoldBorderPart, value); }
    public Label? description { get => Part<Label>(DescriptionPart); set => SetPart(DescriptionPart, value); }

    /// <summary>The syncopation of a classic beat in beats, 0 or negative, from the row's pattern at the beat.</summary>
    public float syncoOffset => levelEvent is LevelEvent_AddClassicBeat beat ? Syncopation(beat).Offset : 0;

    /// <summary>A free-time beat's body has a colour of its own.</summary>
    protected override Color? OwnColor =>
        levelEvent.type is LevelEventType.AddFreeTimeBeat or LevelEventType.PulseFreeTimeBeat ? EditorColors.FreeTimeBeat : null;

    public static Color heldbeatFillColor => EditorColors.HoldFill;

    public static Color heldbeatBorderColor => EditorColors.HoldBorder;

    public RectNode hitPulse => yellowPulses[0];

    public override float DrawnPastBody => heldbeatBorder is { Node.Active: true } bar ? Math.Max(bar.Box.Width, 0) : 0;

    protected override void Assemble()
    {
        BuildLook();
        heldbeatFill = AddPart(EditorSprites.BlockBody, EditorColors.HoldFill);
        heldbeatBorder = AddPart(EditorSprites.BlockBorder, EditorColors.HoldBorder);
        description = AddText(Anchor.MiddleCenter);
        description.Box.Fill();
        Pulse(yellowPulses, 0);
    }

    protected override void Draw()
    {
        base.Draw();
        DrawCommon();
        icon?.Sprite = null;
        HideAll();
        switch (levelEvent)
        {
            case LevelEvent_AddClassicBeat classic:
                DrawClassic(classic);
                break;
            case LevelEvent_AddOneshotBeat oneshot:
                DrawOneshot(oneshot);
                break;
            case LevelEvent_AddFreeTimeBeat free:
                PlaceBlock(drawnLane, Math.Min(CellWidth, FreeTimeWidth), CellHeight);
                ShowMark(yellowPulses, 0, -PulseWidth, free.pulse == LevelEvent_AddClassicBeat.FullLength - 1);
                ShowDescription(free.pulse + 1);
                break;
            case LevelEvent_PulseFreeTimeBeat pulse:
                PlaceBlock(drawnLane, Math.Min(CellWidth, FreeTimeWidth), (Lanes?.zoomVertFactor ?? 1) * FreeTimePulseHeight);
                ShowDescription(pulse.customPulse + 1);
                break;
            default:
                PlaceBlock(drawnLane, SmallWidth, CellHeight);
                break;
        }
    }

    /// <summary>
    /// How far the row's pattern at the beat moves its syncopated pulse, in beats (0 or negative), and which pulse; none
    /// where the pattern has no syncopation before the hit.
    /// </summary>
    private static (float Offset, int Beat) Syncopation(LevelEvent_AddClassicBeat beat)
    {
        int length = beat.GetLength() - 1;
        if (Lanes?.GetClosestSetBeatModifiersEventWithRow(beat.row, beat.barAndBeat) is { } pattern
            && pattern.syncoBeat != LevelEvent_SetRowXs.NoSyncopation && pattern.syncoBeat < length)
        {
            return (pattern.syncoSwing > 0 ? -pattern.syncoSwing : -0.5f, pattern.syncoBeat);
        }

        return (0, LevelEvent_SetRowXs.NoSyncopation);
    }

    /// <summary>The pulses up to the seventh beat, with the row's syncopation at the pattern's beat.</summary>
    private void DrawClassic(LevelEvent_AddClassicBeat beat)
    {
        int length = beat.GetLength() - 1;
        (float syncoOffset, int syncoBeat) = Syncopation(beat);
        bool synco = syncoBeat != LevelEvent_SetRowXs.NoSyncopation;

        int cw = CellWidth;
        PlaceBlock(drawnLane, (syncoOffset + length) * beat.tick * cw, CellHeight);
        ShowMark(yellowPulses, 0, (syncoOffset + length) * beat.tick * cw - PulseWidth, true);
        for (int i = 0; i < length; i++)
        {
            float c = beat.swing == 0 ? beat.tick * i
                : beat.legacy ? LevelEvent_AddClassicBeat.GetOffsetFromSwing(i, beat)
                : LevelEvent_AddClassicBeat.GetOffsetFromSwingNew(i, beat);
            if (synco && i > syncoBeat)
            {
                c += syncoOffset * beat.tick;
            }

            ShowMark(greenPulses, i, c * cw - 1, true);
        }

        UpdateHeldbeatBar(beat.hold);
    }

    /// <summary>Cues, subdivision beats, freeze marks, subdivision hits and hits of each loop.</summary>
    private void DrawOneshot(LevelEvent_AddOneshotBeat beat)
    {
        int cw = CellWidth;
        float t = beat.tick, i = beat.interval, d = beat.actualDelay;
        int n = Math.Max(beat.loops, 0), s = beat.subdivisions, shown = s >= 2 ? s : 1;
        bool burn = beat.freezeBurnMode == FreezeBurnMode.Burnshot;
        float spacing = burn && s > 1 ? (beat.subdivTickOverride > 0 ? beat.subdivTickOverride : i * 0.5f) : t;
        PlaceBlock(drawnLane, (t + d + i * n) * cw, CellHeight);
        for (int loop = 0; loop <= n; loop++)
        {
            for (int j = 0; j < shown; j++)
            {
                ShowMark(greenPulses, loop * shown + j, (i * loop + (float)j / shown * t) * cw - 1, true);
            }

            if (beat.freezeBurnMode == FreezeBurnMode.Zazovezizo)
            {
                ShowMark(bluePulses, loop, (t + i * loop) * cw - PulseWidth, true);
            }

            if (s > 1)
            {
                for (int k = 0; k < s; k++)
                {
                    ShowMark(orangePulses, k + loop * s, (t + d + i * loop + spacing * k / s) * cw - PulseWidth, true);
                }
            }

            ShowMark(yellowPulses, loop, (t + d + i * loop) * cw - PulseWidth, true);
        }

        float subdivision = s >= 2 ? spacing * (1 - 1f / s) * cw : 0;
        float holdWidth = (i - (t + beat.delay)) * cw - subdivision;
        ShowHoldBar(beat.hold && holdWidth > 0, subdivision, holdWidth);
    }

    /// <summary>A held classic beat's bar runs on from its hit for as many beats as it is held.</summary>
    private void UpdateHeldbeatBar(float hold) => ShowHoldBar(hold > 0, rt.Width, hold * CellWidth);

    private void ShowHoldBar(bool on, float x, float barWidth)
    {
        if (heldbeatFill is null || heldbeatBorder is null)
            return;

        heldbeatFill.Node.Active = heldbeatBorder.Node.Active = on && float.IsFinite(barWidth);
        if (!heldbeatBorder.Node.Active)
            return;

        float bar = Math.Max(CellHeight / 3f, 2);
        heldbeatBorder.Place(Anchor.MiddleLeft, x, 0, barWidth, bar);
        heldbeatFill.Place(Anchor.MiddleLeft, x, 0, barWidth, bar);
    }

    private void ShowDescription(int number)
    {
        if (description is null)
            return;

        description.Node.Active = CellHeight >= Timeline.DefaultCellHeight;
        description.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The marks a one-shot or a classic beat shows, by kind, for checking what a block draws.</summary>
    public (int Green, int Yellow, int Orange, int Blue) MarksShown =>
        (Count(greenPulses), Count(yellowPulses), Count(orangePulses), Count(bluePulses));

    private static int Count(List<RectNode> pool) => pool.Count(mark => mark.Active);

    private void HideAll()
    {
        foreach (List<RectNode> pool in (List<RectNode>[])[greenPulses, yellowPulses, orangePulses, bluePulses])
        {
            foreach (RectNode mark in pool)
            {
                mark.Active = false;
            }
        }

        description?.Node.Active = false;
    }

    /// <summary>Places mark k of a pool at x in the block, when it lies in view; the pool grows as needed.</summary>
    private void ShowMark(List<RectNode> pool, int index, float x, bool on)
    {
        if (!on || !float.IsFinite(x) || !InView(x))
            return;

        RectNode mark = Pulse(pool, index);
        mark.Active = true;
        mark.AnchoredX = x;
        mark.SiblingIndex = int.MaxValue;
    }

    /// <summary>Whether a mark at x in the block lies in the timeline's view, or near it.</summary>
    private bool InView(float x)
    {
        if (Lanes is not { } lanes)
            return true;

        float at = rt.AnchoredX + x;
        return at >= lanes.scrollX - lanes.scrollview.Width && at <= lanes.scrollX + 2 * lanes.scrollview.Width;
    }

    private RectNode Pulse(List<RectNode> pool, int index)
    {
        while (pool.Count <= index)
        {
            (string name, string sprite, Color color, float markWidth) = PoolLook(pool);
            Image mark = AddPart(sprite, color);
            mark.Node.Name = name + pool.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            mark.Place(Anchor.MiddleLeft, 0, 0, markWidth, CellHeight);
            pool.Add(mark.Box);
        }

        RectNode pulse = pool[index];
        pulse.SizeDelta = pulse.SizeDelta with { Y = Math.Max(CellHeight - 2, 3) };
        return pulse;
    }

    private (string Name, string Sprite, Color Color, float Width) PoolLook(List<RectNode> pool) =>
        pool == yellowPulses ? ("yellowPulse", EditorSprites.BlockHit, EditorColors.Hit, HitWidth)
        : pool == orangePulses ? ("orangePulse", EditorSprites.BlockHit, EditorColors.SubdivisionHit, HitWidth)
        : pool == bluePulses ? ("bluePulse", EditorSprites.BlockHit, EditorColors.Freeze, HitWidth)
        : ("greenPulse", EditorSprites.BlockPulse, EditorColors.Pulse, PulseWidth);

    /// <summary>The selected look also lights the hold bar, in its own colours, or grey while the beat is off.</summary>
    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorHoldBar(selected: true);
    }

    /// <summary>The resting look shows the hold bar at half strength.</summary>
    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorHoldBar(selected: false);
    }

    private void ColorHoldBar(bool selected)
    {
        if (heldbeatFill is null || heldbeatBorder is null)
            return;

        Color grey = Grey.WithAlpha(selected ? selectedAlpha : deselectedAlpha);
        heldbeatFill.Color = !levelEvent.active ? grey : selected ? heldbeatFillColor : heldbeatFillColor.WithAlpha(0.5f);
        heldbeatBorder.Color = !levelEvent.active ? grey : selected ? heldbeatBorderColor : heldbeatBorderColor.WithAlpha(0.5f);
    }
}
