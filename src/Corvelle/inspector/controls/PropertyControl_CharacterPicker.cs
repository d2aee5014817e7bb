using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Platforms;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// A character or an expression of a row's character, chosen in the grid of portraits; an expression may also be typed.
/// Where the property asks, a button beside it brings a custom character's description into the level.
/// </summary>
public class PropertyControl_CharacterPicker : PropertyControl
{
    /// <summary>How far the picker's right edge moves in for the import button.</summary>
    public const float BrowseRoom = 28;

    /// <summary>What an expression typed empty is stored as.</summary>
    public const string DefaultTypedExpression = "Neutral";

    /// <summary>The old name of the surprised face, which files may still hold.</summary>
    private const string LegacySurprised = "what";

    private const string Surprised = "surprised";

    public CharacterPicker characterPicker = null!;
    public Button browse = null!;
    public TextField customInput = null!;
    public RectNode inputContainer = null!;
    public LevelEvent_MakeRow? rowData;
    public bool includeNoneOption;
    public bool includeNewOption;

    public override RectNode controlObject => rect;

    protected override void BuildTemplate()
    {
        characterPicker = CharacterPicker.Create(rect, rect.Width, propertyInfo.name, ControlAttribute.LineHeight);
        characterPicker.button.Box.Span(Vector2.Zero, Vector2.One);
        browse = rect.AddButton("");
        browse.Node.Name = "browse";
        browse.Box.Place(Anchor.MiddleRight, 0, 0, BrowseRoom - 2, ControlAttribute.LineHeight);
        Image icon = browse.Box.AddImage(AssetStore.TrySprite(InspectorSprites.Browse));
        icon.CatchesPointer = false;
        inputContainer = rect.AddRect("inputContainer");
        customInput = inputContainer.AddTextField<TextField>(new CVInputField());
        customInput.Node.Name = propertyInfo.name + " text";
        customInput.Box.Fill();
        inputContainer.Active = false;
    }

    public override void Setup()
    {
    }

    private bool isExpressionPicker => characterPicker.returnsExpression;

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        var attribute = GetAttribute<CharacterPickerAttribute>();
        if (attribute.showFilePicker)
        {
            characterPicker.button.Box.OffsetMax = characterPicker.button.Box.OffsetMax with { X = -BrowseRoom };
            browse.Clicked += () =>
            {
                OnFilePicker();
                onChange(null, null, null);
            };
            if (attribute.includesCustomChars)
            {
                characterPicker.onEndEdit += (_, _, _) =>
                {
                    ReimportSharedCustomCharacter();
                    onChange(null, null, null);
                };
            }
        }
        else
        {
            browse.Node.Active = false;
        }

        characterPicker.availableCharacters = attribute.availableCharacters;
        characterPicker.portraitPicker = attribute.portraitPicker;
        characterPicker.returnsExpression = attribute.returnsExpression;
        characterPicker.includesCustomChars = attribute.includesCustomChars;
        characterPicker.includesNone = attribute.includesNone;
        characterPicker.emptyIsIgnore = attribute.emptyIsIgnore;
        characterPicker.includesNew = attribute.includesNew && attribute.includesCustomChars;
        includeNoneOption = attribute.includesNone;
        includeNewOption = attribute.includesNew;
        characterPicker.onEndEdit += (_, _, _) => onChange(null, "sndButtonClick", null);

