using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// Rusko's night after the injury, over four rooms: the stadium of his memory (room 0), with its scoreboard and the balls
/// he bats away; the physio ward (room 1); the hospital ward (room 2), which can scroll on without end behind a turning
/// baseball, beside the phone on which he watches the game; and the bubbles that rise through him (room 3). The level file
/// plays the song and the rows and calls the methods below where the music turns.
/// </summary>
public sealed class Level_Injury(CVLevelData data) : LevelBase(data)
{
    public const string BubbleParticlesAsset = "CVAthleteWard/Injury/BubbleParticles";
    public const string BubbleMaskAsset = "CVAthleteWard/Injury/BubbleMask";
    public const string PhoneAsset = "CVHoodiePhone/CVHoodiePhone";
    public const string JanitorTVImage = "JanitorTV";

    public const float phoneScreenSizeY = 280;
    public const float bottomHandY = -150;
    public const float seamlessPartWidth = 510;

    /// <summary>Where the scrolling ward stands when it starts.</summary>
    public const float WardScrollStartX = 7530;

    public const int StadiumRoom = 0, PhysioRoom = 1, WardRoom = 2, BubbleRoom = 3;
    private const float RoomSpacing = 3000, PhoneRoomX = WardRoom * RoomSpacing, PhoneY = -0.75f, BarrierDrop = 16;
    private const float BallLeastSwell = 1.5f, BallMostSwell = 2.5f, HandPressX = 6;

    /// <summary>The two places of the stadium's picture as the janitor's television flickers, on odd and even frames.</summary>
    private const float TVJitterOdd = 179, TVJitterEven = 177;

    public scrInjuryBubbles? injuryBubbles;
    public BubbleMask? bubbleMask;
    public CVHoodiePhone? phone;
    public float phoneRoomX;
    public List<LevelEvent_MakeSprite> spriteData = [];

    public Tween? bubbleTween, phoneTween, streamTween;
    [Scriptable] public bool ballInited;
    [Scriptable] public float fallingBaseballsBaseSpd = -1;
    [Scriptable] public bool wardScrolling;
    [Scriptable] public float wardScrollSpeed, wardStartX, wardDistance;
    public CustomSprite? janitorTV;

    private CVAthleteWard? _stadium, _physioWard;
    private CVMainWard? _ward;
    private scrExecuteOnUpdate? wardStep;
    private bool lookedForJanitorTV;

    public CVAthleteWard? stadium => _stadium ??= ScriptExtra(game.rooms[StadiumRoom].stadium, "stadium of room 1");

    public CVAthleteWard? physioWard => _physioWard ??= ScriptExtra(game.rooms[PhysioRoom].stadium, "physio ward of room 2");

    public CVMainWard? ward => _ward ??= ScriptExtra(game.rooms[WardRoom].hospitalWard?.Get<CVMainWard>(), "hospital ward of room 3");

    private CVRotatingVoxel? Voxel => ScriptExtra(game.rooms[WardRoom].voxelObj, "turning model of room 3");

    public override IEnumerable<Wait> LoadBigAssets()
    {
        LoadBubbles();
        LoadBubbleMask();
        phone = LoadLevelAsset(PhoneAsset).Get<CVHoodiePhone>();
        phoneRoomX = PhoneRoomX;
        phone?.Node.LocalPosition = new Vector3(PhoneRoomX + scrVfxControl.CVWidth / 2, scrVfxControl.CVHeight * PhoneY, 0);
        spriteData = CVLevelData.current?.sprites ?? data?.sprites ?? [];
        yield return Wait.NextFrame;
    }

    private void LoadBubbles()
    {
        injuryBubbles = LoadLevelAsset(BubbleParticlesAsset).Get<scrInjuryBubbles>();
        if (injuryBubbles is null)
            return;

        float h = scrVfxControl.CVHeight;
        injuryBubbles.bubbleWallTrans.LocalPosition = new Vector3(0, h, 0);
        injuryBubbles.bubbleTrans.LocalPosition = new Vector3(0, h, 0);
        injuryBubbles.barrierTrans.LocalPosition = new Vector3(0, h - BarrierDrop, 0);
        MoveBubblesToRoom(StadiumRoom);
        ToggleBubbles(false);
    }

