using System.Globalization;
using Corvelle.Core;
using Corvelle.Inspector;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>Takes a measured tempo or first-beat offset, in beats a minute or seconds.</summary>
public delegate void BPMCalculatorCallback(double value);

/// <summary>
/// Tap tempo beside a song event's tempo field: the song plays from the event's bar, the user presses along, and after
/// sixteen presses the tool gives the tempo as whole beats a minute and the time of the first beat.
/// </summary>
public sealed class BPMCalculator : CVEditorBase
{
    /// <summary>Intervals between presses that make one measurement: sixteen presses.</summary>
    public const int tapsToComplete = 15;

    private const int PercentOfAll = 100;
    private const float SecondsPerMinute = 60;
    private const float ButtonWidth = 46, StatusWidth = 70, RowHeight = 12;
    private const float IconSize = 12, MarkWidth = 3, MarkHeight = 7, MarkGap = 1, GroupGap = 3;
    private const int MarksPerGroup = 4;

    /// <summary>One mark for each press of a measurement.</summary>
    public const int PressesToComplete = tapsToComplete + 1;

    /// <summary>The width of the row of marks, four groups of four.</summary>
    public const float MarksWidth = PressesToComplete * MarkWidth + (PressesToComplete - PressesToComplete / MarksPerGroup) * MarkGap
        + (PressesToComplete / MarksPerGroup - 1) * GroupGap;

    private static readonly Color MarkUnlit = EditorColors.PanelEdge, MarkLit = EditorColors.Trace, MarkDone = EditorColors.Hit;

    /// <summary>The button's face while a measurement listens: the colour of a recording.</summary>
    private static readonly Color ListeningFace = EditorColors.Unsaved;

    public Button calculateBPMButton = null!;
    public Label? bpmButtonText;
    public Label percentageText = null!;

    /// <summary>The row of sixteen marks that light as the presses land, and all turn gold with the result.</summary>
    public RectNode pressMarks = null!;
    public readonly List<Image> marks = [];

    /// <summary>The presses counted so far in this measurement; sixteen while its result shows.</summary>
    public int pressesShown;

    private Color idleFace;
    public InspectorPanel? currentInspectorPanel;
    public LevelEventControl_Base? currentControl;
    public BPMCalculatorCallback? onBeatsPerMinuteUpdated, onOffsetUpdated;

    public bool isCalculatingBPM, hasStartedPlaying, isFirstInput;
    public double firstInputTime, lastInputTime;
    public List<float> bpmList = [];
    public float currentBeatsPerMinute;
    public float audioBPM;
    public double audioOffset;

    private Action clickAction = () => { };

    /// <summary>Builds the button and its status line in a row of the inspector.</summary>
    public static BPMCalculator Create(RectNode parent)
    {
        RectNode row = parent.AddRect("Tap tempo").Prefer(ButtonWidth + StatusWidth + 2, RowHeight);
        BPMCalculator calculator = row.Add<BPMCalculator>();
        calculator.calculateBPMButton = row.AddButton(CVString.Get("editor.BPMCalculator.calculateBPM"));
        calculator.calculateBPMButton.Box.Place(Anchor.MiddleLeft, 0, 0, ButtonWidth, RowHeight);
        calculator.idleFace = calculator.calculateBPMButton.Face?.Color ?? Color.White;
        AddIcon(calculator.calculateBPMButton);
        calculator.percentageText = row.AddLabel("", Anchor.MiddleLeft, EditorColors.Ink);
        calculator.percentageText.Wrap = true;
        calculator.percentageText.Box.Place(Anchor.MiddleLeft, ButtonWidth + 2, 0, StatusWidth, RowHeight);
        calculator.BuildMarks(row);
        return calculator;
    }

    /// <summary>The finger on its pad, before the caption.</summary>
    private static void AddIcon(Button button)
    {
        if (button.Face is not { } face)
            return;

        Image icon = face.Node.AddImage(AssetStore.TrySprite(InspectorSprites.TapTempo));
        icon.Node.Name = "icon";
        icon.CatchesPointer = false;
        icon.Box.Prefer(IconSize, IconSize);
        icon.Node.SiblingIndex = 0;
    }

    /// <summary>Four groups of four marks, one for each press of a measurement.</summary>
    private void BuildMarks(RectNode row)
    {
        pressMarks = row.AddRect("Presses").Place(Anchor.MiddleRight, 0, 0, MarksWidth, MarkHeight);
        float x = 0;
        for (int press = 0; press < PressesToComplete; press++)
        {
            Image mark = pressMarks.AddImage(MarkUnlit);
            mark.CatchesPointer = false;
            mark.Box.Place(Anchor.MiddleLeft, x, 0, MarkWidth, MarkHeight);
            marks.Add(mark);
            x += MarkWidth + ((press + 1) % MarksPerGroup == 0 ? GroupGap : MarkGap);
        }
    }

    /// <summary>Lights as many marks as presses have counted; with the result, all of them in gold.</summary>
    private void ShowPresses(int presses)
    {
        pressesShown = presses;
        for (int index = 0; index < marks.Count; index++)
        {
            marks[index].Color = presses >= PressesToComplete ? MarkDone : index < presses ? MarkLit : MarkUnlit;
        }
    }

