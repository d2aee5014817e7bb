using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The editor's one grid of portraits: the characters a picker offers, with the user's own characters and the None and New
/// entries, or the expressions of one character. It serves one picker at a time and builds its buttons again on every show.
/// </summary>
public sealed class CVCharacterPickerPopup : CVEditorBase
{
    public const int Columns = 6;
    public const float Spacing = 2;
    private const float Padding = 4;
    private const float HeaderHeight = 12;
    private const float MaxGridHeight = 5 * CharacterButton.Size + 4 * Spacing;
    private const float Width = Columns * CharacterButton.Size + (Columns - 1) * Spacing + 2 * Padding + Widgets.ScrollbarWidth + Spacing;

    /// <summary>Where the characters of other games that visit the ward come from.</summary>
    private static readonly (string origin, Character[] characters)[] Origins =
    [
        ("IRONCLEF", [Character.Beat, Character.Ulmo, Character.Fenn, Character.Brix]),
        ("Glimmerrun", [Character.Kiv, Character.Sefa, Character.Dumo]),
        ("Tinkertap", [Character.Wren, Character.Canary]),
        ("Prismhold", [Character.Yarrow, Character.Pemma]),
        ("Fizzwire Circuit", [Character.Noll, Character.Irsa]),
    ];

    public RectNode charactersContainer = null!;
    public Label characterText = null!;
    public Label characterInfo = null!;
    public RectNode panel = null!;
    public readonly List<CharacterButton> characterButtons = [];
    public bool returnsExpression;
    public Character selectedCharacter;
    public string? selectedCustomCharacter;
    public CharacterPicker? characterPicker;
    public float time;
    public int curBeat;

    private ScrollView scroll = null!;
    private RectNode viewport = null!;

    public bool shown => Node.Active;