    /// <summary>The mask's own shapes come first, then a circle and a square that the level file moves and sizes.</summary>
    private void LoadBubbleMask()
    {
        bubbleMask = LoadLevelAsset(BubbleMaskAsset).Get<BubbleMask>();
        if (bubbleMask is null)
            return;

        Node circle = new("Bubble Shape Circle");
        bubbleMask.shapes.Add(circle.Add(new CircleCollider2D()));
        Node square = new("Bubble Shape Square");
        bubbleMask.shapes.Add(square.Add(new BoxCollider2D()));
        bubbleMask.Node.SetParent(game.rooms[BubbleRoom].Node);
        foreach (Collider2D shape in bubbleMask.shapes)
        {
            shape.Node.SetParent(bubbleMask.Node);
            if (shape is CircleCollider2D round)
                round.Radius = 1;
        }
    }

    public override void preactions()
    {
        if (conductor.barNumber == 1)
        {
            ReplaceRenderTexture(game.rooms[BubbleRoom], 1);
            ReplaceRenderTexture(game.rooms[WardRoom], game.roomScale);
        }

        stadium?.PrepareBaseballs(conductor.barNumber);
    }

    /// <summary>
    /// The room draws into a new picture of that scale (0 for the full resolution), the old one let go: the bubbles' room
    /// at the stage's own size, so that they stay as coarse as the mask's grid. Pictures here are flat and hold no depth.
    /// </summary>
    private static void ReplaceRenderTexture(CVRoom room, int scale)
    {
        room.renderTexture?.Dispose();
        RenderTexture picture = room.Own(Vfx.CreateRenderTexture(scale, "Debug"));
        room.renderTexture = picture;
        room.camera.Target = picture;
        room.quadMaterial?.MainTexture = picture;
    }

    public override void OnHit(HitType hitType, Beat beat) => stadium?.HitBaseball(hitType, beat);

    private float Seconds(float beats) => conductor.DurationBeatsToTime(conductor.currentBeat, beats, false);

    private static Ease? ParseEase(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Ease ease) && Enum.IsDefined(ease) ? ease : null;

    private static Ease EaseOrThrow(string name) =>
        ParseEase(name) ?? throw new ArgumentException($"\"{name}\" is not the name of an ease.", nameof(name));

    // The bubbles.

    [Scriptable]
    public void ToggleBubbles(bool on) => injuryBubbles?.ToggleSystems(on);

    [Scriptable]
    public void FlipBubbles(bool flipped) => injuryBubbles?.Node.LocalAngle = flipped ? 180 : 0;

    [Scriptable]
    public void MoveBubblesToRoom(int room) => injuryBubbles?.Node.LocalX = room * RoomSpacing + scrVfxControl.CVWidth / 2;

    /// <summary>However the move ends, the bubbles are left at its end, so that the next move starts from there.</summary>
    [Scriptable]
    public void MoveBubbles(float percent, float durBeats, string easeType)
    {
        if (ParseEase(easeType) is not { } ease || injuryBubbles?.Node is not { } bubbles)
            return;

        bubbleTween?.Kill();
        float destY = (percent - 50) / 100 * scrVfxControl.CVHeight;
        bubbleTween = bubbles.TweenLocalY(destY, Seconds(durBeats)).Eased(ease).OnKill(() => bubbles.LocalY = destY);
    }

    [Scriptable]
    public void RunBubbleMask() => bubbleMask?.playing = true;

    [Scriptable]
    public void PauseBubbleMask() => bubbleMask?.playing = false;

    [Scriptable]
    public void EnableBubbleMask() => bubbleMask?.Node.Active = true;

    [Scriptable]
    public void DisableBubbleMask() => bubbleMask?.Node.Active = false;

