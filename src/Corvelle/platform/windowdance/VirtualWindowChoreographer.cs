using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.WindowDance;

/// <summary>The window dance on a desktop simulated inside the game's own picture.</summary>
public sealed class VirtualWindowChoreographer : WindowChoreographer
{
    /// <summary>The ratio past which the editor's preview desktop is wider than the stage.</summary>
    private const float StageRatio = 1.7777778f;

    public SimulateWDController? controller;

    /// <summary>The picture of the simulated desktop, in the level editor's preview.</summary>
    public RenderTexture? virtualDesktopRenderTexture;

    /// <summary>
    /// Outside the editor the screen is the desktop. The editor's preview shows a desktop of the ratio chosen there:
    /// until it is made, the screen fitted to the stage's ratio.
    /// </summary>
    public override (int x, int y) WindowDanceResolution => !PlaySession.editorMode ? (Screen.Width, Screen.Height)
        : virtualDesktopRenderTexture is { } desktop ? (desktop.Width, desktop.Height)
        : scrVfxControl.fullResolutionRenderTextureSize;

    /// <summary>The size of the preview desktop of a ratio, grown from the fitted screen along one side.</summary>
    public static (int x, int y) PreviewDesktopSize(float ratio, (int x, int y) fitted) => ratio > StageRatio
        ? ((int)Math.Round(ratio * fitted.y), fitted.y)
        : (fitted.x, (int)Math.Round(fitted.x / ratio));

    public override IEnumerable<Wait> Setup(int dancerCount)
    {
        controller = game.simulateWD;
        controller.Setup(dancerCount);
        if (game.pauseMenuCamera is { } pauseCamera)
        {
            pauseCamera.Enabled = true;
            pauseCamera.camera.Enabled = true;
            pauseCamera.camera.Depth = SimulateWDController.PauseMenuOverDesktopDepth;
        }

        controller.graphicRaycasterEnabled = !PlaySession.editorMode;
        if (PlaySession.editor is { } levelEditor)
            MakePreviewDesktop(levelEditor, controller);
        dancers = new WindowDancer[dancerCount];
        for (int i = 0; i < dancerCount; i++)
        {
            var window = new VirtualWindow(controller, i, this);
            dancers[i] = new WindowDancer(window, this);
            if (i > 0)
                dancers[i].SetVisible(false);
        }

        foreach (WindowDancer dancer in dancers)
        {
            VirtualWindowView view = ((VirtualWindow)dancer.window).view;
            view.rawImage.Texture = dancer.window.renderTexture;
            view.pointerRedirect = view.rawImage.Node.Add(
                new RedirectedGraphicRaycaster { targetRaycaster = game.uiCanvas, Enabled = false });
        }
        controller.Node.Active = true;
        foreach (WindowDancer dancer in dancers)
            dancer.window.ResetSize(this);
        setup = true;
        yield break;
    }

    /// <summary>
    /// The editor shows the desktop in its preview, from a texture that the stage's blitting pass draws by hand once the
    /// windows have their pictures.
    /// </summary>
    private void MakePreviewDesktop(IPlayEditor levelEditor, SimulateWDController desktop)
    {
        (int x, int y) size = PreviewDesktopSize(levelEditor.currentWindowDanceRatio, scrVfxControl.fullResolutionRenderTextureSize);
        virtualDesktopRenderTexture = scrVfxControl.CreateRenderTexture(size, "VirtualDesktop");
        desktop.camera.Target = virtualDesktopRenderTexture;
        levelEditor.ShowGame(virtualDesktopRenderTexture);
        desktop.camera.Enabled = false;
        game.blitterCamera.simulatedWDCamera = desktop.camera;
    }

    public override void SetWindowContentToRoom(int windowIndex, int roomIndex)
    {
        base.SetWindowContentToRoom(windowIndex, roomIndex);
        if (dancers.ElementAtOrDefault(windowIndex)?.window is VirtualWindow window)
            window.view.rawImage.Texture = window.renderTexture;
    }

    /// <summary>The pointer reaches the interface through the window that shows it, while the desktop hears the pointer.</summary>
    public override void LateUpdate()
    {
        base.LateUpdate();
        foreach (WindowDancer dancer in dancers)
        {
            if (dancer.window is VirtualWindow { view.pointerRedirect: { } redirect } window)
                redirect.Enabled = controller is { graphicRaycasterEnabled: true } && window.shouldRenderUI && dancer.visible;
        }
    }

    public override IEnumerable<Wait> PrepareForDancing()
    {
        changingWindowSize = true;
        CheckDancers();
        changingWindowSize = false;
        preparedFirstTime = true;
        yield break;
    }
}
