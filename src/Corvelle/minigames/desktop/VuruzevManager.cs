using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>
/// Vuruzev, the tap game on Zud's computer: the bars are tapped left to right, each gap longer than the one before.
/// As the lock screen's login a slip only starts the row over and a full row logs in; in free play a slip ends the
/// game on a chart of the gaps, a full row ends it on the total time against the best, and holding the button on a
/// finished game starts another.
/// </summary>
public sealed class VuruzevManager : CVBase
{
    public const string HitSound = "sndVuruzev_Hit{0}";
    public const string FailSound = "sndVuruzev_Fail{0}";
    public const string RestartSound = "sndVuruzev_Restart";
    public const string WinSound = "sndVuruzev_Win";
    public const float WinPauseSeconds = 1;
    public const float SpreadSeconds = 1.25f;
    public const float LoginFadeSeconds = 0.6f;
    public const float LoginStaggerSeconds = 1 / 20f;

    private const float PanRange = 0.3f;

    public scnZudDesktop? zudDesktop;
    public bool initalized;
    public bool freeplay;
    public bool enableInput;
    public Bar[] bars = [];

    public Color defaultColor = new(0.29f, 0.37f, 0.49f);
    public Color succeededColor = new(0.44f, 0.89f, 0.79f);
    public Color firstSuccessColor = new(0.96f, 0.82f, 0.42f);
    public float barSpacing = 26;
    public Vector2 startSize = new(12, 40);
    public Vector2 tapSize = new(16, 52);
    public float startScaleTime = 0.6f, tapTime = 0.35f, changeColorTime = 0.5f, suceededAllTime = 0.8f, restartTime = 1.2f;
    public Ease startScaleEase = Ease.OutBack, tapEase = Ease.OutCubic, changeColorEase = Ease.OutQuad;
    public Ease firstSuccessEase = Ease.InBack, freeplaySuccessEase = Ease.OutExpo;
    public Ease moveRestartEase = Ease.InOutSine, scaleRestartEase = Ease.OutCubic, colorRestartEase = Ease.Linear;
    public Vector2 succeededAllMinSize = new(12, 4), succeededAllMaxSize = new(12, 84);
    public Label? scoreText, bestText;

    /// <summary>Tells how to play again once a finished game takes the button again.</summary>
    public Label? restartHint;

    /// <summary>The share of <see cref="restartTime"/> that the button must be held for a new game.</summary>
    public float automaticRestartThreshold = 0.5f;

    public double tapButtonPressedTime;
    public bool isRestarting;
    public Voice? restartSound;
    public int tapCount;
    public bool currentGameHasFinished;
    public bool exiting;

    private static double Now => Clock.UnscaledTime;

    protected override void OnCreate() => scrConductor.LoadSavedAudioSettings();

    protected override void OnStart()
    {
        SetText(scoreText, "");
        SetText(bestText, "");
        PreInitializeBars();
        initalized = true;
    }

    public void PreInitializeBars()
    {
        foreach (Bar bar in bars)
            bar.PreInitialize();
    }

    public void InitializeBars()
    {
        foreach (Bar bar in bars)
            bar.Initialize();
    }

    public void CancelAnimations()
    {
        foreach (Bar bar in bars)
            bar.CancelAnimations();
    }

    public void Tap()
    {
        if (currentGameHasFinished)
        {
            StartRestartPress();
            return;
        }

        if (TapIsLateEnough())
            Succeed();
        else
            Fail();
    }

    /// <summary>The first two taps set the first gap; every later one must leave a strictly longer gap.</summary>
    public bool TapIsLateEnough() =>
        tapCount <= 1 || Now - bars[tapCount - 1].tapTime > Interval(tapCount - 1);

    /// <summary>The gap that ended with the tap of bar <paramref name="index"/>.</summary>
    private double Interval(int index) => bars[index].tapTime - bars[index - 1].tapTime;

    private void Succeed()
    {
        PlaySound(SoundFor(true, tapCount), true);
        Bar bar = bars[tapCount];
        bar.SetColor(succeededColor, 0, Ease.Linear);
        bar.ScaleInstant(tapSize);
        bar.Scale(startSize, tapTime, tapEase);
        bar.tapTime = Now;
        if (tapCount == bars.Length - 1)
            WinGame();
        else
            tapCount++;
    }

