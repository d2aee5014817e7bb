/*
 * Builds the panel of health bars, slides it in and out at the top of the screen, and copies the
 * patients' cracks into their bars. Create leaves the panel hidden, Setup gives the bars their
 * colours and narration keys, and Show moves and fades the panel. RefreshBars hands changed crack
 * counts to the bars in use and has the result spoken, which needs Show to have set visible.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>The health bars of a boss level: the boss's along the top edge, and one for each player's patients below it.</summary>
public sealed class HPBarController : CVBase
{
    private const float BarHeight = 11;
    private const float PatientBarWidth = 104;
    private const float Margin = 2;

    public RectNode rectTransform = null!;
    public CanvasGroup canvasGroup = null!;
    public HPBar player1HP = null!, player2HP = null!, bossHP = null!;

    /// <summary>The level's script shows and hides the bars; the scene leaves them alone.</summary>
    public bool settingVisibilityManually;

    public bool showingVirus;

    /// <summary>Two players share the first bar.</summary>
    public bool noP2BossBar;

    public bool visible;

    private HPBar? lastNarratedHPBar;

    public float CrackCounterP1 => CracksOf(CVPlayer.P1);

    public float CrackCounterP2 => CracksOf(CVPlayer.P2);

    private bool hasTwoPatientBars => GC.twoPlayerMode && !noP2BossBar;

    public static HPBarController Create(Node screen)
    {
        RectNode panel = screen.AddRect("HealthBars").DockTop(2 * (BarHeight + Margin));
        // Up is positive, so a shift by the full height, 2 * (11 + 2) = 26, lifts the panel out of
        // view.
        panel.AnchoredY = panel.Height;
        var bars = new HPBarController
        {
            rectTransform = panel,
            canvasGroup = panel.Add(new CanvasGroup { Alpha = 0, CatchesPointer = false }),
            bossHP = HPBar.Create(panel, "Boss", "Sprites/Hud/virus"),
            player1HP = HPBar.Create(panel, "Player1", "Sprites/Hud/thermometer"),
            player2HP = HPBar.Create(panel, "Player2", "Sprites/Hud/thermometer"),
        };
        ((RectNode)bars.bossHP.Node).Place(Anchor.UpperCenter, 0, -1, CVUtils.CVFullNativeResolution.X - 2 * Margin, BarHeight);
        ((RectNode)bars.player1HP.Node).Place(Anchor.LowerLeft, Margin, Margin, PatientBarWidth, BarHeight);
        ((RectNode)bars.player2HP.Node).Place(Anchor.LowerRight, -Margin, Margin, PatientBarWidth, BarHeight);
        return panel.Add(bars);
    }

    public void Setup()
    {
        (bossHP.color, bossHP.narrationKey) = (gc.bossHPBarColor.WithAlpha(1), "bossHealth");
        (player1HP.color, player1HP.narrationKey) = (gc.player1HPBarColor, GC.twoPlayerMode ? "patient1Health" : "patientHealth");
        (player2HP.color, player2HP.narrationKey) = (gc.player2HPBarColor, "patient2Health");
        showingVirus = true;
    }

    public void Show(bool show, float beats = 1)
    {
        // An inactive panel keeps its old visible flag as well as its place.
        if (!Node.IsActive)
            return;

        visible = show;
        float seconds = conductor.crotchet * beats;
        // Without the virus the panel rests 11 higher, so the patients' bars move up into the
        // boss's row.
        float anchoredY = !show ? rectTransform.Height : showingVirus ? 0 : BarHeight;
        this.KillTweens();
        Tween.To(() => rectTransform.AnchoredY, value => rectTransform.AnchoredY = value, anchoredY, seconds).Snapped().WithTarget(this);
        // Showing fades in during the first third of the slide; hiding waits two thirds and fades
        // in the last. For 0.6 s that is a 0.4 s wait and a 0.2 s fade.
        Tween.To(() => canvasGroup.Alpha, alpha => canvasGroup.Alpha = alpha, show ? 1 : 0, seconds / 3)
            .Delayed(show ? 0 : seconds * 2 / 3).Eased(Ease.OutExpo).WithTarget(this);
        player2HP.Node.Active = hasTwoPatientBars;
    }

    /// <summary>
    /// The boss's bar changes at once, but the panel keeps its height until the next Show reads
    /// showingVirus.
    /// </summary>
    public void ShowVirus(bool show) => (bossHP.canvasGroup.Alpha, showingVirus) = (show ? 1 : 0, show);

    /// <summary>Brings the patients' bars up to date with the cracks in their hearts.</summary>
    public void RefreshBars()
    {
        if (!game.currentLevel.shouldMakeHealthBar || !Node.IsActive)
            return;

        Refresh(player1HP, CVPlayer.P1);
        if (hasTwoPatientBars)
            Refresh(player2HP, CVPlayer.P2);
    }

    /// <summary>Speaks a patient's health, until it has once said that none is left.</summary>
    public void NarrateHealth(HPBar hpBar)
    {
        bool isAudible = game.startTheGameCalled && game.currentLevel.narrateHP && visible;
        if (!isAudible || !hpBar.startCalled || hpBar == bossHP || hpBar.lastNarratedHealth == 0)
            return;

        // Rounding can reach 0 while a sliver is left: health 0.004 gives 0, and storing that
        // silences the bar.
        int percentage = (int)Math.Max(MathF.Round(hpBar.Health * 100), 0);
        // The same bar twice in a row gives the bare number; a change of bar brings the full
        // sentence back.
        string sentence = hpBar == lastNarratedHPBar ? "[percentage]" : CVString.Get("narration.gameplay." + hpBar.narrationKey);
        Narration.Say(sentence.Replace("[percentage]", $"{percentage}"), NarrationCategory.Notification);
        (hpBar.lastNarratedHealth, lastNarratedHPBar) = (percentage, hpBar);
    }

    /// <summary>
    /// Rows whose ent is null or of another type drop out, so a player may have no patients, and
    /// their cracks then sum to 0.
    /// </summary>
    private static IEnumerable<RowEntity> PatientsOf(CVPlayer player, bool twoPlayers) =>
        game.rows.Where(row => (twoPlayers ? row.multiplayer : row.singleplayer) == player).Select(row => row.ent).OfType<RowEntity>();

    private static float CracksOf(CVPlayer player) => PatientsOf(player, GC.twoPlayerMode).Sum(patient => patient.rowMisses);

    private void Refresh(HPBar hpBar, CVPlayer player)
    {
        float cracks = CracksOf(player);
        // Unchanged cracks are skipped, so the bar is not animated and spoken again for nothing.
        // With useMistakes the health comes from the level's count, so equal cracks do not prove
        // it unchanged.
        if (!PatientsOf(player, hasTwoPatientBars).Any() || (!hpBar.useMistakes && hpBar.damageDealt == cracks))
            return;

        (hpBar.maxHP, hpBar.damageDealt) = (game.currentLevel.missesToCrackHeart, cracks);
        hpBar.UpdateBar();
        // Comes after the fields are set, as the percentage is read from Health: without
        // compensation or useMistakes, 2 cracks of 8 give 75.
        NarrateHealth(hpBar);
    }
}
