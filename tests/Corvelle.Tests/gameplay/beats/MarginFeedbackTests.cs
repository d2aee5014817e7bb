/*
 * Checks the words a level flashes over a row after a press or a miss, and how wide those words
 * get in each language. Both tests look at the first flash text of CVBase.Vfx: one reads and
 * clears its string through Shown, the other measures its size.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Tests.Gameplay;

/// <summary>The texts that a story level flashes over a row to say how a press fell.</summary>
public class MarginFeedbackTests : BeatTest
{
    [Theory]
    [InlineData(RowType.Classic, "status.seventhBeat")]
    [InlineData(RowType.Oneshot, "status.late")]
    public void EachPressFlashesItsMargin_AndAClassicRowsRepeatedMissesWarnOfTheSeventhBeat(RowType rowType, string secondMiss)
    {
        // Each cue is due one beat after it starts, so the tap at 2:2 answers the first. The cues
        // at 2:3 and 2:5 are left to pass, and give the first and second miss read at beats 5 and
        // 7.
        PlayOneshots(Oneshot(2, 1) + Oneshot(2, 3) + Oneshot(2, 5) + Oneshot(2, 7) + Oneshot(3, 1) + Oneshot(3, 3));
        Scene.currentLevel.SetUpFlashMarginFeedback(rowType, 1, flash: false);

        Tap(2, 2);
        Assert.Equal(CVString.Get("status.perfect"), Shown);
        Game.At(2, 5);
        Assert.Equal(CVString.Get("status.late"), Shown);
        Game.At(2, 7);
        Assert.Equal(CVString.Get(secondMiss), Shown);

        // Early and late presses now leave the cleared text empty, while the unpressed cue from
        // 3:3 still writes its miss.
        Scene.currentLevel.MarginFlashFeedback(active: false, keepCompleteMiss: true);
        Shown = "";
        Tap(2, 8, -0.1);
        Tap(3, 2, 0.1);
        Assert.Equal("", Shown);
        Game.At(3, 5);
        Assert.Equal(CVString.Get(secondMiss), Shown);
    }

    /// <summary>A flash over the row must leave the rest of the room in view, however long the word is in any language.</summary>
    [Fact]
    public void EveryMarginTextLeavesMostOfItsRoomInViewInEveryLanguage()
    {
        PlayOneshots(Oneshot(2, 1));
        Scene.currentLevel.flashTextEnabled = true;
        string[] keys = ["status.perfect", "status.early", "status.late", "status.seventhBeat"];
        List<string> tooWide = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            foreach (string key in keys)
            {
                CVBase.Vfx.FlashText(CVString.Get(key), 1, 1, flash: false, row: 0);
                float width = CVBase.Vfx.flashText[0].Size.X;
                if (width > MostOfTheRoom * scrVfxControl.CVWidth)
                    tooWide.Add($"{language} {key}: {width:0}");
            }
        }

        // The language is set through a static call, so English is put back before an assertion
        // that may throw.
        CVString.ChangeLanguage(Language.English);
        Assert.Empty(tooWide);
    }

    private const float MostOfTheRoom = 0.6f;

    private static string Shown
    {
        get => CVBase.Vfx.flashText[0].Text;
        set => CVBase.Vfx.flashText[0].Text = value;
    }
}