    private void Fail()
    {
        PlaySound(SoundFor(false, tapCount), true);
        if (freeplay)
        {
            EndOnChart();
            return;
        }

        enableInput = false;
        for (int i = 0; i < tapCount; i++)
            bars[i].SetColor(defaultColor, changeColorTime, changeColorEase);
        ActivateTapButton(changeColorTime);
        tapCount = 0;
    }

    /// <summary>A slip in free play: the chart shows every gap so far against the last good one.</summary>
    private void EndOnChart()
    {
        currentGameHasFinished = true;
        enableInput = false;
        bars[tapCount].tapTime = Now;
        double last = Interval(tapCount - 1);
        for (int i = 0; i < bars.Length; i++)
        {
            Bar bar = bars[i];
            bar.AnimateAnchorY(true, suceededAllTime, freeplaySuccessEase);
            if (i == 0 || i > tapCount)
                bar.Scale(succeededAllMinSize, suceededAllTime, freeplaySuccessEase);
            else if (i == tapCount - 1)
                bar.Scale(succeededAllMaxSize, suceededAllTime, freeplaySuccessEase);
            else
                ScaleBarRelativeToOthers(bar, last, suceededAllTime, freeplaySuccessEase);
        }

        ActivateTapButton(suceededAllTime);
        tapCount--;
    }

    public void ScaleBarRelativeToOthers(Bar bar, double longest, float duration, Ease ease)
    {
        float share = longest > 0 ? (float)Math.Clamp((bar.tapTime - bars[bar.index - 1].tapTime) / longest, 0, 1) : 0;
        float height = succeededAllMinSize.Y + ((succeededAllMaxSize.Y - succeededAllMinSize.Y) * share);
        bar.Scale(new Vector2(succeededAllMaxSize.X, height), duration, ease);
    }

    private void WinGame()
    {
        enableInput = false;
        currentGameHasFinished = true;
        double longest = Interval(bars.Length - 1);
        Tween.After(WinPauseSeconds, () => ShowWin(longest)).Unscaled().WithTarget(this);
    }

    private void ShowWin(double longest)
    {
        PlaySound(WinSound, false);
        float total = (float)(bars[^1].tapTime - bars[0].tapTime);
        float best = Persistence.GetVuruzevScore();
        if (best <= 0 || total < best)
        {
            Persistence.SetVuruzevScore(total);
            SetText(bestText, CVString.Get("vuruzev.newBest"));
        }
        else
        {
            SetText(bestText, CVString.Get("vuruzev.hiScore").Replace("[score]", FormatScore(best), StringComparison.Ordinal));
        }

        if (bestText is not null)
            CVStringToUIText.Apply(bestText, true);
        if (freeplay)
            ShowWinChart(longest, total);
        else
            FinishLogin();
    }

    private void ShowWinChart(double longest, float total)
    {
        for (int i = 0; i < bars.Length; i++)
        {
            Bar bar = bars[i];
            bar.AnimateAnchorY(true, suceededAllTime, freeplaySuccessEase);
            if (i == 0)
                bar.Scale(succeededAllMinSize, suceededAllTime, freeplaySuccessEase);
            else if (i == bars.Length - 1)
                bar.Scale(succeededAllMaxSize, suceededAllTime, freeplaySuccessEase);
            else
                ScaleBarRelativeToOthers(bar, longest, suceededAllTime, freeplaySuccessEase);
        }

        SetText(scoreText, FormatScore(total));
        ShowText(scoreText, true);
        ShowText(bestText, true);
        ActivateTapButton(suceededAllTime);
    }

