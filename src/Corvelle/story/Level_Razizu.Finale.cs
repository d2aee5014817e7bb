/*
 * Drives the last stretch of the musical by bar number: FinalePreactions sets bar lengths and
 * music and picks the ending, and FinaleActions stages the bar. When she is still running,
 * ChooseTheEnding lays out the free-time beats, TheFinalPhrase sets the scene and queues the
 * politician, and TheCoda queues TheOutro and the rank screen's steps as timed callbacks. On a
 * loss, or in dog mode, the song stops and conductor.barNumber becomes 900, where the rank screen
 * is advanced instead. The steps hand state on through fields such as finalBeat, hospitalShadow
 * and mHurryUpIndex, and through the global callback lists, so the order of clearing and queueing
 * matters.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

// Bars 32 and after: the verdict, the doctor's last bar in free time, the politician's hurry-ups, the coda, the outro
// with Zud, and the endings that stop the song and jump to bar 900.
public sealed partial class Level_Razizu
{
    public const int FinalBar = 32, CodaBar = 33, OutroBar = 34, EndingBar = 900;

    /// <summary>Seconds of the first song at which the politician hurries her on, and at which he presses himself.</summary>
    public static readonly double[] HurryUpTimes = [188, 195, 202, 209, 216];

    /// <summary>
    /// Seven seconds after the last hurry-up (216 + 7), the same gap that separates the hurry-ups
    /// from one another.
    /// </summary>
    public const double PoliticianPressTime = 223;

    /// <summary>Seconds into the rank screen's songs at which its stages come.</summary>
    public const double FirstRankStageTime = 38.5, SecondRankStageTime = 43.5, ThirdRankStageTime = 49.5;

    /// <summary>Eight groups of seven free-time beats on the doctor's row, in seconds of the first song.</summary>
    public static readonly float[][] FinalPhrase =
    [
        [149.1135f, 149.3457f, 149.6244f, 150.6693f, 150.7389f, 150.9943f, 151.2962f],
        [152.3922f, 152.619f, 152.8638f, 153.0727f, 153.6997f, 153.9551f, 154.2105f],
        [155.0288f, 155.3146f, 155.6164f, 155.8486f, 156.5059f, 156.7381f, 157.0167f],
        [157.8991f, 158.1313f, 158.4332f, 158.6653f, 159.2923f, 159.4316f, 159.7103f],
        [163.3357f, 163.6014f, 163.8582f, 164.707f, 164.9682f, 165.421f, 165.7867f],
        [166.7142f, 166.9754f, 167.3541f, 167.5282f, 168.3642f, 168.5557f, 168.7995f],
        [170.5326f, 170.8286f, 170.968f, 171.264f, 172.3218f, 172.496f, 172.7572f],
        [175.4311f, 176.1652f, 177.0405f, 177.5281f, 178.798f, 179.4392f, 181.4392f],
    ];

    private const int CodaCrotchets = 8, OutroCrotchets = 999, EndingCrotchets = 4;
    /// <summary>
    /// A third of a beat per letter: the first shows at beat 1, the fourth at beat 2.
    /// </summary>
    private const float CodaLetterBeats = 0.33333334f;
    private const float HurryUpLyricsDrop = 10;

    /// <summary>
    /// How far above the narrow band's usual height the politician's words stand before his hurry-ups: his band is a
    /// quarter of the screen, and his five lines, each lower than the last, stand around its middle, the third on it.
    /// </summary>
    private const float HurryUpLyricsRaise = 40;
    private const float HurryUpRoomsSeconds = 3;
    private const float PoliticianPressDelay = 0.75f;
    /// <summary>
    /// Added to the present audio position, this puts the last heart's explosion more than a day
    /// ahead, so it does not come by the clock.
    /// </summary>
    private const float NeverExplode = 99999;
    private const float ShadowOutOfTheWay = 100;
    private const float SmokeEvery = 0.333f, SmokeFrom = 2, SmokeUntil = 4.5f;
    private const int SmokeSortingOrder = 100;
    private const int HospitalBackgroundOrder = 20, HospitalShadowOrder = 21;

    private void FinalePreactions()
    {
        switch (conductor.barNumber)
        {
            case FinalBar: ChooseTheEnding(); break;
            case CodaBar:
                conductor.crotchetsPerBar = CodaCrotchets;
                PlayMusic(songsUsed![1]);
                break;
            // At 999 crotchets the bar outlasts the outro, whose latest queued beat is 70, so no
            // new bar begins under it.
            case OutroBar: conductor.crotchetsPerBar = OutroCrotchets; break;
        }
    }

    private void FinaleActions()
    {
        // The bar number is read afresh here. Once ChooseTheEnding has jumped, a call finds 900
        // rather than 32, so it takes the EndingBar case and TheFinalPhrase is passed over.
        switch (conductor.barNumber)
        {
            case FinalBar: TheFinalPhrase(); break;
            case CodaBar: TheCoda(); break;
            case EndingBar:
                // The rank screen takes four steps on this path, as it does in the coda: two
                // together at 38.5 seconds, then one in bar 901 and one in bar 902.
                scrExecuteOnCertainTime.Add(() =>
                {
                    rankscreen.AdvanceGameover(isPlayer: false);
                    rankscreen.AdvanceGameover(isPlayer: false);
                }, FirstRankStageTime, isFromSongStart: true);
                break;
            case EndingBar + 1 or EndingBar + 2: rankscreen.AdvanceGameover(isPlayer: false); break;
        }
    }

    /// <summary>At the end of the chase: at most eight mistakes and she is still running; more, and she falls.</summary>
    private void TheVerdict()
    {
        // ChooseTheEnding counts the mistakes again against this same bound, with > where this has
        // <=, so a count equal to the bound passes both. Change the two together, or the words
        // told here will disagree with the ending that follows.
        if (game.mistakesManager.mistakes <= rankLowerBounds[3])
        {
            // Blacks out room 0 at once; the picture comes back with the FadeIn in TheFinalPhrase,
            // after the hospital has been set up in the dark.
            Vfx.FadeOut(0, 0);
            NarrateDescription("Razizu.d7");
            bgHelpSpotlight?.SetAlpha(0);
            return;
        }

        veduzRow?.character.TweenBorder(veduzRow.character.shaderData.borderColor.WithAlpha(0), 0.7f);
        if (!dogMode)
        {
            NarrateDescription("Razizu.GameOver");
            veduzRow?.character.PlayExpression("gameover", ignoreKeep: true);
        }
    }

    private void ChooseTheEnding()
    {
        // This length lasts only when the song plays on: both early endings overwrite it with
        // EndingCrotchets in StopAndJumpToTheEnding.
        conductor.crotchetsPerBar = 56;
        // Dog mode is tested before the mistakes, so it reaches the ending without failing the
        // level, however many there were.
        if (dogMode)
        {
            SetEnding(true);
            StopAndJumpToTheEnding();
            return;
        }

        if (game.mistakesManager.mistakes > rankLowerBounds[3])
        {
            SetEnding(false);
            StopAndJumpToTheEnding();
            lyricsCoda?.Node.Active = false;
            return;
        }

        mainWard0?.Node.Active = false;
        // Empties the whole shared list, so whatever earlier bars had running on every heartbeat
        // stops before the free-time beats begin.
        scrExecuteOnEveryHB.Clear();
        rows[Doctor].rowSound = "sndRide2";
        game.SetPlayerHitSounds(RowType.Classic, "sndClapHitEcho", "sndClapHitEchoP2", cpuSound: null);
        rows[Doctor].rowSoundVolMultiplier = 0.7f;
        for (int group = 0; group < FinalPhrase.Length; group++)
        {
            bool last = group == FinalPhrase.Length - 1;
            // The spread hands over a new list, so the shared FinalPhrase table is not what the
            // beat receives. In the last group alone the player drives the seventh beat, and that
            // beat is kept as finalBeat to end the free time.
            BeatClassic? beat = game.AddBeatFree(Doctor, [.. FinalPhrase[group]], playerDrivesBeatSeven: last, isLenientMargins: true);
            if (last)
                finalBeat = beat;
        }

        if (finalBeat is not null)
        {
            finalBeat.SetHeartExplosion(conductor.audioPos + NeverExplode);
            // The way out of the free time: when the last beat is destroyed, the conductor's play
            // style goes from Prolong to Immediately and the hospital's shadow is moved aside. The
            // shadow is looked up only then, since TheFinalPhrase has yet to make it when this is
            // set.
            finalBeat.SetOnDestroy(() =>
            {
                conductor.SetPlayStyle(PlayStyleChange.Immediately);
                hospitalShadow?.Node.LocalY = ShadowOutOfTheWay;
            });
        }

        conductor.Freeze(PlayStyleChange.Prolong);
    }

    private void StopAndJumpToTheEnding()
    {
        conductor.StopSong(0);
        // Rewriting the number is the jump itself: FinaleActions picks its case by it, and bars
        // 901 and 902 are handled there too.
        conductor.barNumber = EndingBar;
        conductor.crotchetsPerBar = EndingCrotchets;
    }

    /// <summary>On a win the rank screen keeps its own texts; a loss in the level's sense fails it with its own.</summary>
    public void SetEnding(bool didPlayerWin)
    {
        if (didPlayerWin)
            return;

        // The level's own failure: the rank is stored as failed, while the bars and the results run on.
        failedLevel = true;
        // These two texts and failedLevel are written on a loss only; SetEnding(true) returns
        // before them and leaves all three as they were.
        customGameoverHeader = CVString.Get(FailedHeader);
        customGameoverDescription = CVString.Get(TryAgain);
    }

    private void TheFinalPhrase()
    {
        Tweens.TimeScale = 1;
        mainWard0?.Node.Active = false;
        RowEntity doctorRow = rows[Doctor].ent;
        doctorRow.character.SetBorderColor(Color.Black, outline: true, glowPower: 0);
        veduz?.SetBorderColor(Color.Black, outline: true, glowPower: 0);
        if (cameraContainer0 is not null)
            SnappedTweenX(cameraContainer0, 540, 0);
        doctor1RowContainer!.LocalScale = Vector3.One;
        doctor1RowContainer.LocalPosition = new Vector3(545, -66, 0);
        game.rooms[0].backgroundOverlay.SetColor(new Color(0, 0, 0, 1));

        // A global switch, on only while the camera is placed and the hospital's background and
        // shadow are made. It must go off again below, or later backgrounds would be made under it
        // too.
        Vfx.ScaleBackgroundsAndRows = true;
        game.rooms[0].cvCamera.Node.LocalY = scrVfxControl.CVHeight / 2;
        hospitalBackgroundBg = Vfx.AddBgSingle("Hospital_Background_New", 0).SetBackgroundOrder(HospitalBackgroundOrder);
        noBananaBeats = true;
        hospitalShadow = MakeHospitalShadow(hospitalBackgroundBg.Node);
        Vfx.ScaleBackgroundsAndRows = false;

        Vfx.FadeIn(1, 0);
        Vfx.DarkenBackgrounds(0, 0.5f, 0.7f);
        NarrateDescription("Razizu.d8");
        // OnScreenX is worked out when the callback runs, not when it is queued, so the light
        // falls where the doctor stands by then. A figure at the camera's own x gives half of
        // CVWidth, the middle of the screen.
        scrExecuteOnCertainBeat.Add(() => Vfx.SpotlightFocusIn(OnScreenX(doctorRow.character.Node), animated: false, brightMode: true,
            playSound: false, animDuration: 1, alpha: 1), 0.01f);
        doctorRow.character.PlayExpression(Walking, ignoreKeep: true);

        if (lyrics4 is { } words)
        {
            // Five lines 10 apart span 40 of the band's 49: in the small letters each stays whole inside it.
            words.heldDrop = -HurryUpLyricsRaise;
            words.textDisplay.Sized(LyricsGame.SmallLyricsSize);
        }

        // Both these and the press below wait in the certain-time list, and TheCoda's Clear drops
        // whichever have not fired once the song moves on.
        foreach (double time in HurryUpTimes)
            scrExecuteOnCertainTime.Add(PlayHurryUp, time, isFromSongStart: true, divideBySpeed: true);
        scrExecuteOnCertainTime.Add(PoliticianButtonPress, PoliticianPressTime, isFromSongStart: true, divideBySpeed: true);
    }

    /// <summary>Where a thing of room 0 shows on the screen, which is where the spotlight over all rooms falls.</summary>
    private float OnScreenX(Node node) =>
        node.Position.X - game.rooms[0].cvCamera.Node.Position.X + scrVfxControl.CVWidth / 2;

    /// <summary>
    /// Hung under the background's node, so it moves with it, and sorted one above it (21 over 20).
    /// It starts with alpha 0 and shows nothing until it is given a colour.
    /// </summary>
    private static QuillSprite MakeHospitalShadow(Node parent)
    {
        QuillSprite shadow = QuillSprite.Create("Hospital_Shadow", parent, Vfx.scBackground.FindSprite("WhitePixel"), HospitalShadowOrder);
        Node node = shadow.Node;
        (shadow.SortingLayer, shadow.SortingOrder, shadow.Color) = (nameof(CVSortingLayer.Background), HospitalShadowOrder, new Color(0, 0, 0, 0));
        node.LocalScale = new Vector3(400, 200, 1);
        return shadow;
    }

    /// <summary>The politician in the corner of the screen, telling her to get on with it.</summary>
    public void PlayHurryUp()
    {
        int i = mHurryUpIndex;
        Vfx.ShowRooms("0,3", [0.75f, 0.25f]);
        Vfx.FadeIn(0, 3);
        scrConductor.PlayImmediately(HurryUpSound + i, 1, null, CVTime.speed, 0);
        politician?.PlayExpression(scrChar.Happy);
        if (lyrics4 is { } words)
        {
            words.Node.Active = true;
            words.Reset();
            words.ResetSnapshots();
            // The invariant culture keeps a dot in the decimals; a system that writes 1,5 would
            // otherwise change the text of the times. The words gain a leading slash and the times
            // a leading 0.0, so alter these only as a pair.
            string times = string.Join("\n", politicianTimings[i].Select(time => time.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            words.LoadLinesAndTimes("/" + CVString.Get("level.Razizu.politicianHurryUp" + i), "0.0\n" + times, multilineMode: false);
            words.AdvanceText();
            // Each line stands lower than the last, and the room's own moves leave it there.
            words.Node.Position -= new Vector3(0, HurryUpLyricsDrop, 0);
            // Goes down in step with the node's position above. From the -40 set in
            // TheFinalPhrase, the first call brings it to -30 and the fifth to 10.
            words.heldDrop += HurryUpLyricsDrop;
            // Minus the song's present position, scaled by speed: at 188 seconds and speed 1 it is
            // -188, which lets the timings count from the start of this hurry-up.
            words.offset = CVTime.speed * -conductor.songFileTimeVisual;
        }

        // The index wraps round, so a call beyond the last set of timings starts again at the
        // first. The rooms change back after three seconds, well before the next hurry-up seven
        // seconds later at normal speed.
        mHurryUpIndex = (i + 1) % politicianTimings.Length;
        Tween.After(HurryUpRoomsSeconds, () => Vfx.ShowRooms("0,3d")).Unscaled().WithTarget(game);
    }

    /// <summary>He has waited long enough: his own hand comes down on the doctor's button.</summary>
    public void PoliticianButtonPress()
    {
        scrHandController hands = game.handControllerOnTop;
        hands.Node.Active = true;
        hands.shouldShow = true;
        hands.ToggleAlignWithRoomComp(true);
        hands.Show(true, instant: true);
        hands.UpdateHandsPositions(HandUpdateType.LeftHand, 1, shakeOnSettle: true);
        hands.SetHandsInFront(true);
        hands.leftArm.SetSkin(gc.armSkin_politician);
        hands.leftArm.SetDefibMode(Persistence.GetDefibrillatorP1());
        // The hand is shown first and comes down 0.75 seconds later. The press is sent to the
        // doctor's row with CPUTriggered false, so it is not marked as the computer's, and player
        // 1's hit strip shows with it.
        Tween.After(PoliticianPressDelay, () =>
        {
            rows[Doctor].ent.playerBox.SpaceBarEvent(CPUTriggered: false);
            game.hitStripManager.ShowHitstrip(CVPlayer.P1);
            hands.leftArm.Press();
        }).Unscaled().WithTarget(game);
    }

    private void TheCoda()
    {
        // Has to come before the SongTime calls below, which fill the same list. It drops the
        // hurry-ups and the politician's press still waiting on the first song's seconds.
        scrExecuteOnCertainTime.Clear();
        scrExecuteOnCertainBeat.Add(() => veduzRow?.heart.Explode(), 1);
        Narrate("Razizu.d9", 2);
        scrExecuteOnCertainBeat.Add(() =>
        {
            game.SetGameState(GameState.Cutscene);
            game.ShowCutsceneBars(true);
        }, 3);
        if (lyricsCoda is { } coda)
        {
            // The lyrics component is switched off while the callbacks write its text directly.
            // The whole line is narrated once here, since the screen receives it letter by letter.
            coda.Enabled = false;
            string longText = CVString.Get("level.Razizu.veduzCodaFinalWord");
            Narration.Say(longText, NarrationCategory.Subtitles);
            coda.textDisplay.Text = "";
            (coda.material.Color, coda.textDisplay.Color) = (Color.White, coda.baseColor);
            coda.canvasGroup.Alpha = 1;
            for (int m = 0; m < longText.Length; m++)
            {
                // Cut now, so that each callback keeps its own prefix. One that read m itself
                // would find it at longText.Length after the loop, and the slice would run past
                // the end. Eight letters are out by beat 3.333, before TheOutro hides the line at
                // 3.666.
                string shown = longText[..(m + 1)];
                scrExecuteOnCertainBeat.Add(() => coda.textDisplay.Text = shown, 1 + m * CodaLetterBeats);
            }
        }

        scrExecuteOnCertainBeat.Add(() => Vfx.FadeOut(1, scrVfxControl.TopCameraIndex), 2.666f);
        scrExecuteOnCertainBeat.Add(TheOutro, 3.666f);

        SongTime(1.5, () => veduz?.PlayExpression(scrChar.Neutral, disableOverride: true, ignoreKeep: true));
        SongTime(3.5, () => veduz?.PlayExpression("asking", disableOverride: true, ignoreKeep: true));
        SongTime(11.5, () => zudDummy?.PlayExpression("explainingstop", disableOverride: true, ignoreKeep: true));
        SongTime(26.9, () => veduz?.PlayExpression("conversing", disableOverride: true, ignoreKeep: true));
        // Two steps here and one at each of the next two times make four in all.
        SongTime(FirstRankStageTime, () =>
        {
            rankscreen.AdvanceGameover(isPlayer: false);
            rankscreen.AdvanceGameover(isPlayer: false);
        });
        SongTime(SecondRankStageTime, () => rankscreen.AdvanceGameover(isPlayer: false));
        SongTime(ThirdRankStageTime, () => rankscreen.AdvanceGameover(isPlayer: false));
        SetEnding(true);
    }

    private static void SongTime(double seconds, Action action) =>
        scrExecuteOnCertainTime.Add(action, seconds, isFromSongStart: true, divideBySpeed: true);

    private void TheOutro()
    {
        CVRoom room = game.rooms[0];
        // Switches everything in the container on first; the lines after it then place or hide
        // single things, so this must stay ahead of them.
        foreach (Node child in room.backgroundContainerWorldspace.Children)
            child.Active = true;
        Vfx.SetHorizontalStripsVisible(false);
        if (mainWard0 is { } ward)
        {
            ward.Node.Active = true;
            ward.Node.LocalX = 1900;
        }

        Vfx.FadeIn(1, scrVfxControl.TopCameraIndex);
        // Undoes the camera height that TheFinalPhrase set for the hospital, whose background is
        // hidden next.
        room.cvCamera.Node.LocalY = RoomCameraY;

        hospitalBackgroundBg?.visible = false;
        veduzRow?.FadeOutRowExceptChar(1, 0);
        Vfx.DarkenBackgrounds(0, 1, 0.7f);
        TweenForegroundColor("AEAEAEFF", 1);
        Vfx.SpotlightOpenAllTheWay(0, playSwitchSound: false, CVUtils.GetMixerGroup(MixerPath.Feedback));
        ToggleAllLamps(true);

        doctor1RowContainer!.LocalPosition = new Vector3(623, -23, 0);
        lyricsOutroDoctor1?.Node.LocalScale = Mirrored;
        // Zud is mirrored too, and his words with him: they are turned back so that they read.
        lyricsOutroDoctor2?.Node.LocalScale = Mirrored;
        zudDummy?.Node.Active = true;
        lyricsOutroDoctor1?.Node.Active = true;
        lyricsOutroDoctor2?.Node.Active = true;

        if (mrHalvekDummy is { } halvek)
        {
            halvek.Node.LocalX = -50;
            halvek.TweenOpacity(1, 0);
            halvek.TweenColor(Color.Black, Color.Clear, 0);
            halvek.PlayExpression("sad");
        }

        foreach (LyricsGame? lyrics in new[] { lyrics1, lyrics2, lyrics3, lyrics4, lyrics1convo, lyrics2convo, lyricsCoda })
            lyrics?.Node.Active = false;

        if (zudDummy is { } zud)
        {
            zud.PlayExpression("running");
            zud.Node.TweenLocalX(776, 3).Eased(Ease.Linear).OnComplete(() => zud.PlayExpression("explaining"));
            // Eight puffs, from beat 2 to about 4.33 (2 + 7 × 0.333). Each reads Zud's position
            // when it fires, so the smoke trails him as he runs.
            for (float beat = SmokeFrom; beat < SmokeUntil; beat += SmokeEvery)
            {
                scrExecuteOnCertainBeat.Add(
                    () => Smoke.Add(zud.Node.Position.X, zud.Node.Position.Y - 13, Vector2.One, SmokeSortingOrder), beat);
            }
        }

        scrExecuteOnCertainBeat.Add(() => veduz?.PlayExpression(scrChar.Neutral, disableOverride: true, ignoreKeep: true), 9);
        scrExecuteOnCertainBeat.Add(() => zudDummy?.PlayExpression("sighing"), 21);
        scrExecuteOnCertainBeat.Add(() => cameraContainer0?.TweenLocalX(-106, 15).Eased(Ease.InOutQuad), 32);
        // Comes two beats ahead of the closing narration, which is queued for beat 45.
        scrExecuteOnCertainBeat.Add(TurnOffAutoNarration, 43);
        Narrate("Razizu.d10", 45);
        scrExecuteOnCertainBeat.Add(() => lyricsOutroDoctor1?.Node.Active = false, 63);
        scrExecuteOnCertainBeat.Add(() => Vfx.FadeOut(4, scrVfxControl.TopCameraIndex), 70);
    }
}
