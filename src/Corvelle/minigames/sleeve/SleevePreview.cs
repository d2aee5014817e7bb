using Corvelle.Core;

namespace Corvelle.Minigames;

/// <summary>
/// A small picture of a player's hand: the skin, the palm, the nails and the sleeve with what is painted on it. The
/// splash shows one for each player, and the editor one for the hand being painted.
/// </summary>
public sealed class SleevePreview : CVBase
{
    public const float Width = 72, Height = 40;

    // Where the sleeve joins the hand in the hand's picture, from its lower left.
    private const float CuffX = 65, WristBottom = 13;
    private const int Pressed = 1;
    private const string Pictures = "Sprites/Menu/";
    private const string SleevePicture = "Sprites/Hands/Sleeve";

    /// <summary>The cloth in its image's colour and the painting over it, tinted by the material's tint.</summary>
    public const string SleeveShader = "Shaders/SleevePaint";

    private static readonly ShaderProperty DrawingID = "_Drawing";
    private static readonly ShaderProperty TintID = "_TintColor";

    public Image? sleeve, hand, nails, palm;

    /// <summary>Builds a picture into <paramref name="parent"/>, its hand's lower left at the given place.</summary>
    public static SleevePreview Build(RectNode parent, Anchor anchor, float x, float y)
    {
        RectNode box = parent.AddRect("HandPicture").Place(anchor, x, y, Width, Height);
        SleevePreview preview = box.Add<SleevePreview>();
        preview.hand = Part(box, "SlotHand");
        Image drawing = preview.sleeve = box.AddImage(AssetStore.Sprite(SleevePicture)).Named("Sleeve");
        drawing.Box.Place(Anchor.LowerLeft, CuffX, WristBottom, drawing.Sprite!.Width, drawing.Sprite.Height);
        drawing.Material = new Material(SleeveShader);
        drawing.CatchesPointer = false;
        preview.palm = Part(box, "SlotPalm");
        preview.nails = Part(box, "SlotNails");
        return preview;
    }

    private static Image Part(RectNode box, string picture)
    {
        Image part = box.AddImage(AssetStore.Sheet(Pictures + picture)[Pressed]).Named(picture).Fill();
        part.CatchesPointer = false;
        return part;
    }

    public void SetArmSkin(ArmSkin skin)
    {
        SetTexture(skin.drawing ?? gc.emptyTexture);
        SetHandColor(skin.skinColor);
        SetSleeveColor(skin.sleeveColor);
        SetNailsColor(skin.nailsColor);
        SetPalmColor(skin.skinColor.WithLightnessBoost(skin.palmLightness));
    }

    /// <summary>Shows a drawing on the sleeve, as it is, so the picture follows the drawing while it is painted; the
    /// painting keeps its own colours.</summary>
    public void SetTexture(Texture drawing)
    {
        drawing.Filter = Engine.Graphics.TextureFilter.Point;
        if (sleeve?.Material is not { } material)
            return;

        material.SetTexture(DrawingID, drawing);
        material.SetColor(TintID, Color.White);
    }

    public void SetHandColor(Color color) => hand?.Color = color;

    /// <summary>The cloth takes the colour; the shader keeps it off the paint.</summary>
    public void SetSleeveColor(Color color) => sleeve?.Color = color;

    public void SetNailsColor(Color color) => nails?.Color = color;

    public void SetPalmColor(Color color) => palm?.Color = color;
}
