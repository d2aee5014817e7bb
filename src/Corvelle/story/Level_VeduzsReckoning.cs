/*
 * Runs a boss level from the conductor's bars and from commands its level file calls by name.
 * LoadBigAssets comes first: it readies the two walls of eyes, sorts the near wall's eyes into an
 * open and a closed list, and loads the title. The stare commands store a target and start a
 * tween, and Update turns these into the point both walls look at, frame by frame. The eye
 * commands draw at random from the two lists and keep them in step with the blinks. Mistakes are
 * checked against a limit that changes with the bar, and FailLevel then stages the game over on
 * unscaled time.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The night doctor, admitted at last. The level file plays the song and the cues; this class brings the two walls of
/// staring eyes, the boss title, the arms and buttons the file moves by hand, the ending the file chooses, and a game over
/// that comes from a count of mistakes rather than a broken heart.
/// </summary>
public sealed class Level_VeduzsReckoning : LevelBase
{
    /// <summary>From this bar on mistakes can no longer end the level.</summary>
    public const int NoFailFromBar = 128;

    /// <summary>
    /// Becomes the mistake limit at bar 128. OnMistake fails the level on a count above the limit,
    /// so 999 itself still passes.
    /// </summary>
    public const int NoFailLimit = 999;

    private const int Veduz = 0;
    private const int ActNumber = 6;
    private const int CanvasLayer = 5;

    /// <summary>
    /// The share halves the far wall's scroll and drift against the near wall's, which makes it
    /// seem to lie deeper.
    /// </summary>
    private const float NearWallX = 6000, FarWallX = 9000, FarWallShare = 0.5f;
    private const float BossTitleZ = 20;
    private const float StareSeconds = 0.25f, BlinkSeconds = 0.25f, FarBlinkSpeed = 4;
    private const int EyesPerLine = 20;
    private static readonly Vector2 DriftPerSecond = new(30, 36);
    /// <summary>
    /// Mirror images of each other: x changes sign for the second player, y stays the same.
    /// </summary>
    private static readonly Vector3 P1ButtonOffset = new(37, 16, 0), P2ButtonOffset = new(-37, 16, 0);

    /// <summary>
    /// Both times count from the failure, not from each other, so the dialogue starts 1.5 seconds
    /// after the spotlight.
    /// </summary>
    private const float FailSpotlightSeconds = 2, FailDialogueSeconds = 3.5f, FailSpotlightAlpha = 0.5f;

    private static readonly GameOverBarInfo GenericGameOver = new(-1, [1, 1, 1, 1, 1, 1, 1]);

    public CVManyEyes? eyesBig, eyesSmall;
    /// <summary>
    /// Between commands each eye of the near wall is in exactly one of these lists. The far wall's
    /// eyes are in neither, so the commands that pick by share don't touch them.
    /// </summary>
    public readonly List<DoruvEye> eyesOpen = [], eyesClosed = [];
    public Node? eyesTarget, eyesTargetSmall;
    public CVBossStageText? bossText;
    /// <summary>
    /// Kept so that a new command can kill the running tween of its kind; otherwise two tweens
    /// would write the same value in the same frame.
    /// </summary>
    public Tween? stareTween, angleTween, scrollTween;
    /// <summary>
    /// At 0 the gaze rests on stareFrom, at 1 it is on the target, and between them it is a
    /// straight blend.
    /// </summary>
    public float stareLerp;
    public Vector2 stareFrom;
    public Vector3 stareOffset;
    /// <summary>
    /// Null until the first stare. Update returns early until then, so the walls don't drift before
    /// it either.
    /// </summary>
    public Node? stareTarget;
    public float verticalShiftSpeed;

    /// <summary>Seeded once, so that the same eyes open and close in every run.</summary>
    public readonly Random RNG = new(0);

    public Level_VeduzsReckoning(CVLevelData data)
        : base(data)
    {
    }

    public override void Init() => game.canvas.Node.Layer = CanvasLayer;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        eyesBig = LoadLevelAsset<CVManyEyes>();
        eyesSmall = LoadLevelAsset<CVManyEyes>();
        eyesTarget = eyesBig.eyeTemplate.Get<DoruvEye>()!.targetTransform;
        eyesTargetSmall = eyesSmall.eyeSmallTemplate.Get<DoruvEye>()!.targetTransform;
        eyesBig.Setup(smallEyes: false);
        eyesSmall.Setup(smallEyes: true);
        eyesBig.Node.LocalMoveXY(scrVfxControl.CVWidth / 2f + NearWallX, scrVfxControl.CVHeight / 2f);
        eyesSmall.Node.LocalMoveXY(scrVfxControl.CVWidth / 2f + FarWallX, scrVfxControl.CVHeight / 2f);
        // Only the near wall is sorted, by the state its eyes are in after Setup. The commands
        // that close, toggle and blink eyes depend on this split.
        foreach (DoruvEye eye in eyesBig.Eyes)
            (eye.closed ? eyesClosed : eyesOpen).Add(eye);

        // Hidden until the file plays it: its lines wait off to either side, where their ends would show.
        bossText = LoadLevelAsset<CVBossStageText>();
        bossText.Node.Active = false;
        noBossFail = true;
        game.hpController.noP2BossBar = true;
        game.hpController.player1HP.useMistakes = true;
        levelType = LevelType.Boss;
        bossActNum = ActNumber;
        cutsceneBarsDesc = [(33, 60), (2, 13)];
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        // Set on the pre-bar, so that OnMistake has its limit before the first beat. It is the
        // lower bound of rank D.
        if (conductor.barNumber == 1)
            missesToCrackHeart = rankLowerBounds[Rank.D];
    }

    public override void actions()
    {
        if (conductor.barNumber == NoFailFromBar)
            missesToCrackHeart = NoFailLimit;
    }

    public override void OnMistake(RowEntity? ent = null)
    {
        // The comparison is strict: with a limit of 20, the 20th mistake passes and the 21st
        // fails. If Veduz has no row, nothing happens.
        if (numMistakes > missesToCrackHeart && ScriptRow(Veduz) is { } veduz)
            game.FailLevel(veduz);
    }

    /// <summary>No red tint: the walls of eyes are warning enough.</summary>
    public override void OnEnterLowHealth()
    {
    }

    public override void Update()
    {
        if (eyesTarget is null || stareTarget is null)
            return;

        // Read anew each frame, so the eyes follow a target that moves. It is brought into room
        // 0's space, where the middle of the picture can be taken off it.
        Vector3 p = room0.Node.ToLocal(stareTarget.Position);
        float t = Math.Clamp(stareLerp, 0, 1);
        Vector2 middle = new(scrVfxControl.CVWidth * 0.5f, scrVfxControl.CVHeight * 0.5f);
        // With stareFrom at (0, 0), a target (100, 40) from the middle and an offset of (37, 16),
        // t = 0.5 gives (68.5, 28) and t = 1 gives (137, 56).
        Vector2 gaze = stareFrom + (p.XY() - middle + stareOffset.XY() - stareFrom) * t;
        eyesTargetSmall?.LocalPosition = gaze.WithZ(eyesTarget.LocalZ);
        eyesTarget.LocalPosition = gaze.WithZ(eyesTarget.LocalZ);
        // The speed scales the drift: zero leaves the eyes where they have got to, and a negative
        // speed sends them back.
        if (verticalShiftSpeed != 0)
            DriftEyes(deltaTime * verticalShiftSpeed);
    }

    /// <summary>Lines of twenty eyes drift in a checkered pattern, each line against its neighbours; the far wall at half the pace.</summary>
    private void DriftEyes(float step)
    {
        IReadOnlyList<DoruvEye> near = eyesBig?.Eyes ?? [], far = eyesSmall?.Eyes ?? [];
        for (int i = 0; i < near.Count; i++)
        {
            int line = i / EyesPerLine, column = i % EyesPerLine;
            float sign = (column + (line + 1) / 2) % 2 == 0 ? 1 : -1;
            // At speed 1 an eye moves 30 by 36 units in a second, and its partner on the far wall
            // 15 by 18.
            Vector2 move = DriftPerSecond * step * sign;
            near[i].Node.LocalXY += move;
            // The far wall is moved by the near wall's index, so the test keeps a shorter far wall
            // from being read past its end.
            if (i < far.Count)
                far[i].Node.LocalXY += move * FarWallShare;
        }
    }

    public override bool FailLevel(RowEntity ent)
    {
        // The spotlight goes to Veduz even if another row failed; that row's character stands in
        // only when Veduz has none.
        scrChar main = ScriptRow(Veduz)?.character ?? ent.character;
        BeginBossGameOver(main);
        // Unscaled, so the spotlight and the words come after real seconds whatever the game's
        // time scale is by then.
        Tween.Sequence()
            .InsertCall(FailSpotlightSeconds, () =>
            {
                ShowFailSign();
                Vfx.SpotlightFocusFromCenter(main.xGlobal, FailSpotlightAlpha, playSwitchSound: true, CVUtils.GetMixerGroup(MixerPath.Feedback));
                RunEventsWithTag("FailLevelSpotlight");
            })
            .InsertCall(FailDialogueSeconds, () =>
            {
                ShowFailSign();
                PlayGameOverDialogue([], GenericGameOver);
            })
            .WithTarget(this)
            .Unscaled();
        // Runs before the callbacks above, which wait 2 and 3.5 seconds. Events tagged FailLevel
        // therefore come ahead of those tagged FailLevelSpotlight.
        RunEventsWithTag("FailLevel");
        return true;
    }

    private void ShowFailSign() => game.statusText.SetStatusText(CVString.Get("status.bossFailRestart"), narrate: true);

    [Scriptable]
    public void ShowBossText(int room, float xPerc, float yPerc)
    {
        // While the level is being scrubbed the title is left out, rather than started for a bar
        // that is only passed through.
        if (isScrubbing || bossText is null)
            return;

        // LoadBigAssets left the title inactive, so it has to be woken before it is placed and
        // played.
        bossText.Node.Active = true;
        PlaceBossTitle(bossText, room, xPerc, yPerc, BossTitleZ);
        bossText.Play(1, 1, 1);
    }

    [Scriptable, ListedMethod(hasDesc: false)]
    public void SetVerticalShiftSpeed(float speed) => verticalShiftSpeed = speed;

    /// <summary>The story remembers the ending only when the game's own level chose it; a player's copy leaves it be.</summary>
    [Scriptable]
    public void SetEnding(bool veduzStays)
    {
        // The return also leaves the rank screen's text and its skippable flag as they were, not
        // just the saved ending.
        if (scnGame.levelToLoadSource != LevelSource.InternalPath || editorMode)
            return;

        // SetRankScreenSkippable has to be called after this, since an earlier call would be
        // undone here.
        skippableRankScreen = false;
        customGameoverDescription = CVString.Get(veduzStays ? "VeduzsReckoning.rankscreen.veduzStays" : "VeduzsReckoning.rankscreen.veduzLeaves");
        Persistence.SetVeduzEnding(veduzStays);
    }

    [Scriptable]
    public void SetLevelFailed()
    {
        // Writes the same description as SetEnding, so whichever of the two is called last decides
        // what the rank screen says.
        customGameoverHeader = CVString.Get("rankscreen.levelFailed");
        customGameoverDescription = CVString.Get("VeduzsReckoning.rankscreen.tryAgain");
    }

    [Scriptable]
    public void SetRankScreenSkippable() => skippableRankScreen = true;

    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyeAngle(float angle, float duration, string ease)
    {
        // The old tween stops even when there is no near wall. The new one starts from the angle
        // reached so far, so a change of mind midway makes no jump.
        angleTween?.Kill();
        if (eyesBig is not { } near)
            return;

        angleTween = Tween.To(() => near.scrollAngle, value =>
        {
            near.scrollAngle = value;
            eyesSmall?.scrollAngle = value;
        }, angle, duration).Eased(EaseNamed(ease)).WithTarget(this);
    }

    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyeScroll(float amount, float duration, string ease)
    {
        scrollTween?.Kill();
        if (eyesBig is not { } near)
            return;

        scrollTween = Tween.To(() => near.scrollAmount, value =>
        {
            // A near scroll of 200 puts the far wall at 100. The far value is worked out from the
            // near one on each step, so the two can't come apart.
            near.scrollAmount = value;
            eyesSmall?.scrollAmount = value * FarWallShare;
        }, amount, duration).Eased(EaseNamed(ease)).WithTarget(this);
    }

    /// <summary>
    /// Zero without a near wall, which makes the shares below come to zero, so their loops don't
    /// run.
    /// </summary>
    private int NearEyeCount => eyesBig?.Eyes.Count ?? 0;

    /// <summary>Closes eyes until that share of the wall is closed, then opens them until the rest are open.</summary>
    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyesClose(float percent)
    {
        // The share runs from 0 to 1. With 10 open eyes and 0.25, the first loop closes three,
        // because 2.5 is still above 2; the second then reopens one, because 7.5 is above 7. Two
        // stay closed. The count tests keep TakeRandom from an empty list.
        float n = NearEyeCount;
        while (n * percent > eyesClosed.Count && eyesOpen.Count > 0)
            Move(eyesOpen, eyesClosed).DoBlink(true);
        while (n - n * percent > eyesOpen.Count && eyesClosed.Count > 0)
            Move(eyesClosed, eyesOpen).DoBlink(false);
    }

    /// <summary>That share of the wall, picked at random from every eye, opens if closed and closes if open.</summary>
    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyesToggle(float percent)
    {
        // Drawing from a copy means that no eye is picked twice in a call. The loop rounds up: 10
        // eyes at 0.25 give 2.5, so three are toggled.
        List<DoruvEye> pool = [.. eyesOpen, .. eyesClosed];
        List<DoruvEye> newlyOpen = [], newlyClosed = [];
        for (int k = 0; k < NearEyeCount * percent && pool.Count > 0; k++)
        {
            DoruvEye eye = TakeRandom(pool);
            eye.ToggleBlink();
            // Read after the toggle, so it tells the eye's new state and thus which list the eye
            // must leave.
            if (eye.closed)
            {
                eyesOpen.Remove(eye);
                newlyClosed.Add(eye);
            }
            else
            {
                eyesClosed.Remove(eye);
                newlyOpen.Add(eye);
            }
        }

        eyesOpen.AddRange(newlyOpen);
        eyesClosed.AddRange(newlyClosed);
    }

    /// <summary>As many eyes open as close, half that share each way, so the wall keeps its mood.</summary>
    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyesToggleEqually(float percent)
    {
        // Capped by the shorter list, so neither can run out in the loop. With 6 open, 4 closed
        // and a share of 0.5, the value is 2.5 and three pairs swap; a share of 1 gives 5, cut to
        // 4.
        float m = Math.Min(Math.Min(eyesOpen.Count, eyesClosed.Count), NearEyeCount * percent * 0.5f);
        // Held apart until the loop ends; otherwise an eye that has just closed could be drawn
        // again and opened in the same call.
        List<DoruvEye> newlyOpen = [], newlyClosed = [];
        for (int k = 0; k < m; k++)
        {
            DoruvEye closing = TakeRandom(eyesOpen), opening = TakeRandom(eyesClosed);
            closing.DoBlink(true);
            opening.DoBlink(false);
            newlyClosed.Add(closing);
            newlyOpen.Add(opening);
        }

        eyesOpen.AddRange(newlyOpen);
        eyesClosed.AddRange(newlyClosed);
    }

    /// <summary>That share of the open eyes blinks once.</summary>
    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyesBlink(float percent)
    {
        // Counted before the loop, because each draw shortens the list and would shrink the share
        // along with it.
        int open = eyesOpen.Count;
        List<DoruvEye> blinking = [];
        for (int k = 0; k < open * percent && eyesOpen.Count > 0; k++)
        {
            DoruvEye eye = TakeRandom(eyesOpen);
            eye.DoBlink(true);
            blinking.Add(eye);
            // Each pass has its own eye variable, so every callback reopens the eye it was made
            // for, a quarter of a second later.
            Tween.After(BlinkSeconds, () => eye.DoBlink(false)).Unscaled().WithTarget(eye);
        }

        // Back among the open eyes at once, though still shut: the blink is temporary and the
        // lists record where an eye ends up.
        eyesOpen.AddRange(blinking);
    }

    [Scriptable, ListedMethod(hasDesc: false)]
    public void EyesToggleSmall(bool open)
    {
        // The whole far wall moves together, at four times the blink's usual speed.
        foreach (DoruvEye eye in eyesSmall?.Eyes ?? [])
            eye.DoBlink(!open).TimeScale = FarBlinkSpeed;
    }

    [Scriptable, ListedMethod(hasDesc: false)]
    public void StareAtJorn()
    {
        if (ScriptRow(Veduz) is { } veduz)
            StareAtTransform(veduz.Node, 0, 0, 0);
    }

    public void StareAtTransform(Node target, float offsetX, float offsetY, float offsetZ)
    {
        if (eyesTarget is null)
            return;

        // Taken from where the eyes are now, so that a stare begun during another sets out from
        // the point reached.
        stareFrom = eyesTarget.LocalXY;
        (stareTarget, stareOffset) = (target, new Vector3(offsetX, offsetY, offsetZ));
        // The old tween must go before stareLerp returns to 0, or it would go on pushing the value
        // towards its own end.
        stareTween?.Kill();
        stareLerp = 0;
        stareTween = Tween.To(() => stareLerp, value => stareLerp = value, 1, StareSeconds).Eased(Ease.InOutSine).WithTarget(this);
    }

    /// <summary>The eyes turn to the button of the player's hand.</summary>
    [Scriptable, ListedMethod(hasDesc: false)]
    public void StareAtPlayer(bool p2)
    {
        scrHandController hands = game.GetHandControllerFromInt(0);
        // The player's hand setting decides the arm, so the gaze is right whichever side that
        // player uses.
        CVArm arm = scrHandController.DoesEnumTargetLeftHand(p2 ? Hand.p2 : Hand.p1) ? hands.leftArm : hands.rightArm;
        Vector3 offset = p2 ? P2ButtonOffset : P1ButtonOffset;
        StareAtTransform(arm.button.Node, offset.X, offset.Y, offset.Z);
    }

    public CVArm GetArm(int room, bool leftArm)
    {
        scrHandController hands = game.GetHandControllerFromInt(room);
        return leftArm ? hands.leftArm : hands.rightArm;
    }

    [Scriptable]
    public void MoveArmX(int room, bool leftArm, float x, float duration, string ease)
    {
        CVArm arm = GetArm(room, leftArm);
        arm.SetVisible(true, force: true);
        // Old tweens are finished before slidingIn is raised below, so nothing their completion
        // sets off can lower the flag for this move.
        arm.Node.KillTweens(complete: true);
        Tween move = arm.Node.TweenLocalX(x, duration).Eased(EaseNamed(ease));
        if (!leftArm)
        {
            // Only a right arm tells its controller that it is sliding, from here until the move
            // completes.
            arm.controller.slidingIn = true;
            move.OnComplete(() => arm.controller.slidingIn = false);
        }
    }

    [Scriptable]
    public void MoveArmY(int room, bool leftArm, float y, float duration, string ease)
    {
        CVArm arm = GetArm(room, leftArm);
        arm.SetVisible(true, force: true);
        // Clears the node's running tweens first, so a move still under way gives place to this
        // one.
        arm.Node.KillTweens();
        arm.Node.TweenLocalY(y, duration).Eased(EaseNamed(ease));
    }

    [Scriptable]
    public void SetArmZ(int room, bool leftArm, float z)
    {
        CVArm arm = GetArm(room, leftArm);
        arm.Node.KillTweens();
        arm.Node.LocalZ = z;
    }

    [Scriptable]
    public void MoveButtonX(int room, bool leftArm, int x, float duration, string ease) =>
        MoveButton(room, leftArm, duration, ease, button => button.TweenLocalX(x, duration));

    [Scriptable]
    public void MoveButtonY(int room, bool leftArm, int y, float duration, string ease) =>
        MoveButton(room, leftArm, duration, ease, button => button.TweenLocalY(y, duration));

    /// <summary>
    /// Shared by both axes: the caller's function starts the tween for its own axis, and the ease
    /// is set here.
    /// </summary>
    private void MoveButton(int room, bool leftArm, float duration, string ease, Func<Node, Tween> move)
    {
        CVArm arm = GetArm(room, leftArm);
        arm.SetVisible(true, force: true);
        arm.button.Node.KillTweens();
        // A negative duration shows the arm and stops its button without moving it. Zero still
        // goes through the tween.
        if (duration >= 0)
            move(arm.button.Node).Eased(EaseNamed(ease));
    }

    /// <summary>Veduz's own hand takes the button, or the player's comes back to it.</summary>
    [Scriptable]
    public void ChangeArmCharacter(int room, bool leftArm, bool veduz, bool isP1)
    {
        CVArm arm = GetArm(room, leftArm);
        if (veduz)
        {
            arm.SetToCharacter(Character.Veduz);
        }
        else
        {
            // The player and the game-wide mode are set before the arm takes the Player character.
            // When Veduz takes the arm, both are left alone and isP1 has no effect.
            arm.player = isP1 ? CVPlayer.P1 : CVPlayer.P2;
            if (isP1)
                scnGame.p1DefibMode = DefibMode.Normal;
            else
                scnGame.p2DefibMode = DefibMode.Normal;
            arm.SetToCharacter(Character.Player);
        }

        arm.SetDefibMode(DefibMode.Normal);
    }

    [Scriptable]
    public void ToggleNervous(int room, bool leftArm, bool on) => GetArm(room, leftArm).ToggleNervous(on);

    [Scriptable]
    public void PlayArmAnim(int room, bool leftArm, string animationName) => GetArm(room, leftArm).hand.PlayAnim(animationName, shouldReset: true);

    /// <summary>
    /// Both lists change in one step, which keeps each eye in exactly one of them. The caller must
    /// see that the first list isn't empty.
    /// </summary>
    private DoruvEye Move(List<DoruvEye> from, List<DoruvEye> to)
    {
        DoruvEye eye = TakeRandom(from);
        to.Add(eye);
        return eye;
    }

    /// <summary>
    /// An empty list would throw, as index 0 doesn't exist. Draws share one seeded generator, so an
    /// added or dropped draw changes the later picks of the run.
    /// </summary>
    private DoruvEye TakeRandom(List<DoruvEye> list)
    {
        int index = RNG.Next(list.Count);
        DoruvEye eye = list[index];
        list.RemoveAt(index);
        return eye;
    }

    /// <summary>
    /// Names match in any letter case, and unknown ones fall back to Linear. TryParse also accepts
    /// numbers, so IsDefined turns away those that belong to no ease.
    /// </summary>
    private static Ease EaseNamed(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Ease ease) && Enum.IsDefined(ease) ? ease : Ease.Linear;
}
