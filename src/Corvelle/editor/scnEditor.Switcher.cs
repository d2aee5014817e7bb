using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Timing;

namespace Corvelle.Editor;

// What holding Tab shows over the top bar: the language list (only in the editor's own build) and Dode's corner, which
// keeps the advanced tools. Also the settings menu's localization section and the debug line.
public sealed partial class scnEditor
{
    private const float SwitcherWidth = 150, SwitcherHeight = 14, LanguagesWidth = 60;
    private const float ZudSoftCycleSeconds = 2.4f;
    private const float LocalizationSectionWidth = 150, LocalizationRowHeight = 13;
    private const float LocalizationSectionHeight = 2 * LocalizationRowHeight + 5;
    private const float DebugLabelWidth = 400, DebugLabelHeight = 600;

    /// <summary>The panel that shows while Tab is held.</summary>
    public RectNode languageSwitcher = null!;

    /// <summary>The list of languages, offered only in the editor's own build.</summary>
    public Dropdown languages = null!;

    /// <summary>True while the list of languages is being filled, so that filling it changes nothing.</summary>
    public bool populatingLanguagesDropdown;

    /// <summary>Dode's corner of the switcher, and the line of type whose colour it copies.</summary>
    public Image advancedDodeIcon = null!;

    public Label zudSoft = null!;

    /// <summary>Clicks on Dode's corner since Tab last went down.</summary>
    public int dodeClicks;

    /// <summary>The settings menu's part for fetching newer texts, with the password of the table service.</summary>
    public RectNode localizationSection = null!;

    public Button fetchLocButton = null!, fetchInkButton = null!;
    public TextField localizationPasswordInput = null!;

    private Canvas localizationCanvas = null!;
    private Label debugLabel = null!;
    private static readonly Color ZudSoftFrom = Color.FromRgb(0x45c4ae), ZudSoftTo = Color.FromRgb(0xffd34f);

    /// <summary>Whether this program is the editor's own build, which alone lets the language be changed from here.</summary>
    public static bool isEditorOnlyBuild => PauseMenuData.ProductName == PauseMenuData.EditorProductName;

    private void BuildLanguageSwitcher(RectNode screen)
    {
        languageSwitcher = screen.AddPanel(EditorColors.Menu).Box.Place(Anchor.UpperCenter, 0, -1, SwitcherWidth, SwitcherHeight - 2);
        languageSwitcher.Name = "Language switcher";
        advancedDodeIcon = languageSwitcher.AddImage(AssetStore.Sprite(EditorSprites.AutoplayOn), ZudSoftFrom);
        advancedDodeIcon.Node.Name = "Advanced tools";
        advancedDodeIcon.Box.Place(Anchor.MiddleLeft, 3, 0, 17, 13);
        advancedDodeIcon.OnClick(OnAdvancedDodeClick);
        zudSoft = languageSwitcher.AddLabel(CVString.Get("editor.zudSoft"), Anchor.MiddleLeft, ZudSoftFrom).Sized(6, PixelFont.Load("Fonts/Caption"));
        zudSoft.RichText = false;
        zudSoft.Box.Fill(new Insets(23, 0, isEditorOnlyBuild ? LanguagesWidth + 4 : 3, 0));
        languages = languageSwitcher.AddRect("Languages").Add(new Dropdown());
        languages.Box.Place(Anchor.MiddleRight, -2, 0, LanguagesWidth, SwitcherHeight - 4);
        languages.Changed += _ => SwitchLanguageButton();
        if (isEditorOnlyBuild)
        {
            FillLanguages();
        }
        else
        {
            languages.Node.Active = false;
        }

        languageSwitcher.Active = false;
    }

    private void FillLanguages()
    {
        populatingLanguagesDropdown = true;
        languages.Options = [.. CVString.AvailableLanguages.Select(CVString.GetNativeLanguageName)];
        languages.Value = Math.Max(0, Array.IndexOf(CVString.AvailableLanguages, CVString.language));
        populatingLanguagesDropdown = false;
    }

    /// <summary>The switcher shows exactly while Tab is held; Dode's corner then takes the colour of the line beside it.</summary>
    private void UpdateLanguageSwitcher()
    {
        bool shown = Keyboard.Held(Key.Tab);
        languageSwitcher.Active = shown;
        if (!shown)
            return;

        float t = (float)(0.5 - 0.5 * Math.Cos(Clock.RealTime * 2 * Math.PI / ZudSoftCycleSeconds));
        zudSoft.Color = Color.Lerp(ZudSoftFrom, ZudSoftTo, t);
        advancedDodeIcon.Color = zudSoft.Color;
    }

    /// <summary>Tab moves the focus to the field below, Shift+Tab above, and starts the count of knocks on Dode anew.</summary>
    private void RunTabKey()
    {
        if (Keyboard.Pressed(Key.Tab))
        {
            dodeClicks = 0;
        }
    }

    public void SwitchLanguageButton()
    {
        if (populatingLanguagesDropdown)
            return;

        SwitchLanguageAndRestart(CVString.AvailableLanguages[languages.Value]);
    }

    /// <summary>Changes the language, the voice's too, and opens the editor again in it.</summary>
    public void SwitchLanguageAndRestart(Language language) => ReloadOnceSaved(() => CVString.ChangeLanguage(language, setLanguageForVoice: true));

    /// <summary>Opening the editor again loses what is not saved, so the level is saved or let go first.</summary>
    private void ReloadOnceSaved(Action change) => CheckIfNeedsToSaveFile(() =>
    {
        change();
        scnBase.GoToLevelEditor();
    });

    private const int AdvancedKnocks = 7;

