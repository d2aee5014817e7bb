using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>Vuruzev in free play on a screen of its own, without the computer around it.</summary>
public sealed class scnVuruzev : scnBase
{
    private const float PanelWidth = 267, PanelHeight = 159;

    public VuruzevManager? vuruzevManager;

    public static new scnVuruzev? instance => scnBase.instance as scnVuruzev;

    public static void Build()
    {
        RectNode screen = scnZudDesktop.WallpaperScreen("Vuruzev");
        scnVuruzev scene = screen.Add<scnVuruzev>();
        RectNode panel = screen.AddImage(AssetStore.Sprite(scnZudDesktop.Art + "vuruzevPanel"))
            .Place(Anchor.MiddleCenter, 0, 0, PanelWidth, PanelHeight).Box;
        VuruzevManager game = panel.Add<VuruzevManager>();
        game.freeplay = true;
        game.bars = scnZudDesktop.BuildBars(panel, game, scnZudDesktop.BarCount);
        game.scoreText = scnZudDesktop.AddGameText(panel, scnZudDesktop.ScoreTextY, MenuStyle.BodySize);
        game.bestText = scnZudDesktop.AddGameText(panel, scnZudDesktop.BestTextY, MenuStyle.SmallSize);
        game.restartHint = scnZudDesktop.AddGameText(panel, scnZudDesktop.RestartHintY, MenuStyle.SmallSize);
        game.restartHint.Text = CVString.Get("vuruzev.holdToRestart");
        scene.vuruzevManager = game;
    }

    protected override void OnStart()
    {
        base.OnStart();
        VuruzevManager game = vuruzevManager!;
        Tween.After(0, game.InitializeBars).Unscaled().WithTarget(this);
        game.ActivateTapButton(1);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CVInput.cancelPress)
            vuruzevManager!.ExitGame();
        else if (CVInput.anyPlayerPress && vuruzevManager!.enableInput)
            vuruzevManager.Tap();
    }
}
