/*
 * Builds the export page from the top down, once, when BuildHandMade calls BuildExportPage. A
 * running offset y passes by reference through Row and the two larger row builders; it grows as
 * the page goes down, and rows are placed at its negative. The builders only create controls and
 * leave them in the panel's shared fields: Fill puts the values in later, WireListeners ties the
 * edits to Save, and ShowSelectorForImage serves the browse buttons made here.
 */
using Corvelle.Levels;
using Corvelle.Core;
using Corvelle.Editor;

namespace Corvelle.Inspector;

// The export page: what the custom level library shows of the level and who may play it.
public partial class InspectorPanel_LevelSettings
{
    private const float DescriptionHeight = 42;
    private const float HueTextWidth = 22;
    private const float SwatchSize = 10;
    private const float ErrorLineHeight = 9;
    private const float MessageHeight = 9;
    private const float PreviewFieldWidth = 30;
    private const float PreviewButtonSize = 12;

    /// <summary>The shared pop-up that the hint buttons open.</summary>
    public LevelConditionVisualizer requirementsVisualizer = null!;

    private void BuildExportPage()
    {
        // Row hands this pop-up to the hint buttons it creates, so it has to exist before the
        // first row.
        requirementsVisualizer = LevelConditionVisualizer.Create(rect);
        float y = 0;
        RectNode artistRow = Row("artist", ref y, LevelSettingName.Artist);
        artist = TextFieldIn(artistRow, "artistField");
        RectNode songRow = Row("song", ref y, LevelSettingName.Song);
        song = TextFieldIn(songRow, "songField");
        specialArtistType = PanelRows.AddDropdown(Row("specialArtistType", ref y), "specialArtistTypeDropdown");
        artistPermissionRow = Row("artistPermission", ref y);
        artistPermission = FileFieldIn(artistPermissionRow, "artistPermissionField", () => ShowSelectorForImage(2));
        artistLinks = TextFieldIn(Row("artistLinks", ref y), "artistLinksField");
        RectNode authorRow = Row("author", ref y, LevelSettingName.Author);
        author = TextFieldIn(authorRow, "authorField");
        previewImage = FileFieldIn(Row("previewImage", ref y, LevelSettingName.PreviewImage), "previewImageField", () => ShowSelectorForImage(0));
        syringeIcon = FileFieldIn(Row("syringeIcon", ref y, LevelSettingName.SyringeIcon), "syringeIconField", () => ShowSelectorForImage(1));
        RectNode descriptionRow = Row("description", ref y, LevelSettingName.Description);
        description = descriptionRow.AddTextField<TextField>(new CVInputField { Lines = FieldLines.Many }, "");
        description.Node.Name = "descriptionField";
        // The text box hangs under the row's label across the full width, instead of standing in
        // the right-hand column as the other fields do.
        description.Box.Place(Anchor.UpperLeft, 0, -Line - PanelRows.Gap, Property.propertySize, DescriptionHeight);
        // Row has counted one line only, so the height of the box below it is added by hand;
        // without this the tags row would lie over the description.
        y += DescriptionHeight + PanelRows.Gap;
        tags = TextFieldIn(Row("tags", ref y, LevelSettingName.Tags), "tagsField");
        BuildPreviewSongRow(ref y);
        BuildSongLabelRow(ref y);
        RectNode playedOnRow = Row("canBePlayedOn", ref y, LevelSettingName.CanBePlayedOn);
        canBePlayedOn = PanelRows.AddDropdown(playedOnRow, "canBePlayedOnDropdown");
        BuildSeparate2PLevelRow(ref y);
        export.Height = y;
        // OnLateUpdate adds the red mark to these four labels once the export page has been shown.
        requiredFieldLabels = [.. new[] { artistRow, songRow, authorRow, playedOnRow }.Select(row => row.Get<Label>()!)];
        BuildArtistSearch();
    }

    /// <summary>A row of the export page, with the hint buttons of the settings it stands for.</summary>
    private RectNode Row(string key, ref float y, params LevelSettingName[] settings)
    {
        RectNode row = PanelRows.Add(export, key, ref y, Line);
        // A row called without settings, such as artistLinks, gets no hint button.
        if (settings.Length > 0)
            RequirementsVisualizerSpawner.Create(row, requirementsVisualizer, LevelConditionVisualizer.EditorConditions, [.. settings]);
        return row;
    }

