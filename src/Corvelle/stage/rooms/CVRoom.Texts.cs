/*
 * Floats a beat box's number up from it on a pulse and shows the light strip at the same x.
 * BeatboxPulsed drives both, each under its own switch: it picks the text and font, then FloatUp
 * restarts the motion and the fade. The text node is shared, so a pulse in one room cuts short a
 * text still rising in another, while lastNumberPulsed belongs to each room.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using GC = Corvelle.Core.GC;

namespace Corvelle.Stages;

// The number that floats up from a pulsing beat box, and the praise for two players who hit together.
public sealed partial class CVRoom
{
    private const int PlayerBeat = 7;
    private const float TextLift = 35;
    private const float TextRise = 20;
    private const float TextRiseDuration = 0.5f;
    private const float CountTextSize = 16;
    private const int BeatSliceWidth = 24;
    private const int PlayerSliceWidth = 106;
    private const string CountTextName = "CountText";

    public string[] CustomTextAboveBeatboxes = ["", "1", "2", "3", "4", "5", "6", "7"];
    public int lastNumberPulsed;
    public bool showTextAboveBeatboxes;
    public CVLightStrip? lightStrip;

    /// <summary>All rooms share one.</summary>
    public StageText countText => field ??= SceneLoader.Find(CountTextName)?.Get<StageText>() ?? CreateCountText();

    /// <summary>Shows the light strip at each pulse of a beat box.</summary>
    public bool beatboxVerticalStrip
    {
        get;
        set
        {
            field = value;
            if (!value)
                lightStrip?.Hide();
        }
    }

    /// <summary>Rewards two players who hit together. It stays off for a single player.</summary>
    public bool enableSyncText
    {
        get;
        set
        {
            // With a single player even false is dropped here, so neither the stored value nor
            // SwitchSyncText is touched.
            if (!GC.twoPlayerMode)
                return;

            field = value;
            SwitchSyncText(value);
        }
    }

    public void BeatboxPulsed(Vector3 position, int number, string? customText = "", float duration = 0.5f)
    {
        // A repeated number shows no new text: pulses 1, 1, 2 show 1 and then 2. With sync text
        // on, beat 7 is left out and lastNumberPulsed keeps its value.
        if (showTextAboveBeatboxes && number != lastNumberPulsed && !(number == PlayerBeat && enableSyncText))
        {
            // A number outside the table gives an empty text instead of throwing.
            string tableText = CustomTextAboveBeatboxes.ElementAtOrDefault(number) ?? "";
            bool isCustom = !string.IsNullOrEmpty(customText);
            countText.Text = isCustom ? customText! : tableText;
            countText.Font = isCustom ? gc.latinFontPack.flashFont.font : CVString.GetAppropiateFlashFontForString(tableText);
            FloatUp(countText, position.XY(), Color.White, duration);
            lastNumberPulsed = number;
        }

        // Outside the check above, so a repeated number still shows the strip.
        if (beatboxVerticalStrip)
            lightStrip?.Show(position.X, number == PlayerBeat ? PlayerSliceWidth : BeatSliceWidth);
    }

    private static StageText CreateCountText() =>
        new Node(CountTextName, gm.parentContainer).Add<StageText>().Sized(CountTextSize).Outlined(Color.Black);

    private static void FloatUp(StageText text, Vector2 from, Color color, float fadeDuration)
    {
        // The text carries the fade and its node the rise, so both must be stopped or an old tween
        // would go on writing over the new start.
        text.KillTweens();
        text.Node.KillTweens();
        text.Node.Active = true;
        text.Node.XY = from + new Vector2(0, TextLift);
        // From y 100 the text starts at 135 and ends at 155. The rise takes its own time, whatever
        // the fade's duration.
        text.Node.TweenY(from.Y + TextLift + TextRise, TextRiseDuration);
        text.Color = color;
        (text.SortingLayer, text.SortingOrder) = (nameof(CVSortingLayer.Foreground), CVSortingOrder.Foreground);
        Tween.Between(1, 0, fadeDuration, alpha => text.Alpha = alpha).WithTarget(text);
    }
}
