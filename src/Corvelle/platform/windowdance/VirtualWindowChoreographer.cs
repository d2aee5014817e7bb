namespace Corvelle;

/// <summary>The window dance on a desktop simulated inside the game's own picture.</summary>
public sealed class VirtualWindowChoreographer : WindowChoreographer
{
    public SimulateWDController? controller;

    /// <summary>Outside the editor the screen is the desktop.</summary>
    public override (int x, int y) WindowDanceResolution => (Screen.Width, Screen.Height);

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

        controller.graphicRaycasterEnabled = editor is null;
        dancers = new WindowDancer[dancerCount];
        for (int i = 0; i < dancerCount; i++)
        {
            var window = new VirtualWindow(controller, i, this);
            dancers[i] = new WindowDancer(window, this);
            if (i > 0)
                dancers[i].SetVisible(false);
        }

        foreach (WindowDancer dancer in dancers)
            ((VirtualWindow)dancer.window).view.rawImage.Texture = dancer.window.renderTexture;
        controller.Node.Active = true;
        foreach (WindowDancer dancer in dancers)
            dancer.window.ResetSize(this);
        setup = true;
        yield break;
    }

    public override void SetWindowContentToRoom(int windowIndex, int roomIndex)
    {
        base.SetWindowContentToRoom(windowIndex, roomIndex);
        if (dancers.ElementAtOrDefault(windowIndex)?.window is VirtualWindow window)
            window.view.rawImage.Texture = window.renderTexture;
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
