namespace Corvelle.Engine.Graphics;

/// <summary>Reworks the finished picture of the camera on its node. Several run in the order they were added.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>
    /// True while the effect stores pictures to show later, so that frames are drawn even if nobody is looking now.
    /// </summary>
    protected internal virtual bool KeepsPicture => false;

    /// <summary>Runs the effect on a scrap of a picture, so that compiling its shaders does not hold up the frame that needs it.</summary>
    public void WarmUp()
    {
        const int ScrapSize = 16;
        if (!Screen.Desktop.ShowsFrames)
            return;

        RenderTexture source = RenderTexture.Rent(ScrapSize, ScrapSize);
        RenderTexture destination = RenderTexture.Rent(ScrapSize, ScrapSize);
        Apply(source, destination);
        RenderTexture.Return(source);
        RenderTexture.Return(destination);
    }

    /// <summary>Must fill <paramref name="destination"/>, usually with a <see cref="Rendering.Blit"/> of the source.</summary>
    protected internal abstract void Apply(RenderTexture source, RenderTexture destination);
}
