/*
 * Plays the levels Intimate and IntimateH from a console command to the rank, by auto play, by key
 * presses and with no presses, and checks at chosen bars what the player would see and hear. Start
 * opens a level, Bar and Beat read the shared conductor, and ResultsUntilTheRank notes when the
 * results come. The waits name exact bars, so within a test they must stand in playing order: a
 * bar already gone by would never be met. Two further tests compare presses with strikes in the
 * recorded music, Lean included, and look up the assets and texts the levels name.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.StoryMode;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

public class IntimateTests
{
    /// <summary>
    /// This number changes only as a bar starts, while the conductor's barNumber already moves on
    /// in the pre-bar. ResultsUntilTheRank relies on that difference.
    /// </summary>
    private static int Bar => CVBase.conductor.barNumberUpdateOnBar;

    private static double Beat => CVBase.conductor.currentBeat;

    /// <summary>
    /// Builds one console command, leaving out what is at its default: speed 1.5 for two players
    /// gives "level Intimate speed 1.5 2p". The type check makes a level that failed to open fail
    /// here and not at a later cast.
    /// </summary>
    private static TestGame Start(string level, float speed = 1, bool twoPlayers = false)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level {level}" + (speed == 1 ? "" : $" speed {speed}") + (twoPlayers ? " 2p" : ""));
        Assert.IsAssignableFrom<IntimateLevel>(game.Scene.currentLevel);
        return game;
    }

    /// <summary>
    /// Plays on to the rank, noting for which bar each step of the results came. They come at the bar's pre-bar, so the
    /// bar is the one being prepared while the one before it is still on screen; a step that came at a bar's start is noted
    /// as minus its bar.
    /// </summary>
    private static Dictionary<int, int> ResultsUntilTheRank(TestGame game, Action? eachFrame = null)
    {
        Dictionary<int, int> atBar = [];
        int stage = 0;
        game.Until(() =>
        {
            eachFrame?.Invoke();
            // Only a rise in the step counts, so each is noted once, in the frame it is first
            // seen. If two steps came within one frame, the lower would get no entry and the
            // callers' comparison would fail.
            if (game.Scene.rankscreen.autoGameover > stage)
            {
                stage = game.Scene.rankscreen.autoGameover;
                int prepared = CVBase.conductor.barNumber;
                // With bar 29 on screen and 30 being prepared, 30 is stored. Had bar 30 already
                // started, both numbers would be 30 and -30 would be stored, which no expected
                // table holds.
                atBar[stage] = Bar < prepared ? prepared : -prepared;
            }

            return stage >= 3;
        }, within: 240);
        return atBar;
    }

    /// <summary>
    /// Both speeds share the same expectations because the moments are given in bars and beats, not
    /// in seconds.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void ByAutoPlayTheGirlRunsTheSkylineComesTheCoupleRisesAndTheRankShowsInBar31(float speed)
    {
        TestGame game = Start("Intimate", speed);
        var level = (Level_Intimate)game.Scene.currentLevel;
        game.Run("auto on");

        // Late in bar 14 is the last look before the change of scene: the girl runs at the window,
        // while the rain and the first three sky layers are still off. The next wait stops near
        // the end of bar 15, when the change is complete.
        game.Until(() => Bar == 14 && Beat >= 2, within: 200);
        Assert.Equal("BoyWard_Girl_Run", level.boyWard!.windowGirlAnim.Clip?.Name);
        Assert.False(level.rainPro!.Enabled);
        Assert.All(level.skyBackgrounds.Take(3), layer => Assert.False(layer.visible));

        game.Until(() => Bar == 15 && Beat >= 7.5, within: 60);
        Assert.True(level.rainPro.Enabled);
        Assert.All(level.skyBackgrounds, layer => Assert.True(layer.visible));
        Assert.False(level.boyWard.Node.Active);
        Assert.Equal((0.74f, 0.37f, -0.207f, 1.66f, 0.323f, 0.105f),
            (level.rainPro.Fade, level.rainPro.Strength, level.rainPro.DirectionX, level.rainPro.Size, level.rainPro.Speed, level.rainPro.Distortion));

        // The rise is measured from this height, taken after the skyline has appeared, so the
        // check does not depend on where the couple is placed.
        float coupleAtStart = level.couple.Node.LocalY;
        game.Until(() => Bar == 28, within: 120);
        Assert.Equal(Vector2.Zero, level.cityFront.velocity);
        Assert.True(level.couple.Node.LocalY > coupleAtStart + 100, $"the couple stayed at {level.couple.Node.LocalY}");
        Assert.Equal(RowVisibilityMode.Hidden, game.Scene.rows[IntimateLevel.PatientRow].ent.appearance);

        Dictionary<int, int> results = ResultsUntilTheRank(game);
        // The third step is stored as 32 because it comes in the pre-bar of 32, while bar 31 is
        // still on screen; hence the bar in the test's name.
        Assert.Equal(new Dictionary<int, int> { [1] = 30, [2] = 31, [3] = 32 }, results);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }

    /// <summary>Without a press the rank fails: no last animation, and the results at bars 27, 38 and 39.</summary>
    [Fact]
    public void WithoutPressesTheResultsComeAtBars27And38And39AndTheCoupleStaysDown()
    {
        TestGame game = Start("Intimate");
        var level = (Level_Intimate)game.Scene.currentLevel;
        game.Until(() => Bar == 26 && Beat >= 6, within: 200);
        // A beat that was missed leaves false in the row's show list. The keyboard test reads the
        // same list at the same moment and expects no false in it.
        Assert.Contains(false, game.Scene.rows[IntimateLevel.PatientRow].show);
        float coupleAtStart = level.couple.Node.LocalY;

        Dictionary<int, int> results = ResultsUntilTheRank(game);
        Assert.Equal(new Dictionary<int, int> { [1] = 27, [2] = 38, [3] = 39 }, results);
        Assert.False(game.ShownRank!.Value.passed);
        // Compares with the height at bar 26, before the results begin, so any rise during them
        // fails the test.
        Assert.Equal(coupleAtStart, level.couple.Node.LocalY);
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardShowsEveryBeatOfBar26AndPassesPerfectly()
    {
        TestGame game = Start("Intimate");
        // The run is split in two so the show lists can be read at bar 26, before the ending
        // plays. The second call adds its presses to the first's, and the range below is for the
        // sum.
        int pressed = Cues.PressEvery(game, () => Bar == 26 && Beat >= 6, within: 200);
        Assert.All([IntimateLevel.PatientRow, IntimateLevel.RoofRow], row => Assert.DoesNotContain(false, game.Scene.rows[row].show));
        pressed += Cues.PressEvery(game, () => game.ShownRank is not null, within: 120);

        Assert.InRange(pressed, 40, 50);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
    }

    /// <summary>With two players the patient's row goes to the first at bar 15; alone, the doctor takes the roof at bar 16.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RowsChangeHandsAtBar15WithTwoPlayersAndAtBar16WithOne(bool twoPlayers)
    {
        TestGame game = Start("Intimate", twoPlayers: twoPlayers);
        Row patient = game.Scene.rows[IntimateLevel.PatientRow], roof = game.Scene.rows[IntimateLevel.RoofRow];
        game.Run("auto on");
        // The three samples bracket the two possible changes: before bar 15, early in bar 16 once
        // bar 15's change is done but bar 16's is still to come, and in bar 17 after both.
        game.Until(() => Bar == 14 && Beat >= 7, within: 200);
        CVPlayer[] before = [patient.GetCurrentPlayer(), roof.GetCurrentPlayer()];
        game.Until(() => Bar == 16 && Beat >= 1.5, within: 30);
        CVPlayer[] afterBar15 = [patient.GetCurrentPlayer(), roof.GetCurrentPlayer()];
        game.Until(() => Bar == 17, within: 30);
        CVPlayer[] afterBar16 = [patient.GetCurrentPlayer(), roof.GetCurrentPlayer()];

        if (twoPlayers)
        {
            // Both rows start with the second player and only the patient's moves to the first;
            // bar 16 then changes nothing. Alone, it is bar 15 that changes nothing, and bar 16
            // hands the roof to the computer.
            Assert.Equal([CVPlayer.P2, CVPlayer.P2], before);
            Assert.Equal([CVPlayer.P1, CVPlayer.P2], afterBar15);
            Assert.Equal(afterBar15, afterBar16);
        }
        else
        {
            Assert.Equal(before, afterBar15);
            Assert.Equal([CVPlayer.P1, CVPlayer.CPU], afterBar16);
            Assert.Equal(Character.Veduz, roof.cpuCharacter);
        }
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1f, true)]
    public void TheNightSideByAutoPlayShowsItsResultsAtBars28To30OnTheSongOfItsPlayers(float speed, bool twoPlayers)
    {
        TestGame game = Start("IntimateH", speed, twoPlayers);
        var level = (Level_IntimateH)game.Scene.currentLevel;
        // The ward's origin is the middle of its view: it stands in the middle of the room's, as the day ward does.
        Assert.Equal(new Vector2(scrVfxControl.CVWidth / 2f, scrVfxControl.CVHeight / 2f), level.girlWard!.Node.LocalXY);
        game.Run("auto on");
        // Collects each song name heard on the way to the rank. Comparing the set with a single
        // name also proves that no other song played in between, which a look at the end would
        // miss.
        HashSet<string> songs = [];
        Dictionary<int, int> results = ResultsUntilTheRank(game, () =>
        {
            if (CVBase.conductor.currentSongString is { } song)
                songs.Add(song);
        });

        // The number of players picks the song, while the bars of the results stay the same for
        // both.
        Assert.Equal([twoPlayers ? Level_IntimateH.SongForTwo : Level_IntimateH.Song], songs);
        Assert.Equal(new Dictionary<int, int> { [1] = 28, [2] = 29, [3] = 30 }, results);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
        Assert.False(level.girlWard.Node.Active);
        Assert.True(level.rainPro!.Enabled);
        // Over the city room 0's rows are back in the middle; room 1's stay where the first bar put them.
        Assert.Equal(Vector2.Zero, game.Scene.rooms[0].rowContainer.LocalXY);
        Assert.NotEqual(Vector2.Zero, game.Scene.rooms[1].rowContainer.LocalXY);
    }

    [Fact]
    public void TheNightSidePressedByTheKeyboardPassesWithoutAMistake()
    {
        TestGame game = Start("IntimateH");
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);
        Assert.InRange(pressed, 70, 85);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
    }

    /// <summary>Every press of both levels, the night side's song for two too, and of Lean, lands on a strike of the song itself.</summary>
    [Theory]
    [InlineData("Intimate", false)]
    [InlineData("IntimateH", false)]
    [InlineData("IntimateH", true)]
    [InlineData("Lean", false)]
    public void EveryPressFallsOnAStrikeOfTheSong(string level, bool twoPlayers)
    {
        TestGame game = TestGame.Start(Unseen);
        // Silencing the other sounds and starting the recording must both come before the level
        // command, so that the recording holds the music from its beginning. Start would give the
        // command at once, and so is not used here.
        SongCues.OnlyTheMusic();
        Recording song = game.Record();
        game.Run($"level {level}" + (twoPlayers ? " 2p" : ""));
        HashSet<double> presses = SongCues.PressesUntilTheRank(game);

        Assert.NotEmpty(presses);
        // Each press without a strike becomes text, its time to three decimals followed by the
        // nearest strike, so a failure shows how far off it was.
        Assert.Empty(SongCues.Unheard(song, presses).Select(press => press.ToString("0.000") + SongCues.Nearest(song, press)));
    }

    private static readonly string[] Songs =
        [Level_Intimate.Song, Level_IntimateH.Song, Level_IntimateH.SongForTwo, Level_Lean.Song, "sndStick", "sndKick"];

    /// <summary>
    /// The range gives frames 0 to 5 of the couple. The names are written as FindSprite takes them,
    /// with the frame after the slash.
    /// </summary>
    private static readonly string[] Pictures =
    [
        .. Enumerable.Range(0, 6).Select(frame => $"Intimate_CoupleSS/{frame}"), "Intimate_Lighting_ShadowSS", "Intimate_SkySS",
        "Intimate_CityBackSS", "Intimate_CityFrontSS", "Intimate_SkySS_Blue/0", "Intimate_CityBackSS_Blue/0",
        "Intimate_CityFrontSS_Blue/0", "TutorialNote", "Matrix/0", "Matrix/1", "Matrix/2", "IntimateRain", "Sakura/5",
    ];

    private static readonly string[] Knots = ["Intro", "Interruption1", "Interruption1_TwoPlayer", "IntroHard", "InterruptionHard1"];

    /// <summary>
    /// The credit's key, then one key for each pair of level and rank letter, such as "Intimate.F":
    /// 4 levels by 6 letters make 24, and 25 with the credit.
    /// </summary>
    private static readonly string[] Texts =
        [Level_Lean.CreditKey, .. new[] { "Intimate", "IntimateH", "Lean", "FinalRemix" }.SelectMany(level => "FDCBAS".Select(rank => $"{level}.{rank}"))];

    private static readonly (Character who, string[] clips)[] Clips =
        [(Character.Boy, ["barely", "neutral", "surprised"]), (Character.Girl, ["barely", "neutral"])];

    /// <summary>Everything the night levels and Lean name is there: songs, pictures, clips, and in every language the knots and texts.</summary>
    [Fact]
    public void EverySongPictureClipKnotAndTextTheLevelsNameIsFound()
    {
        // A scene with a dialogue runner, which the splash no longer makes.
        TestGame game = TestGame.StartIn(() => scrGameManager.Create(), Unseen);
        // Whatever is not found is gathered here and asserted once at the end, so one failure
        // lists all of it.
        List<string> missing = [];
        // Sound names are cut down to their last path segment, so Songs must hold bare names
        // without folders.
        HashSet<string> sounds = [.. AssetStore.SoundNames().Select(Path.GetFileName).OfType<string>()];
        missing.AddRange(Songs.Where(song => !sounds.Contains(song)));
        missing.AddRange(Pictures.Where(picture => CVBase.Vfx.scBackground.FindSprite(picture) is null));
        foreach ((Character who, string[] clips) in Clips)
        {
            var known = scrChar.baseCharacterAnimations[who].clips;
            missing.AddRange(clips.Where(clip => !known.ContainsKey(clip)).Select(clip => $"{who} {clip}"));
        }

        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language, setLanguageForVoice: false);
            // The story is loaded again after each change of language, as the knots are looked up
            // in the story loaded last. If none is loaded, the null makes each knot count as
            // missing.
            CVBase.ink!.Load(IntimateLevel.Story);
            missing.AddRange(Knots.Where(knot => CVBase.ink.story?.HasPath(knot) != true).Select(knot => $"{language} {knot}"));
            missing.AddRange(Texts.Where(key => { CVString.GetWithCheck(key, out bool exists); return !exists; }).Select(key => $"{language} {key}"));
        }

        // The language is shared by the whole process, so it is set back before the assertion,
        // which may throw.
        CVString.ChangeLanguage(Language.English);
        Assert.Empty(missing);
        _ = game;
    }
}
