/*
 * Builds the calibration screen's nodes in code and keeps their words, window size and debug
 * read-out current. Build runs the steps in order: art first, then the desktop captions, the
 * window, the three pages inside its content box and the beep voices. The steps leave their nodes
 * in nullable fields that the page logic later reads without null checks, so they must all have
 * run before a page is opened. Captions and descriptions start empty; ShowTexts fills them from
 * the current page and language, while FitWindow makes room for dialogue.
 */
using System.Globalization;
using System.Text;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>Dr Zud's desktop and the calibration window on it, with one page object for each page.</summary>
public sealed partial class scnCalibration
{
    private const string Art = "Sprites/Calibration/";
    /// <summary>
    /// Text widths are derived from the window's width: 284 less two margins of 5 and another 4
    /// leaves 270 for a page's line.
    /// </summary>
    private const float WindowWidth = 284, WindowHeight = 164;

    /// <summary>While someone talks, the window makes room for the dialogue panel below it.</summary>
    private const float WindowHeightWhileTalking = 124;

    private const float TitleBarHeight = 12, WindowMargin = 5, CloseBoxSize = 8;
    private const float BeatSize = 16, BeatSpacing = 6;
    private const float NumberHeight = 8;
    private const float SquareSize = 7, SquareSpacing = 3;
    private const float ChoiceWidth = 96, ChoiceHeight = 46, BracketMargin = 5;
    /// <summary>
    /// PointerRange counts the scale's units, not milliseconds: 90 units of 3.33333 ms put the ends
    /// at about 300 ms either way.
    /// </summary>
    private const float ScaleY = 16, PointerRange = 90;
    /// <summary>
    /// As a float constant the rate gives 1 / 8 = 0.125 seconds a frame; an integer constant would
    /// divide to zero.
    /// </summary>
    private const float DodeAnimationFps = 8, DodeScale = 2;

    /// <summary>The window keeps clear of the desktop's icons on the left.</summary>
    private const float WindowX = 10;

    public Image? windowFrame;
    /// <summary>
    /// Filled by AddPageObject in building order: preference, visual, input. The test and results
    /// boxes are children of the input page and are not listed here.
    /// </summary>
    public readonly List<Node> allPages = [];
    /// <summary>
    /// One voice for each beat slot. The slots hold null until BuildBeepPlayers has run, and
    /// ShowDebugOverlay reads them without a check.
    /// </summary>
    public readonly Voice[] audioSources = new Voice[crotchetsPerBar];

    public Node? intro;
    public Image? bracketsSlam, bracketsTap, buttonTap, buttonSlam;

    public Node? visualCalibration;
    public Label? visualDescription, currentVisualOffset;
    public readonly List<Image> visualBeats = [];
    public Image? pointer, visualLeftButton, visualRightButton;

    /// <summary>
    /// inputTest and inputResults share the input page and take turns: OpenInputPage shows the
    /// first, FinishMeasuring the second.
    /// </summary>
    public Node? inputCalibration, inputTest, inputResults;
    public Label? inputDescription, averageInputOffset, lastInputOffset, inputResultsDescription;
    public readonly List<Image> inputBeats = [];
    public readonly List<Label> beatNumbers = [];
    public readonly List<Image> completionSquares = [];
    public Image? border7th;
    public Sprite? squareBorderSprite;
    public SpriteAnimation? inputDodeAnimation;
    /// <summary>
    /// Empty until LoadArt; BuildInputPage reads the first happy frame for its size, and
    /// ResultAnimation picks one of the three arrays.
    /// </summary>
    public Sprite[] superDode = [], happyDode = [], sadDode = [];

    private Sprite? beatOff, beatOn, beatOnSeventh;
    private Label? windowTitle, preferenceDescription, preferenceConfirm, tapCaption, slamCaption, debugText;

    /// <summary>The words of the desktop's icons and of its start button, in the player's language.</summary>
    private Label? chartsCaption, dodeCaption, binCaption, startCaption;

    /// <summary>The wallpaper's tones for the icons' names and for the start button's word.</summary>
    private static readonly Color IconCaptionColor = Color.FromRgb(0xd5dde6), StartCaptionColor = Color.FromRgb(0x0b0a1a);