    [Scriptable]
    public void MoveBubbleShape(int shapeID, float x, float y, float duration, string easeString)
    {
        Ease ease = EaseOrThrow(easeString);
        if (bubbleMask is not null)
            bubbleMask.shapes[shapeID].Node.TweenLocalPosition(new Vector3(x / 100 * scrVfxControl.CVWidth, y / 100 * scrVfxControl.CVHeight, 0), duration).Eased(ease);
    }

    [Scriptable]
    public void ScaleBubbleShape(int shapeID, float x, float y, float duration, string easeString)
    {
        Ease ease = EaseOrThrow(easeString);
        if (bubbleMask is not null)
            bubbleMask.shapes[shapeID].Node.TweenScale(new Vector3(x, y, 0), duration).Eased(ease);
    }

    // The scoreboard.

    [Scriptable]
    public void ToggleScoreboardLights(bool on)
    {
        if (stadium is not { } board)
            return;

        board.usingLights = on;
        if (on)
            board.ClearAllLights();
    }

    [Scriptable]
    public void SetScoreboardLights(bool home, string text, int startIndex) =>
        stadium?.SetScoreboardLightsWithString(home, text, startIndex, eraseLightsToRight: true);

    [Scriptable]
    public void ClearScoreboardLights(bool home) => stadium?.ClearScoreboardLights(home);

    [Scriptable]
    public void ClearAllScoreboardLights() => stadium?.ClearAllLights();

    // The phone.

    [Scriptable]
    public void TogglePhone(bool on) => phone?.Node.Active = on;

    [Scriptable]
    public void ToggleStream(bool on) => phone?.ToggleStream(on);

    [Scriptable]
    public void ToggleStreamUI(bool on) => phone?.ToggleStreamUI(on, 0);

    [Scriptable]
    public void ShowOrHideStreamUI(bool show, float durBeats) => phone?.ToggleStreamUI(show, Seconds(durBeats));

    [Scriptable]
    public void MovePhone(float xPerc, float yPerc, float durBeats, string easeStr)
    {
        phoneTween?.Kill();
        phoneTween = null;
        Ease ease = EaseOrThrow(easeStr);
        if (phone?.Node is not { } body)
            return;

        var target = new Vector3(xPerc / 100 * scrVfxControl.CVWidth + phoneRoomX, yPerc / 100 * scrVfxControl.CVHeight, body.LocalZ);
        if (durBeats == 0)
            body.LocalPosition = target;
        else
            phoneTween = body.TweenLocalPosition(target, Seconds(durBeats)).Eased(ease);
    }

    [Scriptable]
    public void MoveStream(float yPerc, float durBeats, string easeStr)
    {
        streamTween?.Kill();
        streamTween = null;
        Ease ease = EaseOrThrow(easeStr);
        if (phone?.streamPivot is not { } stream)
            return;

        var target = new Vector2(0, (yPerc - 50) / 100 * phoneScreenSizeY);
        if (durBeats == 0)
            stream.AnchoredPosition = target;
        else
            streamTween = stream.TweenAnchoredPosition(target, Seconds(durBeats)).Eased(ease);
    }

    [Scriptable]
    public void MoveHand(float yPerc, float durBeats, string easeStr)
    {
        Ease ease = EaseOrThrow(easeStr);
        phone?.MoveHand(new Vector2(0, (1 - yPerc / 100) * bottomHandY), durBeats == 0 ? 0 : Seconds(durBeats), ease);
    }

    [Scriptable]
    public void ToggleHandPress(bool pressing, float durBeats, string easeStr)
    {
        Ease ease = EaseOrThrow(easeStr);
        phone?.ToggleHandPress(pressing, durBeats == 0 ? 0 : Seconds(durBeats), ease);
    }

    /// <summary>Classic beats made on the source row from now on show their hits on the other row's box.</summary>
    [Scriptable]
    public void SetTransferTargetForRow(int sourceRow, int destRow) => rows[sourceRow].transferTarget = destRow;

