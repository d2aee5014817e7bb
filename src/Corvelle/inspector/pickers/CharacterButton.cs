/*
 * Draws one cell of the character grid and turns hovers and clicks on it into calls on the pop-up
 * that holds the grid. Create builds the animated portrait and the four fixed pictures together,
 * and Setup picks between them: characters listed as special go to SetupSpecial, the others get a
 * portrait, and the button answers only if that portrait could be set up. Whether expression is
 * null decides the cell's role, a character or an expression, and both Select and OnPointerEnter
 * branch on it. Beat restarts or advances whichever drawing is active.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// One portrait of the character grid: a character or one of its expressions, keeping time on the pop-up's own beat. The
/// entries that stand for no character, a new one, Dode and the player are drawn from pictures of their own.
/// </summary>
public sealed class CharacterButton : CVEditorBase
{
    public const float Size = 26;

    /// <summary>Seconds of a beat of the grid's portraits.</summary>
    public const float BeatSeconds = 0.6f;

    /// <summary>Seconds each frame of the player's and Dode's entries shows.</summary>
    public const float SpecialFrameSeconds = 0.15f;

    /// <summary>Each step right or down the grid hovers a semitone higher, from three below.</summary>
    private const int HoverPitchBase = 3;

    /// <summary>
    /// Setup draws these from the fixed pictures and never looks for a portrait. Character.Custom
    /// is absent because it normally has a portrait of its own; it gets the picture of a new
    /// character only through a direct call to SetupSpecial.
    /// </summary>
    public static readonly Character[] specialCharacters = [Character.None, Character.New, Character.Dode, Character.Player, Character.BlankCPU];

    public Button button = null!;
    public CustomPortrait portrait = null!;
    public int xPositionInGrid;
    public int yPositionInGrid;
    /// <summary>
    /// Null marks a cell that stands for a character. An empty string is not null, so it still
    /// counts as an expression when clicked or hovered, though Setup draws it with the neutral
    /// clip.
    /// </summary>
    public string? expression;
    /// <summary>
    /// Set once Setup receives a custom character with a name. It makes Select demand a saved level
    /// and makes the hover show the custom character's own name.
    /// </summary>
    public bool isCustomChar;
    public Image noCharacter = null!;
    public Image newCharacter = null!;
    public SpriteAnimation playerCharacter = null!;
    public SpriteAnimation dodeCharacter = null!;
    public Character character;
    public string? customCharacter;

    private CVCharacterPickerPopup popup = null!;
    private RectNode portraitBox = null!;

    public bool inert => !button.Interactable;

    public static CharacterButton Create(RectNode grid, CVCharacterPickerPopup popup)
    {
        Image frame = grid.AddPanel(EditorColors.Panel);
        frame.Node.Name = "Character";
        CharacterButton entry = frame.Node.Add<CharacterButton>();
        entry.popup = popup;
        entry.button = frame.Node.Add(new Button { Navigable = false, Face = frame });
        entry.portraitBox = frame.Box.AddClip(1).AddRect("Portrait");
        entry.portrait = CustomPortrait.AddTo(entry.portraitBox);
        entry.portrait.customAnimation.Enabled = false;
        entry.noCharacter = AddPicture(frame.Box, EditorSprites.PortraitNone);
        entry.newCharacter = AddPicture(frame.Box, EditorSprites.PortraitNew);
        entry.playerCharacter = AddAnimation(frame.Box, EditorSprites.PortraitPlayer);
        entry.dodeCharacter = AddAnimation(frame.Box, EditorSprites.PortraitDode);
        entry.button.Clicked += entry.OnClick;
        // Only the pointer's arrival matters here; leaving changes neither the name shown nor the
        // portrait.
        entry.button.HoverChanged += entered =>
        {
            if (entered)
                entry.OnPointerEnter();
        };
        return entry;
    }

    /// <summary>
    /// The picture covers the whole frame but lets the pointer through, so the button beneath still
    /// gets the hover and the click. It starts inactive until SetupSpecial chooses it.
    /// </summary>
    private static Image AddPicture(RectNode frame, string sprite)
    {
        Image picture = frame.AddImage(AssetStore.TrySprite(sprite));
        picture.Box.Fill();
        picture.CatchesPointer = false;
        picture.Node.Active = false;
        return picture;
    }

    private static SpriteAnimation AddAnimation(RectNode frame, string sheet)
    {
        Image picture = AddPicture(frame, sheet);
        SpriteAnimation animation = picture.Node.Add<SpriteAnimation>();
        animation.singleSpriteDuration = SpecialFrameSeconds;
        // A sheet that is not found gives an empty list of frames instead of null.
        animation.currentAnimationData.sprites = AssetStore.TrySheet(sheet) is { } frames ? [.. frames.Frames] : [];
        return animation;
    }

    public void Setup(Character shown, string? custom = null, string? shownExpression = null)
    {
        (character, customCharacter, expression) = (shown, custom, shownExpression);
        if (specialCharacters.Contains(shown))
        {
            SetupSpecial(shown);
            return;
        }

        // Only the clip falls back to neutral; the expression field keeps what was passed, since
        // Select needs the null to tell a character from an expression.
        string clip = string.IsNullOrEmpty(shownExpression) ? GC.NeutralExpression : shownExpression;
        portrait.customCrotchet = BeatSeconds;
        portrait.customAnimation.ignoreTimescale = true;
        portrait.keepAnimation = false;
        portrait.forceLoop = true;
        // SetupSpecial switches this box off, so a cell that showed a special entry needs it on
        // again.
        portraitBox.Active = true;
        bool shows;
        if (shown == Character.Custom)
        {
            // A custom character without a name has nothing to look up, so the cell goes dead
            // before isCustomChar is set.
            if (string.IsNullOrEmpty(custom))
            {
                button.Interactable = false;
                return;
            }

            isCustomChar = true;
            // The character's data is loaded only when the open editor has no entry under this
            // name, and before the portrait is set up from the editor's data.
            if (editor is { } open && !open.customCharacterData.ContainsKey(custom))
                LevelEvent_MakeRow.UpdateCustomCharacter(custom, justReturnErrors: false, useEditorData: true, fromCustomCharactersFolder: true);

            shows = portrait.Setup(custom, clip, checkEditorCharData: true);
        }
        else
        {
            // The key is checked first, so a character without base animations never reaches the
            // portrait's setup and its cell is left inert.
            shows = scrChar.baseCharacterAnimations.ContainsKey(shown) && portrait.Setup(shown, clip);
        }

        button.Interactable = shows;
        if (!shows)
            return;

        // The box takes the size of the current clip's portrait and is then centred in the frame;
        // with no current clip it keeps the size it had.
        if (portrait.customAnimation.currentClip is { } current)
            portraitBox.Size = new Vector2(current.portraitSize.x, current.portraitSize.y);
        portraitBox.Place(Anchor.MiddleCenter, 0, 0, portraitBox.Size.X, portraitBox.Size.Y);
    }

    public void SetupSpecial(Character shown)
    {
        character = shown;
        Show(playerCharacter, shown == Character.Player);
        Show(dodeCharacter, shown == Character.Dode);
        // BlankCPU shares the picture of no character, while the click and the hover still use its
        // own value from the character field.
        noCharacter.Node.Active = shown is Character.BlankCPU or Character.None;
        newCharacter.Node.Active = shown is Character.Custom or Character.New;
        portraitBox.Active = false;
        button.Interactable = true;
    }

    private static void Show(SpriteAnimation animation, bool shown)
    {
        animation.Node.Active = shown;
        // Play is called only after the node is active, and not at all for a hidden entry.
        if (shown)
            animation.Play();
    }

    /// <summary>The grid's beat: the portrait moves on it, and the two drawn entries start over.</summary>
    public void Beat()
    {
        if (portraitBox.Active)
            portrait.OnBeat();
        if (playerCharacter.Node.Active)
            playerCharacter.Play();
        if (dodeCharacter.Node.Active)
            dodeCharacter.Play();
    }

    private void OnClick()
    {
        Select();
        LevelEditorPlaySound("sndListClick", MixerPath.LevelEditorInspectorPanel);
    }

    public void Select()
    {
        // In an editor whose level has no file path yet, a click on a custom character only asks
        // for a save and selects nothing. With no editor the pattern does not match and the
        // selection goes ahead.
        if (isCustomChar && editor is { openedFilePath.Length: 0 })
        {
            CVEditorUtils.AskUserToSaveLevel("editor.dialog.saveBeforeImporting");
            return;
        }

        // The null check comes first, so Character.New without an expression is chosen as a
        // character, while with one it opens the text input.
        if (expression is null)
            popup.SelectCharacter(character, customCharacter);
        else if (character == Character.New)
            popup.SwitchToInput();
        else
            popup.SelectExpression(expression);
    }

    /// <summary>The name shows above the grid, and the hover sound rises a semitone with each step across and down.</summary>
    public void OnPointerEnter()
    {
        if (expression is not null)
        {
            popup.DisplayName(CharacterPicker.ExpressionName(expression));
            if (portraitBox.Active)
                portrait.PlayExpression(expression, ignoreKeep: true);
        }
        else if (isCustomChar)
        {
            // The name falls back in steps: the data's own name if it is not empty, then the key
            // the character is stored under, then an empty text.
            popup.DisplayName(editor?.customCharacterData.GetValueOrDefault(customCharacter ?? "")?.name is { Length: > 0 } name ? name : customCharacter ?? "");
            popup.SetCharacterInfo(Character.Custom);
        }
        else
        {
            popup.DisplayName(CVString.GetEnumValue(character));
            popup.SetCharacterInfo(character);
        }

        // Column 0, row 0 plays at 2^(-3/12), about 0.84; column 2, row 1 adds up to 3 and plays
        // at exactly 1. Cells on the same diagonal share a pitch.
        LevelEditorPlaySound("sndListHover", MixerPath.LevelEditorInspectorPanel, pitch: HoverPitch(xPositionInGrid, yPositionInGrid));
    }

    /// <summary>The hover sound's pitch factor at a place of the grid.</summary>
    public static float HoverPitch(int column, int row) => MathF.Pow(2, (column + row - HoverPitchBase) / 12f);
}
