/*
 * Prepares the level and holds the helpers that its bar script calls. Init settles the variant,
 * songs and ranks; LoadBigAssets then builds wards and backgrounds and reads the dogMode flag from
 * Init; MakeTheCast adds rows, figures and lyrics when bar 1 plays. The running effect rests on
 * shared state: runningSpeed times runningSpeedMultiplier becomes the scroll speed of mainWard0.
 * Trip lowers the multiplier through a tween, and Update2 counts the trip down and raises it
 * again.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Engine;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The musical: four patients sing "Razizu" across four rooms while the night doctor runs through three copies of the main
/// ward, the politician shouting her on. It ends in a bar of free time on her row, a sung coda and a talk with Zud.
/// Everything is scripted, bar by bar: verses 1-14, a skippable interlude 15-21, the chase 22-30, a breath 31, the final
/// phrase 32, the coda and outro 33-34, and bars 900-902 for the endings that stop the song.
/// There are two variants besides: the Chinese voice (other songs) and dog mode (other songs, cast, lyrics and ranks).
/// </summary>
public sealed partial class Level_Razizu : LevelBase
{
    /// <summary>
    /// Base scroll speeds before the trip factor: the first holds from bar 23, the second from bar
    /// 27.
    /// </summary>
    public const float NormalRunningSpeed = 180.0f;
    public const float FastRunningSpeed = 240.0f;

    public const string Song1 = "sndRazIzuBar1", Song2 = "sndRazIzuBar39";
    public const string ChineseSong1 = "sndRazizuPart1ChineseFull", ChineseSong2 = "sndRazizuPart2Chinese";
    public const string DogSong = "sndRazizuDog";
    public const string HurryUpSound = "sndPoliticianHurryUp";

    public const string PupMedicHeader = "rankscreen.pupmedic", PupMedicDescription = "rankscreen.pupmedicCongratulations";
    public const string FailedHeader = "rankscreen.levelFailed", TryAgain = "razizu.tryAgain";

    /// <summary>The lyric files of the singers, each read by the display of its room.</summary>
    public const string VeduzLyrics = "razizu_lyrics_veduz", MrHalvekLyrics = "razizu_lyrics_mrHalvek";
    public const string MrsHalvekLyrics = "razizu_lyrics_mrsHalvek", PoliticianLyrics = "razizu_lyrics_politician";
    public const string MrHalvekInterludeLyrics = "razizu_lyrics_mrHalvekInterlude", VeduzInterludeLyrics = "razizu_lyrics_veduzInterlude";
    public const string VeduzOutroLyrics = "razizu_lyrics_veduzOutro", ZudOutroLyrics = "razizu_lyrics_zudOutro";
    public const string VeduzCodaLyrics = "razizu_lyrics_veduzCoda";

    /// <summary>The fourth rank bound: more mistakes than this and the doctor does not make it.</summary>
    public const int MostMistakesForTheFinale = 8;

    /// <summary>
    /// Row indexes that double as room numbers, because MakeTheCast puts each row in the room of
    /// the same number.
    /// </summary>
    private const int Doctor = 0, Patient1 = 1, Patient2 = 2, PoliticianRow = 3;
    private const float OutroLyricsOffset = 0.8f, ChineseOutroLyricsOffset = 182.13968f;
    private const float TitleCardY = 99, TitleCardZ = 20;
    private const float RoomCameraY = 99;
    /// <summary>
    /// Each frame lasts 0.15 seconds, so the three frames of a title take 0.45.
    /// </summary>
    private const float TitleBackgroundsFps = 6.6666665f;
    private const int TitleBackgroundOrder = 301, TitleBackgroundRenderQueue = 3000;
    private const int PoliticianBackgroundOrder = 10;
    /// <summary>
    /// The two seconds count from the miss and include the slowdown: one second slowing, one
    /// standing still. At 4 per second the factor then climbs from 0 to 1 in 0.25 seconds, so a
    /// trip costs about 2.25 in all.
    /// </summary>
    private const float TripSeconds = 2, TripSlowdownSeconds = 1, TripRecoveryRate = 4;

    /// <summary>
    /// Indexed by ward number in MakeWard, so another ward needs another entry.
    /// </summary>
    private static readonly Vector3[] WardPositions = [new(1598, 108, 0), new(4696, 99, 0), new(7835, 99, 0)];

    /// <summary>
    /// Update2 writes this field directly and sets the scroll speed itself; Trip goes through the
    /// property.
    /// </summary>
    private float runningSpeedMultiplierValue = 1;

    public bool chineseVoice;
    public LyricsGame? lyrics1, lyrics2, lyrics3, lyrics4;
    public LyricsGame? lyrics1convo, lyrics2convo, lyricsCoda, lyricsOutroDoctor1, lyricsOutroDoctor2;
    /// <summary>
    /// Every display made by MakeLyrics lands here, and the same list is handed to each as its
    /// syncedLyrics.
    /// </summary>
    public readonly List<LyricsGame> madeLyrics;
    public RowEntity? veduzRow;
    public scrChar? veduz, mrHalvek, patient2, politician;
    public Background? hospitalBackgroundBg;
    public QuillSprite? hospitalShadow;
    public Background? bgHelpSpotlight;
    public scrChar? mrHalvekDummy, zudDummy;
    public Node? cameraContainer0, cameraContainer1, cameraContainer2;
    public Node? doctor1RowContainer;
    public CVBossStageText? mBossStageText;
    public BeatClassic? finalBeat;
    public Node? veduzFire;
    public int mHurryUpIndex;
    public CVMainWard? mainWard0, mainWard1, mainWard2;
    public Background? corvellePupBg, byQuillmarchBg;
    public readonly double[][] politicianTimings;
    public Tween? tripTween;
    /// <summary>
    /// Above zero while a trip lasts; Update2 uses it to decide whether the speed may recover.
    /// </summary>
    public float tripRemainingTime;
    /// <summary>
    /// Setting this does not move the ward by itself. It takes effect at the next write of the
    /// multiplier or the next Update2.
    /// </summary>
    public float runningSpeed;

    public Level_Razizu()
    {
        madeLyrics = [];
        mHurryUpIndex = 1;
        // The five lists rise from left to right but differ in length (9, 9, 8, 8 and 10 values),
        // so a loop must use the length of the list it reads.
        politicianTimings =
        [
            [0.295, 0.646, 0.914, 1.263, 1.554, 1.774, 2.4, 2.504, 2.679],
            [0.279, 0.458, 0.731, 0.951, 1.239, 1.371, 1.689, 1.771, 1.97],
            [0.352, 0.438, 0.611, 1.057, 1.419, 1.612, 1.906, 2.196],
            [0.237, 0.431, 0.601, 0.848, 1.006, 1.154, 1.311, 1.452],
            [0.293, 0.73, 0.921, 1.055, 1.398, 1.562, 1.65, 1.841, 1.969, 2.105],
        ];
        // No ward exists yet, so the setter only stores the value and skips the scroll speed.
        runningSpeedMultiplier = 1;
    }

    public override bool isRazizu => true;

    /// <summary>The trip factor of the ward's scrolling: 1 runs at full speed, 0 stands still.</summary>
    public float runningSpeedMultiplier
    {
        get => runningSpeedMultiplierValue;
        set
        {
            runningSpeedMultiplierValue = value;
            // At a base speed of 180, a factor of 0.5 scrolls at 90. Only ward 0 is driven.
            mainWard0?.scrollSpeed = runningSpeed * value;
        }
    }

    /// <summary>
    /// Leaves out wards not yet made, so the helpers that loop over it do nothing before
    /// LoadBigAssets.
    /// </summary>
    private IEnumerable<CVMainWard> Wards => new[] { mainWard0, mainWard1, mainWard2 }.OfType<CVMainWard>();

    public override void Init()
    {
        // Read first, because the voice, the songs and the game-over texts below depend on it.
        dogMode = scnGame.loadDogMode;
        chineseVoice = !dogMode && CVString.voiceLanguage == Language.Chinese;
        // Dog mode wins over the Chinese voice and replaces only the first song; its second is the
        // common Song2. StartTheSong plays entry 0.
        songsUsed = dogMode ? [DogSong, Song2] : chineseVoice ? [ChineseSong1, ChineseSong2] : [Song1, Song2];
        // The bounds fall from left to right, and the shared constant has to stay between 15 and 3
        // to keep that order.
        rankLowerBounds = [100, 20, 15, MostMistakesForTheFinale, 3, 0];
        showHitstripOnlyOnActiveBeats = true;
        multiroom = true;
        cutsceneBarsDesc = [(0, 22)];
        heartExplodeMultiplier = 0.5f;
        hideHandsAfterStart = true;
        mBossStageText = LoadLevelAsset<CVBossStageText>();
        mBossStageText.Node.LocalPosition = new Vector3(CVUtils.CVFullNativeResolution.X / 2, TitleCardY, TitleCardZ);
        if (dogMode)
        {
            customGameoverHeader = CVString.Get(PupMedicHeader);
            customGameoverDescription = CVString.Get(PupMedicDescription);
        }
    }

    /// <summary>
    /// As an iterator it does nothing until it is enumerated; the first step then runs everything
    /// down to the single wait at the end.
    /// </summary>
    public override IEnumerable<Wait> LoadBigAssets()
    {
        bossActNum = 3;
        mainWard0 = MakeWard(0);
        mainWard1 = MakeWard(1);
        mainWard2 = MakeWard(2);
        bgHelpSpotlight = Vfx.AddBg("RazIzuSpotlight264", 0, 0, isForeground: true, room: 0)
            .SetFixedPosition().SetFollowCamera().SetAlpha(0);
        // Hides room 0 at once; TurnToTheDoctor fades it in at bar 7.
        Vfx.FadeOut(0, 0);
        Vfx.AddBgSingle("PoliticianBackground", [0, 1], 0, room: 3).SetBackgroundOrder(PoliticianBackgroundOrder)
            .SetAlpha(1).SetFixedPosition().SetFollowCamera().SetFollowBeat(FollowBeatType.HeadbobStyle);
        foreach (int room in (int[])[0, 1, 2])
            game.rooms[room].cvCamera.Node.LocalY = RoomCameraY;

        if (dogMode)
        {
            corvellePupBg = TitleBackground("cpup_a");
            byQuillmarchBg = TitleBackground("cpup_b");
            byQuillmarchBg.visible = false;
        }

        // Made hidden under the general container, since the doctor does not exist yet.
        // MakeTheCast moves it onto the doctor and CallForHelp shows it.
        veduzFire = Templates.Create(gc.veduzFire, gm.parentContainer);
        veduzFire?.Active = false;
        game.handControllerOnTop.shouldShow = false;
        ToggleAllLamps(false);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Takes an index from 0 to 2; any other runs off WardPositions and throws.
    /// </summary>
    private CVMainWard MakeWard(int index)
    {
        CVMainWard ward = LoadLevelAsset<CVMainWard>();
        ward.ShowVendingMachine(false);
        ward.dogMode = dogMode;
        ward.Node.Name = "mainWard" + index;
        ward.svtBlockage.Active = false;
        ward.Node.LocalPosition = WardPositions[index];
        return ward;
    }

    private Background TitleBackground(string prefix)
    {
        // Builds three frame names from the prefix, so cpup_a gives cpup_a1, cpup_a2 and cpup_a3.
        Background title = Vfx.AddBg([prefix + "1", prefix + "2", prefix + "3"], TitleBackgroundsFps, 0, 0, isForeground: true, room: 0)
            .SetTileType(TileType.None).SetBackgroundOrder(TitleBackgroundOrder).SetRenderQueue(TitleBackgroundRenderQueue);
        return title;
    }

    /// <summary>The four singers and their lyric displays, made as the song starts.</summary>
    private void MakeTheCast()
    {
        (Character doctor, Character halvek, Character wife, Character orsolo) = dogMode
            ? (Character.Vedog, Character.MrHalvedog, Character.MrsHalvedog, Character.PoliticianCat)
            : (Character.Veduz, Character.MrHalvek, Character.MrsHalvek, Character.Politician);
        // The rows have to be made before the lines below, which read the ent and the character of
        // each.
        game.MakeRow(RowType.Classic, Doctor, 1, doctor, CVPlayer.P1, CVPlayer.P2, room: 0);
        game.MakeRow(RowType.Classic, Patient1, 1, halvek, CVPlayer.P1, CVPlayer.P1, room: 1);
        game.MakeRow(RowType.Classic, Patient2, 1, wife, CVPlayer.P1, CVPlayer.P1, room: 2);
        game.MakeRow(RowType.Classic, PoliticianRow, 1, orsolo, CVPlayer.P1, CVPlayer.P2, room: 3);
        veduzRow = rows[Doctor].ent;
        (veduz, mrHalvek, patient2, politician) =
            (veduzRow.character, rows[Patient1].ent.character, rows[Patient2].ent.character, rows[PoliticianRow].ent.character);
        if (veduzFire is not null)
        {
            veduzFire.SetParent(veduz.Node);
            veduzFire.LocalPosition = new Vector3(-4, 0, 0);
        }

        game.rooms[0].yOffset = -0.1f;
        game.rooms[1].yOffset = game.rooms[2].yOffset = -0.09f;
        rows[Patient2].ent.character.SetOverlayColor(new Color(0.5f, 0.5f, 0.5f, 1));

        // The last argument is the singer's room, the same number as the row.
        lyrics1 = MakeLyrics(VeduzLyrics, false, 0);
        lyrics2 = MakeLyrics(MrHalvekLyrics, false, 1);
        lyrics3 = MakeLyrics(MrsHalvekLyrics, false, 2);
        lyrics4 = MakeLyrics(PoliticianLyrics, false, 3);

        // The dummy stays active but is faded out; TheInterlude raises its opacity and TheChase
        // lowers it again.
        mrHalvekDummy = Figure(dogMode ? Character.MrHalvedog : Character.MrHalvek, scrChar.Neutral, 637, 67);
        mrHalvekDummy.TweenOpacity(0, 0.5f, Ease.Linear);
        mrHalvekDummy.SetBorderColor(Color.Black.WithAlpha(0), outline: true);
        mrHalvekDummy.PlayExpression(scrChar.Neutral);
        lyrics2convo = MakeLyrics(MrHalvekInterludeLyrics, false, scrVfxControl.TopCameraIndex, mrHalvekDummy.Node);
        lyrics2convo.Node.LocalY += 4;

        lyrics1convo = MakeLyrics(VeduzInterludeLyrics, false, scrVfxControl.TopCameraIndex, veduz.Node);
        // WalkToHim does not flip the doctor in dog mode, so the mirrored row container would
        // leave these lyrics reversed. This flip cancels it: -1 x -1 = 1.
        if (dogMode)
            lyrics1convo.Node.LocalScale = new Vector3(-1, 1, 1);

        zudDummy = Figure(Character.Zud, "explaining", 950, 74);
        zudDummy.Node.LocalScale = new Vector3(-1, 1, 1);
        zudDummy.Node.Active = false;

        // In dog mode the outro and coda displays stay null, so code that uses them has to allow
        // for that.
        if (!dogMode)
        {
            // Chosen by the same isChinese test that picks the lyric folder in MakeLyrics, not by
            // chineseVoice, so the offset goes with the text file.
            float outroOffset = CVString.isChinese ? ChineseOutroLyricsOffset : OutroLyricsOffset;
            lyricsOutroDoctor1 = MakeLyrics(VeduzOutroLyrics, false, scrVfxControl.TopCameraIndex, veduz.Node, outroOffset);
            lyricsOutroDoctor2 = MakeLyrics(ZudOutroLyrics, false, scrVfxControl.TopCameraIndex, zudDummy.Node, outroOffset);
            lyricsOutroDoctor1.Node.Active = lyricsOutroDoctor2.Node.Active = false;
            lyricsCoda = MakeLyrics(VeduzCodaLyrics, true);
            lyricsCoda.SetupFollowCam(0);
            lyricsCoda.Node.Name = "Coda Lyrics";
            lyricsCoda.fadeTime = 3600;
            lyricsCoda.Node.LocalPosition = new Vector3(68.5f, 47, 1);
        }

        (cameraContainer0, cameraContainer1, cameraContainer2) =
            (game.rooms[0].cameraContainer, game.rooms[1].cameraContainer, game.rooms[2].cameraContainer);
        doctor1RowContainer = game.rooms[0].rowContainer;
    }

    /// <summary>A stand-alone character on the stage, outside any row.</summary>
    private static scrChar Figure(Character who, string expression, float x, float y)
    {
        scrChar figure = scrChar.Create(who, expression);
        figure.Node.SetParent(gm.parentContainer);
        figure.Node.LocalPosition = new Vector3(x, y, 0);
        return figure;
    }

    /// <summary>A lyric display of this level: the variant picks its file, and every display shares one list.</summary>
    public LyricsGame MakeLyrics(string filename, bool multilineMode, int roomIndex = scrVfxControl.TopCameraIndex, Node? parent = null, float offset = 0)
    {
        // For example, razizu_lyrics_veduz becomes razizu_dog_lyrics_veduz in dog mode and
        // Chinese/razizu_lyrics_veduz in Chinese. Dog mode is tested first, so the two are never
        // combined.
        if (dogMode)
            filename = filename.Replace("razizu_", "razizu_dog_");
        else if (CVString.isChinese)
            filename = "Chinese/" + filename;

        LyricsGame lyrics = Vfx.MakeLyrics(filename, multilineMode, roomIndex, parent, offset);
        madeLyrics.Add(lyrics);
        lyrics.autoNarration = true;
        // Repeated for each new display, so those made earlier are also given the list with the
        // newcomer in it.
        foreach (LyricsGame made in madeLyrics)
            made.syncedLyrics = madeLyrics;
        return lyrics;
    }

    /// <summary>Tints the foreground of all three wards, on unscaled time.</summary>
    public void TweenForegroundColor(Color color, float duration)
    {
        foreach (CVMainWard ward in Wards)
        {
            CVMainWard tinted = ward;
            // Each ward has its own tween, which starts from that ward's present tint, so a new
            // tint can begin before an older one has finished.
            Tween.To(() => tinted.foregroundTintColor, value => tinted.foregroundTintColor = value, color, duration)
                .Unscaled().WithTarget(tinted);
        }
    }

    public void TweenForegroundColor(string color, float duration) => TweenForegroundColor(CVEditorUtils.HexToColor(color), duration);

    /// <summary>0 turns the ward black, 1 restores it.</summary>
    public static void SetWardAlpha(CVMainWard? ward, float alpha)
    {
        if (ward is null)
            return;

        // The value is a brightness, not an opacity: 0.5 gives the grey (0.5, 0.5, 0.5) with
        // opacity still 1. Values outside 0 to 1 are clamped.
        alpha = Math.Clamp(alpha, 0, 1);
        foreach (Node end in (Node[])[ward.leftEnd, ward.seamless])
        {
            foreach (Node child in end.Children)
            {
                // Only direct children with a sprite are coloured; the others are passed over.
                if (child.Get<QuillSprite>() is { } sprite)
                    sprite.Color = new Color(alpha, alpha, alpha, 1);
            }
        }
    }

    public void ToggleAllLamps(bool enable)
    {
        foreach (CVMainWard ward in Wards)
            ward.ToggleLamps(enable, lightFxToo: true);
    }

    /// <summary>A miss on the doctor's row: the ward slows to a stop over a second and stays for two.</summary>
    public void Trip()
    {
        // A miss during a trip drops the old tween, so that two do not write the factor at once.
        // The new one starts from the present factor, and the countdown begins again at two
        // seconds.
        tripTween?.Kill();
        tripTween = Tween.Between(runningSpeedMultiplier, 0, TripSlowdownSeconds, value => runningSpeedMultiplier = value)
            .WithTarget(veduzRow ?? (object)this);
        tripRemainingTime = TripSeconds;
    }

    /// <summary>Each frame of the chase: a trip runs out, then the doctor picks up speed again within a quarter second.</summary>
    public void Update2()
    {
        float frame = Clock.Delta;
        if (tripRemainingTime > 0)
        {
            tripRemainingTime -= frame;
            // The tween is stopped as the countdown ends, so it cannot pull the factor down while
            // the recovery below raises it.
            if (tripRemainingTime <= 0)
                tripTween?.Kill();
        }

        // During a trip the tween alone sets the factor and the scroll speed.
        if (tripRemainingTime > 0)
            return;

        // At 60 frames a second each frame adds 4 / 60, about 0.067, so full speed is back after
        // some 15 frames. The clamp keeps the last step from passing 1.
        runningSpeedMultiplierValue = Math.Clamp(runningSpeedMultiplierValue + frame * TripRecoveryRate, 0, 1);
        mainWard0?.scrollSpeed = runningSpeedMultiplierValue * runningSpeed;
        // The missed pose is held until full speed is back. ignoreKeep lets the neutral pose
        // through even when keepAnimation is set, as in bar 28.
        if (runningSpeedMultiplierValue >= 1 && veduz is { } doctor && doctor.IsCurrentExpression(scrChar.Missed))
            doctor.PlayExpression(doctor.neutralAnimName, ignoreKeep: true);
    }

    public void TurnOffAutoNarration()
    {
        // Reaches the displays made so far; one made afterwards starts with narration on again.
        foreach (LyricsGame lyrics in madeLyrics)
            lyrics.autoNarration = false;
    }
}
