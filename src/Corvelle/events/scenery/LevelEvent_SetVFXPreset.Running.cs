/*
 * Registers the preset for preloading in its rooms and later switches it on or off. Most presets
 * go from Run through a queued action to Switch, while RizuVezu goes there straight from
 * RunPrebar. Switch then chooses between clearing the on-top effects, adding the effect through
 * SwitchOn and disabling it.
 */
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetVFXPreset
{
    public override IEnumerable<Wait> Prepare()
    {
        foreach (CVRoom target in rooms.Select(CVRoom.Find).OfType<CVRoom>())
        {
            // Several events can name the same preset for a room, and this check keeps it in the
            // list once.
            if (!target.preloadedVFX.Contains(preset))
                target.preloadedVFX.Add(preset);
        }

        prepared = true;
        yield break;
    }

    // The nurse's count is scheduled with the bar's sounds, a bar ahead.
    public override void RunPrebar()
    {
        // The switch is made at once for index 0, whatever rooms the event names.
        if (preset == CVThemeFX.RizuVezu)
            Switch(0);
    }

    public override void Run()
    {
        // RunPrebar has already dealt with RizuVezu, so letting it through here would switch it a
        // second time.
        if (preset == CVThemeFX.RizuVezu || !AreDefined(preset, ease))
            return;

        foreach (int index in RoomsWithCameras())
            RunOnBeat(() => Switch(index));
    }

    private static void DisableAllOnTop()
    {
        // Presets whose usage does not include the on-top layer are passed over.
        foreach ((CVThemeFX fx, VFXInfo about) in CVEditorConstants.VFXInfos)
        {
            if (about.roomsUsage == RoomsUsage.ManyRoomsAndOnTop)
                level.DisableThemeFX(fx, CVRoom.OnTop);
        }
    }

    private string lastSwitch = "";

    protected override string debugStatsCustom => lastSwitch;

    private void Switch(int index)
    {
        // DisableAll is tested before enable because it ignores that switch. On top it disables
        // the effects one by one; for another index it is itself added as an effect.
        if (preset == CVThemeFX.DisableAll && index == CVRoom.OnTop)
            DisableAllOnTop();
        else if (enable || preset == CVThemeFX.DisableAll)
            SwitchOn(index);
        else
            level.DisableThemeFX(preset, index);

        lastSwitch = enable ? "enable" : "disable";
    }

    private void SwitchOn(int index)
    {
        Color tint = color.ToColor();
        // Bloom also reads its values from the room, which gets intensity as entered, while
        // AddThemeFX below gets it divided by Percent.
        if (preset == CVThemeFX.Bloom && CVRoom.Find(index) is { } target)
            (target.bloomTint, target.bloomThreshold, target.bloomIntensity) = (tint, threshold, intensity);

        // WavyRows sends its speed in the place of amount.x, as a fraction: a speedPerc equal to
        // Percent becomes 1.
        float floatX = preset == CVThemeFX.WavyRows ? speedPerc / Percent : amount.x;
        float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
        level.AddThemeFX(preset, index, floatX, amount.y, intensity / Percent, seconds, ease, tint);
    }
}
