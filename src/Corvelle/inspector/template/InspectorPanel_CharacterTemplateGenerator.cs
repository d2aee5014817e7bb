/*
 * Keeps one generator object and the controls that edit it in step, with the generator holding the
 * values that count. Edits run through Save, which parses and validates the fields into the
 * generator, and then through UpdateUI, which writes the accepted values back and lays the panel
 * out. DoGenerate saves once more, picks a folder and starts the generator's routine, whose
 * callback, OnGenerated, opens the row panel and loads the result. BuildHandMade must create the
 * generator before any of this can work.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The panel that makes a new custom character for a row: a blank numbered sheet of frames of a chosen size, or a copy of a
/// built-in character under a new name, written into the level's folder and then put on the row.
/// </summary>
public partial class InspectorPanel_CharacterTemplateGenerator : InspectorPanel
{
    private const float Line = 14;
    private const float CharacterLine = 20;
    private const float GenerateHeight = 16;

    public CharacterTemplateGenerator generator = null!;
    public CharacterPicker character = null!;
    public TextField sizeX = null!, sizeY = null!, frameCount = null!, ccName = null!;
    public Button generateButton = null!;
    public Routine? generatorCo;
    /// <summary>
    /// While true, Save returns at once, so an edit event raised as UpdateUI writes the controls
    /// cannot push half-refreshed fields into the generator.
    /// </summary>
    public bool blockSave;

    private RectNode sizeXRow = null!, sizeYRow = null!, frameCountRow = null!;
    private RectNode generateBox = null!;

    public override bool isHandMade => true;

    protected override void BuildHandMade()
    {
        // Automatic layout is off because rows are placed by a running offset here, and UpdateUI
        // sets the button's place and the panel's height itself.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        generator = new CharacterTemplateGenerator();
        float y = 0;
        RectNode characterRow = PanelRows.Add(rect, "character", ref y, CharacterLine);
        character = CharacterPicker.Create(PanelRows.Right(characterRow), Property.controlSize, "character", CharacterLine);
        character.availableCharacters = CVEditorConstants.AvailableCharacters;
        character.includesNew = true;
        character.includesCustomChars = false;
        // The name row stands directly under the character row, ahead of the three rows that
        // UpdateUI can hide, so hiding them leaves no hole.
        ccName = PanelRows.AddField(PanelRows.Add(rect, "ccName", ref y, Line), "ccNameField", null);
        ccName.Content = FieldContent.Text;
        frameCountRow = PanelRows.Add(rect, "frameCount", ref y, Line);
        frameCount = PanelRows.AddField(frameCountRow, "frameCountField", null);
        sizeXRow = PanelRows.Add(rect, "sizeX", ref y, Line);
        sizeX = PanelRows.AddField(sizeXRow, "sizeXField", "editor.CharacterTemplateGenerator.pixels");
        sizeYRow = PanelRows.Add(rect, "sizeY", ref y, Line);
        sizeY = PanelRows.AddField(sizeYRow, "sizeYField", "editor.CharacterTemplateGenerator.pixels");
        generateBox = new RectNode("generate", rect).Place(Anchor.UpperLeft, 0, -y, Property.propertySize, GenerateHeight);
        generateButton = generateBox.AddButton("");
        generateButton.Node.Name = "generateButton";
        generateButton.Box.Place(Anchor.UpperCenter, 0, 0, Property.controlSize, GenerateHeight);
        AddLocalizationToInputFields(ccName);

        character.onEndEdit += (_, _, _) => Save();
        // Tests the value passed with the event, not the picker's own, since the Save handler
        // added above may already have turned the picker to Custom.
        character.onEndEdit += (picked, _, _) =>
        {
            if (picked != Character.New)
                return;

            // New means a blank sheet of the user's own.
            character.character = Character.Custom;
            Save();
            UpdateUI();
        };
        foreach (TextField field in (TextField[])[sizeX, sizeY, frameCount, ccName])
        {
            field.EditEnded += _ => Save();
        }

        generateButton.Clicked += DoGenerate;
        UpdateUI();
    }

    protected override void OnEnable() => UpdateUI();

    /// <summary>What the fields hold goes to the generator, checked; text that is no whole number keeps the value before.</summary>
    public void Save()
    {
        if (blockSave)
            return;

        // The picker can still hold New when the first handler saves, and the generator is to see
        // only Custom for a blank sheet.
        generator.character = character.character == Character.New ? Character.Custom : character.character;
        generator.name = ccName.Text;
        generator.resolution = (Whole(sizeX, generator.resolution.x), Whole(sizeY, generator.resolution.y));
        generator.frameCount = Whole(frameCount, generator.frameCount);
        generator.ValidateValues();
        // Writing back replaces refused text with the value in force and shows whatever validation
        // changed.
        UpdateUI();
    }

    /// <summary>
    /// With 32 stored, an empty field, "32.5" or a number too large for an int gives 32, while "-4"
    /// parses and is left to ValidateValues.
    /// </summary>
    private static int Whole(TextField field, int before) =>
        int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : before;

    public void UpdateUI()
    {
        // Enabling can come before BuildHandMade has made the generator and controls; there is
        // nothing to refresh then.
        if (generator is null)
            return;

        blockSave = true;
        try
        {
            generateButton.Interactable = !generator.running;
            string label = CVString.Get(generator.running ? "editor.CharacterTemplateGenerator.generating" : "editor.CharacterTemplateGenerator.generate");
            generateButton.Caption!.Text = label;
            CVEditorUtils.UpdateUIText(generateButton.Caption, label, applyOutlines: false);
            if (generator.character == Character.Custom)
            {
                character.character = Character.Custom;
                // Replaces the picker's label with the blank-sheet wording, so it must follow the
                // assignment of the character.
                character.UpdateLabel(CVString.Get("editor.CharacterTemplateGenerator.blank"));
            }
            else
            {
                character.SetCharacter(generator.character, null);
            }

            ccName.SetSilently(generator.name);
            sizeX.SetSilently(generator.resolution.x.ToString(CultureInfo.InvariantCulture));
            sizeY.SetSilently(generator.resolution.y.ToString(CultureInfo.InvariantCulture));
            frameCount.SetSilently(generator.frameCount.ToString(CultureInfo.InvariantCulture));
            bool blank = generator.character == Character.Custom;
            frameCountRow.Active = sizeXRow.Active = sizeYRow.Active = blank;
            // Sums the rows above the button: the character row plus four field rows for a blank
            // sheet (20 + 4 × 14 = 76, and five gaps), or plus the name row alone for a copy (34
            // and two gaps).
            float y = (CharacterLine + PanelRows.Gap) + (Line + PanelRows.Gap) * (blank ? 4 : 1);
            generateBox.AnchoredY = -y;
            rect.Height = y + GenerateHeight + BottomMargin;
            if (Node.IsActive)
                ipm?.UpdateContentHeight(rect);
        }
        finally
        {
            // Reset in a finally block, since an exception that left this true would make Save
            // ignore later edits.
            blockSave = false;
        }
    }

    /// <summary>Starts a generation, stopping one still under way, into the open level's folder or the shared one.</summary>
    public void DoGenerate()
    {
        generatorCo?.Stop();
        generator.running = false;
        // Takes in what the fields hold now, before the character is used for the folder and the
        // routine starts.
        Save();
        string destination;
        if (editor is { openedFilePath.Length: > 0 } open)
        {
            destination = Path.GetDirectoryName(Path.GetFullPath(open.openedFilePath)) ?? "";
        }
        else
        {
            // With no level file open, the output goes to a subfolder named after the character
            // value, created here if absent.
            destination = Path.Combine(LevelValidation.CustomCharactersPath, generator.character.ToString());
            CVDirectory.CreateDirectory(destination);
        }

        // The callback captures this destination, so the result is loaded from where it was
        // written even if another level is opened meanwhile.
        generatorCo = StartRoutine(generator.Generate(destination, succeeded => OnGenerated(succeeded, destination)));
        UpdateUI();
    }

    private void OnGenerated(bool succeeded, string destination)
    {
        // Cleared before the refresh so the button becomes usable again, after a failure too.
        generator.running = false;
        UpdateUI();
        if (!succeeded || editor is not { } open || ipm?.Get<InspectorPanel_MakeRow>() is not { } rowPanel)
            return;

        ShowPanel(rowPanel.rect, CVString.Get("editor.MakeRow"), Tab.Rows);
        int row = generator.targetRow;
        open.selectedRowIndex = row;
        open.lastUsedRow = row;
        // The index must lie within rowsData before it is read below; otherwise nothing is loaded
        // onto a row.
        if (row < 0 || row >= open.rowsData.Count)
            return;

        rowPanel.currentLevelEvent = open.rowsData[row];
        rowPanel.currentEventControl = null;
        rowPanel.UpdateUI(open.rowsData[row]);
        open.TabSectionOf(Tab.Rows)?.UpdateUI();
        rowPanel.LoadCustomCharacterFromPath(Path.Combine(destination, generator.name + "." + GC.JSONFileExtension),
            placeFilesInSubFolder: false, fromCustomCharactersFolder: false);
    }
}