    public static CVCharacterPickerPopup Create(RectNode screen)
    {
        RectNode root = screen.AddRect("Character pop-up");
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0.5f);
        root.Size = Vector2.Zero;
        CVCharacterPickerPopup popup = root.Add<CVCharacterPickerPopup>();
        popup.Build(root);
        root.Active = false;
        return popup;
    }

    private void Build(RectNode root)
    {
        panel = root.AddPanel(EditorColors.Menu).Box;
        panel.Name = "Panel";
        Button catcher = panel.Add<Button>();
        catcher.Navigable = false;
        catcher.HoverChanged += entered =>
        {
            if (!entered)
                OnPointerExit();
        };
        characterText = panel.AddLabel("", Anchor.MiddleLeft, Color.White);
        characterText.Wrap = false;
        characterText.RichText = false;
        characterText.DockTop(HeaderHeight).Box.SetOffsets(new Vector2(Padding, -HeaderHeight - 1), new Vector2(-Padding, -1));
        characterText.Node.Name = "Name";
        characterInfo = panel.AddLabel("", Anchor.MiddleRight, EditorColors.Shortcut).Sized(6, PixelFont.Load("Fonts/Caption"));
        characterInfo.Wrap = false;
        characterInfo.RichText = false;
        characterInfo.DockTop(HeaderHeight).Box.SetOffsets(new Vector2(Padding, -HeaderHeight - 1), new Vector2(-Padding, -1));
        characterInfo.Node.Name = "Origin";

        RectNode area = panel.AddRect("Grid area").Fill(new Insets(Padding, HeaderHeight + 1, Padding, Padding));
        viewport = area.AddClip(new Insets(Right: Widgets.ScrollbarWidth + Spacing));
        viewport.Name = "Viewport";
        charactersContainer = viewport.AddGrid(new Vector2(CharacterButton.Size), Spacing, Columns);
        charactersContainer.Name = "Characters";
        charactersContainer.DockTop(0).FitContent(width: false);
        scroll = area.Add(new ScrollView
        {
            Content = charactersContainer,
            VerticalBar = area.AddScrollbar().DockRight(Widgets.ScrollbarWidth),
            Inertia = false,
        });
    }

    /// <summary>The grid of characters for a picker: its characters, then the user's own, then the special entries.</summary>
    public void ShowCharacters(CharacterPicker picker, IReadOnlyList<Character> characters, bool expressions, bool includeCustomChars,
        IReadOnlyList<Character> specialCharacters)
    {
        ShowWindow();
        ClearButtons();
        List<string> custom = includeCustomChars ? SharedCustomCharacters() : [];
        foreach (Character character in characters)
        {
            CreateCharacterButton().Setup(character);
        }

        foreach (string name in custom)
        {
            CreateCharacterButton().Setup(Character.Custom, name);
        }

        foreach (Character special in specialCharacters)
        {
            CreateCharacterButton().SetupSpecial(special);
        }

        AssignCharacterPicker(picker, expressions);
        Fit();
    }

    /// <summary>
    /// The user's own characters: each folder of the shared characters folder that holds a description of its own name,
    /// in the order the file system lists them.
    /// </summary>
    public static List<string> SharedCustomCharacters()
    {
        string folder = LevelValidation.CustomCharactersPath;
        try
        {
            return [.. Directory.EnumerateDirectories(folder)
                .Select(Path.GetFileName)
                .OfType<string>()
                .Where(name => CVFile.Exists(Path.Combine(folder, name, name + "." + GC.JSONFileExtension)))];
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("The custom characters cannot be listed: " + error.Message);
            return [];
        }
    }

    /// <summary>The expressions of one character: neutral first, then its other clips, then None and New where asked.</summary>
    public void ShowExpressions(Character character, string? customCharacter, bool showWindow, bool endWithNone, bool includeNew)
    {
        if (showWindow)
            ShowWindow();

        ClearButtons();
        CharacterButton first = CreateCharacterButton(placed: false);
        // The first button loads a custom character the editor has not got yet, so its clips are read after it.
        first.Setup(character, customCharacter, GC.NeutralExpression);
        List<string> clips = ClipNames(character, customCharacter);
        foreach (string clip in clips.Where(clip => clip != GC.NeutralExpression))
        {
            CreateCharacterButton(placed: false).Setup(character, customCharacter, clip);
        }

        if (endWithNone)
            CreateCharacterButton(placed: false).Setup(Character.None, null, CharacterPicker.NoneExpression);
        if (includeNew)
            CreateCharacterButton(placed: false).Setup(Character.New, null, CVString.Get("editor.custom"));

        (selectedCharacter, selectedCustomCharacter) = (character, customCharacter);
        Fit();
    }

    /// <summary>
    /// The clip names of a character, in its description's order. A custom character whose data the editor has not got is
    /// loaded from the level first; one that still cannot be found has only its neutral face.
    /// </summary>
    private List<string> ClipNames(Character character, string? customCharacter)
    {
        CustomAnimationData? data;
        if (character == Character.Custom)
        {
            string name = customCharacter ?? "";
            Log.Info("SET UP " + name);
            data = editor?.customCharacterData.GetValueOrDefault(name);
        }
        else
        {
            data = scrChar.baseCharacterAnimations.GetValueOrDefault(character);
        }

        return data is null ? [GC.NeutralExpression] : [.. data.clips.Keys];
    }

    public void AssignCharacterPicker(CharacterPicker picker, bool returnsExpression)
    {
        characterPicker = picker;
        this.returnsExpression = returnsExpression;
    }

    public void ShowWindow()
    {
        ClearCharacterInfo();
        bool wasShown = Node.Active;
        Node.Active = true;
        PopupAnimation.ShowBackground(true);
        ((RectNode)Node).SiblingIndex = int.MaxValue;
        LevelEditorPlaySound("sndEditorPopupLarge", MixerPath.LevelEditorInspectorPanel);
        if (!wasShown)
            (time, curBeat) = (0, 0);
        PopupAnimation.Grow(panel);
    }

    public void Hide()
    {
        PopupAnimation.ShowBackground(false);
        if (!Node.Active)
            return;

        Node.Active = false;
        LevelEditorPlaySound("sndEditorPopdownLarge", MixerPath.LevelEditorInspectorPanel);
    }

    public void ClearButtons()
    {
        foreach (CharacterButton button in characterButtons)
        {
            button.Node.Destroy();
        }

        characterButtons.Clear();
        characterText.Text = "";
    }

    /// <summary>A new button at the next place of the grid; an expression's button keeps the first place's pitch.</summary>
    public CharacterButton CreateCharacterButton(bool placed = true)
    {
        CharacterButton button = CharacterButton.Create(charactersContainer, this);
        int index = characterButtons.Count;
        if (placed)
            (button.xPositionInGrid, button.yPositionInGrid) = (index % Columns, index / Columns);
        characterButtons.Add(button);
        return button;
    }

    public void SelectCharacter(Character character, string? customCharacter)
    {
        (selectedCharacter, selectedCustomCharacter) = (character, customCharacter);
        if (returnsExpression)
        {
            ShowExpressions(character, customCharacter, showWindow: false, endWithNone: false, includeNew: false);
            return;
        }

        if (characterPicker is { } picker)
        {
            picker.SetCharacter(character, customCharacter);
            picker.onEndEdit?.Invoke(character, null, customCharacter);
        }

        Hide();
    }

    public void SelectExpression(string expression)
    {
        if (characterPicker is { } picker)
        {
            picker.SetExpression(expression);
            picker.onEndEdit?.Invoke(selectedCharacter, expression, selectedCustomCharacter);
        }

        Hide();
    }

    public void SelectExpressionCustom(string expression)
    {
        if (characterPicker is not { } picker)
            return;

        picker.SetCustomExpression(expression);
        picker.onEndEdit?.Invoke(Character.Custom, expression, selectedCustomCharacter);
    }

    public void SwitchToInput()
    {
        characterPicker?.EnableCustomInput(true);
        Hide();
    }

    public void DisplayName(string name)
    {
        characterText.Text = name;
        CVEditorUtils.UpdateUIText(characterText, name, applyOutlines: false);
    }

    public void SetCharacterInfo(Character character) => characterInfo.Text = OriginOf(character);

    /// <summary>The origin shown beside a character's name: the user's own, or another game's.</summary>
    public static string OriginOf(Character character) =>
        character == Character.Custom ? CVString.Get("editor.custom")
        : Origins.FirstOrDefault(entry => entry.characters.Contains(character)).origin ?? "";

    public void ClearCharacterInfo() => characterInfo.Text = "";

    private void OnPointerExit()
    {
        characterText.Text = "";
        ClearCharacterInfo();
    }

    /// <summary>The panel takes as many rows as the buttons need, up to five; more scroll.</summary>
    private void Fit()
    {
        int rows = Math.Max(1, (characterButtons.Count + Columns - 1) / Columns);
        float gridHeight = rows * CharacterButton.Size + (rows - 1) * Spacing;
        float height = Math.Min(gridHeight, MaxGridHeight) + 2 * Padding + HeaderHeight + 1;
        panel.Place(Anchor.MiddleCenter, 0, 0, Width, height);
        charactersContainer.Height = gridHeight;
        Layout.Rebuild(panel);
        scroll.VerticalPosition = 1;
    }

    /// <summary>The grid keeps its own beat, whatever the song does.</summary>
    protected override void OnUpdate()
    {
        time += Clock.UnscaledDelta;
        if (time <= curBeat * CharacterButton.BeatSeconds)
            return;

        while (time > curBeat * CharacterButton.BeatSeconds)
        {
            curBeat++;
        }

        foreach (CharacterButton button in characterButtons)
        {
            button.Beat();
        }
    }
}
