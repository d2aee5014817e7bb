/*
 * Runs the conditionals page inside an editor session and checks the widgets together with the
 * level data behind them. Most tests put conditionals into the editor's list, open the page with
 * OpenFor for one event or AllConditionalsClick for the whole level, then act on Panel. An event
 * refers to a conditional by its id and to a negated one by the id's bitwise complement, so ~4 is
 * -5; global conditionals are strings with a leading "~" instead. The page switches between the
 * list and the view of one conditional, whose current state is read through Panel.Editing.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The conditionals page, opened for an event from its header or for the whole level, and its kinds' fields.</summary>
public class ConditionalsPanelTests
{
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private Conditionals Panel => Editor.conditionalsPanel!;

    /// <summary>Selects the event's block and opens the page for it, as its header's button does.</summary>
    private LevelEventControl_Base OpenFor(LevelEvent_Base levelEvent)
    {
        // The block is selected before the page opens, so the event's panel is the one whose place
        // the page takes.
        LevelEventControl_Base block = session.Select(levelEvent);
        Editor.ShowPanelConditionals(session.PanelOf(levelEvent));
        session.game.Step();
        return block;
    }

    /// <summary>
    /// Single throws unless exactly one entry matches, so this does not suit a list where
    /// conditionals share an id. Global entries are told apart by their string id.
    /// </summary>
    private ConditionalButton EntryOf(int id) => Panel.conditionalButtons.Single(entry => entry.conditionId == id && entry.conditionGId is null);

    private ConditionalButton GlobalEntry(string gid) => Panel.conditionalButtons.Single(entry => entry.conditionGId == gid);

    /// <summary>
    /// Option 0 keeps the conditional and option 1 deletes it in the delete dialog. The wait
    /// outlasts the hiding animation, so the next question does not meet a dialog that is still
    /// closing.
    /// </summary>
    private void Answer(int option)
    {
        Editor.dialog.Answer(option);
        session.game.Wait(Editor.dialog.hideDuration + 0.1);
    }

    [Fact]
    public void AListOfTwentyThousandConditionalsShowsAThousandAndSaysHowManyMore()
    {
        // Identical conditionals under one id, and an event whose ten thousand references are all to it but one.
        for (int i = 0; i < 20_000; i++)
        {
            Editor.conditionals.Add(new Conditional_PlayerMode(1) { description = "one" });
        }

        // The only reference to an existing conditional is the last one, ~1, behind 9,999
        // references to id 7, which no conditional has. The search for a match therefore has to
        // pass all of them.
        var flash = new LevelEvent_Flash { bar = 2, conditionals = [.. Enumerable.Repeat(7, 9_999), ~1] };
        session.Select(flash);
        Editor.ShowPanelConditionals(session.PanelOf(flash));
        session.game.Step();

        List<ConditionalButton> listed = [.. Panel.conditionalButtons.Where(entry => entry.conditionGId is null)];
        Assert.Equal(Conditionals.MostListed, listed.Count);
        // All the conditionals share id 1, so the single ~1 marks each listed entry as attached
        // and negated.
        Assert.All(listed, entry => Assert.True(entry.Selected && entry.Negated));
        // Of the 20,000 conditionals 1,000 are listed, which leaves 19,000 for the extra line.
        Assert.Equal($"+ 19000 {CVString.Get("editor.Conditionals.more")}", Panel.moreLine?.conditionalName.Text);

        // A click on a listed entry still detaches the conditional from the event; the list made again keeps one such line.
        session.ClickOn(listed[0].rect);
        // The entry starts out negated, so one click is enough to detach it. Only ~1 goes; the
        // references to the unknown id 7 must stay.
        Assert.Equal(Enumerable.Repeat(7, 9_999), flash.conditionals);
        Panel.ShowListPanel(true);
        session.game.Step();
        Assert.Single(Panel.listContainer.Children, child => child.Name == "More");
    }

    [Fact]
    public void ClicksOnAnEntryAttachItThenNegateItThenDetachItAndTakeNoUndoStepButMarkTheLevel()
    {
        Editor.conditionals.Add(new Conditional_LastHit(4) { description = "hit" });
        var flash = new LevelEvent_Flash { bar = 2 };
        OpenFor(flash);
        Assert.True(Panel.Node.IsActive);
        Assert.False(session.PanelOf(flash).Node.IsActive, "the page stands in the event panel's place");
        // Taken before the clicks, to show afterwards that none of them added an undo step.
        int steps = Editor.undoStates.Count;

        List<(bool outline, Color color, List<int> references)> seen = [];
        for (int click = 0; click < 3; click++)
        {
            session.ClickOn(EntryOf(4).rect);
            // The references are copied, since the next click changes the event's list and would
            // alter the states already recorded.
            seen.Add((EntryOf(4).outline.Active, EntryOf(4).outlineImage.Color, [.. flash.conditionals]));
        }

        Assert.Equal([true, true, false], seen.Select(state => state.outline));
        // The third state is left out because its outline is hidden, so its colour says nothing.
        Assert.Equal([ConditionalButton.AttachedColor, ConditionalButton.NegatedColor], seen.Take(2).Select(state => state.color));
        Assert.Equal([[4], [~4], []], seen.Select(state => state.references));
        Assert.Equal(Color.FromBytes(4, 255, 255), ConditionalButton.AttachedColor);
        Assert.Equal(steps, Editor.undoStates.Count);

        // The three clicks went full circle to detached, so this one attaches the conditional
        // again.
        EntryOf(4).conditional.Click();
        session.game.Step();
        Assert.True(Editor.menuAsterisk.Node.Active, "an edit without an undo step still counts as a change");
        Assert.All(Enum.GetValues<ConditionalType>(), kind => Assert.NotNull(Conditionals.typeIconsDict[kind]));
    }

    /// <summary>
    /// While the list is open for an event, selecting another event with a conditionals button takes the list to it; one
    /// without leaves the list and keeps its own panel's title.
    /// </summary>
    [Fact]
    public void TheOpenListFollowsTheSelectionToAnEventThatHasConditionalsAndIsLeftByOneWithout()
    {
        OpenFor(new LevelEvent_Flash { bar = 2 });
        Assert.True(Panel.showingListPanel);

        var camera = new LevelEvent_MoveCamera { bar = 3 };
        session.Select(camera);
        Assert.Same(session.PanelOf(camera), Panel.currentPanel);
        Assert.True(Panel.Node.IsActive);
        Assert.True(Panel.showingListPanel);

        // This event has no conditionals button, so its own panel must come back. The title is
        // compared as well, because the list could leave its own title standing there.
        var bars = new LevelEvent_SetCrotchetsPerBar { bar = 4 };
        session.Select(bars);
        Assert.False(Panel.showingListPanel);
        Assert.True(session.PanelOf(bars).Node.IsActive);
        Assert.Equal(CVString.Get("editor." + bars.name), session.Manager.title.Text);
    }

    [Fact]
    public void AGlobalEntryNegatedShowsItsNegatedTextInTheTooltipAndTheFileKeepsTheHReference()
    {
        // The list offers no entry for "h", so nothing on the page can show it, and clicks on
        // other entries must not drop it.
        var flash = new LevelEvent_Flash { bar = 2, globalConditionals = ["h"] };
        OpenFor(flash);
        Assert.Equal(["p", "f", "n", "o"], Panel.conditionalButtons.Select(entry => entry.conditionGId));

        // The first click attaches "p" and the second negates it, giving "~p" after the untouched
        // "h".
        GlobalEntry("p").conditional.Click();
        GlobalEntry("p").conditional.Click();
        Assert.Equal(["h", "~p"], flash.globalConditionals);
        Assert.True(Panel.globalTooltipBubble.Active);
        Assert.Equal(CVString.Get("editor.GlobalConditionals.2p.negated"), Panel.globalTooltipName.Text);
        Assert.Equal(Conditionals.NegatedNameColor, Panel.globalTooltipName.Color);
        Assert.True(Panel.globalTooltipNegation.Active);

        // Takes off "~p", the reference of the entry just clicked, and leaves "h" in place.
        Panel.DetachFromEvent();
        Assert.Equal(["h"], flash.globalConditionals);
    }

    [Fact]
    public void ANewConditionalTakesTheFirstFreeIdAndTheFieldsStoreTheTagAndNameAsTyped()
    {
        // Ids 1, 2 and 4 leave a gap, so the first free id is 3 and not 5.
        Editor.conditionals.AddRange([new Conditional_LastHit(1), new Conditional_LastHit(2), new Conditional_LastHit(4)]);
        var flash = new LevelEvent_Flash { bar = 2 };
        OpenFor(flash);

        Panel.AddNew();
        Conditional made = Editor.conditionals[^1];
        // A new conditional is added at the end of the list, is attached to the event and opens in
        // the single view. Its tag starts as its id written as text.
        Assert.Equal((3, "3", "LastHit"), (made.id, made.tag, made.type.ToString()));
        Assert.Equal([3], flash.conditionals);
        Assert.False(Panel.showingListPanel);

        // Spaces are dropped from a tag, in the field as well as in the stored value. An emptied
        // tag falls back to the id, and an emptied description to the conditional's own ToString
        // text.
        Panel.tagText.Text = "a b c";
        Assert.Equal("abc", Panel.tagText.Text);
        Assert.Equal("abc", Panel.Editing!.tag);
        Panel.tagText.Text = "";
        Assert.Equal("3", Panel.Editing!.tag);
        Panel.descriptionText.Text = "samurai";
        Assert.Equal("samurai", Panel.Editing!.description);
        Panel.descriptionText.Text = "";
        Assert.Equal(Panel.Editing!.ToString(), Panel.Editing!.description);
    }

    [Fact]
    public void AnEventOfConstantConditionalsOnlyIsOfferedConstantKindsButKeepsWhatItAlreadyUses()
    {
        Editor.conditionals.AddRange([new Conditional_LastHit(1) { description = "used" }, new Conditional_LastHit(2) { description = "unused" },
            new Conditional_PlayerMode(3) { description = "mode" }]);
        var bpm = new LevelEvent_SetBeatsPerMinute { bar = 2, conditionals = [1] };
        OpenFor(bpm);
        // The page offers this event conditional 3, of a constant kind, and conditional 1, which
        // is not constant but already attached. The unused last hit, 2, is left out.
        Assert.Equal([1, 3], Panel.conditionalButtons.Where(entry => entry.conditionGId is null).Select(entry => entry.conditionId));

        Panel.Edit(3);
        Assert.Equal([ConditionalType.Language, ConditionalType.PlayerMode, ConditionalType.Accessibility], Panel.conditionalsToShow);
        Assert.Equal(3, Panel.typeDropdown.Options.Count);
        // A last hit is not among the three constant kinds, so editing it brings back the full
        // list; otherwise the dropdown would have no entry for the kind it already has.
        Panel.Edit(1);
        Assert.Equal(Conditionals.allConditionalTypes, Panel.conditionalsToShow);

        Panel.ShowListPanel(true);
        Panel.AddNew();
        // The first kind offered is the one a new conditional gets: Language here, where an event
        // without this limit gets a last hit.
        Assert.IsType<Conditional_Language>(Editor.conditionals[^1]);
    }

    [Fact]
    public void DeletingAsksOnlyWhenEventsUseTheConditionalAndTellsHowMany()
    {
        Editor.conditionals.AddRange([new Conditional_LastHit(1), new Conditional_LastHit(2), new Conditional_LastHit(3)]);
        Editor.CreateEventControl(new LevelEvent_Flash { bar = 2, conditionals = [2] }, Tab.Actions, skipSaveState: true);
        // These five events hold the negated form, so the count in the dialog has to treat ~3 as a
        // use of conditional 3.
        for (int i = 0; i < 5; i++)
        {
            Editor.CreateEventControl(new LevelEvent_Flash { bar = 3 + i, conditionals = [~3] }, Tab.Actions, skipSaveState: true);
        }

        Editor.AllConditionalsClick();
        // No event uses conditional 1, so it goes at once without a question.
        Panel.CheckDelete(1);
        Assert.False(Editor.dialog.Showing);
        Assert.Equal([2, 3], Editor.conditionals.Select(conditional => conditional.id));

        Panel.CheckDelete(2);
        Assert.Equal(CVString.Get("editor.Conditionals.deleteDialogSingle"), Editor.dialog.Message);
        Answer(0);
        Assert.Equal([2, 3], Editor.conditionals.Select(conditional => conditional.id));

        Panel.CheckDelete(3);
        Assert.Equal(CVString.Get("editor.Conditionals.deleteDialog").Replace("[eventsNumber]", "5"), Editor.dialog.Message);
        Answer(1);
        Assert.Equal([2], Editor.conditionals.Select(conditional => conditional.id));
        // Confirming also removes the references from the events, so none is left pointing at a
        // deleted id.
        Assert.DoesNotContain(Editor.eventControls, block => block.levelEvent.conditionals.Contains(~3));
    }

    [Fact]
    public void ACloneTakesTheNextFreeIdAndStandsRightAfterItsOriginal()
    {
        Editor.conditionals.AddRange([new Conditional_TimesExecuted(1) { tag = "t", description = "twice", maxTimes = 2 }, new Conditional_LastHit(2)]);
        Editor.AllConditionalsClick();
        Assert.Equal((CVString.Get("editor.Conditionals"), InspectorPanel.TabColor(Tab.Actions)),
            (session.Manager.title.Text, session.Manager.title.Color));
        Assert.False(Panel.backButton.Node.Active || Panel.globalConditionalsContainer.Active, "the level's list has no event to go back to");
        Panel.Clone(1);

        Conditional copy = Editor.conditionals[1];
        // Ids 1 and 2 are taken, so the copy gets 3, but it stands at index 1, between its
        // original and the conditional that used to follow.
        Assert.Equal([1, 3, 2], Editor.conditionals.Select(conditional => conditional.id));
        // The tag is copied as it is, so both now share "t"; only the description is marked as a
        // clone.
        Assert.Equal(("t", "twice " + CVString.Get("editor.Conditionals.clone"), 2),
            (copy.tag, copy.description, Assert.IsType<Conditional_TimesExecuted>(copy).maxTimes));
        Assert.Equal([1, 3, 2], Panel.conditionalButtons.Select(entry => entry.conditionId));
    }

    /// <summary>
    /// Rounding comes before the cut: 99.4 becomes 99 and still fits, while 99.5 becomes 100 and
    /// turns into dots. 2.5 goes down to 2 and 3.5 up to 4, since halves go to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(99.4f, "99")]
    [InlineData(99.5f, "...")]
    [InlineData(0f, "0")]
    public void TheDurationButtonRoundsHalvesToEvenAndCutsAbove99(float duration, string shown)
    {
        Editor.AllConditionalsClick();
        Panel.UpdateDurationButton(duration);
        Assert.Equal(shown, Panel.durationPreviewText.Text);
        Assert.Equal(duration > 0 ? Panel.continuousConditionalIconColor : Color.White, Panel.durationIcon.Color);
    }

    [Fact]
    public void TheDurationFieldStoresTheEventsWaitAndTextThatIsNoNumberStoresNothing()
    {
        var flash = new LevelEvent_Flash { bar = 2 };
        OpenFor(flash);
        Panel.duration.Text = "2.5";
        // The event keeps the exact 2.5, and only the button's text is rounded.
        Assert.Equal((2.5f, "2"), (flash.conditionalDuration, Panel.durationPreviewText.Text));
        Panel.duration.Text = "x";
        // Text that cannot be read as a number leaves the event with 0, while the button keeps the
        // last text it showed.
        Assert.Equal((0f, "2"), (flash.conditionalDuration, Panel.durationPreviewText.Text));
    }

    [Fact]
    public void AnEntryUnderThePointerOffersCloneAndEditAndWithShiftHeldOnlyDelete()
    {
        Editor.conditionals.Add(new Conditional_LastHit(1) { description = "hit" });
        Editor.AllConditionalsClick();
        session.game.Step();
        Vector2 centre = EntryOf(1).rect.ToScreen(EntryOf(1).rect.Rect.Center);
        // The node's screen position counts up from the bottom and the mouse's down from the top,
        // so the height is flipped.
        session.game.MoveMouse(centre.X, Screen.Height - centre.Y);
        session.game.Step();
        session.game.Step();
        Assert.True(Panel.conditionalButtonsContainer.IsActive);
        Assert.Equal((true, true, false), (Panel.clone.Node.Active, Panel.edit.Node.Active, Panel.delete.Node.Active));

        // Shift swaps the buttons while the pointer stays still, so the page has to follow the key
        // and not just the pointer's movement.
        session.game.KeyDown(Key.LeftShift);
        session.game.Step();
        session.game.Step();
        Assert.Equal((false, false, true), (Panel.clone.Node.Active, Panel.edit.Node.Active, Panel.delete.Node.Active));
        session.game.KeyUp(Key.LeftShift);
        session.game.Step();
        session.game.Step();
        Assert.True(Panel.clone.Node.Active);
    }

    [Fact]
    public void TheDurationPopUpStandsOverTheDimmingAndAClickOnTheDimmingClosesIt()
    {
        OpenFor(new LevelEvent_Flash { bar = 2 });
        Panel.popupButton.Click();
        // Waits slightly longer than the animation, so the state read next is the finished one.
        session.game.Wait(Conditionals.popupAnimDuration + 0.05);
        Assert.True(Panel.popup.IsActive);
        Assert.True(Editor.popupBackground.Node.Active);
        // A later sibling is drawn over an earlier one, so the higher index puts the pop-up in
        // front, where the dimming cannot take its clicks.
        Assert.True(Panel.popup.SiblingIndex > Editor.popupBackground.Node.SiblingIndex, "the pop-up is above the dimming");

        session.ClickOn(Editor.popupBackground.Box);
        session.game.Wait(Conditionals.popupAnimDuration + 0.05);
        Assert.False(Panel.popup.Active);
        Assert.False(Editor.popupBackground.Node.Active);
    }

    /// <summary>Kinds and values that the lists lack come only from files, and editing them must not turn them into others.</summary>
    public static TheoryData<string, Conditional> ConditionalsTheListsLack => new()
    {
        { "narration", new Conditional_Narration(1) { narrationEnabled = true, description = "n", tag = "tn" } },
        { "composite", new Conditional_Composite(1) { compositeExpression = "a&&b", description = "c", tag = "tc" } },
        { "result", new Conditional_LastHit(1) { resultType = OffsetType.Null, row = -1, description = "l", tag = "tl" } },
        { "language", new Conditional_Language(1) { languageName = Language.Dutch, description = "d", tag = "td" } },
    };

    [Theory]
    [MemberData(nameof(ConditionalsTheListsLack))]
    public void EditingAConditionalThatTheListsLackKeepsIt(string what, Conditional conditional)
    {
        // Encoded before the edit, as the reference for everything that must survive it.
        string before = conditional.Encode();
        Editor.conditionals.Add(conditional);
        Editor.AllConditionalsClick();
        Panel.Edit(1);
        Panel.descriptionText.Text = "renamed";
        Assert.True(conditional.GetType() == Panel.Editing!.GetType(), what + " changed its kind");
        // Edits do not reach the original object, so it still has the old description to look for
        // in the earlier text. Swapping that one quoted value must give the new encoding exactly,
        // so any other field that changed makes the comparison fail.
        Assert.Equal(before.Replace($"\"{conditional.description}\"", "\"renamed\"", StringComparison.Ordinal), Panel.Editing!.Encode());
    }

    /// <summary>A result outside the list is kept for its own conditional only, not given to the next one made a last hit.</summary>
    [Fact]
    public void AKeptResultStaysWithItsOwnConditional()
    {
        Editor.conditionals.AddRange([new Conditional_LastHit(1) { resultType = OffsetType.Null },
            new Conditional_Language(2) { languageName = Language.English }]);
        Editor.AllConditionalsClick();
        // Opening conditional 1 first loads its unlisted result into the last hit fields, which
        // conditional 2 then uses when its kind changes. A result remembered in those fields would
        // leak into it here.
        Panel.Edit(1);
        Panel.Edit(2);

        Panel.typeDropdown.Value = Array.IndexOf(Conditionals.allConditionalTypes, ConditionalType.LastHit);

        var lastHit = (ConditionalInspector_LastHit)Panel.conditionalsInspectors.Single(inspector => inspector.typeName == ConditionalType.LastHit);
        // The new last hit must start with the first result the list offers, not with the Null
        // kept for conditional 1.
        Assert.Equal(lastHit.LastHitTypes[0], Assert.IsType<Conditional_LastHit>(Panel.Editing).resultType);
    }

    [Fact]
    public void TheLastHitRowListStartsWithAnyRowAndTheKindCanBeChangedKeepingIdTagAndName()
    {
        // Two rows are needed so that the row list has three entries: any row, row 0 and row 1.
        Editor.AddNewRow(new LevelEvent_MakeRow { rooms = [0] });
        Editor.AddNewRow(new LevelEvent_MakeRow { rooms = [0] });
        Editor.conditionals.Add(new Conditional_LastHit(5) { row = -1, tag = "hit", description = "any hit" });
        Editor.AllConditionalsClick();
        Panel.Edit(5);
        var lastHit = (ConditionalInspector_LastHit)Panel.conditionalsInspectors[0];
        Assert.Equal(CVString.Get("editor.Conditionals.anyRow"), lastHit.lastHitRow.Caption!.Text);

        lastHit.lastHitRow.Value = 2;
        // The "any row" entry shifts the rows by one: entry 0 means row -1 and entry 2 means row
        // 1.
        Assert.Equal(1, Assert.IsType<Conditional_LastHit>(Panel.Editing).row);

        Panel.typeDropdown.Value = Array.IndexOf(Conditionals.allConditionalTypes, ConditionalType.Language);
        // Another kind is another class, so the conditional is replaced by a new object. It must
        // be read from Panel.Editing again, and the id, tag and description have to be carried
        // over.
        var language = Assert.IsType<Conditional_Language>(Panel.Editing);
        Assert.Equal((5, "hit", "any hit", CVString.AvailableLanguages[0]), (language.id, language.tag, language.description, language.languageName));
    }

    [Fact]
    public void ATimesExecutedFieldKeepsTheLastNumberItHeld()
    {
        Editor.conditionals.Add(new Conditional_TimesExecuted(1) { maxTimes = 3 });
        Editor.AllConditionalsClick();
        Panel.Edit(1);
        var times = (ConditionalInspector_TimesExecuted)Panel.conditionalsInspectors.Single(inspector => inspector.typeName == ConditionalType.TimesExecuted);
        times.timesExecutedMaxTimes.Text = "12";
        Assert.Equal(12, Assert.IsType<Conditional_TimesExecuted>(Panel.Editing).maxTimes);
        times.timesExecutedMaxTimes.Text = "12a";
        // "12a" is no number, so the stored 12 stays, and not the 3 from before the typing.
        Assert.Equal(12, Assert.IsType<Conditional_TimesExecuted>(Panel.Editing).maxTimes);
    }

    [Fact]
    public void TheCompositeListAppendsTheChosenTagAndGoesBackToItsFirstEntry()
    {
        Editor.conditionals.AddRange([new Conditional_Composite(1) { compositeExpression = "" },
            new Conditional_LastHit(2) { tag = "late", description = "hit (late)" }]);
        Editor.AllConditionalsClick();
        Panel.Edit(1);
        var composite = (ConditionalInspector_Composite)Panel.conditionalsInspectors.Single(inspector => inspector.typeName == ConditionalType.Composite);
        // The first entry is skipped because it stands for no choice. The composite being edited
        // is not offered itself, and each option is the description followed by the tag in
        // brackets, hence the doubled "(late)".
        Assert.Equal(["hit (late) (late)"], composite.conditionalsDropdown.Options.Skip(1));

        composite.conditionalsDropdown.Value = 1;
        // The list acts as a button that adds a tag: the choice goes into the expression and the
        // value returns to 0, so picking the same entry again counts as a change.
        Assert.Equal(("late", 0), (composite.expression.Text, composite.conditionalsDropdown.Value));
        Assert.Equal("late", Assert.IsType<Conditional_Composite>(Panel.Editing).compositeExpression);
    }

    [Fact]
    public void TheBackButtonLeadsFromTheListAndFromOneConditionalToTheEventsOwnPanel()
    {
        var flash = new LevelEvent_Flash { bar = 2 };
        OpenFor(flash);
        Panel.AddNew();
        session.game.Step();
        Assert.True(Panel.backButton.Node.IsActive, "the single view of an event's conditional leads back too");
        // Y is the lower edge and Top the upper one, so the button's foot must not reach below the
        // top of the first field.
        Assert.True(Panel.backButton.Box.WorldRect.Y >= Panel.tagText.Box.WorldRect.Top, "the fields stand below the button");
        Assert.Null(Panel.singleContainer.Find("done"));

        session.ClickOn(Panel.backButton.Box);
        Assert.False(Panel.Node.Active);
        Assert.Null(Panel.currentPanel);
        Assert.True(session.PanelOf(flash).Node.IsActive);
    }

    /// <summary>The Actions tab's buttons: the filter, the list of all conditionals, and attaching the one last edited.</summary>
    [Fact]
    public void TheActionsTabsButtonsListAllConditionalsAndAttachTheOneLastEditedToTheSelectedActions()
    {
        Editor.conditionals.Add(new Conditional_LastHit(1));
        // One event belongs to the Actions tab and the other to Rows, so the mixed selection shows
        // which of them the attach button changes.
        LevelEventControl_Base comment = Editor.CreateEventControl(new LevelEvent_Comment { bar = 2 }, Tab.Actions, skipSaveState: true);
        LevelEventControl_Base beat = Editor.CreateEventControl(new LevelEvent_AddClassicBeat { bar = 2 }, Tab.Rows, skipSaveState: true);
        Editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        session.game.Step();
        var actions = (TabSection_Actions)Editor.TabSectionOf(Tab.Actions)!;

        Editor.SelectEventControls([comment, beat]);
        session.ClickOn(actions.attachConditionalButton.Box);
        // No conditional has been edited yet, so the button has nothing to attach.
        Assert.Empty(comment.levelEvent.conditionals);

        session.ClickOn(actions.allConditionalsButton.Box);
        Assert.True(Panel.Node.IsActive);
        Assert.True(Panel.showingAllConditionals);
        Panel.Edit(1);
        Editor.SelectEventControls([comment, beat]);
        session.ClickOn(actions.attachConditionalButton.Box);
        session.ClickOn(actions.attachConditionalButton.Box);
        // The second click neither attaches conditional 1 twice nor negates it, unlike a click on
        // a list entry. The beat in the same selection is passed over because it is no action.
        Assert.Equal([1], comment.levelEvent.conditionals);
        Assert.Empty(beat.levelEvent.conditionals);

        session.ClickOn(actions.showActionsButton.Box);
        Assert.True(Editor.filterMode);
        Assert.True(Editor.inspectorPanelManager!.eventListPanels[(int)Tab.Actions].Node.IsActive);

        // Another level's conditional 1 is not the one last edited.
        Editor.OpenFileWithPath(new TestLevel("""{ "bar": 1, "beat": 1, "type": "Comment", "text": "x" }""").Save());
        Assert.Equal(0, Panel.editingId);
    }
}
