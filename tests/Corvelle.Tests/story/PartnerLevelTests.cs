using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

namespace Corvelle.Tests.Story;

/// <summary>
/// The three partner levels (the metal band, the glass castle, the racing team) and Tavo's night on hold: each played
/// to its rank by auto-play, by the keyboard and not at all, and what each class adds to its level file.
/// </summary>
public class PartnerLevelTests
{
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    /// <summary>Each level, and how many hits its chart asks for.</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "Ironclef", 96 },
        { "Prismhold", 32 },
        { "Fizzwire", 42 },
        { "Unreachable", 68 },
    };

    /// <summary>Each level, and on how many presses its hits fall: rows called together are answered by one press.</summary>
    public static TheoryData<string, int> Presses => new()
    {
        { "Ironclef", 62 },
        { "Prismhold", 24 },
        { "Fizzwire", 28 },
        { "Unreachable", 68 },
    };

    private static TestGame Open(string name, SteppingOptions? options = null)
    {
        TestGame game = TestGame.Start(options ?? Unseen);
        game.Run($"level {name}");
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        Assert.Equal($"Level_{name}", game.Scene.currentLevel.GetType().Name);
        return game;
    }

    private static Rank UntilRank(TestGame game)
    {
        game.Until(() => game.ShownRank is not null, within: 200);
        return game.ShownRank!.Value;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ByAutoPlayItReachesAPerfectRankThatIsStoredWithItsOwnLine(string name, int hits)
    {
        TestGame game = Open(name);
        Assert.Equal(hits, game.Scene.currentLevel.CountHits());
        game.Run("auto on");

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Enum.Parse<Level>(name)));
        string line = name == "Prismhold" ? CVString.Get("Prismhold.V") : CVString.Get($"{name}.S");
        game.Until(() => VisibleTexts.All().Contains(line), within: 8);
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake(string name, int presses)
    {
        TestGame game = Open(name);
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(presses, pressed);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPressesItEndsOnAnF(string name, int hits)
    {
        TestGame game = Open(name);

        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        Assert.Equal(hits, game.Scene.currentLevel.numMistakes);
    }

    /// <summary>Before the last chorus the drummer moves on his own; from bar 59 he shows whatever the singer shows.</summary>
    [Fact]
    public void FromBar59TheDrummerShowsTheSingersClip()
    {
        TestGame game = Open("Ironclef");
        game.Run("auto on");
        game.Run("until bar 50");
        var level = (Level_Ironclef)game.Scene.currentLevel;
        CustomAnimation singer = level.rows[Level_Ironclef.LeadRow].ent.character.customAnimation;
        CustomAnimation drummer = level.rows[Level_Ironclef.FollowerRow].ent.character.customAnimation;
        Assert.Same(level.fennChar!.customAnimation, singer);
        Assert.Same(level.brixChar!.customAnimation, drummer);

        singer.Play("surprised");
        game.Step();
        game.Step();
        Assert.NotEqual("surprised", drummer.currentClip?.name);

        game.Run("until bar 60");
        singer.Play("surprised");
        game.Step();
        Assert.Equal("surprised", drummer.currentClip?.name);
        Assert.Same(level.brixChar.customAnimation.data.clips["surprised"], drummer.currentClip);
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            Assert.Equal(singer.currentClip?.name, drummer.currentClip?.name);
        }
    }

    /// <summary>The four portraits are the level's own pictures; loading again makes a new layer but reads none of them again.</summary>
    [Fact]
    public void LoadingAgainReplacesTheSlidingPortraitButKeepsItsPictures()
    {
        TestGame game = Open("Ironclef");
        var level = (Level_Ironclef)game.Scene.currentLevel;
        CVTiledBackground first = level.slidingPortrait!;
        Texture?[] pictures = level.portraits;
        Assert.Equal(4, pictures.Length);
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal("SlidingPortrait", first.Node.Name);
        Assert.False(first.Node.Active);

        foreach (Wait _ in level.LoadBigAssets())
        {
        }

        game.Step();
        Assert.True(first.IsDestroyed, "the first portrait layer was left behind");
        Assert.NotSame(first, level.slidingPortrait);
        Assert.Same(pictures, level.portraits);
    }

    [Fact]
    public void APortraitSlidesInFromTheRightAndFadesAway()
    {
        TestGame game = Open("Ironclef");
        game.Run("until bar 2");
        var level = (Level_Ironclef)game.Scene.currentLevel;
        CVTiledBackground portrait = level.slidingPortrait!;

        level.ShowPortrait(2);
        Assert.True(portrait.Node.IsActive);
        Assert.Same(level.portraits[2], portrait.material.MainTexture);
        Assert.Equal(420, portrait.Node.X, 1f);
        Assert.Equal(1, portrait.material.Color.A);

        game.Wait(0.6);
        Assert.InRange(portrait.Node.X, 296, 419);
        Assert.Equal(1, portrait.material.Color.A);
        game.Wait(1.2);
        Assert.Equal(295, portrait.Node.X, 0.5f);
        Assert.Equal(0, portrait.material.Color.A, 0.01f);
    }

    /// <summary>A player's level may borrow the band's class without its guests: each missing row is warned about once.</summary>
    [Fact]
    public void ALevelWithoutTheGuestRowsIsWarnedOnceForEach()
    {
        var file = new TestLevel("""
            { "bar": 1, "type": "SetBeatsPerMinute", "beatsPerMinute": 600 }
            """) { Settings = """ "customClass": "Ironclef" """ };
        TestGame game = TestGame.Play(file, options: Unseen);
        Assert.IsType<Level_Ironclef>(game.Scene.currentLevel);
        game.Run("until bar 62");

        Assert.Single(game.Messages(LogLevel.Warning), message => message.Contains("has no row 3", StringComparison.Ordinal));
        Assert.Single(game.Messages(LogLevel.Warning), message => message.Contains("has no row 4", StringComparison.Ordinal));
    }

    /// <summary>Holding the press through the opening skips it, and play begins on the first bar after it.</summary>
    [Theory]
    [InlineData("Prismhold", Level_Prismhold.OpeningEndBar)]
    [InlineData("Fizzwire", Level_Fizzwire.OpeningEndBar)]
    public void HoldingThePressSkipsTheOpeningOfALevelTriedBefore(string name, int endBar) =>
        SkipTheOpening(TestGame.Start(Unseen), name, endBar);

    /// <summary>Opens a level tried once before, and holds the press through its opening until play begins.</summary>
    private static TestGame SkipTheOpening(TestGame game, string name, int endBar)
    {
        Persistence.SetTriesToClearLevel(name, 1);
        game.Run($"level {name}");
        game.Run("until bar 3");
        Assert.Equal(GameState.CutsceneSkippable, game.Scene.gameState);
        game.Run("down Space");
        game.Until(() => CVBase.conductor.barNumber >= endBar, within: 10);
        game.Run("up Space");
        Assert.Equal(endBar, CVBase.conductor.barNumber);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        return game;
    }

    /// <summary>A run without a mistake is shown through warped glass with the prism for a letter; one mistake shows the letter.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAFlawlessRunShowsThePrismThroughTheGlass(bool flawless)
    {
        TestGame game = SkipTheOpening(TestGame.Start(Unseen), "Prismhold", Level_Prismhold.OpeningEndBar);
        Cues.PressEvery(game, () => game.ShownRank is not null, within: 100, skip: (_, number) => !flawless && number == 3);
        game.Until(() => game.Scene.rankscreen.description.Node.IsActive, within: 8);
        game.Wait(0.5);

        Rankscreen results = game.Scene.rankscreen;
        CVRoom glass = game.Scene.rooms[1];
        Assert.Equal(flawless, results.prismholdRank.Node.IsActive);
        Assert.Equal(!flawless, results.rank.Node.IsActive);
        Assert.Equal(flawless, glass.FilterOf(Corvelle.Events.CVThemeFX.HeatDistortion)!.Enabled);
        Assert.Equal(flawless, glass.FilterOf(Corvelle.Events.CVThemeFX.Pixelate)!.Enabled);
        Assert.Equal(flawless ? Level_Prismhold.HeaderColor : Swatches.Teal4, results.header.Color);
        Assert.Equal(flawless, results.description.Text.Contains(CVString.Get("Prismhold.V"), StringComparison.Ordinal));
    }

    /// <summary>On the race's break the balloons are taken back to where they were when it began, and let go after it.</summary>
    [Fact]
    public void OnTheRacesBreakTheBalloonsGoBackToWhereTheyWere()
    {
        TestGame game = Open("Fizzwire");
        game.Run("auto on");
        game.Run("at 54 1 0.15");
        game.Step();
        FizzwireBalloons balloons = game.Scene.rooms[1].fizzwireBalloons!;
        Node balloon = balloons.balloons[^1].Node;
        Vector3 atTheStutterPoint = balloon.Position;

        game.Run("at 55 2");
        game.Step();
        Assert.True(Vector3.Distance(atTheStutterPoint, balloon.Position) > 5, "the balloon did not move before the break");
        game.Run("at 55 3 0.15");
        game.Step();
        Assert.True(Vector3.Distance(atTheStutterPoint, balloon.Position) < 3, $"{balloon.Position} is not {atTheStutterPoint} at {game.AudioTime}");
        game.Run("at 56 1 0.15");
        game.Step();
        Assert.True(Vector3.Distance(atTheStutterPoint, balloon.Position) > 5, "the balloon was not let go after the break");
    }

    /// <summary>The hold music lights Tavo's row from the first bar, unless the player has asked for reduced flashing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithReducedFlashingTheRowsDoNotGlow(bool reduced)
    {
        TestGame game = TestGame.Start(Unseen);
        Persistence.SetReducedFlash(reduced);
        game.Run("level Unreachable");
        game.Run("auto on");
        var level = (Level_Unreachable)game.Scene.currentLevel;
        float brightest = 0;
        game.Until(() =>
        {
            brightest = Math.Max(brightest, level.rows[0].ent.shaderData.additiveColor.A);
            return CVBase.conductor.barNumber >= 36;
        }, within: 80);

        Assert.True(level.glowHand);
        if (reduced)
            Assert.Equal(0, brightest);
        else
            Assert.True(brightest > 0.1f, $"the row glowed at most {brightest}");
    }

    [Fact]
    public void AGlowRowIsKeptOnceAndTheAlphaFadesTheGlowAway()
    {
        TestGame game = Open("Unreachable");
        game.Run("auto on");
        game.Run("until bar 6");
        var level = (Level_Unreachable)game.Scene.currentLevel;
        level.AddGlowRow(0);
        level.RemoveGlowRow(1);
        Assert.Equal([level.rows[0]], level.glowRows);
        level.AddGlowRow(1);
        level.AddGlowRow(1);
        Assert.Equal([level.rows[0], level.rows[1]], level.glowRows);
        game.Wait(0.5);
        RowEntity tavo = level.rows[0].ent;
        Assert.True(tavo.shaderData.additiveColor.A > 0 && tavo.shaderData.borderColor.A > 0);

        level.TweenOverrideAlpha(0, 2);
        game.Wait(2 * CVBase.conductor.crotchet + 0.1);
        Assert.Equal(0, level.overrideAlpha);
        Assert.Equal(0, tavo.shaderData.additiveColor.A);
        Assert.Equal(0, tavo.shaderData.borderColor.A);
    }

    /// <summary>Each patient's monitor in the hub opens the level itself, no longer a blank stand-in.</summary>
    [Theory]
    [InlineData("X-IRC", Difficulty.Normal, "DojoVirezarod=B Heldbeats=B Ironclef=NotFinished", "Ironclef")]
    [InlineData("X-PRH", Difficulty.Normal, "DojoVirezarod=B Zazovezizo=B Prismhold=NotFinished", "Prismhold")]
    [InlineData("X-FZW", Difficulty.Normal, "DojoVirezarod=B Acquainted=B Fizzwire=NotFinished", "Fizzwire")]
    [InlineData("2-2", Difficulty.Hard, "SVT=A Unreachable=NotFinished", "Unreachable")]
    public void FromTheHubThePatientOpensItsLevel(string id, Difficulty shift, string progress, string name)
    {
        (TestGame game, scnLevelSelect hub) = Tests.Menus.HubUnlockTests.ArriveFrom(Level.Duza, progress, options: Unseen);
        var patient = (SelectableCharacter)hub.GetSelectableEntity(id)!;
        Assert.True(patient.EnabledIn(shift), $"{id} cannot be chosen");
        hub.SetDifficulty(shift);
        hub.SelectCharacter(patient, shift);
        game.Wait(0.7);
        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 10);

        Assert.Equal(name, game.Scene.levelIdentifier);
        Assert.Equal($"Level_{name}", game.Scene.currentLevel.GetType().Name);
        Assert.True(game.Scene.currentLevel.CountHits() > 0);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), message => message.Contains("not built yet", StringComparison.Ordinal));
    }
}