    /// <summary>The login row folds away in gold, and the desktop takes over.</summary>
    private void FinishLogin()
    {
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i].Scale(startSize with { Y = 0 }, suceededAllTime * 0.5f, firstSuccessEase, i * LoginStaggerSeconds);
            bars[i].SetColor(firstSuccessColor, LoginFadeSeconds, changeColorEase);
        }

        zudDesktop?.StartLoginAnimation();
    }

    private void StartRestartPress()
    {
        restartSound = PlaySound(RestartSound, false);
        tapButtonPressedTime = Now;
        isRestarting = true;
        for (int i = 0; i < bars.Length; i++)
        {
            Bar bar = bars[i];
            bar.AnimateAnchorY(false, restartTime, moveRestartEase);
            if (i != tapCount)
                bar.MoveUsingAnchoredPosition(new Vector2(bar.rect.AnchoredX, 0), restartTime, moveRestartEase);
            bar.Scale(startSize, restartTime, scaleRestartEase);
        }
    }

    public void Restart()
    {
        isRestarting = false;
        SetText(scoreText, "");
        ShowText(scoreText, false);
        ShowText(bestText, false);
        currentGameHasFinished = false;
        ShowText(restartHint, false);
        foreach (Bar bar in bars)
            bar.SetColor(defaultColor, restartTime - automaticRestartThreshold, colorRestartEase);
        tapCount = 0;
    }

    protected override void OnUpdate()
    {
        if (!isRestarting)
            return;
        if (ButtonHeld && Now - tapButtonPressedTime > restartTime * automaticRestartThreshold)
            Restart();
        else if (ButtonReleased)
            RevertRestart();
    }

    private static bool ButtonHeld => CVInput.anyPlayerIsPressed || Mouse.Held(MouseButton.Left);

    private static bool ButtonReleased => CVInput.anyPlayerRelease || Mouse.Released(MouseButton.Left);

    /// <summary>Let go too soon: the chart comes back as fast as it was pulled down.</summary>
    private void RevertRestart()
    {
        float back = (float)(Now - tapButtonPressedTime);
        double longest = Interval(tapCount);
        CancelAnimations();
        if (restartSound is { } sound)
        {
            Tween.To(() => sound.Volume, value => sound.Volume = value, 0, back).Unscaled().OnComplete(sound.Stop);
        }

        Tween.After(0, () => ShowChartAgain(back, longest)).Unscaled().WithTarget(this);
    }

    private void ShowChartAgain(float back, double longest)
    {
        for (int i = 0; i < bars.Length; i++)
        {
            Bar bar = bars[i];
            bar.AnimateAnchorY(true, back, scaleRestartEase);
            if (i == tapCount)
            {
                bar.SetColor(succeededColor, 0, Ease.Linear);
                bar.Scale(succeededAllMaxSize, back, scaleRestartEase);
            }
            else if (i > 0 && i <= tapCount + 1)
            {
                ScaleBarRelativeToOthers(bar, longest, back, scaleRestartEase);
            }
            else
            {
                bar.Scale(succeededAllMinSize, back, scaleRestartEase);
            }
        }
    }

    public void ExitGame()
    {
        if (exiting)
            return;
        enableInput = false;
        exiting = true;
        scnBase.GoToLevelSelect();
    }

    public Voice? PlaySound(string sound, bool panByBarPosition)
    {
        float pan = panByBarPosition ? BarPan(tapCount, bars.Length) : 0;
        return scrConductor.PlayImmediately(sound, 1, CVUtils.GetMixerGroup(MixerPath.ZudDesktop), 1, pan);
    }

    /// <summary>The left bar sounds from the left and the right bar from the right.</summary>
    public static float BarPan(int bar, int count)
    {
        float across = (bar + 0.5f) / count;
        return across < 0 ? -PanRange : (Math.Min(across, 1) * 2 * PanRange) - PanRange;
    }

    /// <summary>The sound of a tap on that bar: its own note when it counts, its own buzz when it came too soon.</summary>
    public static string SoundFor(bool hit, int bar) =>
        string.Format(CultureInfo.InvariantCulture, hit ? HitSound : FailSound, bar);

    public static string FormatScore(float seconds) => seconds.ToString("F3", CultureInfo.InvariantCulture);

    public void ActivateTapButton(float wait) =>
        Tween.After(wait, TakeTapsAgain).Unscaled().WithTarget(this);

    private void TakeTapsAgain()
    {
        enableInput = !exiting;
        ShowText(restartHint, enableInput && currentGameHasFinished);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void ShowText(Label? label, bool shown)
    {
        if (label is not null)
            label.Node.Active = shown;
    }
}
