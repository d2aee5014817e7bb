/*
 * Puts words over the stage: flashes in one room or over all of them, a mask that leaves only the
 * words visible, texts that scroll through a room, and lyrics or floating texts. Texts tied to a
 * beat are queued as local functions with scrExecuteOnCertainBeat, and are not queued while the
 * conductor is scrubbing. Others show at once and leave their ending to a tween. The pending
 * tweens and beat callbacks are kept in fields, so that a new text can end or cancel what an older
 * one left running. CreateFlashTexts must have filled flashText before FlashText indexes it by
 * room.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

// Texts that flash up, cross a room or float in it.
public sealed partial class scrVfxControl
{
    /// <summary>In place of a masked text: the mask without any words.</summary>
    private const string BlankMask = "[blank]";

    private const float TextFlashSeconds = 0.25f;
    private const float TextFlashAlpha = 0.5f;
    private const int RoomFlashTextSize = 16;
    private const float ScrollyTextScatter = 20;
    private const float TitleLineSpacing = 0.77f;
    /// <summary>
    /// One unit of depth is cut into this many steps, so neighbouring floating texts lie 0.001
    /// apart.
    /// </summary>
    private const int FloatingTextDepths = 1000;

    /// <summary>The floating texts by id.</summary>
    public readonly Dictionary<int, LyricsGame> allLyrics = [];

    /// <summary>One for each room.</summary>
    public StageText[] flashText = [];

    /// <summary>
    /// The pending hide of each room's text, indexed as flashText is; null until the room first
    /// shows one.
    /// </summary>
    private readonly Tween?[] flashTextTween = new Tween?[GC.RoomsCount];
    private scrExecuteOnCertainBeat? flashTextUIStartExecute, flashTextUIEndExecute;
    private Tween? maskedTextTween;

    /// <summary>
    /// Looked up in the game on each read, so it needs a game being played.
    /// </summary>
    public Label flashTextUI => playedGame()!.flashTextUI;

    /// <summary>
    /// Built on first use under topObjects, which OnCreate must have set by then.
    /// </summary>
    public MaskedText maskFlash => field ??= MaskedText.Create(topObjects);

    /// <summary>Shows a text in the room of a row.</summary>
    public void FlashText(string text, float durationInCrotchets = 1, float size = 1, bool flash = true, int row = 0)
    {
        IEffectsGame played = playedGame()!;
        if (!played.currentLevel!.flashTextEnabled)
            return;

        int room = played.RoomOfRow(row);
        // Ended before the new text is enabled: the old callback disables the same StageText, and
        // would otherwise cut the new text short.
        flashTextTween[room]?.Kill(complete: true);
        if (flash)
        {
            // FlashForText passes only a duration and an alpha, so the colour has to be set first.
            GetRoomOverlay(room).SetColor(Color.White);
            FlashForText(room);
        }

        StageText shown = flashText[room];
        (shown.Text, shown.Font, shown.Enabled) = (text, CVString.currentFontPack.flashFont.font, true);
        // The length is fixed now from the current crotchet: at 0.5 seconds a crotchet, 3
        // crotchets give 1.5 seconds, whatever the tempo does later.
        flashTextTween[room] = Tween.After(conductor.crotchet * durationInCrotchets, () => shown.Enabled = false)
            .Unscaled().WithTarget(this);
    }

    /// <summary>Takes the rooms' texts away at once, as when the tweens that would have ended them are killed.</summary>
    public void HideFlashTexts()
    {
        // The tweens are left alone. One still pending would only disable its text again, and
        // FlashText ends it before showing another.
        foreach (StageText text in flashText)
            text.Enabled = false;
    }

    /// <summary>Shows a text over all rooms between two beats. With an end of 0 it stays.</summary>
    public void FlashTextUI(string text, float startBeat, float endBeat, int size = 40, bool flash = true)
    {
        if (!conductor.isScrubbing)
            flashTextUIStartExecute = scrExecuteOnCertainBeat.Add(Show, startBeat);

        void Show()
        {
            flashTextUI.Node.Active = true;
            flashTextUI.Font = CVString.currentFontPack.flashFont.font;
            // Must come before the new end is queued, because it removes the end queued last. If
            // one text runs from beat 4 to 12 and another from 8 to 16, the second drops the end
            // at 12 and stays until 16.
            FlashTextUIInstant(text, size, flash);
            if (endBeat != 0)
                flashTextUIEndExecute = scrExecuteOnCertainBeat.Add(() => (flashTextUI.Text, flashTextUI.Node.Active) = ("", false), endBeat);
        }
    }

    /// <summary>Changes the text over all rooms and keeps it from ending. It does not show one that is hidden.</summary>
    public void FlashTextUIInstant(string text, int size = 40, bool flash = true)
    {
        (flashTextUI.Text, flashTextUI.FontSize) = (text, size);
        flashTextUIEndExecute?.Remove();
        if (flash)
            FlashForText(TopCameraIndex);
    }

    /// <summary>
    /// Removes the start and end queued last and hides the text at once. The words stay in the
    /// label, whereas an end reached on its beat also empties them.
    /// </summary>
    public void KillFlashTextUIAnimations()
    {
        flashTextUIStartExecute?.Remove();
        flashTextUIEndExecute?.Remove();
        flashTextUI.Node.Active = false;
    }

    /// <summary>Blacks out all but the words, for so many seconds. An empty text takes the mask away.</summary>
    public void ShowMaskedText(string text, int size = 28, float duration = 1000, bool titleStyle = false)
    {
        // Leaves before maskFlash is read, so no mask is built when there is no game.
        if (playedGame() is null)
            return;

        // Also kills the previous text's timer, which would otherwise take the new mask away too
        // early. For an empty text this is what removes the mask.
        HideMaskedText();
        StageText words = maskFlash.textMask;
        (words.LineSpacing, words.Color) = titleStyle ? (TitleLineSpacing, CVUtils.ARGBToColor(CVPresetColors.Teal)) : (1, Color.White);
        if (text.Length == 0)
            return;

        maskFlash.Node.Active = true;
        (words.Text, words.FontSize) = (text == BlankMask ? "" : text, size);
        words.Font = CVString.GetAppropiateFlashFontForString(text);
        maskedTextTween = Tween.After(duration, HideMaskedText).WithTarget(this);
    }

    /// <summary>
    /// Runs before each new masked text and again when its time is up. Reading maskFlash builds the
    /// mask if there is none yet.
    /// </summary>
    public void HideMaskedText()
    {
        maskedTextTween?.Kill();
        maskFlash.Node.Active = false;
    }

    /// <summary>
    /// Queues a single text that crosses at constant speed, with a random offset but no variation
    /// in scale or colour. It is created only when the beat comes.
    /// </summary>
    public void AddScrollyText(float beat, string text, float y, float beatsToTravel, Color? color = null, int roomIndex = 0)
    {
        if (!conductor.isScrubbing)
            scrExecuteOnCertainBeat.Add(Run, beat);

        void Run() => CreateScrollyText(text, y, beatsToTravel, Ease.Linear, ScrollyTextScatter, 0, false, color, roomIndex).RunOnce();
    }

    /// <summary>Sends a crowd of copies of a text across a room, at different heights and speeds.</summary>
    public void AddScrollyTextClusterOnBeat(float beat, string text, bool colorful, Color? color = null, int roomIndex = 0)
    {
        if (!conductor.isScrubbing)
            scrExecuteOnCertainBeat.Add(Run, beat);

        void Run()
        {
            for (int i = 0; i < CVScrollyText.CrowdSize; i++)
                CVScrollyText.Create().SetupInCrowd(text, 1, Ease.Linear, colorful, color, roomIndex, reverse: false).RunOnce();
        }
    }

    /// <summary>
    /// Sets the text up without starting it; AddScrollyText calls RunOnce on the result.
    /// </summary>
    public CVScrollyText CreateScrollyText(
        string text, float y, float beatsToTravel, Ease ease, float randomOffset, float randomScale, bool randomColors,
        Color? color = null, int roomIndex = 0) =>
        CVScrollyText.Create().Setup(text, y, beatsToTravel, ease, randomOffset, randomScale, randomColors, color, roomIndex, false);

    /// <summary>A display that follows the song through a lyrics file.</summary>
    public LyricsGame MakeLyrics(
        string filename, bool multilineMode, int roomIndex = TopCameraIndex, Node? parent = null, float offset = 0)
    {
        LyricsGame lyrics = LyricsGame.Create(small: parent is not null);
        lyrics.fadeTime = parent is null ? 3 : 1;
        lyrics.Setup(filename, multilineMode, offset);
        (lyrics.baseColor, lyrics.dontDestroyOnComplete) = (lyrics.textDisplay.Color, true);
        // Only a display for a single room follows that room's camera and is recorded in the room.
        if (roomIndex != TopCameraIndex)
        {
            lyrics.SetupFollowCam(roomIndex);
            rooms[roomIndex].lyrics = lyrics;
        }

        // The parent comes first, since the local position is measured from it.
        if (parent is not null)
        {
            lyrics.Node.SetParent(parent);
            lyrics.Node.LocalXY = new Vector2(0.5f, 0);
        }

        return lyrics;
    }

    /// <summary>A floating text, which waits to be advanced to its first piece. It replaces one of the same id.</summary>
    public LyricsGame MakeLyrics(
        string text, TextFont font, Vector2 position, int size, float angle, Color color, int roomIndex, int id,
        float fadeOutSeconds, bool suddenAppeareance, Color outlineColor, Anchor alignment, bool followCam, bool hasTag)
    {
        // Rewritten line by line, which keeps the line breaks, and before the font pack is chosen,
        // so that the pack suits the final words.
        if (CVString.samuraiMode)
            text = string.Join('\n', text.Split('\n').Select(LyricsGame.InSamuraiSpeech));

        LyricsGame lyrics = LyricsGame.Create();
        lyrics.LoadLinesAndTimes(text, null, multilineMode: false);
        (lyrics.baseColor, lyrics.outlineColor, lyrics.fadeTime) = (color, outlineColor, fadeOutSeconds);
        (lyrics.suddenDisappearance, lyrics.manualAdvance, lyrics.dontDestroyOnComplete) = (suddenAppeareance, true, hasTag);

        FontPack pack = CVString.GetAppropiateFontPackForString(text);
        // The outline grows with the text: at size 16 it is 2 with a pixel font and about 1.33
        // otherwise.
        lyrics.outline.effectDistance = new Vector2(size / (pack.usePixelFont ? 8f : 12f));
        // A size of 0 or less hides the label, while its font size is held at 1.
        Label label = lyrics.textDisplay.Sized(Math.Max(size, 1), FloatingTextFont(font, pack));
        (label.Color, label.Alignment, label.Enabled) = (color, alignment, size > 0);
        RectNode box = label.Box;
        // Anchored at the middle of its parent, with the pivot taken from the alignment, so
        // position says where the aligned point of the box lies.
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f);
        (box.Pivot, box.Size, box.AnchoredPosition) = (alignment.Fractions(), new Vector2(CVWidth), position);
        box.LocalAngle = angle;
        PlaceFloatingText(lyrics, roomIndex, followCam);

        // Destroyed before its entry is overwritten, after which the old text could no longer be
        // reached by id.
        allLyrics.GetValueOrDefault(id)?.Node.Destroy();
        lyrics.id = id;
        return allLyrics[id] = lyrics;
    }

    /// <summary>
    /// An id that has no text is ignored.
    /// </summary>
    public void AdvanceLyricsText(int id) => allLyrics.GetValueOrDefault(id)?.AdvanceText();

    /// <summary>
    /// Any font not named here is left to the level's setting, so that case needs a current level.
    /// </summary>
    private static Font FloatingTextFont(TextFont font, FontPack pack) => font switch
    {
        TextFont.Pixel => pack.pixelFont.font,
        TextFont.Vector => pack.vectorFont.font,
        TextFont.Flash => pack.flashFont.font,
        _ => playedGame()!.currentLevel!.useFlashFontForFloatingText ? pack.flashFont.font : pack.font,
    };

    /// <summary>
    /// A text that does not follow the camera stands at the middle of its room. TopCameraIndex is
    /// -1 and counts as room 0 here, which gives x = 176.5 and y = 99.
    /// </summary>
    private static void PlaceFloatingText(LyricsGame lyrics, int roomIndex, bool followCam)
    {
        if (followCam)
            lyrics.SetupFollowCam(roomIndex);
        else
            lyrics.Node.Position = new Vector3(CVRoom.RoomsXOffset * Math.Max(roomIndex, 0) + CVWidth / 2 + 0.5f, CVHeight / 2, CVCamera.RestZ);

        // Later texts lie in front of earlier ones.
        IEffectsLevel level = playedGame()!.currentLevel!;
        // Wraps from 999 to 0, which keeps the shift in depth below one unit.
        level.floatingTextsCreatedCount = (level.floatingTextsCreatedCount + 1) % FloatingTextDepths;
        // The cast prevents an integer division, which would give 0 each time. Counts of 1 and 2
        // shift the text by -0.001 and -0.002.
        lyrics.Node.LocalZ += FramingZ - (float)level.floatingTextsCreatedCount / FloatingTextDepths;
        if (roomIndex == TopCameraIndex)
            lyrics.Node.SetLayerDeep(CVLayer.GameHUD);
    }

    private void FlashForText(int roomIndex) => GetRoomOverlay(roomIndex).Flash(TextFlashSeconds, TextFlashAlpha);

    /// <summary>
    /// Builds one hidden text at the middle of each room, in room order, because FlashText uses the
    /// room's number as the index.
    /// </summary>
    private void CreateFlashTexts() => flashText =
    [
        .. Enumerable.Range(0, GC.RoomsCount).Select(room => gm.parentContainer
            .AddChild("FlashText" + room, room * CVRoom.RoomsXOffset + CVWidth / 2, CVHeight / 2)
            .Add(new StageText { Enabled = false, SortingLayer = nameof(CVSortingLayer.Foreground), SortingOrder = LyricsGame.SortingOrder })
            .Sized(RoomFlashTextSize).Outlined(Color.Black)),
    ];
}
