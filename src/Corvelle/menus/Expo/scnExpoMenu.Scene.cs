using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The kiosk's scene, built in code. The camera looks at the origin; each screen is laid out about its own middle, and
// the box "Scenes" slides so that the screen shown stands where the camera looks. Behind the screens the main ward
// waits at night, which only the intro lets through the backdrop.
public partial class scnExpoMenu
{
    private const float CameraZ = -200, ScreensZ = 300;

    /// <summary>The ward is placed so that the camera sees the stretch of corridor that the title shows.</summary>
    private const float WardX = 362;

    /// <summary>Where the patients' feet stand on the level screens, and how far apart the entries stand.</summary>
    private const float FloorY = -20;

    /// <summary>A member of staff waits a little right of the chosen patient, or left of one at the row's right end.</summary>
    private static readonly Vector2 BesideTheEntry = new(22, -2);

    /// <summary>Half the width of a walker's figure, which must stay in view.</summary>
    private const float WalkerHalfWidth = 14;

    private const float HeadingY = 72, HeadingSize = 8, DescriptionSize = 6, DescriptionWidth = 300;
    private const float PlayerButtonX = 72, PlayerButtonY = -8, PlayerLabelY = -40, TwoFiguresApart = 16;

    /// <summary>Where each one-player entry stands; the secret and the bonus stand in for the last places when shown.</summary>
    private static readonly float[] OnePlayerColumns = [-145, -87, -29, 29, 87, 145, 145, -145];

    private static readonly float[] TwoPlayerColumns = [-145, -87, -29, 29, 87, 145, 145];

    public Camera? expoCamera;

    /// <summary>The main ward at night, which the intro shows behind its switch.</summary>
    private Node? ward;

    /// <summary>The logo and the intro's words stand in front of the ward's furniture.</summary>
    private const int LogoOrder = 100;

    /// <summary>The row's line that the patients stand on: the monitor's line, faint, the width of the view.</summary>
    private static readonly Color FloorLineColor = Color.FromRgb(0x2A7F86).WithAlpha(0.6f);

    private const float FloorLineBelowFeet = 18;