        characterPicker.button.RemoveClickHandlers();
        characterPicker.button.Clicked += () =>
        {
            if (isExpressionPicker)
                ShowExpressionList();
            else
                characterPicker.ShowCharacterPickerPopup();
        };
        customInput.EditEnded += _ => onChange(null, "sndButtonClick", null);
        characterPicker.textInput = inputContainer;
    }

    public void SetRowData(LevelEvent_MakeRow? row) => rowData = isExpressionPicker ? row : null;

    public void SetNoneOption(bool include) => includeNoneOption = include;

    public void SetNewOption(bool include) => includeNewOption = include;

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        EnableInput(false);
        if (!isExpressionPicker)
        {
            if (GetEventValue(levelEvent) is Character character)
                characterPicker.SetCharacter(character, levelEvent is LevelEvent_ChangeCharacter change ? change.customCharacter : characterPicker.customCharacter);
            return;
        }

        // Until the expression panel hands over its row, the event's own row is the one whose faces are offered.
        rowData ??= editor?.rowsData.ElementAtOrDefault(levelEvent.row);
        if (rowData is null)
            return;

        string expression = GetEventValue(levelEvent) as string ?? "";
        if (expression == LegacySurprised)
            expression = Surprised;

        customInput.SetSilently(expression);
        characterPicker.SetExpression(expression);
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        if (isExpressionPicker)
        {
            if (inputContainer.Active)
                characterPicker.SetCustomExpression(customInput.Text, DefaultTypedExpression);
            else
                customInput.SetSilently(characterPicker.expression);

            SetEventValue(levelEvent, characterPicker.expression);
            return;
        }

        SetEventValue(levelEvent, characterPicker.character);
        // The name of a custom character goes with it; without it the row would change to nothing.
        if (levelEvent is LevelEvent_ChangeCharacter change)
            change.customCharacter = characterPicker.character == Character.Custom ? characterPicker.customCharacter ?? "" : "";
    }

    public void ShowExpressionList()
    {
        if (rowData is { } row)
            characterPicker.ShowExpressionsForCharacter(row.character, row.customCharacterName, includeNoneOption, includeNewOption);
    }

    /// <summary>Takes what was typed as the expression ("Neutral" when nothing was), then swaps the input in or out.</summary>
    public void EnableCustomInput(bool enable)
    {
        characterPicker.SetCustomExpression(customInput.Text, DefaultTypedExpression);
        EnableInput(enable);
    }

    private void EnableInput(bool enable)
    {
        characterPicker.Node.Active = !enable;
        inputContainer.Active = enable;
    }

    /// <summary>Brings a chosen custom character's files into the level; a file the importer refuses changes nothing.</summary>
    public void OnFilePicker()
    {
        if (editor is not { } open)
            return;

        if (open.openedFilePath.Length == 0)
        {
            CVEditorUtils.AskUserToSaveLevel("editor.dialog.saveBeforeImporting");
            return;
        }

        scnEditor.PauseIfUnpaused();
        string? path = FileBrowser.PickFile(scnEditor.GetLastUsedFolder(), CVString.Get("editor.dialog.jsonFileFormat"),
            GC.SupportedJSONFiles, CVString.Get("editor.dialog.selectCustomCharacter"));
        if (string.IsNullOrEmpty(path))
            return;

        path = CVUtils.FreedOfFileScheme(path);
        if (CVEditorUtils.InitializeCustomCharacterFromPath(path, placeFilesInSubFolder: false, fromCustomCharactersFolder: false,
                askForSecondaryTextures: true))
        {
            characterPicker.SetCharacter(Character.Custom, Path.GetFileNameWithoutExtension(path));
        }
    }

    /// <summary>A custom character chosen from the shared folder is copied into the level's folder, in a folder of its name.</summary>
    private void ReimportSharedCustomCharacter()
    {
        if (characterPicker is not { character: Character.Custom, customCharacter: { Length: > 0 } name })
            return;

        string folder = LevelValidation.CustomCharactersPath;
        if (ConfinedPath.Resolve(folder, name) is not { } sub || !CVDirectory.Exists(sub))
            return;

        string json = Path.Combine(sub, name + "." + GC.JSONFileExtension);
        if (CVFile.Exists(json))
        {
            CVEditorUtils.InitializeCustomCharacterFromPath(json, placeFilesInSubFolder: true, fromCustomCharactersFolder: true,
                askForSecondaryTextures: true);
        }
    }
}