    // The turning baseball of room 2.

    [Scriptable]
    public void ToggleBaseball(bool on)
    {
        CVRoom room = game.rooms[WardRoom];
        room.rotatingVoxelMode = on;
        if (room.voxelObj is not { } voxel)
        {
            _ = Voxel;
            return;
        }

        if (on)
            voxel.ShowBaseball();
        if (ballInited)
            return;

        ballInited = true;
        voxel.SwellBaseballWithMusic(BallLeastSwell, BallMostSwell);
    }

    [Scriptable]
    public void ToggleFallingBaseballs(bool on)
    {
        CVRoom room = game.rooms[WardRoom];
        room.rotatingVoxelMode = on;
        if (on && room.voxelObj is { } voxel)
            voxel.ShowFallingBaseballs();
    }

    /// <summary>The rain of balls at a share of the speed it first had, however often it is changed.</summary>
    [Scriptable]
    public void SetFallingBaseballsSpeed(float spdPercent) => Voxel?.SetFallingBaseballsSpeed(spdPercent, ref fallingBaseballsBaseSpd);

    // The physio ward.

    [Scriptable]
    public void FadePhysioFG(float opPercent, float durBeats)
    {
        if (physioWard?.physioFg is not { } foreground)
            return;

        foreground.KillTweens();
        float alpha = opPercent / 100;
        float seconds = Seconds(durBeats);
        if (seconds <= 0)
            foreground.Alpha = alpha;
        else
            Tween.To(() => foreground.Alpha, value => foreground.Alpha = value, alpha, seconds).WithTarget(foreground);
    }

    [Scriptable]
    public void FadePhysioLights(float opPercent, float durBeats) => physioWard?.TweenPhysioLightingAlpha(opPercent / 100, Seconds(durBeats));

    // The endless ward.

    /// <summary>
    /// The ward runs left at that speed and jumps back by one stretch of its seamless middle, which looks the same, so it
    /// seems to run on for ever. Starting it again changes the speed; the ward still takes one step a frame.
    /// </summary>
    [Scriptable]
    public void StartWardScroll(float scrollSpeed)
    {
        wardScrollSpeed = scrollSpeed;
        wardScrolling = true;
        wardStep ??= scrExecuteOnUpdate.Add(WardUpdate);
        if (ward is not { } corridor)
            return;

        corridor.Node.LocalX = WardScrollStartX;
        wardStartX = corridor.Node.LocalX;
        corridor.seamlessExtra.Active = true;
        corridor.rightEnd.Active = false;
    }

    [Scriptable]
    public void StopWardScroll() => wardScrolling = false;

    [Scriptable]
    public void WardUpdate()
    {
        if (!wardScrolling)
            return;

        wardDistance += Clock.Delta * wardScrollSpeed;
        ward?.Node.LocalX = wardStartX - wardDistance % seamlessPartWidth;
    }

    // The janitor's television in the stadium.

    [Scriptable]
    public void ToggleJanitorTVSync(bool on)
    {
        if (!lookedForJanitorTV)
        {
            lookedForJanitorTV = true;
            LevelEvent_MakeSprite? last = spriteData.LastOrDefault(sprite => sprite.filename == JanitorTVImage);
            janitorTV = last is null ? null : sprites.GetValueOrDefault(last.spriteId);
        }

        if (ScriptExtra(janitorTV, $"decoration showing \"{JanitorTVImage}\"") is not { } tv)
            return;

        tv.customAnimation.onClipFrameUpdate -= JanitorTVUpdate;
        if (on)
            tv.customAnimation.onClipFrameUpdate += JanitorTVUpdate;
    }

    private void JanitorTVUpdate(CustomAnimation animation, CustomAnimationClip clip, int frame) =>
        game.rooms[StadiumRoom].renderQuadPivot?.LocalX = (frame % 2 == 1 ? TVJitterOdd : TVJitterEven) - scrVfxControl.CVWidth / 2;
}