    private void BuildScene(Node root)
    {
        ward = Templates.Create(GC.LevelAssetPath + nameof(CVMainWard) + "/" + nameof(CVMainWard), root);
        ward?.Get<CVMainWard>()?.SetNightMode(true);
        ward?.LocalX = WardX;
        var eye = new Node("ExpoCamera", root) { LocalPosition = new Vector3(0, 0, CameraZ) };
        wrldCamera = expoCamera = eye.Add(new Camera { BackgroundColor = Color.Black, ClearMode = ClearMode.Color });
        new Node("Listener", eye).Add<SoundListener>();

        background = new Node("Background", root).Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(),
            Color = Color.Black.WithAlpha(0),
            SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
        });

        scenes = new Node("Scenes", root) { LocalPosition = new Vector3(0, 0, ScreensZ) };
        introScene = scenes.AddChild("Intro");
        playersScene = scenes.AddChild("Players");
        onePlayerScene = scenes.AddChild("OnePlayer");
        twoPlayerScene = scenes.AddChild("TwoPlayer");
        creditsScene = scenes.AddChild("Credits");
        BuildIntro(root);
        BuildPlayers();
        BuildLevels();
        animCredits = ExpoCredits.Build(creditsScene);
        BuildStaffPanel();
    }

    private void BuildIntro(Node root)
    {
        introMenu = CVIntroMenu.Assemble(introScene.AddChild("IntroMenu"));
        textSwitch = introMenu.TextSwitchDesktop.Get<TextSwitch>();
        logo = introMenu.LogoContainer;
        logo.SetParent(root, keepWorldPose: false);
        foreach (Renderer part in logo.GetAllInChildren<Renderer>(includeInactive: true).Concat(introScene.GetAllInChildren<Renderer>(includeInactive: true)))
            (part.SortingLayer, part.SortingOrder) = (ExpoEntry.TextLayer, LogoOrder);
        demoComplete = Words(introScene, "DemoComplete", 0, HeadingY, HeadingSize, CVString.Get("expo.demoComplete"));
        noteParticles = introScene.AddChild("NoteParticles");
    }

    /// <summary>Two plates: one patient and their carer for one player, two carers side by side for two.</summary>
    private void BuildPlayers()
    {
        Words(playersScene, "Heading", 0, HeadingY, HeadingSize, CVString.Get("expo.choosePlayers")).Color = Theme.Accent;
        mOnePlayerButton = playersScene.AddChild("OnePlayerButton", -PlayerButtonX, PlayerButtonY);
        Figure(mOnePlayerButton, Character.CorvelleNurse, 0);
        Words(mOnePlayerButton, "Label", 0, PlayerLabelY - PlayerButtonY, HeadingSize, CVString.Get("expo.onePlayer"));

        mTwoPlayersButton = playersScene.AddChild("TwoPlayersButton", PlayerButtonX, PlayerButtonY);
        Figure(mTwoPlayersButton, Character.CorvelleNurse, -TwoFiguresApart);
        Figure(mTwoPlayersButton, Character.CorvelleSecurity, TwoFiguresApart);
        Words(mTwoPlayersButton, "Label", 0, PlayerLabelY - PlayerButtonY, HeadingSize, CVString.Get("expo.twoPlayers"));
    }

    private static void Figure(Node parent, Character character, float x)
    {
        scrChar figure = scrChar.AddTo(parent.AddChild(character.ToString(), x, 0));
        figure.Setup(character, scrChar.Neutral, customCharacterName: null);
    }

    private void BuildLevels()
    {
        Words(onePlayerScene, "Heading", 0, HeadingY, HeadingSize, CVString.Get("expo.onePlayer")).Color = Theme.Accent;
        FloorLine(onePlayerScene);
        FloorLine(twoPlayerScene);
        for (int i = 0; i < levels1p.Length; i++)
            ExpoEntry.Create(onePlayerScene, "Level1P_", i, levels1p[i], new Vector2(OnePlayerColumns[i], FloorY));

        Words(twoPlayerScene, "Heading", 0, HeadingY, HeadingSize, CVString.Get("expo.twoPlayers")).Color = Theme.Accent;
        for (int i = 0; i < levels2p.Length; i++)
            ExpoEntry.Create(twoPlayerScene, "Level2P_", i, levels2p[i], new Vector2(TwoPlayerColumns[i], FloorY));

        mOnePlayerLevelDescription = Description(onePlayerScene, "LevelDescription1P");
        mOnePlayerLevelDescription_secret = Description(onePlayerScene, "LevelDescription1P_secret");
        mOnePlayerLevelDescription_secret.Node.Active = false;
        mTwoPlayerLevelDescription = Description(twoPlayerScene, "LevelDescription2P");

        // The robot nurse of the one-player choice makes the rounds of its row, the trainer of the two-player row; Zud
        // stands at the sleeve painter of both, so neither walks up to a figure of themselves.
        Walker(onePlayerScene, Character.CorvelleNurse, "Level1P_", OnePlayerColumns);
        Walker(twoPlayerScene, Character.Miner, "Level2P_", TwoPlayerColumns);
    }

    /// <summary>A faint monitor line under the patients' feet, across the whole view.</summary>
    private static void FloorLine(Node screen)
    {
        var line = new Node("FloorLine", screen)
        {
            LocalPosition = new Vector3(0, FloorY - FloorLineBelowFeet, 0),
            LocalScale = new Vector3(CVUtils.CVFullNativeResolution.X, 1, 1),
        };
        line.Add(new MeshRenderer { Mesh = Mesh.Quad(), Color = FloorLineColor, SortingLayer = nameof(CVSortingLayer.Default) });
    }

    private static StageText Description(Node screen, string name) => Words(screen, name, 0, DescriptionY, DescriptionSize, "", DescriptionWidth);

    /// <summary>A walker with a place beside each entry of a row, the first of them where they wait.</summary>
    private static void Walker(Node screen, Character character, string prefix, float[] columns)
    {
        WalkingSelectableCharacter walker = WalkingSelectableCharacter.Create(screen, character);
        walker.walkDuration = 0.9f;
        walker.dayDestinations =
        [
            .. columns.Select((x, i) => new WalkingSelectableCharacter.Destination
            {
                id = prefix + i,
                expressions = new CharacterExpressionGroup(GC.NeutralExpression, GC.NeutralExpression, GC.NeutralExpression, GC.HappyExpression),
                keepSpriteVisible = true,
                offset = Beside(x),
                preferred = i == 0,
            }),
        ];
    }

    private static Vector2 Beside(float entryX) =>
        entryX + BesideTheEntry.X + WalkerHalfWidth > CVUtils.CVFullNativeResolution.X / 2
            ? BesideTheEntry with { X = -BesideTheEntry.X }
            : BesideTheEntry;

    private static StageText Words(Node parent, string name, float x, float y, float size, string text, float width = 0)
    {
        StageText words = parent.AddChild(name, x, y).Add(new StageText
        {
            Text = text,
            BoxSize = new Vector2(width, 0),
            SortingLayer = ExpoEntry.TextLayer,
            SortingOrder = ExpoEntry.TextOrder,
        }).Sized(size, CVString.currentLanguageFont).Outlined(Color.Black);
        if (width > 0)
            words.Style = words.Style with { Wrap = true };
        return words;
    }

    /// <summary>The backdrop covers the whole view, in front of the ward and behind every screen.</summary>
    private void PlaceBackdrop()
    {
        Vector2 view = CVUtils.CVFullNativeResolution;
        background.Node.LocalPosition = new Vector3(0, 0, ScreensZ);
        background.Node.LocalScale = new Vector3(-view.X, view.Y, 1);
    }

    /// <summary>The language buttons of the staff panel, each named in its own language.</summary>
    private static readonly Language[] StaffLanguages =
        [Language.ChineseTraditional, Language.ChineseSimplified, Language.English, Language.Spanish, Language.Korean, Language.Japanese];

    private const float StaffPanelWidth = 200, StaffPanelHeight = 176, StaffButtonHeight = 12, StaffKeysHeight = 50;

    /// <summary>What staff see while they hold Tab in debug mode: the keys' state and the kiosk's switches.</summary>
    private void BuildStaffPanel()
    {
        RectNode screen = Canvas.Overlay("ExpoStaff", order: 20).Box;
        expoSetttings = screen.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, 0, StaffPanelWidth, StaffPanelHeight).Box;
        expoSetttings.Name = "ExpoSettings";
        RectNode column = expoSetttings.AddColumn(spacing: 1, padding: new Insets(MenuStyle.Unit));
        debugText = column.AddMenuText("", MenuStyle.SmallSize, Anchor.UpperLeft).Prefer(height: StaffKeysHeight);
        RectNode languages = column.AddRow(spacing: 1);
        Action[] switches = [TraditionalChineseButton, SimplifiedChineseButton, EnglishButton, SpanishButton, KoreanButton, JapaneseButton];
        for (int i = 0; i < StaffLanguages.Length; i++)
            StaffButton(languages, LanguageName(StaffLanguages[i]), switches[i]);

        StaffButton(column.AddRow(), "Update strings", UpdateStrings);
        setDialogueFolderLabel = column.AddMenuText("", MenuStyle.SmallSize, Anchor.MiddleLeft).Prefer(height: 12);
        RectNode folder = column.AddRow(spacing: 1);
        StaffButton(folder, "Set dialogues folder", SetCustomDialogueFolder);
        StaffButton(folder, "Internal dialogues", CancelCustomDialogueFolder);
        RectNode flags = column.AddRow(spacing: 1);
        switchFlag = StaffButton(flags, "", SwitchModeSwitch).Caption!;
        customButtonFlag = StaffButton(flags, "", SwitchModeCustomFlag).Caption!;
        StaffButton(column.AddRow(), "Delete saved data", DeleteSavedData);
        expoSetttings.Active = false;
        ExpoDebugOverlay.Build(screen);
    }

    private static Button StaffButton(RectNode parent, string text, Action clicked)
    {
        Button button = parent.AddButton(text, clicked);
        button.Box.Prefer(height: StaffButtonHeight, stretch: 1);
        button.Caption?.Sized(MenuStyle.SmallSize, CVString.GetAppropiateFontForString(text));
        return button;
    }
}
