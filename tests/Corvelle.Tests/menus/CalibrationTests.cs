namespace Corvelle.Tests.Menus;

public class CalibrationTests
{
    /// <summary>Goes through the welcome, chooses tapping and accepts the picture offset as it is, pressing through
    /// whatever the story says on the way.</summary>
    internal static scnCalibration OpenInputPage(TestGame game)
    {
        if (game.SceneName != GC.SceneCalibration)
            game.GoTo(GC.SceneCalibration);
        scnCalibration scene = scnCalibration.instance!;
        TalkUntil(game, () => scene.page == scnCalibration.CalibrationPage.PreferenceSelection);
        game.Wait(0.3);
        game.Press(Key.Space);
        TalkUntil(game, () => scene.page == scnCalibration.CalibrationPage.Visual && scene.visualKnotHasFinished);
        game.Wait(1.1);
        game.Press(Key.Space);
        TalkUntil(game, () => scene.page == scnCalibration.CalibrationPage.Input && scene.inputKnotHasFinished);
        game.Wait(0.6);
        return scene;
    }

    /// <summary>Presses through the dialogue until the scene has come where it should.</summary>
    internal static void TalkUntil(TestGame game, Func<bool> arrived)
    {
        for (int presses = 0; presses < 40 && !arrived(); presses++)
        {
            game.Wait(0.4);
            if (CVBase.ink is { isPlaying: true })
                game.Press(Key.Space);
        }

        Assert.True(arrived(), "the calibration did not come where it should");
    }

    internal static void PressLate(TestGame game, scnCalibration scene, Func<int, double> lateness)
    {
        int first = 1;
        while (scene.SeventhBeatTime(first) < game.AudioTime + 0.2)
            first++;
        for (int bar = 1; bar <= InputMeasure.InputTapsNeeded; bar++)
        {
            double time = scene.SeventhBeatTime(first + bar - 1) + lateness(bar);
            Assert.True(game.Approach(() => time));
            game.Press(Key.Space);
        }
    }

    [Fact]
    public void PressesSteadily60MillisecondsLateStoreThatOffsetForBothPlayers()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPage(game);
        PressLate(game, scene, _ => 0.06);

        Assert.True(scene.inputResults!.Active);
        Assert.True(scene.measure.consistent);
        Assert.Equal(0.06f, CVCalibration.calibration_i, 0.003f);
        Assert.Equal(0.06f, CVCalibration.calibration_i_P2_internal, 0.003f);
        Persistence.GetCalibrationValues(out _, out float stored, out _, out _);
        Assert.Equal(0.06f, stored, 0.003f);

        game.Wait(0.6);
        game.Press(Key.Space);
        TalkUntil(game, () => game.SceneName == GC.SceneGame);
        Assert.True(Persistence.GetDidCalibration());
    }

    [Fact]
    public void ScatteredPressesKeepTheEarlierOffsetAndAllowASecondTry()
    {
        TestGame game = TestGame.Start();
        scnCalibration scene = OpenInputPage(game);
        float before = CVCalibration.calibration_i;
        PressLate(game, scene, bar => bar % 2 == 0 ? 0.11 : -0.11);

        Assert.False(scene.measure.consistent);
        Assert.Equal(before, CVCalibration.calibration_i);
        game.Wait(0.6);
        game.Press(Key.Space);
        TalkUntil(game, () => scene.tries == 2);
        Assert.False(scene.inputResults!.Active);
    }

    [Theory]
    [InlineData(new[] { 0.04f, 0.041f, 0.039f, 0.04f, 0.042f, 0.038f, 0.04f, 0.041f, 0.039f, 0.04f }, true, 5)]
    [InlineData(new[] { 0.04f, 0.05f, 0.03f, 0.04f, 0.05f, 0.03f, 0.04f, 0.5f, -0.4f, 0.6f }, true, 1)]
    [InlineData(new[] { 0.0f, 0.3f, 0.6f, -0.3f, 0.9f, 0.0f, 0.3f, 0.6f, -0.3f, 0.9f }, false, 1)]
    public void ConsistencyAsksForSevenNearPressesAndTheRankFollowsTheWholeSpread(float[] offsets, bool consistent, int rank)
    {
        var measure = new InputMeasure();
        foreach (float offset in offsets)
            measure.Add(offset);

        Assert.True(measure.isComplete);
        Assert.Equal(consistent, measure.consistent);
        Assert.Equal(rank, (int)measure.rank.internalValue);
    }
}
