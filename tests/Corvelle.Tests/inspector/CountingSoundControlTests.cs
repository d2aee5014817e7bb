/*
 * Checks the control that gives a row's counts their own sounds. Each test selects a counting
 * event, takes the control of its sounds row and clicks the count toggles, whose zero-based
 * position is also the index into the event's sounds. A click first stores the voice shown for the
 * old count and then shows the new one, so the order of clicks matters. The type of the event's
 * row decides how many counts there are.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Inspector;

/// <summary>The level's own counting voice: one sound for each count of the event's row.</summary>
public class CountingSoundControlTests
{
    private readonly InspectorSession session = new();

    private PropertyControl_SetCountingSound Select(LevelEvent_SetCountingSound counting)
    {
        session.Select(counting);
        return Assert.IsType<PropertyControl_SetCountingSound>(session.Row(counting, "sounds").control);
    }

    /// <summary>
    /// Counts the toggles whose node is active, since the control may hold more toggles than the
    /// row has counts.
    /// </summary>
    private static int ShownCounts(PropertyControl_SetCountingSound control) =>
        InspectorPanel.ChildToggles(control.soundToggle).Count(toggle => toggle.Node.Active);

    /// <summary>A level of only these rows.</summary>
    private void Rows(params RowType[] types)
    {
        // The rows' data and their controls are both emptied, so that the added rows are numbered
        // from 0.
        session.Editor.rowsData.Clear();
        session.Editor.eventControls_rows.Clear();
        foreach (RowType type in types)
            session.Editor.AddRow(new LevelEvent_MakeRow { rowType = type });
    }

    /// <summary>
    /// A level without rows, given as null, shows the seven counts of a classic row. A oneshot row
    /// has ten.
    /// </summary>
    [Theory]
    [InlineData(null, 7)]
    [InlineData(RowType.Classic, 7)]
    [InlineData(RowType.Oneshot, 10)]
    public void TheCountsAreThoseOfTheRow(RowType? rowType, int counts)
    {
        if (rowType is { } type)
            Rows(type);
        else
            Rows();
        var counting = new LevelEvent_SetCountingSound { voiceSource = CountingVoiceSource.Custom };
        PropertyControl_SetCountingSound control = Select(counting);

        Assert.Equal(counts, ShownCounts(control));
        Assert.Equal(counts, control.sounds.Count);
    }

    [Fact]
    public void EachVoiceOffersItsClipOfTheSelectedCount()
    {
        var counting = new LevelEvent_SetCountingSound { voiceSource = CountingVoiceSource.Custom };
        PropertyControl_SetCountingSound control = Select(counting);
        // Position 2 is the third toggle, so the index is 2 while the clip names and their labels
        // end in 3.
        session.ClickOn(InspectorPanel.ChildToggles(control.soundToggle).ElementAt(2).Box);

        Assert.Equal(2, control.selectedSoundIndex);
        Assert.Equal(InspectorPanel_SetCountingSound.countingVoiceSources.Length, control.options.Count);
        Assert.Equal(GC.GetCountingSoundFilename(CountingVoiceSource.QuibCount, useInternalFilename: false) + "3", control.options[0]);
        Assert.Equal(CVString.Get("enum.CountingVoiceSource.QuibCount") + " - 3", control.localizedOptions[0]);
        Assert.All(control.options, option => Assert.EndsWith("3", option));
    }

    [Fact]
    public void ClickingACountSavesTheCountShownBeforeAndThenShowsTheClickedOne()
    {
        var counting = new LevelEvent_SetCountingSound { voiceSource = CountingVoiceSource.Custom };
        PropertyControl_SetCountingSound control = Select(counting);
        Toggle[] toggles = [.. InspectorPanel.ChildToggles(control.soundToggle)];
        session.ClickOn(toggles[1].Box);
        Assert.Equal(1, control.selectedSoundIndex);

        // The second voice of the list, for count 2.
        control.soundInput.optionsDropdown.SetSilently(1);
        // The dropdown was changed silently, so it is this click that stores the choice: the voice
        // goes to sounds[1], the count being left, and then sounds[4] is shown.
        session.ClickOn(toggles[4].Box);

        Assert.Equal(GC.GetCountingSoundFilename(InspectorPanel_SetCountingSound.countingVoiceSources[1], useInternalFilename: false) + "2", counting.sounds[1].filename);
        Assert.Equal(4, control.selectedSoundIndex);
        Assert.Equal(counting.sounds[4], control.soundInput.soundData);
    }

    [Fact]
    public void ACountPastTheRowsLastIsTheRowsLastOnceTheEventIsPutOnAClassicRow()
    {
        Rows(RowType.Oneshot, RowType.Classic);
        var counting = new LevelEvent_SetCountingSound { voiceSource = CountingVoiceSource.Custom, row = 0 };
        PropertyControl_SetCountingSound control = Select(counting);
        // The event is on the oneshot row, so position 9 is its tenth and last count.
        session.ClickOn(InspectorPanel.ChildToggles(control.soundToggle).ElementAt(9).Box);
        Assert.Equal(9, control.selectedSoundIndex);

        // Choosing row 1 in the header's dropdown moves the event to the classic row and leaves it
        // seven sounds. Index 9 no longer exists there, so the selection drops to the last one, 6.
        session.PanelOf(counting).row!.dropdown.Value = 1;

        Assert.Equal(1, counting.row);
        Assert.Equal(7, counting.sounds.Length);

        Assert.Equal(7, ShownCounts(control));
        Assert.Equal(6, control.selectedSoundIndex);
    }
}
