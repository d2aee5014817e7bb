/*
 * Holds the timings, easings and colours of the level editor's controls. They are instance fields,
 * filled in when CVConstants.data is created and read-only from then on, so other code reads them
 * through that one object. The colours are entries of Swatches, brought in by the static using, so
 * changing a swatch recolours every control that names it.
 */
using static Corvelle.Core.Swatches;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    public readonly float copiedLabel_animDistance = 8;
    public readonly float copiedLabel_animDuration = 0.8f;
    public readonly Ease copiedLabel_animEase = Ease.OutCubic;
    public readonly float roomsSelectionPopup_showAnimDuration = 0.18f;
    public readonly Ease roomsSelectionPopup_showAnimEase = Ease.OutBack;
    /// <summary>
    /// Hiding takes two thirds of the time of showing, 0.12 s against 0.18 s. OutBack overshoots
    /// its end before it settles; InQuad does not.
    /// </summary>
    public readonly float roomsSelectionPopup_hideAnimDuration = 0.12f;
    public readonly Ease roomsSelectionPopup_hideAnimEase = Ease.InQuad;
    /// <summary>
    /// In seconds, so two minutes.
    /// </summary>
    public readonly float timeForToolsToSleep = 120;

    /// <summary>
    /// On and off colours of the toggles. Off is Gray2 except for metronomeXmas, where both states
    /// have a hue.
    /// </summary>
    public readonly Color metronome_onColor = Gold3;
    public readonly Color metronome_offColor = Gray2;
    public readonly Color metronomeXmas_onColor = Red3;
    public readonly Color metronomeXmas_offColor = Green2;
    public readonly Color twoPlayer_onColor = Pink3;
    public readonly Color twoPlayer_offColor = Gray2;
    public readonly Color autoplay_onColor = Green3;
    public readonly Color autoplay_offColor = Gray2;
    public readonly Color followPlayhead_onColor = Teal3;
    public readonly Color followPlayhead_offColor = Gray2;
    public readonly Color selectBookmark_onColor = Blue3;
    public readonly Color selectBookmark_offColor = Gray2;

    public readonly Color rowHeaderDefaultColor = Gray4;
    public readonly Color rowHeaderIncompatibleColor = Red3;
    public readonly Color eventTagStripColor = Gold3;
    public readonly Color eventTagRunStripColor = Green3;
    /// <summary>
    /// A highlighted pulse keeps its hue and moves two swatch steps, as from Gold2 to Gold4.
    /// </summary>
    public readonly Color beatControl_yellowPulseNormal = Gold2;
    public readonly Color beatControl_yellowPulseHighlighted = Gold4;
    public readonly Color beatControl_greenPulseNormal = Green2;
    public readonly Color beatControl_greenPulseHighlighted = Green4;
    public readonly Color addFreetimeControlColor = Teal3;
    public readonly Color pulseFreetimeControlColor = Teal2;

    // An artist's stance on the use of their songs.
    public readonly Color allowedColor = Green3;
    public readonly Color mostlyAllowedColor = Gold3;
    public readonly Color particallyDeclinedColor = Red4;
    public readonly Color declinedColor = Red2;
}
