/*
 * Checks how a single pause menu item turns a stored value into a choice, moves along its choices
 * and reports the text to show. Each test builds a PauseMenuContentData of one value type, calls
 * SetStartValue to place it, then ChangeValue with -1 or +1, and reads the index, the arrows and
 * the percentage. Both calls return the text and tell through an out flag whether it is a
 * localisation key or ready to show. Some choices depend on outside state, such as the screen
 * size, the extra difficulty setting or the language, so that state is set before SetStartValue.
 */
using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Tests.Menus;

public class PauseMenuItemTests
{
    public PauseMenuItemTests() => TestGame.Start();

    /// <summary>
    /// A range of 0 to 100 in steps of 10, or of 1 when the finer step is asked for. The index is
    /// set directly, so the item can be moved without SetStartValue.
    /// </summary>
    private static PauseMenuContentData Percent(int value) => new()
    {
        valueType = PauseContentValueType.Int,
        minIntValue = 0,
        maxIntValue = 100,
        changeIntValue = 10,
        shiftChangeIntValue = 1,
        currentIndex = value,
    };

    [Fact]
    public void AFullHdDisplayOffersFourScalesAndItsOwnSize()
    {
        var item = new PauseMenuContentData { name = PauseContentName.Resolution, valueType = PauseContentValueType.Resolution };
        // The start value below is null, so the item takes its place from the screen: 1408x792 is
        // four times 352x198.
        Screen.SetResolution(1408, 792);

        Assert.Equal("4x", item.SetStartValue(null, out bool isKey));
        Assert.False(isKey);
        // The scales run from 2x to 5x; the display's own size comes last, though it is no whole
        // multiple of 352x198.
        Assert.Equal(
            ["704x396", "1056x594", "1408x792", "1760x990", "1920x1080"],
            PauseMenuContentData.AvailableResolutions.Select(size => $"{size.Width}x{size.Height}"));

        item.ChangeValue(+1, false, out _);
        Assert.Equal("5x", item.CurrentShortResolution);
        Assert.Equal(CVString.Get(PauseMenuContentData.MaxResolutionShortKey), item.ChangeValue(+1, false, out _));
        Assert.Equal(("1920x1080", false), (item.CurrentLongResolution, item.CanChangeRight()));

        // This size matches no entry in the list, and the item then falls back to the full
        // resolution.
        Screen.SetResolution(1000, 600);
        item.SetStartValue(null, out _);
        Assert.True(item.IsFullResolution);
    }

    [Fact]
    public void TheDifficultiesOnOfferFollowTheExtraOptionsSetting()
    {
        var item = new PauseMenuContentData { name = PauseContentName.DefibrillatorP1, valueType = PauseContentValueType.Defibrillator };

        // VeryEasy is not on offer without the extra options, so the item starts at the first
        // choice, Easy.
        Assert.Equal("enum.DefibMode.Easy", item.SetStartValue(DefibMode.VeryEasy, out _));
        Assert.Equal(0, item.currentIndex);
        Assert.Equal([DefibMode.Easy, DefibMode.Normal, DefibMode.Hard], item.defibOptions);

        Persistence.SetExtraDifficultyOptions(true);
        // SetStartValue has to run again for the item to take up the longer list. The same stored
        // value is now found, with Unmissable as the one choice to its left.
        Assert.Equal("enum.DefibMode.VeryEasy", item.SetStartValue(DefibMode.VeryEasy, out _));
        Assert.Equal("enum.DefibMode.Unmissable", item.ChangeValue(-1, false, out _));
        Assert.False(item.CanChangeLeft());
        Assert.Equal(5, item.defibOptions.Length);
    }

