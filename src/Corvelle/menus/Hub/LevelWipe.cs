
namespace Corvelle.Menus;

/// <summary>
/// The hub's picture closes on a level through a pattern of the heart line: each pixel goes dark once the cut-off passes
/// its value in the transition picture. A boss level's wipe wavers.
/// </summary>
public sealed class LevelWipe : ImageEffect
{
    public static readonly ShaderProperty TransitionTex = "_TransitionTex", Cutoff = "_Cutoff", Distort = "_Distort";

    public Material blitTransitionMaterial = new("Shaders/Effects/LevelWipe");

    public Texture transitionTexture = AssetStore.Sprite(HubProps.Folder + "/LevelWipe").Texture;

    public float cutoff => blitTransitionMaterial.GetFloat(Cutoff);

    protected override void OnCreate()
    {
        base.OnCreate();
        blitTransitionMaterial.SetFloat(Cutoff, 0);
    }

    /// <summary>Closes over the given seconds.</summary>
    public Tween Close(float seconds, bool boss)
    {
        blitTransitionMaterial.SetTexture(TransitionTex, transitionTexture);
        blitTransitionMaterial.SetFloat(Distort, boss ? 1 : 0);
        return Tween.To(() => cutoff, value => blitTransitionMaterial.SetFloat(Cutoff, value), 1, seconds).WithTarget(this);
    }

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        if (cutoff <= 0)
            Rendering.Blit(source, destination);
        else
            Rendering.Blit(source, destination, blitTransitionMaterial);
    }
}
