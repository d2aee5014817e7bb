using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Rusko's dream of the ball game he can no longer play. The level file stages the stadium of room 0, its scoreboard and
/// the storm that rolls in over it, and the physio ward of room 2 where he wakes; this class bats the balls away on hits
/// and keeps the score: Rusko's own row plays for home, every other row for the guests.
/// </summary>
public sealed class Level_VedezAdova : LevelBase
{
    /// <summary>Rusko's row: its hits count for home.</summary>
    public const int HomeRow = 0;

    private CVAthleteWard? foundStadium, foundWard;

    public Level_VedezAdova(CVLevelData data)
        : base(data)
    {
    }

    /// <summary>The ball park of room 0.</summary>
    public CVAthleteWard? stadium =>
        foundStadium ??= ScriptExtra(room0.athleteWard?.Get<CVAthleteWard>(), "stadium in room 1");

    /// <summary>The physio ward of room 2, where Doruv waits.</summary>
    public CVAthleteWard? ward => foundWard ??= ScriptExtra(room2.athleteWard?.Get<CVAthleteWard>(), "athlete ward in room 3");

    public override void preactions()
    {
        int bar = conductor.barNumber;
        if (bar == 1 && stadium is { } park)
        {
            park.usingLights = true;
            park.ClearAllLights();
        }

        stadium?.PrepareBaseballs(bar);
    }

    public override void OnHit(HitType hitType, Beat beat)
    {
        if (stadium is not { } park)
            return;

        park.HitBaseball(hitType, beat);
        park.UpdateScoreboard(hitType, (float)conductor.currentBeat, home: beat.rowID == HomeRow);
    }

    [Scriptable]
    public void SetBaseballTrajectory(string trajectoryString) => stadium?.SetBaseballTrajectory(trajectoryString);

    [Scriptable]
    public void SetBaseballAngleRange(float minAngle, float maxAngle) => stadium?.SetBaseballAngleRange(minAngle, maxAngle);

    [Scriptable]
    public void SetRain(float baseballsPerSecond) => stadium?.SetRain(baseballsPerSecond);

    [Scriptable]
    public void KillRain() => stadium?.KillRain();

    [Scriptable]
    public void CustomBaseball(
        string easeString, float startX, float startY, float startZ, float endX, float endY, float endZ, float height,
        float rotation, float alpha, float duration) =>
        stadium?.CustomBaseball(new(startX, startY, startZ), new(endX, endY, endZ), height, rotation, alpha, duration, easeString);

    /// <summary>Turning the lights on starts them all dark.</summary>
    [Scriptable]
    public void ToggleScoreboardLights(bool on)
    {
        if (stadium is not { } park)
            return;

        park.usingLights = on;
        if (on)
            park.ClearAllLights();
    }

    [Scriptable]
    public void ClearAllScoreboardLights() => stadium?.ClearAllLights();

    [Scriptable]
    public void SetScoreboardLights(bool home, string text, int startIndex) =>
        stadium?.SetScoreboardLightsWithString(home, text, startIndex, eraseLightsToRight: true);

    [Scriptable]
    public void SetScoreboardLightsGentle(bool home, string text, int startIndex) =>
        stadium?.SetScoreboardLightsWithString(home, text, startIndex, eraseLightsToRight: false);

    [Scriptable]
    public void ClearScoreboardLights(bool home) => stadium?.ClearScoreboardLights(home);

    [Scriptable]
    public void SetTrackingScore(bool on) => stadium?.trackingScore = on;

    [Scriptable]
    public void SetGlitchyLights(bool on) => stadium?.glitchyLights = on;

    [Scriptable]
    public void AdvanceScoreboardInning() => stadium?.AdvanceScoreboardInning();

    [Scriptable]
    public void DoLightning(bool showTeam) => stadium?.AnimateLightning(showTeam);

    [Scriptable]
    public void SetStorm(bool storm, bool animate) => stadium?.SetStorm(storm, animate, preStorm: false);

    [Scriptable]
    public void ShowPreStorm() => stadium?.SetStorm(true, animate: false, preStorm: true);

    /// <summary>The team turns to look at Rusko; the balls and his sparks are gone.</summary>
    [Scriptable]
    public void SetTeamStare()
    {
        if (stadium is { } park)
        {
            park.SetTeamStare(true);
            park.baseballHolder.Active = false;
        }

        if (ScriptRow(HomeRow)?.playerParticle is { } sparks)
        {
            sparks.Stop(clear: true);
            sparks.OnDeath?.Stop(clear: true);
        }
    }

    [Scriptable]
    public void ShowDoruv(bool show) => ward?.ToggleDoruv(show, 0);
}
