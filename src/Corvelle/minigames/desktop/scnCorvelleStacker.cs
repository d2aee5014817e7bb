using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>The block stacker on a screen of its own, without the computer around it.</summary>
public sealed class scnCorvelleStacker : scnBase
{
    private const float FrameWidth = 280, FrameHeight = 176;

    public CorvelleStackerManager? stackerManager;

    public static new scnCorvelleStacker? instance => scnBase.instance as scnCorvelleStacker;

    public static void Build()
    {
        RectNode screen = scnZudDesktop.WallpaperScreen("CorvelleStacker");
        scnCorvelleStacker scene = screen.Add<scnCorvelleStacker>();
        RectNode frame = screen.AddImage(AssetStore.Sprite("Sprites/Desktop/windowFrame")).Named("Stacker")
            .Place(Anchor.MiddleCenter, 0, 0, FrameWidth, FrameHeight).Box;
        scnZudDesktop.AddWindowCaption(frame, "STACKER");
        scene.stackerManager = CorvelleStackerManager.Build(frame);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CVInput.cancelPress)
            GoToLevelSelect();
    }
}