    protected override void OnStart()
    {
        InitializeValues();
        SetDefaultText();
        calculateBPMButton.Clicked += () => clickAction();
        clickAction = Initialize;
        bpmButtonText ??= calculateBPMButton.Caption;
        currentInspectorPanel ??= Node.GetInParents<InspectorPanel>();
    }

    /// <summary>Starts a measurement, playing the song from the event's bar unless it already plays.</summary>
    public void Initialize()
    {
        if (editor is not { } shown)
            return;

        currentControl = shown.selectedControl;
        if (!shown.isPlaying)
            shown.ScrubToBar(currentInspectorPanel?.currentEventControl?.levelEvent.bar ?? shown.startBar, playAfterScrubbing: true);

        CVUtils.SetMixerVolume(MixerParameters.HandPopSoundsVolume, 0);
        SetCaption("editor.BPMCalculator.stop");
        calculateBPMButton.Face?.Color = ListeningFace;
        SetStatusPercent(0);
        ShowPresses(0);
        clickAction = StopBPMCalculation;
        isCalculatingBPM = true;
        hasStartedPlaying = false;
    }

    protected override void OnUpdate()
    {
        if (isCalculatingBPM && editor is { } shown)
        {
            bool ok = shown.isPlaying && ReferenceEquals(currentControl, shown.selectedControl);
            if (ok)
                hasStartedPlaying = true;
            else if (hasStartedPlaying)
                StopBPMCalculation();

            if (CVInput.anyPlayerPress)
                UpdateBPMValues();
        }
    }

    protected override void OnDisable()
    {
        if (isCalculatingBPM)
            StopBPMCalculation();
    }

    /// <summary>One press: the first sets the start, each later one adds the tempo of its interval.</summary>
    public void UpdateBPMValues()
    {
        if (!hasStartedPlaying)
            return;

        double now = scrConductor.instance?.audioPos ?? 0;
        if (isFirstInput)
        {
            isFirstInput = false;
            SetStatusPercent(PercentAfter(presses: 1));
            ShowPresses(1);
            lastInputTime = firstInputTime = now;
            return;
        }

        // A press no later than the last cannot be an interval of the song, and would make the tempo infinite.
        float interval = (float)(now - lastInputTime);
        if (interval <= 0)
            return;

        currentBeatsPerMinute = SecondsPerMinute / interval;
        lastInputTime = now;
        bpmList.Add(currentBeatsPerMinute);
        if (bpmList.Count < tapsToComplete)
        {
            SetStatusPercent(PercentAfter(bpmList.Count + 1));
            ShowPresses(bpmList.Count + 1);
            return;
        }

        Finish();
    }

    private static int PercentAfter(int presses) => presses * PercentOfAll / (tapsToComplete + 1);

    private void Finish()
    {
        ResetCalculateBPMButtonValues();
        isCalculatingBPM = false;
        editor?.PlayPauseButtonClick();

        float sum = 0;
        foreach (float value in bpmList)
            sum += value;
        audioBPM = MathF.Round(sum / tapsToComplete, MidpointRounding.ToEven);
        percentageText.Text = CVString.Get("editor.BPMCalculator.result").Replace("[bpm]", audioBPM.ToString(CultureInfo.InvariantCulture));
        ShowPresses(PressesToComplete);

        audioOffset = FirstBeatBefore(firstInputTime, (float)(lastInputTime - firstInputTime) / tapsToComplete);
        onOffsetUpdated?.Invoke(audioOffset);
        onBeatsPerMinuteUpdated?.Invoke(audioBPM);
        InitializeValues();
    }

    /// <summary>The first press folded back by whole intervals to the earliest beat still after the song's start.</summary>
    public static double FirstBeatBefore(double firstPress, float interval)
    {
        double offset = firstPress;
        if (interval <= 0)
            return offset;

        while (offset - interval > 0)
            offset -= interval;
        return offset;
    }

    public void SetStatusPercent(int percent) =>
        percentageText.Text = CVString.Get("editor.BPMCalculator.progress").Replace("[percent]", percent.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stops a measurement without a result; a playing preview pauses.</summary>
    public void StopBPMCalculation()
    {
        InitializeValues();
        SetDefaultText();
        ShowPresses(0);
        isCalculatingBPM = false;
        ResetCalculateBPMButtonValues();
        if (editor is { isPlaying: true } shown)
            shown.PlayPauseButtonClick();
    }

    public void ResetCalculateBPMButtonValues()
    {
        clickAction = Initialize;
        CVUtils.SetMixerVolume(MixerParameters.HandPopSoundsVolume, 1);
        SetCaption("editor.BPMCalculator.calculateBPM");
        bpmButtonText?.Color = Color.White;
        calculateBPMButton.Face?.Color = idleFace;
    }

    public void InitializeValues()
    {
        isFirstInput = true;
        bpmList = [];
        currentBeatsPerMinute = 0;
    }

    public void SetDefaultText() => percentageText.Text = CVString.Get("editor.BPMCalculator.instructions");

    private void SetCaption(string key)
    {
        if (bpmButtonText is not null)
            bpmButtonText.Text = CVString.Get(key);
    }
}