    /// <summary>Seven knocks on Dode within one hold of Tab ask to open the advanced tools; one knock puts them away.</summary>
    public void OnAdvancedDodeClick()
    {
        if (Persistence.GetAdvancedEditorFeatures())
        {
            Persistence.SetAdvancedEditorFeatures(false);
            LevelEditorPlaySound("sndDodeDeactivate", MixerPath.LevelEditor);
            DeselectEverything(sound: false);
            CheckAdvancedFeatures();
            dodeClicks = 0;
            return;
        }

        dodeClicks++;
        if (dodeClicks < AdvancedKnocks)
        {
            LevelEditorPlaySound("sndButtonClick", MixerPath.LevelEditor);
            return;
        }

        dialog.Show(CVString.Get("editor.ConfirmAdvancedFeatures"), [CVString.Get("editor.ok"), CVString.Get("editor.dialog.cancel")], answer =>
        {
            dialog.Hide();
            if (answer != 0)
                return;

            Persistence.SetAdvancedEditorFeatures(true);
            LevelEditorPlaySound("sndDodeHappy", MixerPath.LevelEditor);
            DeselectEverything(sound: false);
            CheckAdvancedFeatures();
        });
    }

    /// <summary>
    /// Applies the stored switch of the advanced tools: Dode's corner shows its heart while they are on, and the row panel
    /// offers the row's length only then.
    /// </summary>
    public void CheckAdvancedFeatures()
    {
        bool on = Persistence.GetAdvancedEditorFeatures();
        advancedDodeIcon.Sprite = AssetStore.Sprite(on ? EditorSprites.AutoplayHeart : EditorSprites.AutoplayOn);
        (inspectorPanelManager?.Get(nameof(InspectorPanel_MakeRow)) as InspectorPanel_MakeRow)?.ToggleLengthPicker(on);
    }

    /// <summary>The part of the settings menu that fetches newer texts; it lies over the menu while the menu shows.</summary>
    private void BuildLocalizationSection()
    {
        localizationCanvas = Canvas.Overlay("Level editor localization", order: LocalizationCanvasOrder, parent: Node);
        localizationCanvas.FixedScale = scaleFactor;
        // Under the menu's description, where the pager leaves the screen free.
        localizationSection = localizationCanvas.Box.AddPanel(EditorColors.Menu).Box.Place(Anchor.LowerRight, -8, 3,
            LocalizationSectionWidth, LocalizationSectionHeight);
        localizationSection.Name = "Localization";
        RectNode column = localizationSection.AddColumn(spacing: 1, padding: new Insets(2));
        RectNode top = column.AddRow(spacing: 2);
        top.Prefer(height: LocalizationRowHeight);
        // The title takes the width its words need on one line, and the field the rest.
        Label title = top.AddLabel(CVString.Get("editor.localization.title"), Anchor.MiddleLeft, EditorColors.Shortcut)
            .Sized(6, PixelFont.Load("Fonts/Caption"));
        title.Wrap = false;
        title.Box.Prefer(width: MathF.Ceiling(title.PreferredWidth));
        localizationPasswordInput = top.AddTextField(CVString.Get("editor.localization.password"));
        localizationPasswordInput.Content = FieldContent.Password;
        localizationPasswordInput.Box.Prefer(stretch: 1);
        if (localizationPasswordInput.Placeholder is { } hint)
        {
            InLanguageFace(hint);
        }

        localizationPasswordInput.SetSilently(Persistence.GetLocalizationPassword());
        localizationPasswordInput.EditEnded += Persistence.SetLocalizationPassword;
        RectNode buttons = column.AddRow(spacing: 2);
        buttons.Prefer(height: LocalizationRowHeight);
        fetchLocButton = buttons.AddButton(CVString.Get("editor.localization.fetchTexts"), FetchLocalization);
        fetchLocButton.Box.Prefer(stretch: 1);
        InLanguageFace(fetchLocButton.Caption!);
        fetchInkButton = buttons.AddButton(CVString.Get("editor.localization.fetchDialogue"), FetchInkLocalization);
        fetchInkButton.Box.Prefer(stretch: 1);
        InLanguageFace(fetchInkButton.Caption!);
        localizationSection.Active = false;
    }

    // Above the settings menu, which is drawn over the editor.
    private const int LocalizationCanvasOrder = 101;

    private void ShowLocalizationSection(bool shown)
    {
        localizationCanvas.FixedScale = scaleFactor;
        localizationSection.Active = shown;
    }

    /// <summary>Fetches the newest interface texts and opens the editor again with them.</summary>
    public void FetchLocalization() => ReloadOnceSaved(() => CVString.FetchLocalization(CVString.LocalizationSheet.Strings));

    /// <summary>Fetches the newest dialogue and opens the editor again with it.</summary>
    public void FetchInkLocalization() => ReloadOnceSaved(() => CVString.FetchLocalization(CVString.LocalizationSheet.Dialogues));

    private void BuildDebugLabel(RectNode screen)
    {
        debugLabel = screen.AddLabel("", Anchor.UpperLeft, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        debugLabel.RichText = false;
        debugLabel.CatchesPointer = false;
        debugLabel.Box.Place(Anchor.UpperLeft, 0, 0, DebugLabelWidth, DebugLabelHeight);
        debugLabel.Node.Name = "Debug";
        debugLabel.Node.Active = false;
    }

    /// <summary>With the debug switch on, the corner names where the game reads its levels from.</summary>
    private void UpdateDebugLabel()
    {
        debugLabel.Node.Active = debug;
        if (debug)
        {
            debugLabel.Text = LevelSourceNames[(int)scnGame.levelToLoadSource];
        }
    }

    private static readonly string[] LevelSourceNames = Enum.GetNames<LevelSource>();
}
