using System.Globalization;
using System.Text;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>
/// The developers' booth for timing sung lyrics: it plays the song, shows a lyrics file with its pieces and times, lights
/// the piece whose time has passed, scrubs with a slider, and writes down the song position of every press under
/// "-Times-" for the developer to copy into a lyrics file. It writes no file itself.
/// </summary>
public sealed partial class CVLyricsRecorder : scnBase
{
    public const string TimesStartTag = "-Times-";
    public const string ln = "\n";
    public const string lnWindows = "\r\n";
    public const string LyricsFolder = "Lyrics/";
    public const string Song = "sndRazIzuBar1";
    public const string ParseError = "Error parsing lyrics file";
    public const string PlayText = "Play";
    public const string PauseText = "Pause";

    private const char PieceSeparator = '/';
    private const string PieceTimeFormat = "0.####";
    private const double PositionSteps = 10000;

    /// <summary>The lyrics files offered, in the order of the list.</summary>
    public static readonly string[] currentFiles =
    [
        "Chinese/razizu_lyrics_interlude_doctor", "Chinese/razizu_lyrics_interlude_patient1",
        "Chinese/razizu_lyrics_verse_doctor", "Chinese/razizu_lyrics_verse_patient1", "Chinese/razizu_lyrics_verse_patient2",
        "Chinese/razizu_lyrics_verse_politician", "Chinese/razizu_lyrics_outro_doctor1", "Chinese/razizu_lyrics_outro_doctor2",
        "razizu_lyrics_interlude_doctor", "razizu_lyrics_interlude_patient1", "razizu_lyrics_verse_doctor",
        "razizu_lyrics_verse_patient1", "razizu_lyrics_verse_patient2", "razizu_lyrics_verse_politician",
        "razizu_lyrics_outro_doctor1", "razizu_lyrics_outro_doctor2", "razizu_dog_lyrics_interlude_doctor",
        "razizu_dog_lyrics_interlude_patient1", "razizu_dog_lyrics_verse2_politician", "razizu_dog_lyrics_verse_doctor",
        "razizu_dog_lyrics_verse_patient1", "razizu_dog_lyrics_verse_patient2", "razizu_dog_lyrics_verse_politician",
    ];

    public Dropdown? filesList;
    public TextField? allLyrics;
    public TextField? offset;
    public TextField? times;
    public Label? textDisplay;
    public Label? seconds;
    public Slider? timeSlider;
    public Label? pauseButtonText;
    public Voice? music;

    public string tempRecordTimes = TimesStartTag;
    public readonly List<string> textSnapshots = [];
    public readonly List<double> timeSnapshots = [];
    public int caretPosition = -1;

    // The labels are written only when what they show changes, so a running song makes no new text every frame.
    private string shownTimes = "";
    private int shownPiece = -1;
    private double shownPosition = -1;

    public static new CVLyricsRecorder? instance => scnBase.instance as CVLyricsRecorder;

    /// <summary>The song position in seconds.</summary>
    public double SongPosition => music?.Position ?? 0;

    /// <summary>The index of the piece whose time has passed last, or -1 before the first.</summary>
    public int ShownPiece { get; private set; } = -1;

    public static string? LoadLyricsAsset(string filename) => AssetStore.TryText(LyricsFolder + filename);

    public void LoadLyricsFile(string filename) => LoadLyrics(LoadLyricsAsset(filename));

    /// <summary>Puts the file's text into the editable field, whose change handler parses it.</summary>
    public void UpdateLyrics(string filename)
    {
        if (LoadLyricsAsset(filename) is { } text)
        {
            allLyrics!.Text = text;
            return;
        }

        // A file that is not there shows nothing: the field empties and the old pieces go.
        allLyrics!.SetSilently("");
        LoadLyrics(null);
    }

    /// <summary>Reads the pieces and times of a lyrics text; a text that does not parse leaves none of either.</summary>
    public void LoadLyrics(string? lyricsText)
    {
        Log.Info("lyricsText: " + lyricsText);
        textSnapshots.Clear();
        timeSnapshots.Clear();
        ShownPiece = -1;
        string[] parts = lyricsText?.Replace(lnWindows, ln).Replace(ln + ln, ln).Split(TimesStartTag + ln) ?? [];
        if (parts.Length != 2 || !TryReadTimes(parts[1], timeSnapshots))
        {
            Log.Error(ParseError);
            timeSnapshots.Clear();
            return;
        }

        // The line break before "-Times-" ends the last line of lyrics; it does not start an empty one.
        string[] lines = parts[0].Split(ln);
        int count = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        for (int i = 0; i < count; i++)
            AddSnapshots(lines[i], textSnapshots);
    }

