using Corvelle.Engine.Graphics;

namespace Corvelle.Core;

/// <summary>
/// An image pass that changes nothing but, while the developer's pause switch is set, keeps each frame it sees as a
/// picture on the desktop, named by its frame number.
/// </summary>
public sealed class CameraTest : ImageEffect
{
    /// <summary>The file that frame <paramref name="frame"/>'s picture goes to.</summary>
    public static string PicturePath(int frame) => CVUtils.GetHomePath() + $"/Desktop/rt{frame}.png";

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        // The pass's traces, with the stack that led to it, would go to the developers' trace helpers, which write
        // nothing; they are not built, since a stack trace each frame would cost the frame more than the pass itself.
        Rendering.Blit(source, destination);
        if (!CVC.pauseEditorAtTheEndOfThisFrame)
            return;

        string path = PicturePath(Clock.Frame);
        if (CVFile.Exists(path))
            CVFile.Delete(path);
        CVUtils.SaveRenderTextureToFile(source, path);
    }
}
