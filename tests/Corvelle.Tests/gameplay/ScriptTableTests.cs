/*
 * Checks what a level's script can reach through ScriptTable: one test holds the table of
 * LevelBase against a fixed list and against names that must stay out, the other looks up and
 * calls a method that takes an enumeration.
 */
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests.Gameplay;

public class ScriptTableTests
{
    /// <summary>What the editor's autocomplete offers of a running level, each with a description.</summary>
    private static readonly string[] ListedOnLevels =
    [
        "CrackAllHearts", "CurrentSongVol", "ExpandSpotlight", "HideSpotlight", "Hit", "HitIncorrect", "IgnoreInput", "Mistake",
        "MistakeOrHeal", "MistakeOrHealP1", "MistakeOrHealP1Silent", "MistakeOrHealP2", "MistakeOrHealP2Silent",
        "MistakeOrHealSilent", "MistakeSilent", "OneSongAtATime", "ResetHitHistory", "ResetHitHistoryP1", "ResetHitHistoryP2",
        "SetClumsyRow", "SetHandToP1", "SetHandToP2", "SetHandToPlayer", "SetHeartMistakes", "SetMistakeWeightInstant",
        "SetRankMargin", "SetRowLength", "SetRowLengthTimed", "SetShadowRow", "ShakeRow", "ShowSpotlight", "StopAllBeats",
        "StopDialogue", "StopDialogueInstant", "StopEverything", "StopSong", "ToggleRowHitFX", "ToggleRowReflection",
        "ToggleRowReflectionRoom", "TweenFloat", "TweenRowPulseBend", "UnsetShadowRow", "UpdateAllHearts",
    ];

    [Fact]
    public void TheEditorOffersTheListedOperations_AndLevelsReachNothingBeyondTheTable()
    {
        ScriptTable table = ScriptTable.Of(typeof(LevelBase));

        // Both sides are sorted, so order is free but a missing, extra or repeated name fails.
        // Methods without a listing, or listed without a description, are passed over here.
        Assert.Equal(ListedOnLevels.Order(), table.Methods.Where(method => method.Listing is { showDescription: true }).Select(method => method.Name).Order());
        Assert.All(["GetType", "ToString", "LoadPublicPrefab", "PlayMusic", "print", "FailLevel"], name => Assert.False(table.HasMethod(name)));
        Assert.All(["data", "levelEvents", "taggedEvents", "rows", "rankscreen"], name => Assert.Null(table.FindVariable(name)));
    }

    private enum Side
    {
        Left = 0,
        Right = 1,
    }

    private sealed class Pages
    {
        /// <summary>
        /// Starts at Left, so that finding Right afterwards proves the call went through.
        /// </summary>
        public Side shown = Side.Left;

        [Scriptable]
        public void Show(Side side) => shown = side;
    }

    /// <summary>
    /// 1 is the number of Right; 2 belongs to no member; 1.0f is refused for being a float, though
    /// its value is whole.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(1.0f, false)]
    public void AnEnumerationIsGivenByTheNumberOfOneOfItsMembers(object argument, bool accepted)
    {
        // The lookup weighs the argument as well as the name, so a refused argument gives null and
        // there is nothing to call.
        ScriptMethod? show = ScriptTable.Of(typeof(Pages)).FindMethod("Show", argument);
        Assert.Equal(accepted, show is not null);
        if (show is null)
            return;

        var pages = new Pages();
        show.Call(pages, argument);
        Assert.Equal(Side.Right, pages.shown);
    }
}