    /// <summary>Pauses a playing song, or plays a paused one.</summary>
    public void PlayPause()
    {
        if (music is not { } voice)
            return;

        if (voice.IsPlaying)
        {
            voice.Pause();
            pauseButtonText!.Text = PlayText;
        }
        else
        {
            if (voice.IsPaused)
                voice.Resume();
            else
                voice.Play();
            pauseButtonText!.Text = PauseText;
        }
    }

    /// <summary>Only a slider that the developer is dragging moves the song; one that follows the song does not.</summary>
    public void SliderValueChanged(float value)
    {
        if (music is { } voice && Mouse.Held(MouseButton.Left))
            voice.Position = value;
    }

    /// <summary>The number in the offset field, or 0 when it holds none.</summary>
    public double Offset =>
        double.TryParse(offset?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) ? seconds : 0;

    protected override void OnStart()
    {
        base.OnStart();
        filesList!.Options = currentFiles;
        filesList.SetSilently(0);
        filesList.Changed += index => UpdateLyrics(currentFiles[index]);
        timeSlider!.Changed += SliderValueChanged;
        timeSlider.Min = 0;
        timeSlider.Max = music?.Clip?.Length ?? 0;
        timeSlider.SetSilently(0);
        allLyrics!.Changed += OnLyricsEdited;
        LoadLyricsFile(currentFiles[0]);
        UpdateLyrics(currentFiles[0]);
        music?.Play();
        pauseButtonText!.Text = music is { IsPlaying: true } ? PauseText : PlayText;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        double position = SongPosition;
        if (IsRecordedPress())
            tempRecordTimes += ln + position.ToString(PieceTimeFormat, CultureInfo.InvariantCulture);

        ShowPassedPiece(position);
        if (!Mouse.Held(MouseButton.Left))
            timeSlider!.SetSilently((float)position);

        ShowPosition(position);
        if (!ReferenceEquals(shownTimes, tempRecordTimes))
        {
            times!.SetSilently(shownTimes = tempRecordTimes);
            FitToText(times);
        }

        if (allLyrics!.Caret != caretPosition)
        {
            Log.Info("update caret pos");
            caretPosition = allLyrics.Caret;
        }
    }

    protected override void OnDestroy()
    {
        music?.Stop();
        base.OnDestroy();
    }

    private void OnLyricsEdited(string text)
    {
        Log.Info("onValueChanged: " + text);
        LoadLyrics(text);
    }

    /// <summary>
    /// A press of the main button times a piece; keys typed into a field and clicks on the booth's controls do not, or
    /// editing a line or dragging the slider would write a time for every key and click.
    /// </summary>
    private static bool IsRecordedPress() =>
        CVInput.anyPlayerPress && !Focus.IsTyping && !(Mouse.AnyPressed && UIPointer.Over?.GetInParents<Control>() is not null);

    /// <summary>Lights the last piece whose time, moved by the offset, lies before the song position.</summary>
    private void ShowPassedPiece(double position)
    {
        double shift = Offset;
        int count = Math.Min(timeSnapshots.Count, textSnapshots.Count);
        int passed = -1;
        for (int i = 0; i < count; i++)
        {
            if (timeSnapshots[i] + shift < position)
                passed = i;
        }

        ShownPiece = passed;
        if (passed == shownPiece)
            return;

        shownPiece = passed;
        textDisplay!.Text = passed < 0
            ? ""
            : textSnapshots[passed] + "  <color=yellow>("
                + timeSnapshots[passed].ToString(PieceTimeFormat, CultureInfo.InvariantCulture) + ")</color>";
    }

    private void ShowPosition(double position)
    {
        double cut = Math.Floor(position * PositionSteps) / PositionSteps;
        if (cut == shownPosition)
            return;

        shownPosition = cut;
        seconds!.Text = cut.ToString(PieceTimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>Each piece of a line adds the line as sung up to and including it.</summary>
    private static void AddSnapshots(string line, List<string> snapshots)
    {
        var sung = new StringBuilder();
        foreach (string piece in line.Split(PieceSeparator))
        {
            sung.Append(piece);
            snapshots.Add(sung.ToString());
        }
    }

    /// <summary>Every line that is not blank is a time in seconds; false when one of them is no number.</summary>
    private static bool TryReadTimes(string section, List<double> found)
    {
        foreach (string line in section.Split(ln))
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;
            if (!double.TryParse(line.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double time))
                return false;
            found.Add(time);
        }

        return true;
    }
}
