using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

namespace Corvelle.Tests.Story;

/// <summary>What the metal band's class adds to its file: the drummer in step with the singer, and the sliding portraits.</summary>
public class IronclefTests
{
    /// <summary>
    /// Before the last chorus the drummer moves on his own; from bar 59 he shows whatever the singer shows. Checked on the
    /// way through the auto-played run that also earns the rank, so the level is played once for both.
    /// </summary>
    internal static void TheDrummerShowsTheSingersClipFromBar59(TestGame game)
    {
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
        TestGame game = PartnerLevelTests.Open("Ironclef");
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
        TestGame game = PartnerLevelTests.Open("Ironclef");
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
        TestGame game = TestGame.Play(file, options: PartnerLevelTests.Unseen);
        Assert.IsType<Level_Ironclef>(game.Scene.currentLevel);
        game.Run("until bar 62");

        Assert.Single(game.Messages(LogLevel.Warning), message => message.Contains("has no row 3", StringComparison.Ordinal));
        Assert.Single(game.Messages(LogLevel.Warning), message => message.Contains("has no row 4", StringComparison.Ordinal));
    }
}
