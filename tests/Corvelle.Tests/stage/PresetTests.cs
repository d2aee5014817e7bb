/*
 * Runs effect presets in room 0 of a playing level and checks that they show, go away again and
 * leave nothing behind. Two tests begin with PlayWithEveryPreset, which has to come before their
 * AddThemeFX calls because it gets the presets loaded; they then call the room directly, let game
 * time pass and look at a capture or at the room's own objects. The third test makes a balloon
 * effect by itself, without a preset.
 */
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Tests;

/// <summary>Effect presets switched on and off in a room, as the level's events prepare them.</summary>
public class PresetTests : StageTest
{
    /// <summary>Presets that act on the game rather than on a picture, or that only switch the others.</summary>
    private static readonly CVThemeFX[] NotPictured = [CVThemeFX.RizuVezu, CVThemeFX.DisableAll, CVThemeFX.CutsceneMode];

    private static CVRoom Room => Rooms[0];

    /// <summary>Every preset announced for room 0 by an event far ahead, so the room has preloaded them all.</summary>
    private void PlayWithEveryPreset()
    {
        string events = string.Join('\n', Enum.GetValues<CVThemeFX>().Select(fx =>
            $"{{ 'bar': 20, 'type': 'SetVFXPreset', 'preset': '{fx}', 'enable': false, 'rooms': [0] }}"));
        Play(events + "\n{ 'bar': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }", rows: TestLevel.Row(0));
        After(1);
        Room.PreloadTheme(CVTheme.HospitalWard);
        Room.ShowThemeBackgrounds(CVTheme.HospitalWard);
    }

    [Fact]
    public void EveryPresetSwitchesOnAndOffInOneSheet()
    {
        PlayWithEveryPreset();
        var cells = new List<Texture>();
        foreach (CVThemeFX fx in Enum.GetValues<CVThemeFX>().Except(NotPictured))
        {
            Room.AddThemeFX(fx, 1, 1, 1, 0, Ease.Linear, Color.White);
            Game.Wait(0.5);
            cells.Add(Screen.Capture());
            Room.DisableThemeFX(fx);
            // Cells after the first start from RowPlain, so a look that one preset gave the rows
            // does not carry over into the next picture.
            Room.AddThemeFX(CVThemeFX.RowPlain);
        }

        // Looks are left to whoever views the sheet; the test itself fails only when a step
        // throws.
        TestScope.KeepScreenshot("presets", Pictures.EncodePng(ThemeTests.Sheet(cells, columns: 8)));
    }

    [Fact]
    public void DisableAllSwitchesOffWhatTheRoomPreloaded()
    {
        PlayWithEveryPreset();
        CVThemeFX[] shown =
            [CVThemeFX.Vignette, CVThemeFX.FallingPetals, CVThemeFX.Snow, CVThemeFX.Confetti, CVThemeFX.Balloons, CVThemeFX.Noise,
            CVThemeFX.Matrix, CVThemeFX.Blackout];
        foreach (CVThemeFX fx in shown)
            Room.AddThemeFX(fx, 1, 1, 1, 0, Ease.Linear, Color.White);

        Game.Wait(0.3);
        // Comparing with true also fails when the vignette is null, so a preset that made nothing
        // does not pass.
        Assert.Equal(true, Room.vignette?.Node.Active);
        Assert.All(Room.ParticlesOf(CVThemeFX.FallingPetals).Concat(Room.ParticlesOf(CVThemeFX.Snow)), emitter => Assert.True(emitter.Node.Active));
        Assert.True(Room.fizzwireBalloons!.Node.Active);
        Assert.True(Room.fxNoise!.visible);
        Assert.Contains(Room.tblMatrix, layer => layer.visible);

        Room.AddThemeFX(CVThemeFX.DisableAll);
        Game.Wait(0.3);

        Assert.False(Room.vignette?.Node.Active);
        Assert.All(Room.ParticlesOf(CVThemeFX.FallingPetals).Concat(Room.ParticlesOf(CVThemeFX.Confetti)), emitter => Assert.False(emitter.Node.Active));
        Assert.False(Room.fizzwireBalloons.Node.Active);
        Assert.Empty(Room.fizzwireBalloons.balloons);
        Assert.False(Room.fxNoise.visible);
        Assert.DoesNotContain(Room.tblMatrix, layer => layer.visible);
    }

    [Fact]
    public void BalloonsPopBySharesAndASpawnLineTooShortStillSpawns()
    {
        Play("{ 'bar': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }", rows: TestLevel.Row(0));
        FizzwireBalloons balloons = FizzwireBalloons.Create(null);
        (balloons.spawnPointLeftmost, balloons.spawnPointRightmost, balloons.spawnDelay) = (new(100, 0), new(100, 0), 0.05f);
        Game.Until(() => balloons.balloons.Count >= 6);
        // The long delay stops further spawning, so the list changes only through the pops below.
        balloons.spawnDelay = 1000;
        SpriteAnimator[] before = [.. balloons.balloons];

        balloons.PopBalloons(0);
        Assert.Equal(before, balloons.balloons);

        balloons.PopBalloons(0.5f);
        // A share of one half takes every second balloon from the first on: of six, 0, 2 and 4 go
        // and 1, 3 and 5 stay. No frame runs in between, so the list must shrink within the call.
        Assert.Equal(before.Where((_, index) => index % 2 == 1), balloons.balloons);
    }
}
