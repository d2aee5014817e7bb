using Corvelle.CustomLevels;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Minigames;
using GC = Corvelle.Core.GC;

namespace Corvelle.Application;

/// <summary>Every scene of the game, with the method that builds it.</summary>
/// <remarks>
/// A builder calls <see cref="scrGameManager.Create"/> and makes a node with the scene's <see cref="scnBase"/>.
/// </remarks>
public static class GameScenes
{
    private static readonly Dictionary<string, Action> Builders = new()
    {
        [GC.SceneGame] = scnGame.Build,
        [GC.SceneSplash] = scnSplash.Build,
        [GC.SceneLogo] = scnLogo.Build,
        [GC.SceneWarning] = scrWrldWarning.Build,
        [GC.SceneMainMenu] = scnMenu.Build,
        [GC.SceneCalibration] = scnCalibration.Build,
        [GC.SceneCalibrationOld] = scnCalibrationOld.Build,
        [GC.SceneCustomLevelSelect] = scnCLS.Build,
        [GC.SceneLevelSelect] = scnLevelSelect.Build,
        [GC.SceneLevelEditor] = scnEditor.Build,
        [GC.SceneZudDesktop] = scnZudDesktop.Build,
        [GC.SceneVuruzev] = scnVuruzev.Build,
        [GC.SceneCorvelleStacker] = scnCorvelleStacker.Build,
        [GC.SceneCorvelleWeightlifter] = scnCorvelleWeightlifter.Build,
        [GC.SceneSleevePaint] = scnSleevePaint.Build,
        [GC.SceneExpoLevelSelect] = scnExpoMenu.Build,

        // The stands' screens, which a kiosk opens by name.
        [GC.SceneDemoLevels] = scnDemoLevels.Build,
        [GC.SceneSignup] = CVWrldSignup.Build,
        [GC.SceneSRT] = CVWrldSRT.Build,
        [GC.SceneLevelURL] = CVWrldLevelURL.Build,

        // The developers' scenes: nothing in the game leads to them.
        [GC.SceneLyricsRecorder] = CVLyricsRecorder.Build,
        [GC.SceneMonthlyLevel] = scrWrldMonthlyLevel.Build,
        [GC.SceneAlphaLevelSelect] = CVAlphaLevelSelect.Build,
        [TestSceneNames.Narration] = NarrationTest.Build,
        [TestSceneNames.HitStrip] = HitStripTest.Build,
        [TestSceneNames.Latency] = BulletShooter.Build,
        [TestSceneNames.Mp3Stream] = Test.Build,
        [TestSceneNames.Wave] = WaveTestManager.Build,
        [TestSceneNames.RowEntrance] = RowEntranceTest.Build,
    };

    /// <summary>Where a player's game may begin, best first.</summary>
    private static readonly string[] Openings = [GC.SceneSplash, GC.SceneLogo, GC.SceneMainMenu];

    /// <summary>The scene that a player sees first.</summary>
    public static string? First => Openings.FirstOrDefault(SceneLoader.IsRegistered);

    public static void Register()
    {
        CVWrldSRT.unpackPackage = static package => CVPackageInstaller.UnzipAndFindLevel(package);
        foreach ((string name, Action build) in Builders)
        {
            SceneLoader.Register(name, build);
        }
    }
}
