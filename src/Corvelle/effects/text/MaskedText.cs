using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>A black screen with words cut out of it, through which the picture glows in the text's colour.</summary>
public sealed class MaskedText : CVBase
{
    private const int SortingOrder = 150;

    /// <summary>The words are filmed here, far from anything else.</summary>
    private const float StudioY = -20_000;

    public required StageText textMask { get; init; }

    /// <summary>A hidden mask, centred on its parent.</summary>
    public static MaskedText Create(Node parent)
    {
        var node = new Node("MaskFlash", parent, active: false) { Layer = CVLayer.GameHUD };
        Node studio = node.AddChild("Studio", y: StudioY);
        StageText words = studio.AddText("");
        (words.BoxSize, words.Wrap) = (Stage.Size, true);
        studio.SetLayerDeep(CVLayer.Backdrop);

        MaskedText mask = node.Add(new MaskedText { textMask = words });
        RenderTexture picture = mask.Own(Vfx.CreateRenderTexture(GC.RoomRenderTextureScale, "MaskFlash"));
        studio.Add(new Camera { Target = picture, Depth = CameraDepth.RoomBackdrop, LayerMask = Camera.MaskOf(CVLayer.Backdrop) });
        node.Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(new Rect(-Stage.Size / 2, Stage.Size)),
            Material = new Material("Shaders/Effects/MaskedText") { MainTexture = picture },
            SortingLayer = nameof(CVSortingLayer.Foreground),
            SortingOrder = SortingOrder,
        });
        return mask;
    }
}
