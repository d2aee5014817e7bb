using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The afternoon Veduz leaves for the sea: two rooms of the ward, where the wall clocks and the light from the windows
/// follow an hour of the day that the cutscene's file speeds up, slows down or runs back.
/// </summary>
public sealed class Level_Cutscene_Airport : LevelBase
{
    /// <summary>Twenty to one in the afternoon, when she goes.</summary>
    public const float StartingHour = 12.666f;

    private const float HoursInADay = 24, SecondsInAnHour = 3600;
    private const float DoorSpeed = 1;

    [Scriptable] public bool wardInitialized;

    /// <summary>In-game hours for each second of play.</summary>
    [Scriptable]
    public float timescale;

    /// <summary>The hour of the day, from 0 to 24.</summary>
    [Scriptable]
    public float hoursPassed;

    private CVMainWard? foundWard, foundWard2;

    public Level_Cutscene_Airport(CVLevelData data)
        : base(data)
    {
    }

    /// <summary>The ward of room 1, where Veduz's office is.</summary>
    public CVMainWard? ward => foundWard ??= ScriptExtra(room1.hospitalWard?.Get<CVMainWard>(), "hospital ward in room 2");

    /// <summary>The ward of room 2.</summary>
    public CVMainWard? ward2 => foundWard2 ??= ScriptExtra(room2.hospitalWard?.Get<CVMainWard>(), "hospital ward in room 3");

    public override void actions()
    {
        if (conductor.barNumber != 1)
            return;

        hoursPassed = StartingHour;
        PrepareWard(ward);
        PrepareWard(ward2);
        wardInitialized = true;
    }

    private static void PrepareWard(CVMainWard? each)
    {
        if (each is null)
            return;

        foreach (WallClock clock in each.clocks)
            clock.settingManually = true;
        each.ToggleTVs(false);
        each.ToggleFireplace(false);
    }

    public override void Update()
    {
        if (!wardInitialized)
            return;

        hoursPassed += deltaTime * timescale;
        hoursPassed = Math.Clamp(hoursPassed - HoursInADay * MathF.Floor(hoursPassed / HoursInADay), 0, HoursInADay);
        float night = ward?.nightTimeCurve.Evaluate(hoursPassed) ?? 0;
        ShowHour(ward, night);
        ShowHour(ward2, night);
    }

    /// <summary>Runs every frame, so it walks the ward's clocks without making a list.</summary>
    private void ShowHour(CVMainWard? each, float night)
    {
        if (each is null)
            return;

        foreach (WallClock clock in each.clocks)
            clock.SetTime(hoursPassed * SecondsInAnHour);
        each.SetNightMode(night);
    }

    [Scriptable]
    public void OpenDoor(bool open) => ward?.SetOfficeDoorOpened(open, DoorSpeed);

    /// <summary>Eases the speed of the day to a new one; a negative speed runs the clocks back.</summary>
    [Scriptable]
    public void DoTimescale(float timescale, float duration, string easeString)
    {
        Ease ease = Enum.TryParse(easeString, out Ease parsed) && Enum.IsDefined(parsed) ? parsed : Ease.Linear;
        Tweens.Kill(this);
        Tween.To(() => this.timescale, value => this.timescale = value, timescale, duration).Eased(ease).WithTarget(this);
    }
}
