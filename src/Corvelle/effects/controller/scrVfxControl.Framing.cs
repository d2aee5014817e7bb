using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

// What darkens or frames the whole screen: the letterbox, the spotlight, the tinted layer and the vignettes.
public sealed partial class scrVfxControl
{
    /// <summary>How many times its usual width the spotlight opens.</summary>
    public const float SpotlightScaleXFactor = 40;

    /// <summary>In place of an x: the middle of the screen.</summary>
    private const float AtCentre = -1;

    private const float FramingZ = 10;
    private const float LetterboxSeconds = 1;
    private const int SpotlightOrder = 100;
    private const float SpotlightFocusSeconds = 0.35f;
    private const float VignetteOversize = 1.2f;
    private const float VignetteZ = 1.5f;

    /// <summary>The cone fills one of this many widths of the spotlight's quad; the rest is dark.</summary>
    private const float SpotlightTiling = 8;

    private const float PinpointTiling = 200;

    private static readonly ShaderProperty SpotlightAlpha = "_Alpha";
    private static readonly ShaderProperty SpotlightColor = "_LightColor";

    public Node letterboxTop = null!, letterboxBottom = null!, spotlight = null!, matrixModeQuad = null!;
    public float defaultSpotlightWidth;

    private Material spotlightMaterial = null!;

    /// <summary>Lays <see cref="matrixModeColor"/> over the screen.</summary>
    public bool matrixMode { get => matrixModeQuad.Active; set => matrixModeQuad.Active = value; }

    public Color matrixModeColor
    {
        get => matrixModeQuad.Get<MeshRenderer>()!.Color;
        set => matrixModeQuad.Get<MeshRenderer>()!.Color = value;
    }

    /// <summary>Slides two black bars in or out. Together they cover that fraction of the screen's height.</summary>
    public void ShowLetterbox(bool show, float percentCovered = 0.2f)
    {
        if (letterboxTop.Active == show && letterboxBottom.Active == show)
            return;

        float shown = CVHeight * (1 - percentCovered / 2);
        (float from, float to) = show ? (CVHeight, shown) : (shown, CVHeight);
        Slide(letterboxTop, from, to);
        Slide(letterboxBottom, -from, -to).OnComplete(() => letterboxTop.Active = letterboxBottom.Active = show);

        static Tween Slide(Node bar, float from, float to)
        {
            bar.KillTweens();
            (bar.Active, bar.LocalPosition) = (true, new Vector3(0, from, FramingZ));
            return bar.TweenLocalY(to, LetterboxSeconds);
        }
    }

    /// <summary>Closes the dark in on a cone of light at a world x.</summary>
    public void SpotlightFocusIn(
        float x = AtCentre, bool animated = true, bool brightMode = false, bool playSound = false, float animDuration = 1,
        float alpha = 1, MixerGroup? group = null)
    {
        spotlight.Active = true;
        PlaceSpotlight(x == AtCentre ? CVWidth / 2 : x);
        spotlight.ScaleX(defaultSpotlightWidth * (animated ? SpotlightScaleXFactor : 1));
        if (animated)
        {
            spotlight.KillTweens();
            spotlight.TweenScaleX(defaultSpotlightWidth, animDuration).Eased(Ease.OutQuart);
        }

        if (playSound)
            PlaySound("sndSwitch", group: group);

        SetSpotLightAlpha(brightMode ? 1 : alpha);
        spotlightMaterial.SetColor(SpotlightColor, Color.FromRgb(0xF4FF1F).WithAlpha(brightMode ? (alpha * 50 + 0.02f) / 255 : 0));
    }

    /// <summary>Goes dark at once, and lets the cone spread from a line.</summary>
    public void SpotlightFocusFromCenter(
        float spotlightXPos = AtCentre, float alpha = 1, bool playSwitchSound = false, MixerGroup? group = null, float vol = 1)
    {
        SetSpotLightAlpha(alpha);
        matrixMode = false;
        spotlight.Active = true;
        spotlight.ScaleX(defaultSpotlightWidth);
        if (spotlightXPos != AtCentre)
            PlaceSpotlight(spotlightXPos);

        TileSpotlight(PinpointTiling);
        Tween.Between(PinpointTiling, SpotlightTiling, SpotlightFocusSeconds, TileSpotlight).Eased(Ease.OutCirc).WithTarget(this);
        if (playSwitchSound)
            scrConductor.PlayImmediately("sndSwitch", vol, group, isBeatSound: true);
    }

    public void SpotlightOpenAllTheWay(float duration = 1, bool playSwitchSound = true, MixerGroup? group = null)
    {
        if (spotlight.Active)
        {
            spotlight.ScaleX(defaultSpotlightWidth);
            spotlight.TweenScaleX(defaultSpotlightWidth * SpotlightScaleXFactor, duration).OnComplete(() => spotlight.Active = false);
        }

        if (playSwitchSound)
            PlaySound("sndSpotlightSweep", group: group);
    }

