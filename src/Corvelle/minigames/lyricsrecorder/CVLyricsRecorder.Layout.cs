using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>The booth's screen, built in code: the basement studio behind it, the file list, offset and play button along
/// the top, the lyrics and the recorded times side by side, the sung line under them and the song's slider at the foot.</summary>
public sealed partial class CVLyricsRecorder
{
    public const string Art = "Sprites/LyricsRecorder/";

    private const float Margin = 8, TopBarY = -22, BarHeight = 12;
    private const float ListWidth = 200, OffsetCaptionWidth = 28, OffsetWidth = 40, PlayWidth = 44, Gap = 4;
    private const float PanesY = -40, PaneHeight = 92, LyricsWidth = 196, TimesWidth = 128;
    private const float LineY = 44, LineHeight = 18;
    private const float SliderY = 14, SecondsWidth = 44;
    private const float FieldTextSize = MenuStyle.SmallSize;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("LyricsRecorder").Box;
        screen.AddImage(AssetStore.Sprite(Art + "booth")).Named("Booth").Fill();
        CVLyricsRecorder scene = screen.Add<CVLyricsRecorder>();
        scene.BuildTopBar(screen);
        scene.allLyrics = AddPane(screen, "Lyrics", Margin, LyricsWidth);
        scene.times = AddPane(screen, "Times", Margin + LyricsWidth + Gap * 3, TimesWidth);
        scene.times.ReadOnly = true;
        scene.textDisplay = screen.AddMenuText("", MenuStyle.BodySize)
            .Place(Anchor.LowerCenter, 0, LineY, 352 - (2 * Margin) - 8, LineHeight);
        scene.textDisplay.Wrap = false;
        scene.BuildSlider(screen);
        // The booth keeps its own voice: one of the sound manager's loses its clip once it has been quiet for a while,
        // and this song must play again after it has ended.
        SoundClip? song = AudioManager.Instance.FindOrLoadAudioClip(SoundToPlay.BuiltIn(Song).ClipName);
        scene.music = new Voice(song) { Group = CVUtils.GetMixerGroup(MixerPath.OtherMusic) };
    }

    private void BuildTopBar(RectNode screen)
    {
        RectNode bar = screen.AddRect("TopBar").Place(Anchor.UpperLeft, Margin, TopBarY, 352 - (2 * Margin), BarHeight);
        filesList = bar.AddDropdown([]).Place(Anchor.MiddleLeft, 0, 0, ListWidth, BarHeight);
        filesList.VisibleOptions = 12;

        // The longest names, of the Chinese files, must read whole.
        filesList.Caption!.Sized(FieldTextSize, CVString.currentLanguageFont);
        float x = ListWidth + (Gap * 2);
        bar.AddMenuText("offset", FieldTextSize, Anchor.MiddleRight).Place(Anchor.MiddleLeft, x, 0, OffsetCaptionWidth, BarHeight);
        x += OffsetCaptionWidth + Gap;
        offset = bar.AddTextField("0").Place(Anchor.MiddleLeft, x, 0, OffsetWidth, BarHeight);
        offset.Content = FieldContent.Decimal;
        Button play = bar.AddButton(PauseText, PlayPause).Place(Anchor.MiddleRight, 0, 0, PlayWidth, BarHeight);
        pauseButtonText = play.Caption;
    }

    /// <summary>A text field that grows with its text inside a scrolling pane, so a long file can be read to its end.</summary>
    private static TextField AddPane(RectNode screen, string name, float x, float width)
    {
        RectNode pane = screen.AddPanel(Theme.Sunken).Named(name).Place(Anchor.UpperLeft, x, PanesY, width, PaneHeight).Box;
        ScrollView view = pane.AddScrollView().Fill(new Insets(2, 2, 2, 2));
        TextField field = view.Content.AddTextField(new TextField { Lines = FieldLines.Many });
        field.Caption!.Sized(FieldTextSize, CVString.currentLanguageFont);
        field.Changed += _ => FitToText(field);
        return field;
    }

    internal static void FitToText(TextField field, float least = PaneHeight - 4)
    {
        float needed = field.Caption!.PreferredHeight + 4;
        field.Face!.Prefer(height: Math.Max(least, needed));
    }

    private void BuildSlider(RectNode screen)
    {
        RectNode foot = screen.AddRect("Song").Place(Anchor.LowerLeft, Margin, SliderY, 352 - (2 * Margin), BarHeight);
        timeSlider = foot.AddSlider().Place(Anchor.MiddleLeft, 0, 0, 352 - (2 * Margin) - SecondsWidth - Gap, BarHeight);
        seconds = foot.AddMenuText("0", MenuStyle.BodySize, Anchor.MiddleRight).Place(Anchor.MiddleRight, 0, 0, SecondsWidth, BarHeight);
    }
}