    /// <summary>Where the wallpaper draws its icons: each name stands under its icon, in a column twice as wide.</summary>
    private const float IconCaptionX = 0, IconCaptionWidth = 36, CaptionHeight = 8;
    /// <summary>
    /// Distances down from the top of the screen; LabelDesktop negates them, because y grows
    /// upwards.
    /// </summary>
    private const float ChartsCaptionTop = 25, DodeCaptionTop = 55, BinCaptionTop = 87;
    private const float StartCaptionX = 10, StartCaptionWidth = 19, StartCaptionBottom = 1;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Calibration").Box;
        screen.AddImage(AssetStore.Sprite(Art + "wallpaper")).Fill();
        scnCalibration scene = screen.Add<scnCalibration>();
        // Must come before the pages: the beat rows, the squares and Dode's picture take their
        // sprites from the fields that this fills.
        scene.LoadArt();
        scene.LabelDesktop(screen);
        RectNode content = scene.BuildWindow(screen);
        scene.BuildPreferencePage(content);
        scene.BuildVisualPage(content);
        scene.BuildInputPage(content);
        scene.BuildBeepPlayers();
        scene.debugText = screen.AddLabel("", Anchor.UpperLeft, Color.White).Place(Anchor.UpperLeft, 2, -2, 200, 100);
        scene.debugText.Node.Active = false;
    }

    private void LoadArt()
    {
        (beatOff, beatOn, beatOnSeventh) = (Picture("beatOff"), Picture("beatOn"), Picture("beatOnSeventh"));
        squareBorderSprite = Picture("squareBorder");
        superDode = [.. AssetStore.Sheet(Art + "dodeSuper").Frames];
        happyDode = [.. AssetStore.Sheet(Art + "dodeHappy").Frames];
        sadDode = [.. AssetStore.Sheet(Art + "dodeSad").Frames];
    }

    private static Sprite Picture(string name) => AssetStore.Sprite(Art + name);

    private void LabelDesktop(RectNode screen)
    {
        Label IconCaption(float top) => Caption(screen, Anchor.UpperCenter, IconCaptionColor)
            .Place(Anchor.UpperLeft, IconCaptionX, -top, IconCaptionWidth, CaptionHeight);
        chartsCaption = IconCaption(ChartsCaptionTop);
        dodeCaption = IconCaption(DodeCaptionTop);
        binCaption = IconCaption(BinCaptionTop);
        startCaption = Caption(screen, Anchor.MiddleLeft, StartCaptionColor)
            .Place(Anchor.LowerLeft, StartCaptionX, StartCaptionBottom, StartCaptionWidth, CaptionHeight);
    }

    /// <summary>
    /// Makes an empty one-line label. Without wrapping, a long translation stays on its row instead
    /// of breaking into a second line that the height of 8 has no room for.
    /// </summary>
    private static Label Caption(RectNode screen, Anchor alignment, Color color)
    {
        Label caption = screen.AddMenuText("", MenuStyle.SmallSize, alignment);
        caption.Color = color;
        caption.Wrap = false;
        return caption;
    }

    private RectNode BuildWindow(RectNode screen)
    {
        windowFrame = screen.AddImage(AssetStore.Sprite("Sprites/Desktop/windowFrame"));
        windowFrame.Named("Window").Place(Anchor.MiddleCenter, WindowX, 0, WindowWidth, WindowHeight);
        // The title runs from 4 to 268 across, which stops short of the close box at 274 to 282.
        windowTitle = windowFrame.Box.AddMenuText("", MenuStyle.SmallSize, Anchor.MiddleLeft)
            .Place(Anchor.UpperLeft, 4, -1, WindowWidth - 20, TitleBarHeight - 2);
        windowTitle.Color = Color.White;
        windowTitle.Wrap = false;
        windowFrame.Box.AddImage(Theme.Sunken).Named("Screen").Fill(new Insets(2, TitleBarHeight, 2, 2));

        // The close box drawn at the right of the title bar logs off, as leaving does.
        windowFrame.Box.AddRect("Close").Place(Anchor.UpperRight, -2, -2, CloseBoxSize, CloseBoxSize).OnClick(LogOffButton);
        // Insets tie the content to the frame instead of giving it a fixed size, so the pages
        // follow when FitWindow changes the height. The top inset is 12 + 5 - 2 = 15, which leaves
        // 144 of 164, or 104 of 124 during dialogue.
        return windowFrame.Box.AddRect("Content")
            .Fill(new Insets(WindowMargin, TitleBarHeight + WindowMargin - 2, WindowMargin, WindowMargin));
    }

    private Node AddPageObject(RectNode content, string name)
    {
        RectNode box = content.AddRect(name);
        allPages.Add(box);
        return box;
    }

    private static Label AddText(RectNode parent, Anchor anchor, float y, float height, float size = MenuStyle.BodySize)
    {
        Label label = parent.AddMenuText("", size).Place(anchor, 0, y, WindowWidth - (2 * WindowMargin) - 4, height);
        label.Color = Theme.Text;
        return label;
    }

    /// <summary>
    /// The two choices are centred 58 to either side (96 / 2 + 10). That leaves 20 between the
    /// buttons and 10 between their brackets, which reach 5 further out.
    /// </summary>
    private void BuildPreferencePage(RectNode content)
    {
        intro = AddPageObject(content, "Preference");
        var box = (RectNode)intro;
        preferenceDescription = AddText(box, Anchor.UpperCenter, 0, 26);
        (buttonTap, bracketsTap, tapCaption) = AddChoice(box, -(ChoiceWidth / 2) - 10, "tapIcon", tap: true);
        (buttonSlam, bracketsSlam, slamCaption) = AddChoice(box, (ChoiceWidth / 2) + 10, "slamIcon", tap: false);
        preferenceConfirm = AddText(box, Anchor.LowerCenter, 0, 12, MenuStyle.SmallSize);
        preferenceConfirm.Color = Theme.FaintText;
    }

    /// <summary>A way of pressing: a button with its picture and name, and the corners that highlight it.</summary>
    private (Image Button, Image Brackets, Label Caption) AddChoice(RectNode page, float x, string icon, bool tap)
    {
        // Shares the button's centre and adds the margin on both sides, so the corners stand 5
        // outside the button: 106 by 56 around 96 by 46.
        Image brackets = page.AddImage(Picture("brackets"), CVConstants.data.desktop_yellow)
            .Place(Anchor.MiddleCenter, x, -4, ChoiceWidth + (2 * BracketMargin), ChoiceHeight + (2 * BracketMargin));
        Image button = page.AddImage(Picture("button"), CVConstants.data.desktop_green)
            .Place(Anchor.MiddleCenter, x, -4, ChoiceWidth, ChoiceHeight);
        button.Box.AddImage(Picture(icon)).Place(Anchor.UpperCenter, 0, -4);
        Label caption = button.Box.AddMenuText("", MenuStyle.BodySize).Place(Anchor.LowerCenter, 0, 3, ChoiceWidth - 4, 12);
        caption.Color = Theme.Sunken;
        button.OnClick(() => ClickChoice(tap));
        return (button, brackets, caption);
    }

    private void BuildVisualPage(RectNode content)
    {
        visualCalibration = AddPageObject(content, "Visual");
        var box = (RectNode)visualCalibration;
        visualDescription = AddText(box, Anchor.UpperCenter, 0, 36);
        AddBeatRow(box, visualBeats, ScaleY + 22);
        // The pointer becomes a child of the scale, anchored at its top centre, so
        // ShowVisualOffset can write PointerX straight into its x, with 0 in the middle.
        RectNode scale = box.AddImage(Picture("offsetScale")).Place(Anchor.LowerCenter, 0, ScaleY).Box;
        pointer = scale.AddImage(Picture("pointer"), CVConstants.data.desktop_yellow).Place(Anchor.UpperCenter, 0, 6);
        // Taken from the width of the placed picture, so the arrows stay 12 units beyond the
        // scale's ends if its art changes size.
        float arrowX = (scale.Width / 2) + 12;
        visualLeftButton = AddArrow(box, "arrowLeft", -arrowX, () => NudgeVisualOffset(-1));
        visualRightButton = AddArrow(box, "arrowRight", arrowX, () => NudgeVisualOffset(1));
        currentVisualOffset = AddText(box, Anchor.LowerCenter, 0, 12);
        currentVisualOffset.Color = CVConstants.data.desktop_green;
    }

    private Image AddArrow(RectNode page, string picture, float x, Action clicked) =>
        page.AddImage(Picture(picture), CVConstants.data.desktop_green).Place(Anchor.LowerCenter, x, ScaleY - 3).OnClick(clicked);

    /// <summary>
    /// Appends one unlit beat for each crotchet from left to right, so an image's index in the list
    /// is its beat slot. The list must be empty beforehand for that to hold.
    /// </summary>
    private void AddBeatRow(RectNode page, List<Image> images, float y)
    {
        // Half the distance between the first and last centres. With eight beats it would be -(7 *
        // 22) / 2 = -77, and the last centre would land at 77.
        float first = -((crotchetsPerBar - 1) * (BeatSize + BeatSpacing)) / 2;
        for (int i = 0; i < crotchetsPerBar; i++)
        {
            images.Add(page.AddImage(beatOff).Place(Anchor.LowerCenter, first + (i * (BeatSize + BeatSpacing)), y, BeatSize, BeatSize));
        }
    }

    private void BuildInputPage(RectNode content)
    {
        inputCalibration = AddPageObject(content, "Input");
        var box = (RectNode)inputCalibration;
        inputTest = box.AddRect("Test");
        var test = (RectNode)inputTest;
        inputDescription = AddText(test, Anchor.UpperCenter, 0, 36);
        // 7 * 2 + 8 + 16 = 38, the same height as the visual page's row at 16 + 22, so the beats
        // do not jump between the pages.
        float beatsY = (SquareSize * 2) + NumberHeight + 16;
        AddBeatRow(test, inputBeats, beatsY);
        Image seventh = inputBeats[6];
        border7th = test.AddImage(Picture("seventhFrame"), CVConstants.data.desktop_green)
            .Place(Anchor.LowerCenter, seventh.Box.AnchoredX, beatsY - 3, BeatSize + 6, BeatSize + 6);
        for (int i = 0; i < crotchetsPerBar; i++)
        {
            Label number = test.AddMenuText((i + 1).ToString(CultureInfo.InvariantCulture), MenuStyle.SmallSize)
                .Place(Anchor.LowerCenter, inputBeats[i].Box.AnchoredX, beatsY - NumberHeight - 3, BeatSize, NumberHeight);
            number.Color = CVConstants.data.desktop_green;
            beatNumbers.Add(number);
        }

        lastInputOffset = AddText(test, Anchor.LowerCenter, (SquareSize * 2) - 2, 10, MenuStyle.SmallSize);
        lastInputOffset.Color = CVConstants.data.desktop_yellow;
        averageInputOffset = AddText(test, Anchor.LowerLeft, 0, 10, MenuStyle.SmallSize);
        averageInputOffset.Node.Active = false;
        AddCompletionSquares(test);

        inputResults = box.AddRect("Results");
        var results = (RectNode)inputResults;
        // Needs a loaded sheet with at least one frame, since the first happy frame gives the
        // picture its size, doubled by DodeScale.
        Image dode = results.AddImage(happyDode[0]).Place(Anchor.MiddleLeft, 4, 0, DodeScale * happyDode[0].Width, DodeScale * happyDode[0].Height);
        inputDodeAnimation = dode.Node.Add(new SpriteAnimation { singleSpriteDuration = 1 / DodeAnimationFps });
        // Sized for the smaller window, 124 - 12 - 12 = 100 high, so the text box still fits when
        // dialogue starts while the results are up.
        inputResultsDescription = results.AddMenuText("", MenuStyle.BodySize, Anchor.MiddleLeft)
            .Place(Anchor.MiddleRight, -2, 0, WindowWidth - (2 * WindowMargin) - 90, WindowHeightWhileTalking - TitleBarHeight - 12);
        inputResultsDescription.Color = Theme.Text;
    }

    private void AddCompletionSquares(RectNode page)
    {
        float first = -((InputTapsNeeded - 1) * (SquareSize + SquareSpacing)) / 2;
        for (int i = 0; i < InputTapsNeeded; i++)
        {
            completionSquares.Add(page.AddImage(squareBorderSprite, CVConstants.data.desktop_green)
                .Place(Anchor.LowerCenter, first + (i * (SquareSize + SquareSpacing)), 2, SquareSize, SquareSize));
        }
    }

    /// <summary>One player for each beat of the bar, the seventh with the high beep that is pressed on.</summary>
    private void BuildBeepPlayers()
    {
        SoundClip? low = BeepClip(LowBeep), high = BeepClip(HighBeep);
        for (int slot = 0; slot < crotchetsPerBar; slot++)
        {
            audioSources[slot] = new Voice(slot == 6 ? high : low) { Group = CVUtils.GetMixerGroup(MixerPath.ZudDesktop) };
        }
    }

    /// <summary>A built-in sound is kept in a folder that the offset table knows; a bare name finds nothing, and a
    /// player without a clip stays silent however often it is scheduled.</summary>
    private static SoundClip? BeepClip(string name) =>
        AudioManager.Instance.FindOrLoadAudioClip(CVSongOffsets.instance.Get(name).fullPath);

    /// <summary>The window stands in the middle of the desktop when nobody talks, and above the dialogue panel while
    /// someone does.</summary>
    private void FitWindow(bool talking)
    {
        // The window is placed again only when its height has to change, so repeated calls with
        // the same answer cost little. Exact float equality works because the height is set from
        // the same two constants.
        float height = talking ? WindowHeightWhileTalking : WindowHeight;
        if (windowFrame!.Box.Height != height)
        {
            windowFrame.Place(talking ? Anchor.UpperCenter : Anchor.MiddleCenter, WindowX, talking ? -4 : 0, WindowWidth, height);
        }
    }

    /// <summary>
    /// Needs a finished Build. The title depends on the page, so a page change calls for this as
    /// much as a change of language does.
    /// </summary>
    private void ShowTexts()
    {
        windowTitle!.Text = Localized(page switch
        {
            CalibrationPage.Visual => "calibration.visual.title",
            CalibrationPage.Input => "calibration.input.title",
            CalibrationPage.PreferenceSelection => "calibration.preference.title",
            _ => "calibration.intro.title",
        });
        chartsCaption!.Text = Localized("calibration.desktop.charts");
        dodeCaption!.Text = Localized("enum.Character.Dode");
        binCaption!.Text = Localized("calibration.desktop.bin");
        startCaption!.Text = Localized("calibration.desktop.start");
        preferenceDescription!.Text = Localized("calibration.preference.description");
        preferenceConfirm!.Text = Localized("calibration.preference.confirm");
        tapCaption!.Text = Localized("calibration.preference.tap");
        slamCaption!.Text = Localized("calibration.preference.slam");
        visualDescription!.Text = Localized("calibration.visual.description");
        inputDescription!.Text = Localized("calibration.input.description");
        ShowVisualOffset();
        // The results text depends on the last run, so it is rebuilt only while it is on show;
        // FinishMeasuring writes it when the panel opens.
        if (inputResults!.Active)
        {
            inputResultsDescription!.Text = ResultsDescription();
        }
    }

    private void ShowDebugOverlay()
    {
        // The label follows the flag on every call, and the text is put together only when it will
        // be seen.
        debugText!.Node.Active = debugOverlay;
        if (!debugOverlay)
        {
            return;
        }

        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"time {time:F3}  visual {visualTime:F3}  loop {loopDuration:F2}");
        text.AppendLine(CultureInfo.InvariantCulture, $"beep {audioBeep}  seventh {closestBeatSevenIndex}  offset {inputOffset:F3}");
        text.AppendLine(CultureInfo.InvariantCulture, $"dialogue {DialoguePlays}  beeps {playingBeeps}");
        for (int slot = 0; slot < audioSources.Length; slot++)
        {
            if (audioSources[slot].IsPlaying)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"{audioSources[slot].Clip?.Name} {slot}");
            }
        }

        debugText.Text = text.ToString();
    }
}
