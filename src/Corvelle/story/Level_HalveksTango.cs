using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The Halveks' tango in the physio ward, the dance he promised the doctor. The level file brings the dance; this lets it
/// slide the ward under the dancers as they cross the floor, and take the front rail away when they come forward.
/// </summary>
public sealed class Level_HalveksTango(CVLevelData data) : LevelBase(data)
{
    private CVAthleteWard? _physioWard;

    /// <summary>The physio ward behind room 0, once the level's theme has put it there.</summary>
    public CVAthleteWard? physioWard => _physioWard ??= ScriptExtra(room0.athleteWard?.Get<CVAthleteWard>(), "physio ward in room 1");

    public override void Init()
    {
    }

    public override void preactions()
    {
    }

    public override void actions()
    {
    }

    /// <summary>
    /// Slides the ward to <paramref name="x"/> over so many beats from now, with the ease that <paramref name="ease"/>
    /// names; a text that names none slides it evenly.
    /// </summary>
    [Scriptable]
    public void MoveBackground(float x, float duration, string ease)
    {
        if (physioWard is not { } ward)
            return;

        float seconds = conductor.DurationBeatsToTime(duration, calledCloseToNextBarMaybe: true);
        Ease parsed = CVUtils.ParseEnum<Ease>(ease, out bool named);
        Node environment = ward.environment;
        environment.KillTweens();
        environment.TweenLocalX(x, seconds).Eased(named && Enum.IsDefined(parsed) ? parsed : Ease.Linear);
    }

    [Scriptable]
    public void ToggleForeground(bool toggled)
    {
        if (physioWard is { } ward)
            ward.physioFg.Enabled = toggled;
    }
}
