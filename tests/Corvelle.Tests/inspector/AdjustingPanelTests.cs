/*
 * Checks panels whose rows depend on another value of the same event, on the editor's rows and
 * sprites, or on the snap grid. A test builds an event and selects it through the session, which
 * fills the panel's controls, then reads options, bounds or labels from them. Where the adjustment
 * belongs to saving, Choose first puts a new value into one control and Save then lets the panel
 * carry it to the event and refit the dependent rows. Controls are often fetched once and read
 * again after a later update, so these tests also rely on a panel changing its controls in place.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Inspector;

/// <summary>The automatic panels that fit one of their rows to the event or the level before it shows or saves.</summary>
public class AdjustingPanelTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so rows, sprites and selections
    /// made in one case don't reach the next.
    /// </summary>
    private readonly InspectorSession session = new();

    /// <summary>
    /// Assert.IsType wants exactly T, so a row without a control fails here, and so does one whose
    /// control is of a derived type.
    /// </summary>
    private T Control<T>(LevelEvent_Base levelEvent, string name)
        where T : PropertyControl => Assert.IsType<T>(session.Row(levelEvent, name).control);

    /// <summary>
    /// Replaces the editor's rows, so that a type's position in the arguments is its row number,
    /// counted from 0.
    /// </summary>
    private void Rows(params RowType[] types)
    {
        // Both lists are emptied before anything is added; rows left in either would shift the
        // numbers the tests give to their events.
        session.Editor.rowsData.Clear();
        session.Editor.eventControls_rows.Clear();
        foreach (RowType type in types)
            session.Editor.AddRow(new LevelEvent_MakeRow { rowType = type });
    }

    /// <summary>
    /// Calls the panel's save directly, with the event treated as one that exists already, so no
    /// click or key press is needed.
    /// </summary>
    private void Save(LevelEvent_Base levelEvent) => session.PanelOf(levelEvent).Save(levelEvent, isNew: false);

    /// <summary>Puts another value into one row's control, as a user's choice there does before the panel saves.</summary>
    private void Choose(LevelEvent_Base levelEvent, string row, LevelEvent_Base holdingTheValue) =>
        session.Row(levelEvent, row).control!.UpdateUI(holdingTheValue);

    /// <summary>
    /// Going from the first preset to two others shows that the variant row and the slider bounds
    /// are adjusted independently: the last preset changes the bounds alone.
    /// </summary>
    [Fact]
    public void AThemeOffersItsOwnVariantsAndItsPositionSliderKeepsToTheThemesBounds()
    {
        var theme = new LevelEvent_SetTheme { bar = 2, preset = CVTheme.Rooftop };
        session.Select(theme);
        var variants = Control<PropertyControl_ToggleGroup>(theme, "variant");
        // The options are the translated names, numbered from 0, so three variants use the keys
        // ending in 0, 1 and 2.
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => CVString.Get("editor.SetTheme.defaultVariant" + i))], variants.toggleOptions);

        var position = Control<PropertyControl_Slider>(theme, "positionX");
        List<(int variants, float min, float max)> seen = [];
        foreach (CVTheme preset in new[] { CVTheme.HospitalWard, CVTheme.Basement })
        {
            (theme.preset, theme.enablePosition) = (preset, true);
            // The event was changed behind the panel's back, so the panel has to be told to show
            // it again before the controls are read.
            session.PanelOf(theme).UpdateUI(theme);
            seen.Add((variants.toggleOptions.Count, position.slider.Min, position.slider.Max));
        }

        // The ward comes in two variants; the basement in none, so its row keeps what it showed.
        Assert.Equal([(2, -490f, 1172f), (2, -32f, 320f)], seen);
    }

    /// <summary>
    /// A one-shot row gives 5 voices and a classic row 21, with the custom voice last in both
    /// lists.
    /// </summary>
    [Theory]
    [InlineData(RowType.Oneshot, 5)]
    [InlineData(RowType.Classic, 21)]
    public void ACountingSoundOffersTheVoicesOfItsRowsType(RowType type, int voices)
    {
        // Row 0 is classic in both cases and the event sits on row 1, so a panel that looked at
        // the wrong row would offer 21 voices in the one-shot case.
        Rows(RowType.Classic, type);
        var counting = new LevelEvent_SetCountingSound { row = 1, voiceSource = CountingVoiceSource.Custom };
        session.Select(counting);

        var voice = Control<PropertyControl_Dropdown>(counting, "voiceSource");
        Assert.Equal(voices, voice.dropdownOptions.Length);
        Assert.Equal(nameof(CountingVoiceSource.Custom), voice.dropdownOptions[^1]);
        // dropdownOptions holds the enum names and dropdown.Options the translated texts, matched
        // by index. Custom is last, so the selected index is one less than the count: 4 of 5, or
        // 20 of 21.
        Assert.Equal(CVString.Get("enum.CountingVoiceSource." + voice.dropdownOptions[0]), voice.dropdown.Options[0]);
        Assert.Equal(voices - 1, voice.dropdown.Value);
    }

    /// <summary>
    /// Row 7 doesn't exist among two rows. The last row is one-shot, so 21 voices prove that the
    /// panel falls back to the classic list and doesn't clamp to the nearest row, which would give
    /// 5.
    /// </summary>
    [Fact]
    public void ACountingSoundOnARowPastTheLastCountsAsOnAClassicRowAndKeepsItsVoice()
    {
        Rows(RowType.Classic, RowType.Oneshot);
        var stray = new LevelEvent_SetCountingSound { row = 7, voiceSource = CountingVoiceSource.ZudCount };
        session.Select(stray);
        Assert.Equal(21, Control<PropertyControl_Dropdown>(stray, "voiceSource").dropdownOptions.Length);
        Assert.Equal(CountingVoiceSource.ZudCount, stray.voiceSource);
    }

    /// <summary>
    /// With a grid of quarters the sliders snap by 1/4 = 0.25.
    /// </summary>
    [Fact]
    public void SlidersOfSwingAndSubdivisionOffsetMoveInStepsOfTheGrid()
    {
        // The editor keeps an index into its list of denominators, not the denominator itself, so
        // the position of 4 has to be looked up.
        session.Editor.denominatorIndex = Array.IndexOf(session.Editor.denominatorValues, 4);
        Rows(RowType.Oneshot);
        var counting = new LevelEvent_SetCountingSound();
        session.Select(counting);
        Save(counting);
        Assert.Equal(0.25f, Control<PropertyControl_Slider>(counting, "subdivOffset").snapInterval);

        var xs = new LevelEvent_SetRowXs { syncoBeat = 2 };
        session.Select(xs);
        Save(xs);
        Assert.Equal(0.25f, Control<PropertyControl_Slider>(xs, "syncoSwing").snapInterval);
        // The same save passes the event's syncopated beat on to the pattern control.
        Assert.Equal(2, Control<PropertyControl_BeatModifiers>(xs, "pattern").syncoBeat);
    }

    /// <summary>
    /// Full is missing from the two transitions left for a hidden row, so it is saved as Smooth,
    /// while Instant is still on offer and stays.
    /// </summary>
    [Theory]
    [InlineData(TransitionType.Full, TransitionType.Smooth)]
    [InlineData(TransitionType.Instant, TransitionType.Instant)]
    public void HidingARowOffersNoFullTransitionAndKeepsAChoiceThatRemains(TransitionType chosen, TransitionType saved)
    {
        var hide = new LevelEvent_HideRow { show = RowVisibilityMode.Visible, transitionType = chosen };
        session.Select(hide);
        var transition = Control<PropertyControl_ToggleGroup>(hide, "transition");
        Assert.Equal(3, transition.toggleOptions.Count);

        // The second event just carries Hidden into the control. The panel finds the new value
        // there when it saves, and then drops the third option.
        Choose(hide, "show", new LevelEvent_HideRow { show = RowVisibilityMode.Hidden });
        Save(hide);

        Assert.Equal(2, transition.toggleOptions.Count);
        Assert.Equal(saved, hide.transitionType);
    }

    /// <summary>
    /// Two hands have four actions. Lower is not among the two left for a single hand, so the save
    /// has to replace it with Show.
    /// </summary>
    [Fact]
    public void OneHandOffersOnlyShowAndHideAndFallsBackToShow()
    {
        var hands = new LevelEvent_ShowHands { hand = Hand.Both, action = HandAction.Lower };
        session.Select(hands);
        var action = Control<PropertyControl_Dropdown>(hands, "action");
        Assert.Equal(4, action.dropdown.Options.Count);
        Assert.Equal(CVString.Get("enum.HandAction.Raise"), action.dropdown.Options[2]);

        Choose(hands, "hand", new LevelEvent_ShowHands { hand = Hand.Left });
        Save(hands);

        Assert.Equal(["Show", "Hide"], action.dropdownOptions);
        Assert.Equal(HandAction.Show, hands.action);
    }

    /// <summary>
    /// Without replace, selecting is enough to turn an empty expression into "neutral" in the event
    /// itself; no save is made here.
    /// </summary>
    [Fact]
    public void AnExpressionThatDoesNotReplaceIsNeutralOnceShown()
    {
        Rows(RowType.Classic);
        var play = new LevelEvent_PlayExpression { expression = "", replace = false };
        session.Select(play);

        Assert.Equal("neutral", play.expression);
        var picker = Control<PropertyControl_CharacterPicker>(play, "expression");
        Assert.True(picker.includeNewOption);
        Assert.False(picker.includeNoneOption);
        Assert.NotNull(picker.rowData);

        // This event reuses the picker fetched above. Replacing keeps the empty expression and
        // offers "none", and row 5 is past the single row, so the picker gets no row data.
        var replacing = new LevelEvent_PlayExpression { expression = "", replace = true, row = 5 };
        session.Select(replacing);
        Assert.Equal("", replacing.expression);
        Assert.True(picker.includeNoneOption);
        Assert.Null(picker.rowData);
    }

    /// <summary>
    /// The clip list follows the sprite that the event targets by id, looked up in the editor's
    /// sprites.
    /// </summary>
    [Fact]
    public void AnAnimationListsTheClipsOfItsDecorationAndNothingOnceItIsGone()
    {
        var sprite = new LevelEvent_MakeSprite { character = Character.Samurai };
        session.Editor.spritesData.Add(sprite);
        var play = new LevelEvent_PlayAnimation { target = sprite.spriteId, expression = "happy" };
        session.Select(play);
        var list = Control<PropertyControl_Dropdown>(play, "expression");
        Assert.Equal(InspectorPanel_PlayAnimation.AnimationsOf(sprite.spriteId), list.dropdownOptions);
        Assert.NotEmpty(list.dropdownOptions);

        session.Editor.spritesData.Remove(sprite);
        session.Select(play);
        Assert.Empty(list.dropdownOptions);
        // The list is empty by now, so this save has no option to take a value from and must leave
        // the stored "happy" alone.
        Save(play);
        Assert.Equal("happy", play.expression);

        var custom = new LevelEvent_MakeSprite { character = Character.Custom, filename = "Gone.json" };
        session.Editor.spritesData.Add(custom);
        // A custom sprite whose data isn't loaded yields an empty list and a logged error instead
        // of an exception.
        Assert.Empty(InspectorPanel_PlayAnimation.AnimationsOf(custom.spriteId));
        Assert.Contains("Custom character data for Gone.json hasn't been loaded.", session.game.Messages(LogLevel.Error));
    }

    /// <summary>
    /// JustSayGo has a single word and no gap to time, so its tick field is locked.
    /// </summary>
    [Theory]
    [InlineData(OneshotPhraseToSay.JustSayGo, false)]
    [InlineData(OneshotPhraseToSay.SayGetSetOne, true)]
    public void OnlyPhrasesOfSeveralWordsLetTheirTickBeTyped(OneshotPhraseToSay phrase, bool editable)
    {
        var say = new LevelEvent_SayReadyGetSetGo { phraseToSay = phrase };
        session.Select(say);
        Assert.Equal(editable, Control<PropertyControl_InputField>(say, "tick").inputField.Interactable);
    }

    [Theory]
    [InlineData(true, "editor.beats")]
    [InlineData(false, "editor.unit.s")]
    public void ADurationShowsTheUnitItIsCountedIn(bool useBeats, string unit)
    {
        var shake = new LevelEvent_ShakeScreenCustom { useBeats = useBeats };
        session.Select(shake);
        Assert.Equal(CVString.Get(unit), Control<PropertyControl_InputField>(shake, "duration").unit.Text);

        // The sign starts with the opposite setting, so its unit can be right at the end just if
        // saving refits the label.
        var sign = new LevelEvent_ShowStatusSign { useBeats = !useBeats };
        session.Select(sign);
        Choose(sign, "useBeats", new LevelEvent_ShowStatusSign { useBeats = useBeats });
        Save(sign);
        Assert.Equal(CVString.Get(unit), Control<PropertyControl_InputField>(sign, "duration").unit.Text);
    }

    [Fact]
    public void RoomListsNameTheFourRoomsAndShowRoomsHasNoRoomButtons()
    {
        var mask = new LevelEvent_MaskRoom { maskType = MaskType.Room, sourceRoom = 2 };
        session.Select(mask);
        var source = Control<PropertyControl_Dropdown>(mask, "sourceRoom");
        // Rooms are stored from 0 and named from 1: sourceRoom 2 is the option at index 2,
        // labelled with 3.
        Assert.Equal(CVString.Get("editor.roomIndex").Replace("[index]", "3"), source.dropdown.Options[2]);
        Assert.Equal(4, source.dropdown.Options.Count);
        Assert.Equal(2, source.dropdown.Value);

        var show = new LevelEvent_ShowRooms();
        session.Select(show);
        Assert.True(session.PanelOf(show).position!.forceRoomsHidden);
    }

    /// <summary>
    /// The three saves build on each other: the fallback depends on which custom name the event
    /// held before.
    /// </summary>
    [Fact]
    public void ACustomCharacterWithoutANameTakesTheLastOneOrSamurai()
    {
        var change = new LevelEvent_ChangeCharacter { character = Character.Custom, customCharacter = "Medic.json" };
        session.Select(change);
        CharacterPicker picker = Control<PropertyControl_CharacterPicker>(change, "character").characterPicker;
        Assert.Equal((Character.Custom, "Medic.json"), (picker.character, picker.customCharacter));

        // A null name means that no file was chosen. The event still holds Medic.json, so the save
        // brings that name back.
        picker.SetCharacter(Character.Custom, null);
        Save(change);
        Assert.Equal((Character.Custom, "Medic.json"), (change.character, change.customCharacter));

        // Saving a built-in character empties the custom name, which leaves the next step nothing
        // to fall back on.
        picker.SetCharacter(Character.Beans, null);
        Save(change);
        Assert.Equal((Character.Beans, ""), (change.character, change.customCharacter));

        picker.SetCharacter(Character.Custom, null);
        Save(change);
        Assert.Equal((Character.Samurai, ""), (change.character, change.customCharacter));
        // The picker is corrected along with the event, so it doesn't go on showing a custom
        // character that wasn't saved.
        Assert.Equal(Character.Samurai, picker.character);
    }

    /// <summary>
    /// The mixer path for previews follows the sound kind, both when the event is selected and when
    /// a newly chosen kind is saved.
    /// </summary>
    [Fact]
    public void APlaySoundPreviewsOnTheGroupOfItsKind()
    {
        var play = new LevelEvent_PlaySound { customSoundType = CustomSoundType.HitSound };
        session.Select(play);
        var sound = Control<PropertyControl_Sound>(play, "sound");
        Assert.Equal(MixerPath.CustomHitSound, sound.soundInput.mixerPath);

        Choose(play, "customSoundType", new LevelEvent_PlaySound { customSoundType = CustomSoundType.MusicSound });
        Save(play);
        Assert.Equal(MixerPath.CustomMusicSound, sound.soundInput.mixerPath);
    }
}
