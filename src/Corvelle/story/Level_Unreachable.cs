using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Tavo's night on hold, out where no call reaches: chosen rows and the hands glow with the loudness of the music, in the
/// kaleidoscope's colours or one the level file sets. With reduced flashing nothing glows.
/// </summary>
public sealed class Level_Unreachable(CVLevelData data) : LevelBase(data)
{
    private const float QuietestVolume = 0.03f, LoudestVolume = 0.3f;
    private const float KaleidoscopeGain = 10, AdditiveGain = 6, BorderGreenGain = 20, BorderAlphaGain = 10;
    private const float WhiteShare = 0.4f;

    [Scriptable] public bool kaleidoscopeRowGlow;
    [Scriptable] public Color manualGlow = Color.White;
    public List<Row> glowRows = [];
    [Scriptable] public bool glowHand;
    [Scriptable] public float overrideAlpha = 1;
    public Tween? overrideAlphaTween;

    private CVKaleidoscope? kaleidoscope => ScriptExtra(room0.kaleidoscope, "kaleidoscope in room 1");

    public override void preactions()
    {
        if (conductor.barNumber == 1 && !game.reducedFlash)
            scrVolumeTracker.Add(Glow, QuietestVolume, LoudestVolume);
    }

    /// <summary>Lights the glowing rows, and the hands when they glow too, as loud as the music is now.</summary>
    public void Glow(float volume)
    {
        if (kaleidoscope is not { } colours)
            return;

        Color a = (colours.colorA * (volume * KaleidoscopeGain)).WithAlpha(1);
        Color b = (colours.colorB * (volume * KaleidoscopeGain)).WithAlpha(1);
        Color tone = kaleidoscopeRowGlow ? Color.Lerp(a, b, 0.5f) : manualGlow;
        Color glow = Color.Lerp(tone.WithAlpha(1), Color.White, WhiteShare).WithAlpha(volume * AdditiveGain * overrideAlpha);
        var border = new Color(1, volume * BorderGreenGain, 1, volume * BorderAlphaGain * overrideAlpha);

        foreach (Row row in glowRows)
        {
            if (row.ent is not { } entity)
                continue;

            entity.SetOverrideAdditiveColor(glow);
            entity.SetBorderColor(border, outline: false);
        }

        if (!glowHand)
            return;

        SetAllHandsAdditiveColor(glow);
        SetAllHandsBorderColor(border.R, border.G, border.B, border.A, outline: 0);
    }

    [Scriptable]
    public void ToggleHandGlow(bool on) => glowHand = on;

    [Scriptable]
    public void ToggleKaleidoscopeGlow(bool on) => kaleidoscopeRowGlow = on;

    [Scriptable]
    public void SetManualGlow(float r, float g, float b) => manualGlow = new Color(r, g, b, 1);

    [Scriptable]
    public void AddGlowRow(int row)
    {
        if (ScriptRow(row) is not null && !glowRows.Contains(rows[row]))
            glowRows.Add(rows[row]);
    }

    [Scriptable]
    public void RemoveGlowRow(int row)
    {
        if (rows.ElementAtOrDefault(row) is { } present)
            glowRows.Remove(present);
    }

    [Scriptable]
    public void TweenOverrideAlpha(float alpha, float durationBeats)
    {
        overrideAlphaTween?.Kill();
        float seconds = conductor.DurationBeatsToTime(durationBeats);
        overrideAlphaTween = Tween.To(() => overrideAlpha, value => overrideAlpha = value, alpha, seconds).WithTarget(this);
    }

    /// <summary>Leaves the ship behind and skims low over the planet.</summary>
    [Scriptable]
    public void SpaceSetup() => ScriptExtra(room0.spaceBackground, "space in room 1")?.SwitchToCloseupMode();
}