    private static TextField TextFieldIn(RectNode row, string name)
    {
        TextField field = PanelRows.Right(row).AddTextField<TextField>(new CVInputField());
        field.Node.Name = name;
        field.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize, row.Height);
        return field;
    }

    /// <summary>A file name that only its browse button changes.</summary>
    private static TextField FileFieldIn(RectNode row, string name, Action browse)
    {
        RectNode box = PanelRows.Right(row);
        TextField field = box.AddTextField<TextField>(new CVInputField());
        field.Node.Name = name;
        field.ReadOnly = true;
        // The browse button is a square of one Line, so the field gives up 14 for it and 1 for the
        // gap between them.
        field.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize - Line - 1, row.Height);
        BrowseButton(box, name + "Browse", browse);
        return field;
    }

    private static Button BrowseButton(RectNode box, string name, Action browse)
    {
        Button button = box.AddButton("", browse);
        button.Node.Name = name;
        button.Box.Place(Anchor.UpperRight, 0, 0, Line, Line);
        // The icon lets the pointer through, so that a click on it reaches the button underneath.
        button.Box.AddImage(AssetStore.TrySprite(InspectorSprites.Browse)).CatchesPointer = false;
        return button;
    }

    private void BuildSongLabelRow(ref float y)
    {
        RectNode row = Row("songLabelHue", ref y, LevelSettingName.SongLabelHue);
        songLabelHueLabel = row.Get<Label>()!;
        RectNode box = PanelRows.Right(row);
        songLabelHue = box.AddSlider(0, 100);
        songLabelHue.WholeNumbers = true;
        songLabelHue.Node.Name = "songLabelHueSlider";
        // From the right edge the parts take 10 for the swatch, 2 for a gap and 22 for the
        // percentage, so the slider gets the control's width less 34.
        songLabelHue.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize - HueTextWidth - SwatchSize - 2, Line);
        songLabelHueBackground = songLabelHue.Box.AddImage(hueSprite, Color.White);
        songLabelHueBackground.Box.Fill(new Insets(2, 5, 2, 5));
        songLabelHueBackground.CatchesPointer = false;
        // The track goes behind the slider's other children, or it would cover them; hueSprite
        // must already be made when this row is built.
        songLabelHueBackground.Box.SiblingIndex = 0;
        songLabelHueText = box.AddLabel("", Anchor.MiddleRight, Color.White);
        songLabelHueText.Wrap = false;
        songLabelHueText.Box.Place(Anchor.UpperRight, -SwatchSize - 2, 0, HueTextWidth, Line);
        songLabelHueResult = box.AddImage(Color.White);
        songLabelHueResult.Box.Place(Anchor.UpperRight, 0, -2, SwatchSize, SwatchSize);
        ToggleGroup grey = PanelRows.AddToggleGroup(Row("songLabelGrayscale", ref y, LevelSettingName.SongLabelGrayscale), ["on", "off"]);
        (songLabelGrayscale, Toggle colour) = TwoToggles(grey);
        // This toggle only redraws the hue controls; saving hangs on songLabelGrayscale alone, the
        // one Save reads.
        colour.Changed += _ => { if (!blockSave) UpdateLabelHueControls(); };
    }

    private void BuildSeparate2PLevelRow(ref float y)
    {
        separate2PLevelContainer = Row("separate2PLevel", ref y, LevelSettingName.Separate2PLevel);
        separate2PLevel = PanelRows.AddDropdown(separate2PLevelContainer, "separate2PLevelDropdown");
        // Kept while the error line is hidden, because ShowSeparate2PLevelError sets the row to
        // this height with or without the line's own.
        separate2PLevelRectDefaultHeight = separate2PLevelContainer.Height;
        separate2PLevelErrorRect = new RectNode("separate2PLevelError", separate2PLevelContainer)
            .Place(Anchor.UpperLeft, 0, -Line, Property.propertySize, ErrorLineHeight);
        separate2PLevelErrorText = separate2PLevelErrorRect.AddLabel(CVString.Get("editor.LevelSettings.separate2PLevelError"),
            Anchor.MiddleLeft, EditorColors.Unsaved).Sized(6, PixelFont.Load("Fonts/Caption"));
        separate2PLevelErrorText.Wrap = false;
        separate2PLevelErrorRect.Active = false;
        // Room for the error line is reserved even while it is hidden, so the page's height of y
        // covers it when it appears.
        y += ErrorLineHeight;
    }
}
