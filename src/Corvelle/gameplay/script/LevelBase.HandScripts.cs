/*
 * Lets a level's script show, hide, colour and hand over the players' arms, and also tween script
 * variables and adjust the rooms' kaleidoscopes and wavy rows. Hand calls find their controller by
 * number, through HandsOf or, where an unknown number must fall back to room 0, with a check of
 * their own. Colours go through PaintHands and changes of owner through SetHandTo, so a rule about
 * which sprites or players are affected is kept there once. Kaleidoscope calls go through
 * KaleidoscopeOf and do nothing in a room without one.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// What a level's script can do with the hands. Hands 0 to 3 are the rooms', and 4 those drawn above every room.
public partial class LevelBase
{
    /// <summary>
    /// The highest hands number. Loops that must reach the hands above the rooms run up to and
    /// including it.
    /// </summary>
    private const int OnTopHands = scrHandController.OnTopRoomIndex;

    [Scriptable]
    public void ToggleHands(bool enableHand, bool instant)
    {
        HandAction action = enableHand ? HandAction.Show : HandAction.Hide;
        float duration = instant ? 0 : scrHandController.MoveTime;
        scrHandController hands = game.GetHandControllerFromInt(0);
        // Acts on room 0's hands only. The right arm is toggled in either mode, the left one only
        // with two players, and each arm is told whether both are moving.
        hands.rightArm.Toggle(action, duration, togglingBothHands: GC.twoPlayerMode, forceRaise: true);
        if (GC.twoPlayerMode)
            hands.leftArm.Toggle(action, duration, togglingBothHands: true, forceRaise: true);
    }

    [Scriptable]
    public void ShowHandsInRoom(int room, bool show, bool instant) => HandsOf(room).Show(show, instant);

    [Scriptable]
    public void SetHandToZud(int room, bool rightHand) => SetHandTo(room, rightHand, nameof(Character.Zud));

    [Scriptable]
    public void SetHandToVeduz(int room, bool rightHand) => SetHandTo(room, rightHand, nameof(Character.Veduz));

    [Scriptable]
    public void SetHandToPolitician(int room, bool rightHand) => SetHandTo(room, rightHand, nameof(Character.Politician));

    [ListedMethod]
    public void SetHandToP1(int room, bool rightHand) => SetHandTo(room, rightHand, nameof(CVPlayer.P1));

    [ListedMethod]
    public void SetHandToP2(int room, bool rightHand) => SetHandTo(room, rightHand, nameof(CVPlayer.P2));

    /// <summary>
    /// The right hand goes to P1 and the left to P2, unless two players have swapped. Without a
    /// swap the bracket is false, so rightHand true gives P1 and false gives P2; with one it is
    /// true, and the two trade places. In one-player mode the swap is ignored.
    /// </summary>
    [ListedMethod]
    public void SetHandToPlayer(int room, bool rightHand) => SetHandTo(
        room, rightHand, rightHand == (GC.twoPlayerMode && CVInput.persistenceSwapped) ? nameof(CVPlayer.P2) : nameof(CVPlayer.P1));

    [Scriptable]
    public void SetHandsBorderColor(int room, float r, float g, float b, float a, int outline)
    {
        foreach (CVArm arm in ArmsOf(HandsOf(room)))
        {
            // Sprites listed in dontOutline keep the border they have. Any outline value other
            // than 0 turns it on.
            foreach (Entity sprite in arm.allSprites.Except(arm.dontOutline))
                sprite.SetBorderColor(new Color(r, g, b, a), outline != 0);
        }
    }

    [Scriptable]
    public void SetAllHandsBorderColor(float r, float g, float b, float a, int outline)
    {
        for (int hands = 0; hands <= OnTopHands; hands++)
            SetHandsBorderColor(hands, r, g, b, a, outline);
    }

    [Scriptable]
    public void SetHandsAdditiveColor(int room, Color color) => PaintHands(room, sprite => sprite.SetAdditiveColor(color));

    [Scriptable]
    public void SetHandsOverlayColor(int room, Color color) => PaintHands(room, sprite => sprite.SetOverlayColor(color));

    [Scriptable]
    public void SetAllHandsAdditiveColor(Color color)
    {
        // Bounded by GC.RoomsCount, not by OnTopHands as the border colour is, so the hands
        // reached here follow that constant.
        for (int room = 0; room < GC.RoomsCount; room++)
            SetHandsAdditiveColor(room, color);
    }

    [Scriptable]
    public void SetAllHandsOverlayColor(Color color)
    {
        for (int room = 0; room < GC.RoomsCount; room++)
            SetHandsOverlayColor(room, color);
    }

    /// <summary>
    /// Channels run from 0 to 255. The cast does not clamp: by default it keeps the low eight bits,
    /// so 300 would come out as 44.
    /// </summary>
    [Scriptable]
    public void TintHandsWithInts(int room, int r, int g, int b, int a) =>
        SetHandsOverlayColor(room, Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a));

    [Scriptable]
    public void SetCPUHand(int roomIndex, bool rightHand) => HandsOf(roomIndex).rightArmIsCPU = rightHand;

    [Scriptable]
    public void SetHandsCPUCanUse(int roomIndex, bool rightHand, bool leftHand) =>
        (HandsOf(roomIndex).rightArm.cpuCanUse, HandsOf(roomIndex).leftArm.cpuCanUse) = (rightHand, leftHand);

    [Scriptable]
    public void SetHandsPlayersCanUse(int roomIndex, bool rightHand, bool leftHand) =>
        (HandsOf(roomIndex).rightArm.playerCanUse, HandsOf(roomIndex).leftArm.playerCanUse) = (rightHand, leftHand);

    [Scriptable]
    public void LimitCPUHandRoomTo(int roomIndex, bool rightHand, bool leftHand)
    {
        // Every set of hands is written, so earlier permissions are replaced. With room 2, right
        // true and left false, the CPU keeps just the right hand of room 2; a number that names no
        // hands takes the CPU off all of them.
        for (int hands = 0; hands <= OnTopHands; hands++)
            SetHandsCPUCanUse(hands, hands == roomIndex && rightHand, hands == roomIndex && leftHand);
    }

    /// <summary>Unlike the others, any number that names no hands hides room 0's.</summary>
    [Scriptable]
    public void HideHandsInstant(int roomIndex) =>
        game.GetHandControllerFromInt(roomIndex is >= 1 and <= OnTopHands ? roomIndex : 0).HideInstant();

    [Scriptable]
    public void ShowPlayerHand(int room, bool p1, bool isShort, bool instant) => HandsOf(room).UpdateHandsPositions(
        p1 ? game.GetP1HandUpdateType(isShort) : game.GetP2HandUpdateType(isShort), instant ? 0 : 1, shakeOnSettle: false);

    [Scriptable]
    public void ShowShortHand(int room, bool rightHand) => HandsOf(room).UpdateHandsPositions(
        rightHand ? HandUpdateType.RightHandShort : HandUpdateType.LeftHandShort, shakeOnSettle: false);

    [Scriptable]
    public void AlignHandsWithRoom(int room, bool enable) => HandsOf(room).ToggleAlignWithRoomComp(enable);

    [Scriptable]
    public void SummonHands() => game.GetHandControllerFromInt(0).SlideIn();

    [ListedMethod]
    public void TweenFloat(int floatID, float val, float durationBeats, string easeStr)
    {
        // Only f0 to f9 can be tweened; any other number is ignored before the lookup below, whose
        // result is taken to exist.
        if (floatID is < 0 or > 9)
            return;

        ScriptVariable variable = ScriptTable.Of(typeof(LevelBase)).FindVariable("f" + floatID)!;
        Ease ease = ScriptValues.ToEnum<Ease>(easeStr);
        // The variable is the tween's target, so this ends an earlier tween of the same one.
        // Otherwise both would write to it in turn.
        Tweens.Kill(variable);
        // Starts from the value the variable has now and writes each step through SetAndShow. The
        // cast needs the variable to be a float, since a boxed int would throw. On completion the
        // exact val is written, so easing leaves no rounding behind.
        Tween.To(() => (float)variable.Get(this)!, value => SetAndShow(variable, value), val, conductor.DurationBeatsToTime(durationBeats))
            .Eased(ease).WithTarget(variable).OnComplete(() => variable.Set(this, val));
    }

    /// <summary>
    /// The length is converted from beats once, at the start, and the last write sets the exact
    /// multiplier asked for.
    /// </summary>
    [Scriptable]
    public void TweenHitMarginMultiplier(float newMultiplier, float durationBeats, string easeStr) =>
        Tween.To(() => hitMarginMultiplier, value => hitMarginMultiplier = value, newMultiplier, conductor.DurationBeatsToTime(durationBeats))
            .Eased(ScriptValues.ToEnum<Ease>(easeStr)).OnComplete(() => hitMarginMultiplier = newMultiplier);

    [Scriptable]
    public void SetKaleidoscopeColor(int room, float r1, float g1, float b1, float r2, float g2, float b2)
    {
        if (KaleidoscopeOf(room) is { } kaleidoscope)
            (kaleidoscope.colorA, kaleidoscope.colorB) = (new Color(r1, g1, b1), new Color(r2, g2, b2));
    }

    [Scriptable]
    public void SyncKaleidoscopes(int targetRoom, int otherRoom)
    {
        // Both rooms need a kaleidoscope whose node is active; if either is missing or inactive,
        // neither is touched.
        if (KaleidoscopeOf(targetRoom) is { Node.Active: true } target && KaleidoscopeOf(otherRoom) is { Node.Active: true } other)
            target.SyncSeed(other);
    }

    [Scriptable]
    public void SetKaleidoscopeRepeat(int room, int repeat) => KaleidoscopeOf(room)?.SetRepeat(repeat);

    /// <summary>
    /// The length is handed on in beats, unlike in TweenFloat, which converts it before tweening.
    /// </summary>
    [Scriptable]
    public void SetKaleidoscopeOffset(int room, float offset, float durationBeats, string easeStr) =>
        KaleidoscopeOf(room)?.SetOffset(offset, durationBeats, ScriptValues.ToEnum<Ease>(easeStr));

    [Scriptable]
    public void SetKaleidoscopeRoll(int room, float roll, float durationBeats, string easeStr) =>
        KaleidoscopeOf(room)?.SetRoll(roll, durationBeats, ScriptValues.ToEnum<Ease>(easeStr));

    [Scriptable]
    public void SetKaleidoscopeSymmetry(int room, bool on) => KaleidoscopeOf(room)?.ToggleSymmetry(on);

    [Scriptable]
    public void SetWavyRowsSpeed(int room, float value) => game.rooms[room].wavyRowsFrequency = value;

    [Scriptable]
    public void SetWavyRowsAmplitude(int room, float value) => game.rooms[room].wavyRowsAmplitude = value;

    private static scrHandController HandsOf(int room) => game.GetHandControllerFromInt(room);

    private static CVArm[] ArmsOf(scrHandController hands) => [hands.rightArm, hands.leftArm];

    /// <summary>
    /// The room indexes game.rooms directly, so it must be a real room; there is no fallback to
    /// room 0 as in SetHandTo. Null means that the room has no kaleidoscope.
    /// </summary>
    private static CVKaleidoscope? KaleidoscopeOf(int room) => game.rooms[room].kaleidoscope;

    private static void PaintHands(int room, Action<Entity> paint)
    {
        foreach (CVArm arm in ArmsOf(HandsOf(room)))
        {
            // The button effect keeps its own colours. This is a different exception from the
            // border's, which goes by dontOutline.
            foreach (Entity sprite in arm.allSprites.Where(sprite => sprite != arm.buttonEffect))
                paint(sprite);
        }
    }

    /// <summary>A text that names a player hands the arm to that player; any other names the character who takes it.</summary>
    private static void SetHandTo(int room, bool rightHand, string character)
    {
        // Numbers from 1 to 4 are kept and any other becomes 0, so both -1 and 7 change room 0's
        // hands.
        scrHandController hands = game.GetHandControllerFromInt(room is >= 1 and <= OnTopHands ? room : 0);
        CVArm arm = rightHand ? hands.rightArm : hands.leftArm;
        // "P1" parses as a player, so the arm gets that player and Character.Player. "Zud" does
        // not, so the arm goes to the CPU and takes the character of that name. In both branches
        // the player is set before SetToCharacter runs.
        if (Enum.TryParse(character, out CVPlayer player))
        {
            arm.player = player;
            arm.SetToCharacter(Character.Player);
        }
        else
        {
            arm.player = CVPlayer.CPU;
            arm.SetToCharacter(ScriptValues.ToEnum<Character>(character));
        }
    }

    /// <summary>
    /// Called for each step of a TweenFloat, so that an open editor's panel follows the value as it
    /// moves; without an editor only the variable is written.
    /// </summary>
    private void SetAndShow(ScriptVariable variable, float value)
    {
        variable.Set(this, value);
        PlaySession.editor?.UpdateBlankPanel(onlyIfVisible: false);
    }
}
