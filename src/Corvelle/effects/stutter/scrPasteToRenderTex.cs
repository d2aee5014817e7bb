using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Copies the next picture of its camera into a texture, to be shown as a frozen frame.</summary>
public sealed class scrPasteToRenderTex : ImageEffect
{
    public RenderTexture? targetTexture;
    public Material? material;
    public bool readyToPaste;

    protected override bool KeepsPicture => readyToPaste;

    public void SetPasteTarget(RenderTexture target) => (targetTexture, readyToPaste, Enabled) = (target, true, true);

    public void Reset() => readyToPaste = false;

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        if (readyToPaste && targetTexture is not null)
        {
            targetTexture.Filter = Engine.Graphics.TextureFilter.Point;
            Rendering.Blit(source, targetTexture, material);
            readyToPaste = false;
        }

        Rendering.Blit(source, destination);
    }
}