    public void SpotlightInstantOff(bool darkenScene = true, bool playSwitchSound = false, bool noSound = false)
    {
        spotlight.Active = false;
        if (darkenScene)
            (matrixMode, matrixModeColor) = (true, Color.Black.WithAlpha(0.5f));

        if (!noSound)
            PlaySound(playSwitchSound ? "sndSpotlightOff" : "sndTransitionShort", group: CVUtils.GetMixerGroup("StoryLevelSelect"));
    }

    public void SpotlightInstantOn()
    {
        spotlight.Active = true;
        PlaySound("sndTransitionShort");
    }

    public void SetSpotLightAlpha(float alpha) => spotlightMaterial.SetFloat(SpotlightAlpha, alpha);

    /// <summary>
    /// Sets the spotlight's height from the view's middle. Its quad grows by as much as it moves, so that the dark still
    /// covers the view from edge to edge, and its picture keeps its size: past the picture's ends the cone goes straight on.
    /// </summary>
    public void SetSpotlightY(float y)
    {
        spotlight.LocalY = y;
        float stretch = 1 + (2 * MathF.Abs(y) / CVHeight);
        if (stretch == spotlightStretchY)
            return;

        spotlightStretchY = stretch;
        spotlight.LocalScale = spotlight.LocalScale with { Y = CVHeight * stretch };
        TileSpotlight(spotlightMaterial.TextureScale.X);
    }

    /// <summary>How many times the view's height the spotlight's quad stands: more than once when it is set off the middle.</summary>
    private float spotlightStretchY = 1;

    public void SetSpotlightParent(Node? parent) => spotlight.SetParent(parent, keepWorldPose: true);

    /// <summary>A hidden shade for the corners of a room, a little larger than the view.</summary>
    public QuillSprite InitializeVignette(Camera camera)
    {
        Sprite shade = AssetStore.Sprite("Sprites/Effects/vignette");
        var node = new Node("Vignette", topObjects, active: false) { LocalZ = VignetteZ };
        return node.Add(new QuillSprite
        {
            Sprite = shade,
            Scale = Stage.Size * VignetteOversize / shade.Size,
            SortingLayer = nameof(CVSortingLayer.Foreground),
        });
    }

    public void SetVignette(bool enabled, int roomIndex = 0) => rooms[roomIndex].SetVignette(enabled);

    public void SetVignetteAlpha(float alpha, int roomIndex = 0) => rooms[roomIndex].SetVignetteAlpha(alpha);

    private void InitializeLetterbox()
    {
        letterboxTop = AddHudQuad("Letterbox Top", Color.Black, z: 0).Node;
        letterboxBottom = AddHudQuad("Letterbox Bottom", Color.Black, z: 0).Node;
    }

    private void InitializeSpotlight()
    {
        Texture cone = AssetStore.Texture("Sprites/Effects/spotlight");
        MeshRenderer quad = AddHudQuad("Spotlight", Color.White, z: 1);
        quad.Material = spotlightMaterial = new Material("Shaders/Effects/Spotlight") { MainTexture = cone };
        (quad.SortingLayer, quad.SortingOrder) = (nameof(CVSortingLayer.Default), SpotlightOrder);
        spotlight = quad.Node;
        defaultSpotlightWidth = CVHeight * (cone.Width / cone.Height) * SpotlightTiling;
        spotlight.ScaleX(defaultSpotlightWidth);
        TileSpotlight(SpotlightTiling);
    }

    private void InitializeMatrixMode()
    {
        matrixModeQuad = AddHudQuad("Matrix Mode", new Color(0.1f, 0.75f, 0.16f, 0.3f), z: 1).Node;
        matrixModeQuad.ScaleX(MathF.Max(CVWidth, Screen.Width * CVHeight / Screen.Height));
    }

    private MeshRenderer AddHudQuad(string name, Color color, float z)
    {
        var node = new Node(name, topObjects, active: false) { Layer = CVLayer.GameHUD };
        MakeQuadFullscreen(node, z);
        return node.Add(new MeshRenderer { Mesh = Mesh.Quad(), Color = color, SortingLayer = nameof(CVSortingLayer.Foreground) });
    }

    private void PlaceSpotlight(float x) => spotlight.Position = new Vector3(x, spotlight.Y, FramingZ);

    private void TileSpotlight(float tiling) => (spotlightMaterial.TextureScale, spotlightMaterial.TextureOffset) =
        (new Vector2(tiling, spotlightStretchY), new Vector2((1 - tiling) / 2, (1 - spotlightStretchY) / 2));
}
