/*
 * Turns hits into boss damage, mistakes into the end of a picture skip, and low health into an
 * alarm timed to the song. Entering low health fills a beep counter, and each pre-bar then picks
 * the alarm for its bar and spends from that counter until it reaches zero. The last battle has
 * its own table of beeps, while earlier bars use a plain pair of tones with flashing text.
 * FailLevel clears the picture effects first and then runs the game over as one timed sequence,
 * which ends in dialogue and the exit.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// How the night rematch answers the player: every press hits the boss's bar, a mistake breaks the picture's skip, a
/// patient one mistake from the end hears an alarm of its own, and the level stages its own game over.
/// </summary>
public sealed partial class Level_VirezarodHard
{
    public const string LowHealthDA = "sndLowHealthDA", LowHealthB = "sndLowHealthB", LowHealthE = "sndLowHealthE";

    /// <summary>Beeps in one run of the alarm: eight plain bars of four, or the beeps of seven bars of the last battle.</summary>
    public const int LowHealthBeeps = 32;

    /// <summary>
    /// Two shades of the same line. The plain alarm alternates them within a beat, and the last
    /// battle uses them to tell its two tones apart.
    /// </summary>
    private const string RedText = "<color=red>{0}</color>\n", DarkRedText = "<color=#d23131ff>{0}</color>\n";
    private const string FixedLowHealthText = "<color=red>LOW HEALTH</color>\n";
    private const int AlarmTextSize = 32, EmptyTextSize = 40;
    private const float DarkRedDelay = 0.25f;
    private const int AlarmBeatsPerBar = 4, AlarmTextsFromBar = 50;

    /// <summary>
    /// All counted from the failure: the heart cracks at 2 seconds, the spotlight comes at 3, the
    /// boss's expression at 5 and the words at 8.
    /// </summary>
    private const float GameOverCrackSeconds = 2, GameOverSpotlightSeconds = 3, GameOverAnimationSeconds = 5, GameOverDialogueSeconds = 8;
    private const float GameOverSpotlightAlpha = 0.5f, GameOverSpotlightVolume = 1.4f, GameOverNoiseGain = 0.5f, GameOverExitSeconds = 0.3f;
    private const int GameOverShakes = 30, GameOverShakeAmount = 20;
    private const string GameOverExpression = "gameover";

    /// <summary>
    /// Beeps left in this run of the alarm. Plain bars with text take 4 each, so 32 lasts eight of
    /// them; beeps of the last battle take 1 each.
    /// </summary>
    public int LowHealthBeepCounter;
    /// <summary>
    /// Lowered as each bar's alarm is prepared and raised again once one of the last battle's beeps
    /// is queued.
    /// </summary>
    public bool LowHealthBeepCustomPlayed;
    public bool narratedLowHealth;

    /// <summary>The last battle's beeps, bar by bar: E on the tonic, B on the fifth, at crotchets of the bar.</summary>
    private static readonly Dictionary<int, (string sound, float beat)[]> CustomBeeps = BuildCustomBeeps();

    private static Dictionary<int, (string, float)[]> BuildCustomBeeps()
    {
        (string, float)[][] patterns =
        [
            [(LowHealthE, 0), (LowHealthB, 1), (LowHealthE, 2), (LowHealthB, 3), (LowHealthE, 3.5f)],
            [(LowHealthB, 0.5f), (LowHealthE, 1.5f), (LowHealthB, 2.5f), (LowHealthE, 3)],
            [(LowHealthB, 0), (LowHealthE, 1), (LowHealthB, 2), (LowHealthE, 2.5f), (LowHealthB, 3.5f)],
            [(LowHealthE, 0.5f), (LowHealthB, 1.5f), (LowHealthE, 2), (LowHealthB, 3)],
            [(LowHealthE, 0), (LowHealthB, 1), (LowHealthE, 1.5f), (LowHealthB, 2.5f), (LowHealthE, 3.5f)],
            [(LowHealthB, 0.5f), (LowHealthE, 1), (LowHealthB, 2), (LowHealthE, 3)],
            [(LowHealthB, 0), (LowHealthE, 0.5f), (LowHealthB, 1.5f), (LowHealthE, 2.5f), (LowHealthB, 3.5f)],
        ];
        Dictionary<int, (string, float)[]> byBar = [];
        // The seven patterns hold 5, 4, 5, 4, 5, 4 and 5 beeps, 32 in all. Beeps are a crotchet
        // apart, but only half a crotchet before each cue of FinalCues, so every cue begins a
        // fresh group of four. Bar 173 starts again at the first pattern.
        for (int bar = FinalFirstBar; bar <= 181; bar++)
        {
            byBar[bar] = patterns[(bar - FinalFirstBar) % patterns.Length];
        }

        // Bar 182 has no cue, so it takes the first three beeps of the pattern that would be due
        // and stops there.
        byBar[182] = [(LowHealthB, 0), (LowHealthE, 1), (LowHealthB, 2)];
        return byBar;
    }

    public override void OnHit(HitType hitType, Beat beat) => BossBar.DealDamage(hitType, 1, instant: false);

    /// <summary>
    /// The skip ends at once, so the player who slipped sees the true picture again.
    /// </summary>
    public override void OnMistake(RowEntity? ent = null) => stutter?.EndCurrentStutter();

    public override void OnEnterLowHealth()
    {
        // Refilled on each entry, so a player who recovers and slips back hears a whole run again.
        LowHealthBeepCounter = LowHealthBeeps;
        base.OnEnterLowHealth();
        // Shows the words at once; the texts timed to the beat wait for the next pre-bar.
        Vfx.FlashTextUIInstant(FixedLowHealthText, AlarmTextSize, flash: false);
    }

    public override void OnExitLowHealth()
    {
        base.OnExitLowHealth();
        Vfx.FlashTextUIInstant("", AlarmTextSize, flash: false);
    }

    public override void OnLowHealthEveryPrebar()
    {
        // The run is spent: the alarm stays silent, though health is still low, until low health
        // is entered anew.
        if (LowHealthBeepCounter == 0)
        {
            ClearAlarmText();
            return;
        }

        LowHealthBeepCustomPlayed = false;
        int bar = conductor.barNumber;
        bool texts;
        switch (bar)
        {
            case >= 4 and <= 19 or >= 24 and <= 28:
                PlainAlarm(2);
                texts = true;
                break;
            // Bars here have seven crotchets, so the second tone falls on 4 instead of 2. Bars 41
            // to 49 sound without text and, as they leave before the subtraction below, cost
            // nothing from the counter.
            case >= 41 and <= 65:
                PlainAlarm(4);
                texts = bar >= AlarmTextsFromBar;
                break;
            case >= FinalFirstBar and <= 182:
                foreach ((string sound, float beat) in CustomBeeps.GetValueOrDefault(bar, []))
                {
                    LowHealthBeep(sound, beat, 1);
                }

                // Leaves early because each beep has already shown its text and paid for itself.
                return;
            default:
                texts = false;
                break;
        }

        if (!texts)
        {
            ClearAlarmText();
            return;
        }

        string text = CVString.Get("status.lowHealth");
        for (int beat = 0; beat < AlarmBeatsPerBar; beat++)
        {
            // Red on the beat and dark red a quarter later, so the changes fall at 0, 0.25, 1,
            // 1.25 and so on up to 3.25.
            Vfx.FlashTextUI(string.Format(CultureInfo.InvariantCulture, RedText, text), beat, 0, AlarmTextSize, flash: false);
            Vfx.FlashTextUI(string.Format(CultureInfo.InvariantCulture, DarkRedText, text), beat + DarkRedDelay, 0, AlarmTextSize, flash: false);
            NarrateLowHealth(beat);
        }

        LowHealthBeepCounter -= AlarmBeatsPerBar;
    }

    /// <summary>The plain alarm: its pair of tones at the start of the bar and again a few crotchets in.</summary>
    private void PlainAlarm(float secondAt)
    {
        conductor.PlayBeatInCrotchets(LowHealthDA, 0);
        conductor.PlayBeatInCrotchets(LowHealthDA, secondAt);
    }

    private static void ClearAlarmText() => Vfx.FlashTextUI("", 0, 0, EmptyTextSize, flash: false);

    private void LowHealthBeep(string soundfile, float crotchet, float gainmultiplier)
    {
        conductor.PlayBeatInCrotchets(soundfile, crotchet, gainmultiplier, CVUtils.GetMixerGroup(MixerPath.LowHealthBeeps));
        // The E beep is red and the other dark red, so the text carries the two tones as well.
        string format = soundfile == LowHealthE ? RedText : DarkRedText;
        Vfx.FlashTextUI(string.Format(CultureInfo.InvariantCulture, format, CVString.Get("status.lowHealth")), crotchet, 0, AlarmTextSize, flash: false);
        NarrateLowHealth(crotchet);
        LowHealthBeepCustomPlayed = true;
        LowHealthBeepCounter--;
    }

    /// <summary>The spoken notice, once in a run, however often the alarm starts again.</summary>
    private void NarrateLowHealth(float crotchet)
    {
        if (narratedLowHealth)
            return;

        // Raised when the notice is queued, not when it is spoken; otherwise the other beats of
        // the same bar would queue it too.
        narratedLowHealth = true;
        scrExecuteOnCertainBeat.Add(() => Narration.Say(CVString.Get("status.lowHealth"), NarrationCategory.Notification), crotchet);
    }

    public override bool FailLevel(RowEntity ent)
    {
        // The staging centres on the boss, with the failing row's character as a fallback. The
        // heart that cracks later is still the failing row's.
        scrChar boss = mBossCharacter.IfAlive() ?? ent.character;
        // Stores rank -1, stops the bar script and the pagoda's pulses, and keeps the boss moving on the stopped clock.
        BeginBossGameOver(boss);
        Vfx.fxGlitch.visible = false;
        Vfx.fxNoise.visible = false;
        game.KillDistraction_ManyPopups();
        game.KillDistraction_OnePopup();
        Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
        Vfx.ShakeCam(GameOverShakes, GameOverShakeAmount);
        if (Vfx.infiniteZoom)
        {
            Log.Info("just show as simple screen");
            Vfx.beatParade?.JustShowASimpleScreen();
        }

        room0.wavyRows = false;
        game.frontOfAllOverlay.Node.Active = false;
        vhsRewind?.Enabled = false;
        vhs?.Enabled = false;
        // The second boss character may be missing; OfType drops whatever IfAlive turned into
        // null.
        foreach (scrChar character in new[] { mBossCharacter, mBossCharacter2 }.Select(c => c.IfAlive()).OfType<scrChar>())
        {
            character.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
        }

        Tween.Sequence()
            .InsertCall(GameOverCrackSeconds, () =>
            {
                ent.heart.DoFinalCrack();
                ent.heart.Node.LocalAngle = 0;
            })
            .InsertCall(GameOverSpotlightSeconds, () => Vfx.SpotlightFocusFromCenter(
                boss.xGlobal, GameOverSpotlightAlpha, playSwitchSound: true, CVUtils.GetMixerGroup(MixerPath.Feedback),
                GameOverSpotlightVolume))
            .InsertCall(GameOverAnimationSeconds, () => PlayBossExpression(GameOverExpression))
            .InsertCall(GameOverDialogueSeconds, () =>
            {
                game.statusText.Show("status.bossFailRestart", narrate: true);
                // The bar is read when the words start. Bars up to 30 give GameOver0, 31 to 100
                // GameOver1, and from 101 GameOverClose; the song goes from bar 69 to 166, so the
                // last bound falls in the gap. GlitchOut follows when the dialogue is done.
                ink?.Run(GameOverKnot(conductor.barNumber), GlitchOut);
            })
            .WithTarget(this)
            .Unscaled();
        return true;
    }

    /// <summary>The game-over words: one for the first battles, one for the counting battle, one for the last.</summary>
    public static string GameOverKnot(int bar) => bar < 31 ? "GameOver0" : bar < 101 ? "GameOver1" : "GameOverClose";

    private void GlitchOut()
    {
        // The noise covers the 0.3 seconds before the exit.
        AddObstruction(1, -1, 1, 1);
        scrConductor.PlayImmediately("sndNoiseMed", GameOverNoiseGain);
        rankscreen.ExitLevelAfterSeconds(GameOverExitSeconds, closeBlades: false);
    }
}
