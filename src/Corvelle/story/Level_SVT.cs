/*
 * Runs the Tavo level by bar number: preactions and actions each switch on conductor.barNumber and
 * change beat length, kaleidoscope speed, camera shake and the slowdown. Bar 1 registers the
 * callbacks that do the continuous work: SlowDown on hits, TurnTheKaleidoscope on updates and,
 * unless flashes are reduced, PulseWithTheMusic on volume. Between bars, the scriptable methods
 * change state that those callbacks read, such as kaleidoAngle, kaleidoRotSpeed and the two
 * kaleidoscope colours. The wave methods share wMult and wMode, so that either can be changed
 * while the other is kept.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Tavo's racing heart: one-shot cues over a kaleidoscope that turns and glows with the music. A perfect hit lets the
/// world catch its breath for a moment, except where the song runs too fast for it; at bar 13 the interlude talks him
/// down. The level file brings the song, the cues, the colours and the screen's tiles and zooms, which it asks of this.
/// </summary>
public sealed class Level_SVT(CVLevelData data) : LevelBase(data)
{
    public const string Dialogue = "diaSVT", InterludeKnot = "Interlude";

    /// <summary>The bars of the song where a perfect hit does not slow the game: its two fastest stretches.</summary>
    public const int FirstRushBar = 9, FirstRushEndBar = 12, SecondRushBar = 16, SecondRushEndBar = 19;

    private const int Tavo = 0, SecondPlayer = 1;
    private const int ScreenWide = -1;

    private const float VolumeLow = 0.03f, VolumeHigh = 0.3f;
    /// <summary>
    /// At a volume of 0.1 the kaleidoscope colours keep their own strength (0.1 × 10 = 1), the
    /// glow's alpha is 0.6, and the border has green 2 and alpha 1.
    /// </summary>
    private const float PulseGain = 10, GlowAlpha = 6, BorderGreen = 20, BorderAlpha = 10, GlowWhiteShare = 0.4f;
    private const int ShakeJitters = 20, ShakeAmount = 10;
    private const float EasedRotationSpeed = 10, EasedRotationSeconds = 2;
    private const float ZoomedIn = 2, ZoomInX = 0.47f, ZoomInY = 0.23f;
    private const int WildestTiles = 4, TameTiles = 3;
    private const float Springier = 1.5f, Half = 0.5f;

    private static readonly Color NormalColorA = new(1, 0, 0.4f), NormalColorB = new(0, 0.4f, 1);

    /// <summary>
    /// The slowdown started by the latest perfect hit, kept so that the next hit can end it before
    /// starting its own.
    /// </summary>
    public Tween? currentTween;
    public scrExecuteOnHit? slowdown;
    public scrExecuteOnUpdate? kaleidoRot;
    [Scriptable]
    public float kaleidoAngle;

    /// <summary>How fast the kaleidoscope turns, in degrees a second.</summary>
    [Scriptable]
    public float kaleidoRotSpeed = 25;

    /// <summary>
    /// Height and width multiplier of the oneshot waves, as set by SetWaveMult; mode 2 raises it by
    /// half again when applied, without changing this value.
    /// </summary>
    [Scriptable]
    public float wMult = 1;

    /// <summary>
    /// The last mode SetWaveMode accepted, which SetWaveMult applies again. It starts at 0, so a
    /// SetWaveMult before any SetWaveMode gives the rows the "BoomAndRush" wave.
    /// </summary>
    [Scriptable]
    public int wMode;

    [Scriptable]
    public bool kaleidoRotEnabled
    {
        get;
        set
        {
            // Switching off sets the camera upright but leaves kaleidoAngle as it was, so a later
            // switch-on would resume from the old angle; DisableKaleidoRot zeroes it for that
            // reason.
            field = value;
            if (!value && Kaleidoscope is { } kaleidoscope)
                kaleidoscope.kaleidoCam.Node.LocalAngle = 0;
        }
    }

    private CVKaleidoscope? Kaleidoscope => room0.kaleidoscope;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        isOneRowButNotBoss = true;
        room0.kaleidoscopeMode = true;
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        switch (conductor.barNumber)
        {
            case 1:
                conductor.visualBeatLengthMultiplier = 4;
                if (!game.reducedFlash)
                    scrVolumeTracker.Add(PulseWithTheMusic, VolumeLow, VolumeHigh);
                break;
            // The slowdown is off for bars 9 to 11 and 16 to 18, and on again from bars 12 and 19.
            // It is null until bar 1's actions have run, in which case these switches do nothing.
            case FirstRushBar or SecondRushBar:
                slowdown?.isActive = false;
                break;
            case FirstRushEndBar or SecondRushEndBar:
                slowdown?.isActive = true;
                break;
        }
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1:
                room0.kaleidoscopeMode = true;
                Vfx.spriteGlowColor = Color.White;
                Vfx.spriteGlowPower = 1;
                // The handle is kept because preactions suspends and resumes this callback around
                // the rush bars.
                slowdown = scrExecuteOnHit.Add(SlowDown, HitType.Hit, persistent: true, autoDelete: false, rowID: -1, overwrite: true);
                kaleidoRot = scrExecuteOnUpdate.Add(TurnTheKaleidoscope);
                // The update callback is registered already, but returns early until a script call
                // enables the turning.
                kaleidoRotEnabled = false;
                break;
            case 5:
                conductor.visualBeatLengthMultiplier = 2;
                break;
            case 9:
                conductor.visualBeatLengthMultiplier = 1;
                room0.camera.Shake(ShakeJitters, ShakeAmount);
                SpeedUpKaleidoscope(2);
                break;
            case 11:
                room0.camera.Shake(ShakeJitters, ShakeAmount);
                break;
            case 13:
                SpeedUpKaleidoscope(0.5f);
                conductor.visualBeatLengthMultiplier = 2;
                if (editorMode)
                    printe("playing Interlude");
                ink?.Run(Dialogue, InterludeKnot);
                break;
            case 15:
                conductor.visualBeatLengthMultiplier = 2;
                SpeedUpKaleidoscope(2);
                break;
            case 17:
                conductor.visualBeatLengthMultiplier = 1;
                SpeedUpKaleidoscope(2);
                break;
            case 18:
                conductor.visualBeatLengthMultiplier = 0.5f;
                break;
            case 19:
                SpeedUpKaleidoscope(0.25f);
                break;
        }
    }

    /// <summary>
    /// Multiplies the current speed, so the result depends on which bars have run. From a starting
    /// speed s, bars 9, 13, 15, 17 and 19 give 2s, s, 2s, 4s and s again; a new step needs a
    /// matching one to keep that balance.
    /// </summary>
    private void SpeedUpKaleidoscope(float times) => room0.kaleidoscopeSpeed *= times;

    /// <summary>At the song's own speed a perfect hit slows the game and lets it come back; at other speeds it never does.</summary>
    private void SlowDown()
    {
        if (CVTime.speed != 1)
            return;

        // The earlier tween has to end first, or two of them would drive the same multiplier when
        // hits come close together.
        currentTween?.Kill(complete: true);
        currentTween = Tween.To(() => game.oneshotSlowdownMultiplier, game.SetSlowdown, gc.svt_slowDownTo, gc.svt_slowDownDuration)
            .Eased(gc.svt_ease)
            .OnComplete(() => game.SetSlowdown(1));
    }

    private void TurnTheKaleidoscope()
    {
        if (!kaleidoRotEnabled || Kaleidoscope is not { } kaleidoscope)
            return;

        // Scaling by the frame's time keeps the turn independent of frame rate: at 25 degrees a
        // second a full circle takes 14.4 seconds.
        kaleidoAngle += Clock.Delta * kaleidoRotSpeed;
        kaleidoscope.kaleidoCam.Node.LocalAngle = kaleidoAngle;
    }

    /// <summary>Tavo's row, the second player's and every hand glow in the kaleidoscope's colours as loud as the music is.</summary>
    private void PulseWithTheMusic(float volume)
    {
        // Without Tavo's row or the kaleidoscope nothing is updated, the hands included.
        if (ScriptRow(Tavo) is not { } tavo || Kaleidoscope is not { } kaleidoscope)
            return;

        Color a = (kaleidoscope.colorA * (volume * PulseGain)).WithAlpha(1);
        Color b = (kaleidoscope.colorB * (volume * PulseGain)).WithAlpha(1);
        // An even mix of both colours, moved 40% towards white. The colours are read afresh on
        // each call, so a recolouring by script shows in the glow from the next call on.
        Color glow = Color.Lerp(Color.Lerp(a, b, Half), Color.White, GlowWhiteShare).WithAlpha(volume * GlowAlpha);
        var border = new Color(1, volume * BorderGreen, 1, volume * BorderAlpha);
        foreach (RowEntity? row in (RowEntity?[])[tavo, SecondRow()])
        {
            row?.SetOverrideAdditiveColor(glow);
            row?.SetBorderColor(border, outline: false);
        }

        SetAllHandsAdditiveColor(glow);
        SetAllHandsBorderColor(border.R, border.G, border.B, border.A, outline: 0);
    }

    /// <summary>The second player's row, which one player's run does not have.</summary>
    private RowEntity? SecondRow() => rows.ElementAtOrDefault(SecondPlayer)?.ent;

    public override void BeepGet(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        // The caller's fromTop is replaced by false and its rooms are not passed on; BeepSet does
        // the same.
        base.BeepGet(beepPeriod, fromTop: false);
        Vfx.oneshotSpotlights?.Show(0, fromTop: false);
    }

    public override void BeepSet(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        base.BeepSet(beepPeriod, fromTop: false);
        Vfx.oneshotSpotlights?.Show(1, fromTop: false);
    }

    /// <summary>Only the spotlights go: the last step's beep animation does not play here.</summary>
    public override void BeepGo(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        Vfx.oneshotSpotlights?.Hide(fromTop: false);

    /// <summary>
    /// Empty, and without a call to the base, so LevelBase's own handling of a mistake does not run
    /// here.
    /// </summary>
    public override void OnMistake(RowEntity? ent = null)
    {
    }

    [Scriptable]
    public void SetWaveMode(int mode)
    {
        (string type, float mult)? wave = mode switch
        {
            0 => ("BoomAndRush", wMult),
            1 => ("Spring", wMult),
            2 => ("Spring", wMult * Springier),
            3 => ("Spike", wMult),
            _ => null,
        };
        // An unknown mode leaves both the rows and wMode untouched, so SetWaveMult keeps applying
        // the last valid one.
        if (wave is not var (type, mult))
            return;

        SetWave(Tavo, type, mult);
        if (SecondRow() is not null)
            SetWave(SecondPlayer, type, mult);
        wMode = mode;
    }

    /// <summary>
    /// The row must exist, as rows is indexed directly; SetWaveMode looks for the second row before
    /// asking for it.
    /// </summary>
    private void SetWave(int row, string type, float mult)
    {
        SetOneshotType(row, type);
        if (rows[row].ent.oneshotRowController is { } waves)
            (waves.waveHeightMultiplier, waves.waveWidthMultiplier) = (mult, mult);
    }

    [Scriptable]
    public void SetWaveMult(float mult)
    {
        wMult = mult;
        // Applying the mode again is what carries the new multiplier to the rows: in mode 2, a
        // mult of 2 reaches them as 3.
        SetWaveMode(wMode);
    }

    [Scriptable]
    public void SetKaleidoscopeColor0(float r, float g, float b) => Kaleidoscope?.colorA = new Color(r, g, b, 1);

    [Scriptable]
    public void SetKaleidoscopeColor1(float r, float g, float b) => Kaleidoscope?.colorB = new Color(r, g, b, 1);

    [Scriptable]
    public void WhiteKaleidoscope()
    {
        SetKaleidoscopeColor0(1, 1, 1);
        SetKaleidoscopeColor1(1, 1, 1);
    }

    [Scriptable]
    public void NormalKaleidoscope()
    {
        Kaleidoscope?.colorA = NormalColorA;
        Kaleidoscope?.colorB = NormalColorB;
    }

    /// <summary>Mode 0 colours both streams, 1 the first and 2 the second.</summary>
    [Scriptable]
    public void ColorKaleidoscope(float r, float g, float b, int mode)
    {
        // Any mode other than 0, 1 or 2 changes neither colour.
        if (mode is 0 or 1)
            SetKaleidoscopeColor0(r, g, b);
        if (mode is 0 or 2)
            SetKaleidoscopeColor1(r, g, b);
    }

    /// <summary>
    /// Turns at whatever kaleidoRotSpeed holds: 25 at first, or 10 once EaseKaleidoRot has
    /// finished.
    /// </summary>
    [Scriptable]
    public void EnableKaleidoRot() => kaleidoRotEnabled = true;

    [Scriptable]
    public void EaseKaleidoRot()
    {
        kaleidoRotEnabled = true;
        // The speed climbs from 0 to 10 over two seconds, while the angle carries on from where it
        // stood. The completion callback then sets the speed to exactly 10.
        kaleidoRotSpeed = 0;
        Tween.To(() => kaleidoRotSpeed, value => kaleidoRotSpeed = value, EasedRotationSpeed, EasedRotationSeconds)
            .WithTarget(this)
            .OnComplete(() => kaleidoRotSpeed = EasedRotationSpeed);
    }

    [Scriptable]
    public void DisableKaleidoRot()
    {
        kaleidoAngle = 0;
        kaleidoRotEnabled = false;
    }

    [Scriptable]
    public void zoomout() => Vfx.ZoomScreen(1, 0, 0, ScreenWide);

    [Scriptable]
    public void zoomin()
    {
        // Tiling and flips left by randombeatfn or randombeattame are cleared first, so that the
        // zoom shows a single, unflipped picture.
        Vfx.SetTileScreen(Vector2.One, ScreenWide);
        Vfx.SetFlipScreenX(false, ScreenWide);
        Vfx.SetFlipScreenY(false, ScreenWide);
        Vfx.ZoomScreen(ZoomedIn, ZoomInX, ZoomInY, ScreenWide);
    }

    [Scriptable]
    public void randombeatfn()
    {
        // Undoes a zoom left by zoomin before the tiles are set.
        zoomout();
        // The same count goes across and down: a draw of 0.3 gives 1.2, rounded up to 2 by 2
        // tiles. Each flip has a draw of its own, so the two are independent.
        float tiles = MathF.Ceiling(Dice.Value * WildestTiles);
        Vfx.SetTileScreen(new Vector2(tiles, tiles), ScreenWide);
        Vfx.SetFlipScreenX(Dice.Value < Half, ScreenWide);
        Vfx.SetFlipScreenY(Dice.Value < Half, ScreenWide);
    }

    /// <summary>
    /// Changes the tile count alone, with 3 as its factor instead of 4; zoom and flips stay as the
    /// last call left them.
    /// </summary>
    [Scriptable]
    public void randombeattame()
    {
        float tiles = MathF.Ceiling(Dice.Value * TameTiles);
        Vfx.SetTileScreen(new Vector2(tiles, tiles), ScreenWide);
    }
}
