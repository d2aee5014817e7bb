/*
 * Keeps the form and the editor's settings record in step in both directions. BuildHandMade
 * creates the controls and WireListeners ties their edits to Save; UpdateUI fills the controls
 * from the record through Fill, and Save reads the whole form back, whichever control changed. The
 * two share blockSave: while it is set, Save returns at once. ToggleSettings shows the page whose
 * toggle is on and refreshes the hit count and palette stars, and OnLateUpdate fits the panel's
 * height to that page.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The form of the open level's own settings and colour palette, on two pages: what the level plays like (rank limits and
/// texts, volume, palette, two-player look) and what it shows in the custom level library (credits, pictures, preview
/// song, who may play it). It is no event panel: it reads and writes the editor's settings record, and filling it never
/// saves.
/// </summary>
public partial class InspectorPanel_LevelSettings : InspectorPanel
{
    public const int RankLimitCount = 4;
    public const int RankTextCount = 6;
    public const int PaletteSize = 21;
    public const int DefaultVolumePercent = 100;
    public const int MaxVolumePercent = 200;
    /// <summary>
    /// ShowSelectorForImage passes this limit and the next to the file selector; the artist's
    /// permission picture is chosen without a limit.
    /// </summary>
    public const int PreviewImageSizeLimit = 2_000_000;
    public const int SyringeIconSizeLimit = 20_000;

    private const float Line = 14;
    private const float PageTogglesHeight = 14;
    private const float RankFieldGap = 2;
    /// <summary>
    /// Only half of this is used, as the 10 units of a swatch's height; the width of a swatch comes
    /// from dividing the page's width by the columns.
    /// </summary>
    private const float PaletteCell = 20;
    private const float PaletteGap = 2;
    private const int PaletteColumns = 7;
    private const float ExportPageMargin = 10;
    private const string RequiredMark = " <color=#FF0000>*</color>";

    /// <summary>The letters of the rank limits (most mistakes for D, C, B, A) and of the rank texts (F to S).</summary>
    private static readonly string[] LimitLetters = ["D", "C", "B", "A"];
    /// <summary>
    /// Letter i labels field i of rankDescriptionList, which holds entry i of the stored
    /// rankDescription, so the order here must follow the stored order. LimitLetters is tied to
    /// rankMaxMistakes in the same way.
    /// </summary>
    private static readonly string[] RankLetters = ["F", "D", "C", "B", "A", "S"];

    public RectNode general = null!, export = null!;
    public Toggle generalToggle = null!, exportToggle = null!;
    public float generalHeight;
    /// <summary>
    /// Measured again in OnLateUpdate while the export page shows, because its last row grows and
    /// shrinks with the error line; generalHeight is set once, when the page is built.
    /// </summary>
    public float exportHeight;
    /// <summary>
    /// False until the first opening that chooses a page; ChoosePageOnOpening then sets it, and
    /// later openings go to the general page.
    /// </summary>
    public bool showingGeneralFirst;

    public readonly List<TextField> maxMistakesList = [];
    public readonly List<TextField> rankDescriptionList = [];
    public Toggle horizontalStripsOn = null!, horizontalStripsOff = null!;
    public Label totalHits = null!;
    public TextField levelVolume = null!;
    public RectNode colorPaletteHolder = null!;
    public readonly List<ColorPicker> colorPalettePickers = [];
    public readonly List<Label> paletteStars = [];

    public TextField artist = null!, song = null!, artistPermission = null!, artistLinks = null!, author = null!;
    public TextField previewImage = null!, syringeIcon = null!, description = null!, tags = null!;
    public Slider songLabelHue = null!;
    public Toggle songLabelGrayscale = null!;
    public Label songLabelHueText = null!, songLabelHueLabel = null!;
    public Image songLabelHueBackground = null!, songLabelHueResult = null!;
    public Dropdown canBePlayedOn = null!, separate2PLevel = null!, difficulty = null!, specialArtistType = null!;
    public Toggle seizureOnToggle = null!, seizureOffToggle = null!;
    public Label separate2PLevelErrorText = null!;
    public RectNode separate2PLevelContainer = null!, separate2PLevelErrorRect = null!;
    public RectNode artistPermissionRow = null!;
    public float separate2PLevelRectDefaultHeight;
    /// <summary>
    /// Entry 0 is the text for no choice, then come the names of the level files beside the open
    /// one, and last, if the stored file was not found, its name marked as missing. Positions match
    /// the dropdown's options.
    /// </summary>
    public readonly List<string> separate2PLevelOptions = [];
    public Label[] requiredFieldLabels = [];

    public readonly Color[] hueColors =
        [new(1, 0, 0, 1), new(1, 1, 0, 1), new(0, 1, 0, 1), new(0, 1, 1, 1), new(0, 0, 1, 1), new(1, 0, 1, 1)];

    public Sprite hueSprite = null!, valueSprite = null!;

    /// <summary>
    /// The position in this array is the dropdown's option number. Fill and Save both translate
    /// through the array, so the order of the options can change without changing what a stored
    /// value means; the two arrays below work alike.
    /// </summary>
    public readonly LevelPlayMode[] availablePlayModes = [LevelPlayMode.OnePlayerOnly, LevelPlayMode.TwoPlayerOnly, LevelPlayMode.BothModes];
    public readonly LevelDifficulty[] availableDifficulties = [LevelDifficulty.Easy, LevelDifficulty.Medium, LevelDifficulty.Tough, LevelDifficulty.VeryTough];
    public readonly SpecialArtistType[] availableArtistTypes = [SpecialArtistType.None, SpecialArtistType.AuthorIsArtist, SpecialArtistType.PublicLicense];

    /// <summary>
    /// Of these flags blockSave is the one that guards data: code that sets it must put it back, or
    /// edits in the form would no longer be stored.
    /// </summary>
    public bool hasSelectedSeparate2PLevel, hasAddedAsterisks, hasSelectedExportOnce, blockSave;

    // A stored value that no option stands for (a play mode of None) stays as it is until the user picks an option.
    private LevelPlayMode? unlistedPlayMode;
    /// <summary>
    /// SelectOption fills these three on every filling, with null when the stored value has an
    /// option. Save prefers them to the dropdown, and the dropdown's Changed handler clears them.
    /// </summary>
    private LevelDifficulty? unlistedDifficulty;
    private SpecialArtistType? unlistedArtistType;

    public override bool isHandMade => true;

    /// <summary>The panel of the open editor, if it has one.</summary>
    public static InspectorPanel_LevelSettings? instance => ipm?.Get<InspectorPanel_LevelSettings>();

    public bool generalShown => general.Active;

    protected override void BuildHandMade()
    {
        // The pages are placed by hand and OnLateUpdate sets the height, so the automatic layout
        // is switched off to keep it from moving them.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        // The first colour is added again at the end, making seven, so that the track runs from
        // red through the hues back to red. BuildSongLabelRow uses the sprite, so it is made
        // before the export page.
        hueSprite = MakeTrack(hueColors.Append(hueColors[0]).ToArray());
        valueSprite = MakeTrack([Color.Black, Color.White]);
        BuildPageToggles();
        general = new RectNode("general", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -PageTogglesHeight - PanelRows.Gap, Property.propertySize, 0);
        export = new RectNode("export", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -PageTogglesHeight - PanelRows.Gap, Property.propertySize, 0);
        // The page's own height leaves out the toggles above it, the gap and the bottom margin,
        // which the panel's height must include.
        generalHeight = BuildGeneralPage() + PageTogglesHeight + PanelRows.Gap + BottomMargin;
        BuildExportPage();
        // The hints' pop-up is made with the export page; the rank limits' row of the general page has its hint too.
        RequirementsVisualizerSpawner.Create((RectNode)general.Find("rankMaxMistakes")!, requirementsVisualizer,
            LevelConditionVisualizer.EditorConditions, [LevelSettingName.MaxMistakes]);
        // The handlers attach to fields of both pages, so both must be built by now.
        WireListeners();
        // Matches the general toggle, which BuildPageToggles switched on silently.
        export.Active = false;
        rect.Height = generalHeight;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Localize(general);
        Localize(export);
        LocalizeToggleGroup(pageToggles);
    }

    private ToggleGroup pageToggles = null!;

    private void BuildPageToggles()
    {
        RectNode row = new RectNode("pages", rect).Place(Anchor.UpperLeft, PanelRows.Inset, 0, Property.propertySize, PageTogglesHeight);
        pageToggles = row.Add(new ToggleGroup());
        float width = (Property.propertySize - PanelRows.Gap) / 2;
        PropertyControl_Toggle generalOption = PropertyControl_Toggle.Create(pageToggles, "generalPage", "");
        generalOption.rect.Place(Anchor.UpperLeft, 0, 0, width, PageTogglesHeight);
        PropertyControl_Toggle exportOption = PropertyControl_Toggle.Create(pageToggles, "exportPage", "");
        exportOption.rect.Place(Anchor.UpperLeft, width + PanelRows.Gap, 0, width, PageTogglesHeight);
        (generalToggle, exportToggle) = (generalOption.toggle, exportOption.toggle);
        // Set silently because the pages do not exist yet, and ToggleSettings would reach for
        // them.
        generalToggle.SetSilently(true);
        // Only the toggle that comes on acts, so the one going off does not refresh the page a
        // second time.
        generalToggle.Changed += on => { if (on) ToggleSettings(); };
        exportToggle.Changed += on => { if (on) ToggleSettings(); };
    }

    private float BuildGeneralPage()
    {
        float y = 0;
        RectNode limits = PanelRows.Add(general, "rankMaxMistakes", ref y, Line);
        RectNode limitBox = PanelRows.Right(limits);
        // Four cells share the width left after three gaps of 2. A control 86 wide gives cells of
        // 20, at 0, 22, 44 and 66.
        float cell = (Property.controlSize - (RankLimitCount - 1) * RankFieldGap) / RankLimitCount;
        for (int i = 0; i < RankLimitCount; i++)
        {
            TextField field = limitBox.AddTextField<TextField>(new CVInputField());
            field.Node.Name = "maxMistakes" + LimitLetters[i];
            field.Content = FieldContent.Integer;
            field.Box.Place(Anchor.UpperLeft, i * (cell + RankFieldGap), 0, cell, Line);
            maxMistakesList.Add(field);
        }

        // The letters stand under the fields, starting where the label column ends and using the
        // same cell width, so each one is centred below its field.
        RectNode letters = new RectNode("rankLetters", general).Place(Anchor.UpperLeft, Property.labelSize, -y, Property.controlSize, 7);
        for (int i = 0; i < RankLimitCount; i++)
        {
            Label letter = letters.AddLabel(LimitLetters[i], Anchor.MiddleCenter, EditorColors.Shortcut).Sized(6, PixelFont.Load("Fonts/Caption"));
            letter.Box.Place(Anchor.UpperLeft, i * (cell + RankFieldGap), 0, cell, 7);
        }

        y += 7 + PanelRows.Gap;
        PanelRows.Add(general, "rankDescription", ref y, Line);
        RectNode texts = new RectNode("rankTexts", general).Place(Anchor.UpperLeft, 0, -y, Property.propertySize, RankTextCount * (Line + PanelRows.Gap));
        for (int i = 0; i < RankTextCount; i++)
        {
            Label letter = texts.AddLabel(RankLetters[i], Anchor.MiddleCenter, Color.White);
            letter.Box.Place(Anchor.UpperLeft, 0, -i * (Line + PanelRows.Gap), 10, Line);
            TextField field = texts.AddTextField<TextField>(new CVInputField());
            field.Node.Name = "rank" + RankLetters[i];
            field.Box.Place(Anchor.UpperLeft, 12, -i * (Line + PanelRows.Gap), Property.propertySize - 12, Line);
            rankDescriptionList.Add(field);
        }

        y += RankTextCount * (Line + PanelRows.Gap);
        ToggleGroup strips = PanelRows.AddToggleGroup(PanelRows.Add(general, "multiplayerAppearance", ref y, Line), ["stripsOn", "stripsOff"]);
        (horizontalStripsOn, horizontalStripsOff) = TwoToggles(strips);
        levelVolume = PanelRows.AddField(PanelRows.Add(general, "levelVolume", ref y, Line), "levelVolumeField", "editor.LevelSettings.percent");
        difficulty = PanelRows.AddDropdown(PanelRows.Add(general, "difficulty", ref y, Line), "difficultyDropdown");
        ToggleGroup seizure = PanelRows.AddToggleGroup(PanelRows.Add(general, "seizureWarning", ref y, Line), ["on", "off"]);
        (seizureOnToggle, seizureOffToggle) = TwoToggles(seizure);
        PanelRows.Add(general, "colorPalette", ref y, Line);
        colorPaletteHolder = BuildPalette(ref y);
        totalHits = general.AddLabel("", Anchor.MiddleLeft, EditorColors.Paper);
        totalHits.Node.Name = "totalHitsLabel";
        totalHits.Wrap = false;
        totalHits.Box.Place(Anchor.UpperLeft, 0, -y, Property.propertySize, Line);
        y += Line + PanelRows.Gap;
        // The final y serves both as the page's height and as the result from which BuildHandMade
        // works out generalHeight.
        general.Height = y;
        return y;
    }

    private RectNode BuildPalette(ref float y)
    {
        // Division rounded up, so a last line that is only partly filled still gets its room: 21
        // swatches in 7 columns give 27 / 7 = 3 lines, each 13 high, 39 in all.
        int lines = (PaletteSize + PaletteColumns - 1) / PaletteColumns;
        float height = lines * (PaletteCell / 2 + PaletteGap + 1);
        RectNode holder = new RectNode("paletteHolder", general).Place(Anchor.UpperLeft, 0, -y, Property.propertySize, height);
        float width = (Property.propertySize - (PaletteColumns - 1) * PaletteGap) / PaletteColumns;
        for (int i = 0; i < PaletteSize; i++)
        {
            RectNode cell = new RectNode("paletteCell" + i, holder).Place(Anchor.UpperLeft, i % PaletteColumns * (width + PaletteGap),
                -(i / PaletteColumns) * (PaletteCell / 2 + PaletteGap + 1), width, PaletteCell / 2 + 1);
            ColorPicker picker = ColorPicker.Create(cell, "palette" + i);
            picker.border.Box.Place(Anchor.UpperLeft, 0, 0, width, PaletteCell / 2 + 1);
            // These pickers define the palette's own entries, so they do not offer the palette as
            // a source of colours.
            picker.canUsePalette = false;
            colorPalettePickers.Add(picker);
            Label star = cell.AddLabel("*", Anchor.UpperRight, Color.White);
            star.Node.Name = "star";
            star.Wrap = false;
            star.RichText = false;
            star.CatchesPointer = false;
            star.Box.Place(Anchor.UpperRight, 0, 1, 6, 7);
            // Hidden until ToggleSettings finds an event that uses this palette entry.
            star.Node.Active = false;
            paletteStars.Add(star);
        }

        y += height + PanelRows.Gap;
        return holder;
    }

    private static (Toggle on, Toggle off) TwoToggles(ToggleGroup group)
    {
        // The pair follows the order of the keys the group was made with, so the key that means on
        // must come first. A group with fewer than two toggles would throw here.
        Toggle[] toggles = [.. ChildToggles(group)];
        return (toggles[0], toggles[1]);
    }

    /// <summary>A slider track cut from a strip of colours, from the middle of the first to the middle of the last.</summary>
    private static Sprite MakeTrack(Color[] colors)
    {
        // One pixel for each colour, blended between neighbours. The sprite leaves out half a
        // pixel at either end, where there is nothing to blend with: seven colours give a strip
        // from 0.5 to 6.5, so the first and last colours sit exactly on its edges.
        var texture = new Texture(colors.Length, 1, [.. colors.Select(color => (Pixel)color)]) { Filter = Corvelle.Engine.Graphics.TextureFilter.Bilinear, Wrap = Corvelle.Engine.Graphics.TextureWrap.Clamp, Name = "Level settings track" };
        return new Sprite(texture, new Rect(0.5f, 0, colors.Length - 1, 1), new Vector2(0.5f, 0.5f));
    }

    private void WireListeners()
    {
        foreach (TextField field in maxMistakesList)
        {
            field.EditEnded += _ => Save();
        }

        foreach (TextField field in rankDescriptionList)
        {
            field.EditEnded += _ => Save();
            AddLocalizationToInputFields(field);
        }

        levelVolume.EditEnded += _ => Save();
        AddLocalizationToInputFields(levelVolume);
        foreach (ColorPicker picker in colorPalettePickers)
        {
            picker.onEndEdit += _ =>
            {
                // The new colour is stored before the blocks are redrawn, so they are drawn with
                // the changed palette already in the editor.
                Save();
                RedrawAllBlocks();
            };
        }

        // The three picture names are not in this list: their fields are read-only, and
        // ShowSelectorForImage saves after a choice.
        foreach (TextField field in new[] { artist, artistLinks, song, author, description, tags })
        {
            field.EditEnded += _ => Save();
            AddLocalizationToInputFields(field);
        }

        // The kept value is cleared before saving, since Save would otherwise store it again in
        // place of the option just picked. The next two handlers need the same order.
        canBePlayedOn.Changed += _ => { unlistedPlayMode = null; Save(); };
        difficulty.Changed += _ => { unlistedDifficulty = null; Save(); };
        specialArtistType.Changed += _ => { unlistedArtistType = null; Save(); };
        separate2PLevel.Changed += _ =>
        {
            // The flag is set after the save, so the rebuilding of the options inside this Save
            // still sees its earlier value.
            Save();
            hasSelectedSeparate2PLevel = true;
        };
        songLabelHue.Changed += _ => Save();
        // Save reads just this toggle of each pair, so its partner needs no saving handler.
        foreach (Toggle toggle in new[] { songLabelGrayscale, horizontalStripsOn, seizureOnToggle })
        {
            toggle.Changed += _ => Save();
        }

        WirePreviewSong();
        // Runs on each change of the text, not at the end of the edit, so the pop-up can follow
        // the typing; it gets the field's height on the screen to stand by.
        artist.Changed += text => ToggleArtistPopup(text, artist.Box.ToScreen(artist.Box.Rect.Center).Y, artist);
    }

    private static void RedrawAllBlocks()
    {
        // Without an open editor there are no blocks and the loop does nothing.
        foreach (LevelEventControl_Base block in editor?.eventControls ?? [])
        {
            block.UpdateUI();
        }
    }

    /// <summary>Fills the form from the editor's settings and palette; nothing it sets counts as an edit.</summary>
    public void UpdateUI(bool changeActivePanel)
    {
        if (editor is not { } open)
            return;

        // Fill uses silent setters nearly throughout, but the palette pickers are set through
        // their plain property; the flag keeps any change raised on the way from saving a
        // half-filled form.
        blockSave = true;
        try
        {
            if (changeActivePanel)
                ChoosePageOnOpening();

            Fill(open, open.levelSettings);
        }
        finally
        {
            // Cleared even when filling throws, as the form could not save again otherwise.
            blockSave = false;
        }
    }

    // Only the first opening may land on the export page.
    private void ChoosePageOnOpening()
    {
        if (showingGeneralFirst)
        {
            generalToggle.IsOn = true;
        }
        else
        {
            // Switching the toggle on raises Changed, which shows the page through ToggleSettings
            // before Fill has put in the values; Fill calls ToggleSettings again at its end.
            exportToggle.IsOn = true;
            showingGeneralFirst = true;
        }
    }

    private void Fill(scnEditor open, CVLevelSettings settings)
    {
        // Bounded by both lengths, so a stored array shorter or longer than the row of fields does
        // no harm; fields without an entry keep their text. The loops over the rank texts and the
        // palette do the same.
        for (int i = 0; i < settings.rankMaxMistakes.Length && i < maxMistakesList.Count; i++)
        {
            maxMistakesList[i].SetSilently(settings.rankMaxMistakes[i].ToString(CultureInfo.InvariantCulture));
        }

        for (int i = 0; i < settings.rankDescription.Length && i < rankDescriptionList.Count; i++)
        {
            SetTextInFont(rankDescriptionList[i], settings.rankDescription[i] ?? "");
        }

        // The stored volume is a fraction, shown as a percentage: 0.125 shows 12, 0.375 shows 38,
        // and 2.5 is held at 200.
        levelVolume.SetSilently(VolumePercent(settings.levelVolume).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < open.colorPalette.Length && i < colorPalettePickers.Count; i++)
        {
            colorPalettePickers[i].color = open.colorPalette[i] ?? "";
        }

        SetPair(horizontalStripsOn, horizontalStripsOff, settings.multiplayerAppearance == MultiplayerAppearance.HorizontalStrips);
        SetPair(seizureOnToggle, seizureOffToggle, settings.seizureWarning);
        artist.SetSilently(settings.artist ?? "");
        // Told that the form is being filled, so that this search can be told apart from one the
        // user's typing starts.
        SearchArtist(artist.Text, artist, filling: true);
        song.SetSilently(settings.song ?? "");
        unlistedArtistType = SelectOption(specialArtistType, availableArtistTypes, settings.specialArtistType);
        artistPermission.SetSilently(settings.artistPermissionFileName ?? "");
        artistLinks.SetSilently(settings.artistLinks ?? "");
        author.SetSilently(settings.author ?? "");
        previewImage.SetSilently(settings.previewImageName ?? "");
        syringeIcon.SetSilently(settings.syringeIconName ?? "");
        description.SetSilently(settings.description ?? "");
        tags.SetSilently(settings.tags ?? "");
        // A named song is loaded by a routine that can finish after Fill has returned, so the
        // song's length may not be known yet when the form is first shown.
        FillPreviewSong(settings);
        unlistedPlayMode = SelectOption(canBePlayedOn, availablePlayModes, settings.canBePlayedOn);
        unlistedDifficulty = SelectOption(difficulty, availableDifficulties, settings.difficulty);
        // Stored from 0 to 1 and shown on a slider from 0 to 100; Save divides by 100 again.
        songLabelHue.SetSilently(settings.songLabelHue * 100);
        songLabelGrayscale.SetSilently(settings.songLabelGrayscale);
        // The silent setters raise no Changed, so the caption, percentage, swatch and track have
        // to be refreshed by hand, after both values are in.
        UpdateLabelHueControls();
        if (settings.canBePlayedOn == LevelPlayMode.BothModes)
        {
            // Reset before the options are loaded, because a missing file is shown as selected
            // only while the user has not made a choice.
            hasSelectedSeparate2PLevel = false;
            separate2PLevel.Interactable = true;
            LoadSeparate2PLevelOptions();
        }
        else
        {
            separate2PLevel.Interactable = false;
            // Without both modes there is no second level to choose, so the dropdown is locked on
            // its first entry.
            separate2PLevel.SetSilently(0);
        }

        artistPermissionRow.Active = settings.specialArtistType == SpecialArtistType.None;
        // Comes last, so that the page, the hit count and the stars are those of the level just
        // filled in.
        ToggleSettings();
    }

    /// <summary>Whole percent, halves to the even neighbour, within 0 to 200.</summary>
    public static int VolumePercent(float levelVolume) =>
        Math.Clamp((int)Math.Round(levelVolume * 100, MidpointRounding.ToEven), 0, MaxVolumePercent);

    private static void SetPair(Toggle on, Toggle off, bool value)
    {
        // Both toggles are set by hand, since the silent setter is called on each one separately.
        on.SetSilently(value);
        off.SetSilently(!value);
    }

    /// <summary>Selects the option of a stored value; a value without an option shows the first and is handed back to be kept.</summary>
    private static T? SelectOption<T>(Dropdown dropdown, T[] available, T value)
        where T : struct, Enum
    {
        // The option texts are built on the first filling and kept while their count matches the
        // array.
        if (dropdown.Options.Count != available.Length)
            dropdown.Options = [.. available.Select(option => CVString.GetEnumValue(option))];

        // A value outside the array gives -1: the dropdown then shows option 0 and the value
        // itself is returned. A listed value returns null, which tells Save to trust the dropdown.
        int index = Array.IndexOf(available, value);
        dropdown.SetSilently(Math.Max(index, 0));
        return index < 0 ? value : null;
    }

    private static void SetTextInFont(TextField field, string text)
    {
        field.SetSilently(text);
        if (field.Caption is { } caption)
            CVEditorUtils.UpdateUIText(caption, text, false);
    }

    /// <summary>Writes the form back into the editor's settings and palette as one undo step.</summary>
    public void Save()
    {
        // Every wired control ends up here, so this one test keeps filling and song loading from
        // writing to the level.
        if (blockSave || editor is not { } open)
            return;

        // Opened before the first write and held until the method ends, so that all the writes
        // below belong to the same step.
        using var step = new SaveStateScope(clearRedo: true);
        CVLevelSettings settings = open.levelSettings;
        settings.rankMaxMistakes = SaveRankLimits(settings.rankMaxMistakes);
        settings.rankDescription = SaveRankTexts(settings.rankDescription);
        settings.multiplayerAppearance = horizontalStripsOn.IsOn ? MultiplayerAppearance.HorizontalStrips : MultiplayerAppearance.Nothing;
        settings.seizureWarning = seizureOnToggle.IsOn;
        settings.levelVolume = SaveVolume() / 100f;
        // The palette lives in the editor, not in the settings record, and is written entry by
        // entry into the existing array; entries past the last picker stay as they are.
        for (int i = 0; i < open.colorPalette.Length && i < colorPalettePickers.Count; i++)
        {
            open.colorPalette[i] = colorPalettePickers[i].color;
        }

        settings.author = author.Text;
        settings.artist = artist.Text;
        settings.song = song.Text;
        settings.artistPermissionFileName = artistPermission.Text;
        settings.artistLinks = artistLinks.Text;
        settings.previewImageName = previewImage.Text;
        settings.syringeIconName = syringeIcon.Text;
        settings.description = description.Text;
        settings.tags = tags.Text;
        settings.songLabelHue = songLabelHue.Value / 100;
        settings.songLabelGrayscale = songLabelGrayscale.IsOn;
        // A move of the slider reaches the swatch and the percentage only through this call.
        UpdateLabelHueControls();
        SavePreviewSong(ref settings);
        // A value kept from filling wins over the dropdown, else the option number picks from the
        // array, held within its bounds: option 2 gives Tough.
        settings.difficulty = unlistedDifficulty ?? availableDifficulties[Math.Clamp(difficulty.Value, 0, availableDifficulties.Length - 1)];
        settings.specialArtistType = unlistedArtistType ?? availableArtistTypes[Math.Clamp(specialArtistType.Value, 0, availableArtistTypes.Length - 1)];
        settings.canBePlayedOn = unlistedPlayMode ?? availablePlayModes[Math.Clamp(canBePlayedOn.Value, 0, availablePlayModes.Length - 1)];
        // Reads the play mode set on the line before, so the two must stay in this order.
        SaveSeparate2PLevel(open, ref settings);
        artistPermissionRow.Active = settings.specialArtistType == SpecialArtistType.None;
        // Must come before the options are rebuilt, because LoadSeparate2PLevelOptions reads the
        // chosen file's name from the editor's record.
        open.levelSettings = settings;
        if (settings.canBePlayedOn == LevelPlayMode.BothModes)
            LoadSeparate2PLevelOptions();
    }

    // A new array each time: the one a new level starts with is shared by every new level.
    private int[] SaveRankLimits(int[] stored)
    {
        int[] limits = [.. stored];
        for (int i = 0; i < limits.Length && i < maxMistakesList.Count; i++)
        {
            // Text that is not a whole number from 0 up, or is too large for an int, is dropped:
            // the stored limit stays and is written back into the field. With 5 stored, typing -1
            // or 2.5 shows 5 again.
            if (int.TryParse(maxMistakesList[i].Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) && typed >= 0)
                limits[i] = typed;
            else
                maxMistakesList[i].SetSilently(limits[i].ToString(CultureInfo.InvariantCulture));
        }

        return limits;
    }

    private string?[] SaveRankTexts(string?[] stored)
    {
        // Copied for the same reason as the limits. Entries beyond the six fields keep their
        // stored text; the others take what their field holds.
        string?[] texts = [.. stored];
        for (int i = 0; i < texts.Length && i < rankDescriptionList.Count; i++)
        {
            texts[i] = rankDescriptionList[i].Text;
        }

        return texts;
    }

    private int SaveVolume()
    {
        string typed = levelVolume.Text.Length == 0 ? DefaultVolumePercent.ToString(CultureInfo.InvariantCulture) : levelVolume.Text;
        // An empty field means 100. Typed 250 becomes 200 and -5 becomes 0, but text that does not
        // parse, such as 50.5 or a number too large for an int, gives 100 instead of the nearest
        // bound.
        int percent = int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? Math.Clamp(number, 0, MaxVolumePercent)
            : DefaultVolumePercent;
        // The accepted number goes back into the field, so the form shows what is stored.
        levelVolume.SetSilently(percent.ToString(CultureInfo.InvariantCulture));
        return percent;
    }

    private void SaveSeparate2PLevel(scnEditor open, ref CVLevelSettings settings)
    {
        if (settings.canBePlayedOn == LevelPlayMode.BothModes)
        {
            separate2PLevel.Interactable = true;
            // Emptied first; only a choice whose file exists puts a name back.
            settings.separate2PLevelFilename = "";
            // The options are loaded only for a level with both modes, so they can still be empty
            // when the user first switches to that mode. Clamping to a last index of -1 would
            // throw; Save fills the list afterwards.
            if (separate2PLevel.Options.Count > 0)
            {
                int chosen = Math.Clamp(separate2PLevel.Value, 0, separate2PLevel.Options.Count - 1);
                string name = separate2PLevel.Options[chosen];
                string path = Path.Combine(Path.GetDirectoryName(open.openedFilePath) ?? "", name);
                // Entry 0 means no choice, and a level without a path has no folder to look in. A
                // good choice returns early, leaving the error line to LoadSeparate2PLevelOptions,
                // which checks the file after the record is stored.
                if (chosen > 0 && open.openedFilePath.Length > 0 && CVFile.Exists(path))
                {
                    settings.separate2PLevelFilename = name;
                    return;
                }
            }
        }
        else
        {
            settings.separate2PLevelFilename = "";
            separate2PLevel.SetSilently(0);
            separate2PLevel.Interactable = false;
        }

        ShowSeparate2PLevelError(false);
    }

    private void ShowSeparate2PLevelError(bool show)
    {
        separate2PLevelErrorRect.Active = show;
        // Set from the default height each time, not added to the present one, so showing the
        // error twice does not make the row grow twice.
        separate2PLevelContainer.Height = separate2PLevelRectDefaultHeight + (show ? separate2PLevelErrorRect.Height : 0);
    }

    /// <summary>Shows the chosen page; the general page also counts the palette's users and the level's hits again.</summary>
    public void ToggleSettings()
    {
        general.Active = generalToggle.IsOn;
        export.Active = exportToggle.IsOn;
        // Remembered for good, so that OnLateUpdate marks the required fields after the page's
        // first showing.
        if (export.Active)
            hasSelectedExportOnce = true;

        // The hit count and the stars are on the general page only, so the work over all events is
        // skipped while it is hidden.
        if (!generalToggle.IsOn || editor is not { } open)
            return;

        List<LevelEvent_Base> events = [.. open.eventControls.Select(block => block.levelEvent)];
        // One array is passed to the events in turn and collects the entries they use; its size
        // matches the number of stars.
        bool[] used = new bool[PaletteSize];
        foreach (LevelEventControl_Base block in open.eventControls)
        {
            // The tab test covers all four tabs together, so an inactive event is left out
            // whatever its tab, and an active event on another tab does not light a star.
            if (block.levelEvent.active && block.tab is Tab.Actions or Tab.Rooms or Tab.Sprites or Tab.Windows)
                block.levelEvent.GetPaletteColorsUsed(used);
        }

        string text = CVString.Get("editor.LevelSettings.totalHits") + " " + CountHits(events).ToString(CultureInfo.InvariantCulture);
        totalHits.Text = text;
        CVEditorUtils.UpdateUIText(totalHits, text, false);
        for (int i = 0; i < paletteStars.Count; i++)
        {
            paletteStars[i].Node.Active = used[i];
        }
    }

    /// <summary>
    /// The presses the level asks for, over the bar lengths of the play-test when one runs, else of the editor's own
    /// timeline, so that the count shows before any play-test.
    /// </summary>
    public static int CountHits(List<LevelEvent_Base> events)
    {
        // The running level works out its bar lengths from these events first, as the count
        // depends on them.
        if (scnEditor.gameInstance?.currentLevel is { } level)
        {
            level.CalculateCrotchetsInEachBar(events);
            return level.CountHits(events);
        }

        // Read once, so the whole count uses the same timeline. A position's distance along it
        // divided by the cell width stands for its beat: 120 at 30 per cell gives 4. Without a
        // timeline each position counts as 0.
        Timeline? shown = timeline;
        return LevelBase.CountHits(events, position => shown is null ? 0 : shown.GetPosXFromBarAndBeat(position) / shown.cellWidth);
    }

    /// <summary>Rebuilds the choice of a separate level for two players from the level files beside the open one.</summary>
    public void LoadSeparate2PLevelOptions()
    {
        if (editor is not { } open)
            return;

        // The earlier value is put back at the end instead of false, because Fill calls this while
        // its own block is still on and has more to set.
        bool wasBlocking = blockSave;
        blockSave = true;
        try
        {
            string stored = open.levelSettings.separate2PLevelFilename ?? "";
            separate2PLevelOptions.Clear();
            separate2PLevelOptions.Add(CVString.Get("editor.LevelSettings.noneSelected"));
            bool found = false;
            int chosen = 0;
            // A level that has not been saved to a file yet, or whose folder is gone, offers only
            // the entry for no choice and, if a name is stored, the missing one.
            if (open.openedFilePath.Length > 0 && CVDirectory.Exists(Path.GetDirectoryName(open.openedFilePath) ?? ""))
            {
                string folder = Path.GetDirectoryName(open.openedFilePath) ?? "";
                string own = Path.GetFileName(open.openedFilePath);
                foreach (string file in CVUtils.GetFilesWithExtension(folder, Corvelle.Core.GC.LevelFileExtension))
                {
                    string name = Path.GetFileName(file);
                    // The editor's backup and the open level itself are no choice for a separate
                    // level.
                    if (name == scnEditor.BackupFileName || name == own)
                        continue;

                    separate2PLevelOptions.Add(name);
                    if (name == stored)
                        (chosen, found) = (separate2PLevelOptions.Count - 1, true);
                }
            }

            // The added entry is display text, not a file name, so SaveSeparate2PLevel has no file
            // to match it with and stores an empty name.
            if (!found && stored.Length > 0)
                separate2PLevelOptions.Add(stored + " " + CVString.Get("editor.LevelSettings.missing"));

            separate2PLevel.Options = [.. separate2PLevelOptions];
            // Selects the entry just added, which is the last one, so that the user sees which
            // file is missing.
            if (!hasSelectedSeparate2PLevel && !found && stored.Length > 0)
                separate2PLevel.SetSilently(separate2PLevelOptions.Count - 1);

            if (found)
            {
                separate2PLevel.SetSilently(chosen);
                string folder = Path.GetDirectoryName(open.openedFilePath) ?? "";
                // A file that exists may still not fit as the second level, so it is checked on
                // each rebuild and the error line shown or hidden by the result.
                ShowSeparate2PLevelError(LevelValidation.GetSeparate2PLevelErrors(folder, stored) != LevelErrorName.None);
            }
        }
        finally
        {
            blockSave = wasBlocking;
        }
    }

    /// <summary>The caption, value, swatch and track of the song label's colour, grey or hued.</summary>
    public void UpdateLabelHueControls()
    {
        // The one slider serves both looks. At 50 the grey look gives a swatch of half brightness,
        // while the hued look gives hue 0.5 at fixed saturation and brightness; the track changes
        // with it.
        float v = songLabelHue.Value;
        bool grey = songLabelGrayscale.IsOn;
        songLabelHueLabel.Text = CVString.Get(grey ? "editor.LevelSettings.songLabelValue" : "editor.LevelSettings.songLabelHue");
        songLabelHueText.Text = v.ToString(CultureInfo.InvariantCulture) + "%";
        songLabelHueResult.Color = grey ? Color.FromHsv(0, 0, v / 100) : Color.FromHsv(v / 100, 0.6f, 0.95f);
        songLabelHueBackground.Sprite = grey ? valueSprite : hueSprite;
    }

    /// <summary>Bound to the three picture buttons: 0 the preview image, 1 the syringe icon, any other the artist's permission.</summary>
    public void ShowSelectorForImage(int type)
    {
        (TextField field, int limit) = type switch
        {
            0 => (previewImage, PreviewImageSizeLimit),
            1 => (syringeIcon, SyringeIconSizeLimit),
            _ => (artistPermission, CVEditorUtils.NoSizeLimit),
        };
        // A cancelled choice gives no name, and then the old picture stays and nothing is saved.
        if (CVEditorUtils.ShowFileSelectorForImage(CVString.Get("editor.dialog.selectImage"), limit) is not { Length: > 0 } name)
            return;

        field.SetSilently(name);
        // Called by hand, as setting the field silently raises no edit.
        Save();
    }

    protected override void OnLateUpdate()
    {
        // The mark is appended to the label's text, so the second flag is needed to stop a further
        // star from being added on every frame.
        if (hasSelectedExportOnce && !hasAddedAsterisks)
        {
            foreach (Label label in requiredFieldLabels)
            {
                label.RichText = true;
                label.Text += RequiredMark;
            }

            hasAddedAsterisks = true;
        }

        // Only the panel standing last in the manager's content sizes itself, so a panel left
        // behind there does not disturb the height of the one shown.
        if (Node.IsActive && ipm is { } manager && manager.content.Children.Count > 0 && manager.content.Children[^1] == Node)
        {
            if (!general.Active && export.Children.Count > 0)
            {
                // The artist pop-up stands last while it shows, over the rows; the page ends with its last row.
                RectNode last = (RectNode)export.Children.Last(child => child.Active && child != artistPopup);
                // Positions count downward as negative numbers, so subtracting them adds distance.
                // A last row 14 high at -300 on a page at -16 gives 14 + 300 + 16 + 10 = 340; a
                // visible error line makes the row 23 high and the result 349.
                exportHeight = last.Height - last.AnchoredY - export.AnchoredY + ExportPageMargin;
            }

            float height = general.Active ? generalHeight : exportHeight;
            // The manager is told only of a real change, so the content is not laid out again on
            // every frame or for a rounding difference.
            if (Math.Abs(rect.Height - height) > 0.5f)
            {
                rect.Height = height;
                manager.UpdateContentHeight(rect);
            }
        }

        // Cleared at the end of every late update, shown or not, so a request to close the artist
        // pop-up lasts no longer than its frame.
        forceCloseArtistPanel = false;
    }
}
