namespace Corvelle.Tests;

/// <summary>The patients' own rooms and what story levels do in them.</summary>
public class WardTests : StageTest
{
    private const string OneRow = "{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }";

    private static CVRoom Room => Rooms[0];

    [Fact]
    public void TheHoodieBoysBulbsLightOneAfterAnotherAndWrapRound()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardNight);
        var lit = new List<int>();
        for (int step = 0; step < CVHoodieBoyWard.lightsNumber + 1; step++)
        {
            ward.IncrementLight(true);
            lit.Add(Assert.Single(Lit(ward)));
        }

        Assert.Equal([.. Enumerable.Range(0, 16), 0], lit);
        ward.SetIncrementalLightCounter(9, turnOnLight: true);
        Assert.Equal([9], Lit(ward));
        ward.SetIncrementalLightCounter(16, turnOnLight: true);
        ward.IncrementLight(false);
        Assert.Empty(Lit(ward));
        ward.IncrementLight(true);
        Assert.Equal([11], Lit(ward));
    }

    [Fact]
    public void StoryLevelsSwitchTheBulbsByNumberAndNotPastTheLast()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardNight);
        ward.ToggleAllLights(true, flash: false);
        Game.Wait(0.2);
        Keep("hoodie-ward-night");

        Room.TavoLight(3);
        Assert.Equal([3], Lit(ward));
        Room.TavoLight(16);
        Assert.Equal([3], Lit(ward));
        Room.TavoLight(-1);
        Assert.Empty(Lit(ward));
        Assert.All(ward.lights, light => Assert.Equal(1, light.Get<SpriteRenderer>()!.Alpha));

        ward.showLights = false;
        Room.TavoLight(5);
        ward.ToggleAllLights(true, flash: true);
        Assert.Empty(Lit(ward));
    }

    [Fact]
    public void AFlashingBulbDiesAwayAndShinesAgainOnceSwitchedOff()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardSunrise);
        ward.ToggleAllLights(true, flash: true);
        Game.Wait(0.5);
        Keep("hoodie-ward-sunrise");
        float halfWay = ward.lights[0].Get<SpriteRenderer>()!.Alpha;
        Game.Wait(0.6);

        Assert.InRange(halfWay, 0.2f, 0.8f);
        Assert.All(ward.lights, light => Assert.Equal(0, light.Get<SpriteRenderer>()!.Alpha));
        ward.ToggleAllLights(false, flash: false);
        ward.ToggleAllLights(true, flash: false);
        Game.Wait(1.1);
        Assert.All(ward.lights, light => Assert.Equal(1, light.Get<SpriteRenderer>()!.Alpha));
    }

    [Fact]
    public void TheMeterDancesOnlyOnceTheLevelHasBegunAndWhileItIsWanted()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardNight);
        Game.Wait(0.1);
        Assert.True(ward.simpleSpectrum.Enabled);

        ward.showSpectrum = false;
        Game.Wait(0.1);
        Assert.False(ward.simpleSpectrum.Enabled);
    }

    [Theory]
    [InlineData(CVTheme.BoyWard)]
    [InlineData(CVTheme.GirlWard)]
    public void TheOtherChildRunsPastTheWindowAndOutOfSight(CVTheme theme)
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(theme);
        bool boys = theme == CVTheme.BoyWard;
        (Node runner, QuillAnimator animator, Action run) = boys
            ? (Room.boyWard!.Get<CVBoyWard>()!.windowGirl, Room.boyWard.Get<CVBoyWard>()!.windowGirlAnim, (Action)Room.boyWard.Get<CVBoyWard>()!.GirlRun)
            : (Room.girlWard!.Get<CVGirlWard>()!.windowBoy, Room.girlWard.Get<CVGirlWard>()!.windowBoyAnim, Room.girlWard.Get<CVGirlWard>()!.BoyRun);
        Assert.False(runner.IsActive);
        Texture before = Screen.Capture();

        run();
        Game.Wait(0.9);
        Keep(boys ? "boy-ward-girl-runs" : "girl-ward-boy-runs");
        Texture running = Screen.Capture();
        Game.Wait(1.2);

        Assert.Equal(boys ? "BoyWard_Girl_Run" : "GirlWard_Boy_Run", animator.Clip?.Name);
        Assert.True(Difference(before, running) > 0.0005f, "The runner should be seen through the window.");
        Assert.Equal(150, runner.LocalX);
        Assert.True(Difference(before, Screen.Capture()) < Difference(before, running), "The runner should have gone out of sight.");
    }

    private CVHoodieBoyWard OpenHoodieBoysWard(CVTheme theme)
    {
        Play(OneRow + "\n{ 'bar': 1, 'type': 'PlaySong', 'song': { 'filename': 'sndDojoTechno' }, 'bpm': 100 }", rows: TestLevel.Row(0));
        After(1);
        Show(theme);
        CVHoodieBoyWard ward = Room.tavoWard!.Get<CVHoodieBoyWard>()!;
        Assert.Equal(theme == CVTheme.TavoWardNight, ward.nightContainer.Active);
        return ward;
    }

    private static int[] Lit(CVHoodieBoyWard ward) => [.. Enumerable.Range(0, ward.lights.Length).Where(i => ward.lights[i].Active)];

    private static void Show(CVTheme theme, int variant = 0)
    {
        Room.PreloadTheme(theme, variant);
        Room.ShowThemeBackgrounds(theme, true, true, false, false, true, variant);
    }
}
