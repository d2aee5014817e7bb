using Corvelle.Application;
using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

public class TestSceneTests
{
    [Fact]
    public void EachTestSceneOpensByNameAndRunsAMinuteWithoutAnError()
    {
        TestGame game = TestGame.Start();
        foreach (string scene in (string[])[.. TestSceneNames.All, GC.SceneAlphaLevelSelect])
        {
            game.GoTo(scene);
            game.Wait(60);
            Assert.Equal(scene, game.SceneName);
        }

        // The streaming test says why it is silent; the alpha select has no old-style level to show or play.
        Assert.True(game.HasLogged("mp3StreamTestPath"));
        Assert.Empty(CVAlphaLevelSelect.OldStyleLevels());
        CVAlphaLevelSelect select = SceneLoader.Find<CVAlphaLevelSelect>()!;
        select.GoToNextLevel();
        select.PlayLevel();
        game.Step(2);
        Assert.Equal(("", GC.SceneAlphaLevelSelect), (select.levelName!.Text, game.SceneName));
        Assert.Equal(GC.SceneAlphaLevelSelect, scnBase.currentLevelSelect);

        // An error is as much a failure as an exception; the streaming test's missing file is only a warning.
        Assert.Empty(game.Messages(LogLevel.Error));
        Assert.Contains(game.Messages(LogLevel.Warning), message => message.Contains(Test.PathPreference));
    }

    [Fact]
    public void TheLatencyTestsBulletsMeetTheHeartFourBeatsAfterTheyLeaveAndTheButtonsNudgeIt()
    {
        TestGame game = TestGame.Start();
        game.GoTo(TestSceneNames.Latency);
        game.Wait(6);
        BulletShooter shooter = SceneLoader.Find<BulletShooter>()!;
        Assert.NotEmpty(shooter.bullets);

        // Four crotchets of 88 a minute after its birth a bullet stands exactly at its target.
        const float crotchet = 60f / 88;
        Assert.Equal(50f, Bullet.XAt(50, 300, 1, 1 + 4 * crotchet, crotchet), 3);
        Assert.Equal(-250f, Bullet.XAt(50, 300, 1, 4 * crotchet, crotchet), 3);

        for (int i = 0; i < 12; i++)
            shooter.RightButtonPressed();
        Assert.Equal(BulletShooter.offsetLimit, shooter.heartOffset);
        shooter.SaveChanges();
        Assert.True(game.HasLogged("Time offset: " + (10 / 300f).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(game.HasLogged("TODO Implement OK Button"));
    }

    /// <summary>The wave bench's buttons say how each switch stands, from the start and after a press, without rewriting themselves each frame.</summary>
    [Fact]
    public void TheWaveBenchsButtonsTellTheirSwitchesAndItsFramesMakeNoGarbage()
    {
        TestGame game = TestGame.Start();
        game.GoTo(TestSceneNames.Wave);
        game.Step(2);
        WaveTestManager bench = SceneLoader.Find<WaveTestManager>()!;
        string[] Captions() => [.. bench.buttons.Select(button => button!.Caption!.Text)];
        Assert.Equal(["Shadows OFF", "Heart OFF", "Border GLOW", "Waves 4"], Captions());

        bench.Press(0);
        bench.Press(2);
        bench.Press(3);
        Assert.Equal(["Shadows ON", "Heart OFF", "Border NONE", "Waves 1"], Captions());

        // The frame number in the corner is a new text each frame by its nature; the bench itself makes nothing.
        SceneLoader.Find<ShowFrameCount>()!.Enabled = false;
        game.Step(2);
        Assert.Equal(0, Garbage.Of(() => game.Step(30)));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 3.6788f)]
    [InlineData(3f, 0f)]
    public void TheWaveTestersDecayingHeightFallsAwayAndVanishesBelowOne(float time, float height)
    {
        CVWaveAnimation decaying = WaveAnimations.Flat with
        {
            sineHeight = new Curve(new Keyframe(0, 10), new Keyframe(5, 10)),
            heightDecays = true,
            decayConstant = 1,
        };
        Assert.Equal(height, CVWaveTester.HeightAt(decaying, time), 3);
        var tester = new CVWaveTester { waveAnimation = decaying with { duration = 2 }, timeScale = 2 };
        Assert.Equal(1, tester.AnimationTime(1.5f), 4);
    }

    [Fact]
    public void DebugOnlyObjectsFollowTheDebugSwitch()
    {
        TestGame game = TestGame.Start();
        var shown = new Node("Shown");
        var target = new Node("Target");
        shown.Add(new DisableObjectIfNotDebug { targetGO = target });
        bool before = DebugSettings.instance.Debug;
        try
        {
            DebugSettings.instance.Debug = false;
            game.Step();
            Assert.False(target.Active);
            DebugSettings.instance.Debug = true;
            game.Step();
            Assert.True(target.Active);
        }
        finally
        {
            DebugSettings.instance.Debug = before;
        }
    }
}
