using Corvelle.Core;
using Corvelle.Stages;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>
/// During a window dance, hands the pictures of the rooms out to the windows once all other cameras have drawn.
/// </summary>
public sealed class BlitterCamera : ImageEffect
{
    private static readonly ShaderProperty WindowScaleX = "_WindowScaleX";
    private static readonly ShaderProperty WindowScaleY = "_WindowScaleY";

    /// <summary>Draws the simulated desktop. While it is switched off, it is rendered by hand after the windows.</summary>
    public Camera? simulatedWDCamera;

    public Camera camera => field ??= Node.GetOrAdd<Camera>();

    public static BlitterCamera Create(string name, Node? parent) => Node.Build(name, parent, node =>
    {
        node.Add(new Camera { Depth = CameraDepth.Blitter, LayerMask = 0, Enabled = false });
        return node.Add<BlitterCamera>();
    });

    internal static void CopyIntoWindow(Texture picture, Window window, Vector2 scale)
    {
        window.material.SetFloat(WindowScaleX, scale.X);
        window.material.SetFloat(WindowScaleY, scale.Y);
        window.material.SetColor(RoomShader.BorderColor, window.isFrameless ? Color.Clear : window.borderColor);
        Rendering.Blit(picture, window.renderTexture, window.material);
    }

    internal static void DrawInterface(Window window)
    {
        if (window.shouldRenderUI)
            CVBase.game.uiCamera?.RenderManually(window);
    }

    protected override void OnLateUpdate() => camera.Enabled = scnGame.instance is { windowDancing: true };

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        scnGame game = CVBase.game;
        game.topCamera?.OnBlittingPass();
        foreach (CVRoom? room in game.rooms)
            room?.cvCamera.OnBlittingPass();

        Texture? shown = game.topCamera?.camera.Target;
        if (game.windowChoreographer is RealWindowChoreographer { dancers: [{ window: var first }, ..] })
        {
            game.pauseMenuCamera?.RenderManually(first);
            shown = first.renderTexture;
        }

        Rendering.Blit(shown ?? source, destination);
        if (simulatedWDCamera is { Enabled: false })
        {
            // It draws the main picture, which at this moment is the destination.
            RenderTexture? target = simulatedWDCamera.Target;
            simulatedWDCamera.Target = target == camera.Target ? destination : target;
            simulatedWDCamera.Render();
            simulatedWDCamera.Target = target;
        }
    }
}