    /// <summary>
    /// A step that would leave the range is refused whole, not cut to the limit: 95 + 10 stays at
    /// 95 with changedValue false, while the finer 95 + 1 gives 96.
    /// </summary>
    [Theory]
    [InlineData(95, +1, true, 96, true)]
    [InlineData(95, +1, false, 95, false)]
    [InlineData(5, -1, false, 5, false)]
    [InlineData(50, -1, false, 40, true)]
    [InlineData(100, +1, true, 100, false)]
    public void ANumberMovesByWholeStepsOnly(int start, int direction, bool finer, int expected, bool changed)
    {
        PauseMenuContentData item = Percent(start);

        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), item.ChangeValue(direction, finer, out bool isKey));
        Assert.Equal((expected, changed, false), (item.currentIndex, item.changedValue, isKey));
    }

    [Fact]
    public void AnArrowStaysWhileTheFinerStepStillFits()
    {
        PauseMenuContentData item = Percent(95);
        // The normal step to 105 does not fit, but the finer one to 96 does, so the right arrow
        // stays.
        Assert.True(item.CanChangeRight());
        item.currentIndex = 100;
        Assert.False(item.CanChangeRight());
        Assert.Equal(0.5f, Percent(50).IndexPercentage);
    }

    [Fact]
    public void AStoredNumberIsClampedAndTextThatIsNoNumberReadsAsZero()
    {
        PauseMenuContentData item = Percent(0);
        // With a minimum above zero, text that is no number shows both rules: it reads as 0 and is
        // then raised to 10.
        item.minIntValue = 10;
        Assert.Equal("100", item.SetStartValue(250, out _));
        Assert.Equal("10", item.SetStartValue("loud", out _));
    }

    [Fact]
    public void OnAndOffToggleWithEitherArrow()
    {
        var item = new PauseMenuContentData { valueType = PauseContentValueType.Bool, trueText = "yes", falseText = "no" };

        Assert.Equal("yes", item.SetStartValue(true, out bool isKey));
        Assert.True(isKey);
        Assert.Equal("no", item.ChangeValue(+1, false, out _));
        Assert.Equal("yes", item.ChangeValue(+1, false, out _));
        // Tuple parts are evaluated from left to right, so the percentage is read after the
        // change. A switch has no place along a range and reports -1 instead.
        Assert.Equal(("no", -1f), (item.ChangeValue(-1, false, out _), item.IndexPercentage));
        Assert.True(item.CanChangeLeft() && item.CanChangeRight());
    }

    [Fact]
    public void TheInterfaceLanguageIsShownInItsOwnWordsAndTheVoicesByKey()
    {
        var language = new PauseMenuContentData { name = PauseContentName.Language, valueType = PauseContentValueType.LanguageLocalization };
        var voices = new PauseMenuContentData { name = PauseContentName.Voices, valueType = PauseContentValueType.LanguageLocalization };
        CVString.ChangeLanguage(Language.German);

        // The out variable is filled by the first tuple part before the second reads it.
        Assert.Equal(("Deutsch", false), (language.SetStartValue(null, out bool isKey), isKey));
        Assert.Equal(Language.German, language.CurrentLanguage);
        Assert.Equal("enum.SystemLanguage.French", language.ChangeValue(+1, false, out _));
        Assert.False(language.CanChangeRight());

        // The interface is still German, which the voices do not offer, so they start at their
        // first language, English.
        Assert.Equal("enum.SystemLanguage.English", voices.SetStartValue(null, out isKey));
        Assert.True(isKey);
        Assert.Equal([Language.English, Language.Chinese], voices.AvailableLanguages);
    }

    [Fact]
    public void AListOfOneChoiceNeitherMovesNorDividesByZero()
    {
        var item = new PauseMenuContentData { valueType = PauseContentValueType.String, stringSelectablesValue = ["only"] };

        Assert.Equal("only", item.SetStartValue(3, out _));
        Assert.False(item.CanChangeLeft() || item.CanChangeRight());
        item.ChangeValue(+1, false, out _);
        // The start value 3 lies outside the list and gave index 0. A percentage of index over
        // count minus one would be 0 / 0 here, so a single choice must report 0.
        Assert.Equal((0, false, 0f), (item.currentIndex, item.changedValue, item.IndexPercentage));
    }

    [Fact]
    public void AValueThatIsNotInTheListStartsAtTheFirstChoice()
    {
        var scope = new PauseMenuContentData { valueType = PauseContentValueType.NarrationReportPosition };

        // A value of another enum is treated as not found rather than matched by its number or
        // refused with an exception.
        Assert.Equal("enum.ReportPosition.Never", scope.SetStartValue(DefibMode.Hard, out _));
        Assert.Equal("enum.ReportPosition.Always", scope.SetStartValue(ReportPosition.Always, out _));
        // Always is the last choice, and the last choice stands at the full 1.
        Assert.Equal(1f, scope.IndexPercentage);
    }
}
