using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>
/// A scene's screen-wide and per-room effects. Rooms are addressed by index; <see cref="TopCameraIndex"/> is the HUD over all of them.
/// </summary>
public sealed partial class scrVfxControl : CVBase
{
    public const int CanvasWidth = 352;
    public const int CanvasHeight = 198;
    public const float CVWidth = CanvasWidth;
    public const float CVHeight = CanvasHeight;
    public const int CVWidthInt = CanvasWidth;
    public const int CVHeightInt = CanvasHeight;
    public const float DefaultAspectRatio = 16f / 9;
    public const int TopCameraIndex = -1;
    public const int AllRooms = -1;

    /// <summary>In place of a scale: the largest 16:9 size that fits the screen.</summary>
    public const int FullResolutionRenderTexture = 0;

    private const int HudOverlayOrder = 201;
    private const float HudOverlayZ = 5;

    public static readonly (int x, int y) CanvasSize = (CanvasWidth, CanvasHeight);

    /// <summary>The pictures loaded from levels' folders, by path. They stay until <see cref="FlushCustomLevelData"/>.</summary>
    public static Dictionary<string, CachedTexture> textureCache => CVEditorUtils.textureCache;

    /// <summary>The animated pictures loaded from levels' folders, by path, kept as <see cref="textureCache"/> is.</summary>
    public static Dictionary<string, CachedAnimation> animationCache => CVEditorUtils.animationCache;

    public readonly SpriteCollection scBackground = new("Backgrounds");
    public readonly SpriteCollection scLevelElements = new("Sprites");

    /// <summary>The parent of the HUD's objects. Its origin is the centre of the screen.</summary>
    public Node topObjects = null!;

    public scrQuad hudCameraOverlay = null!;
    public OneshotSpotlights? oneshotSpotlights;

    /// <summary>The shader values of every sprite that has none of its own.</summary>
    public CVShaderProperties globalShaderData = new();

    public bool hiResVideoBloom = true;
    public bool hiResShockwaves = true;
    public bool firstFrame = true;

    /// <summary>The player's setting, from 0 to 1.</summary>
    public float flashIntensity = 1;

    /// <summary>What the player's dimming setting leaves of a background's brightness, from 0 to 1.</summary>
    public float backgroundDimming = 1;

    /// <summary>Shown in the corner of the window in debug mode.</summary>
    public string debugText = "";

    private (string text, Node? label) shownDebug = ("", null);

    public static scrVfxControl? instance => Vfx;

    /// <summary>The game being played, which the game scene enters as it first loads; none outside the game.</summary>
    public static Func<IEffectsGame?> playedGame { get; set; } = () => null;

    public static (int x, int y) fullResolutionRenderTextureSize => (float)Screen.Width / Screen.Height > DefaultAspectRatio
        ? (MathEx.RoundToInt(Screen.Height * DefaultAspectRatio), Screen.Height)
        : (Screen.Width, MathEx.RoundToInt(Screen.Width / DefaultAspectRatio));

    public Camera? hudCamera => scrGameManager.instance?.hudCamera;

    public CVCamera? hudCVCamera => hudCamera?.Node.Get<CVCamera>();

    public CVRoom[] rooms => playedGame()?.rooms ?? [];

    public Color spriteGlowColor { set => globalShaderData.borderColor = value; }

    public float spriteGlowPower { set => globalShaderData.glowPower = value; }

    public static string StateForBool(bool value) => value ? "On" : "Off";

    public static RenderTexture CreateRenderTexture((int x, int y) size, string name = "Debug") =>
        new(Math.Max(1, size.x), Math.Max(1, size.y)) { Name = name, Filter = Engine.Graphics.TextureFilter.Point };

    /// <summary>Forgets the sounds and pictures that were loaded from levels' folders.</summary>
    public static void FlushCustomLevelData()
    {
        AudioManager.Instance.FlushData();
        FlushCustomLevelPictures();
    }

    /// <summary>Forgets the pictures that were loaded from levels' folders.</summary>
    public static void FlushCustomLevelPictures()
    {
        try
        {
            foreach (CachedTexture cached in textureCache.Values)
                cached.texture.Dispose();
            foreach (PictureFrame frame in animationCache.Values.SelectMany(cached => cached.frames))
                frame.Texture.Dispose();
        }
        catch (Exception exception)
        {
            Log.Error($"Error releasing textures cache: {exception.Message}");
        }

        textureCache.Clear();
        animationCache.Clear();
    }

    /// <summary>A texture of so many times the stage's size.</summary>
    public RenderTexture CreateRenderTexture(int scale = FullResolutionRenderTexture, string name = "Debug") => CreateRenderTexture(
        scale == FullResolutionRenderTexture ? fullResolutionRenderTextureSize : (scale * CanvasWidth, scale * CanvasHeight), name);

    public CVCamera GetCamera(int room) => room == TopCameraIndex
        ? hudCVCamera ?? throw new InvalidOperationException("The scene has no HUD camera.")
        : rooms[room].cvCamera;

    public void ResetEffects() => globalShaderData = new CVShaderProperties();

    public void CenterThis(Node node) => node.XY = Stage.Size / 2;

    public void MakeQuadFullscreen(Node quad, float zPosition) =>
        (quad.LocalScale, quad.LocalPosition) = (Stage.Size.WithZ(1), new Vector3(0, 0, zPosition));

    protected override void OnCreate()
    {
        Vfx = this;
        topObjects = CreateIfNotFound("TopObjects");
        topObjects.LocalPosition = CVUtils.CameraCenterWithZ(CVCamera.RestZ);
        InitializeHudOverlay();
        InitializeLetterbox();
        InitializeSpotlight();
        InitializeMatrixMode();
        ReadComfortSettings();
    }

    protected override void OnUpdate()
    {
        if (firstFrame)
        {
            firstFrame = false;
            FitHudToScene();
        }

        ShowDebugText(debugSettings.Debug ? debugText : "");
    }

    /// <summary>Takes up the player's flash intensity and background dimming.</summary>
    public void ReadComfortSettings()
    {
        flashIntensity = Persistence.GetFlashIntensity() / 100f;
        backgroundDimming = 1 - Persistence.GetBackgroundDimming() / 100f;
    }

    // A scene begins dark, until something fades it in.
    private void InitializeHudOverlay()
    {
        hudCameraOverlay = scrQuad.Create("FullscreenOverlay", topObjects);
        hudCameraOverlay.SetSquare(-CanvasWidth - 1, -CanvasHeight - 1, CanvasWidth + 1, CanvasHeight + 1, HudOverlayOrder);
        hudCameraOverlay.SetSortingLayerName(nameof(CVSortingLayer.Foreground));
        hudCameraOverlay.SetColor(Color.Black);
        hudCameraOverlay.Node.Layer = CVLayer.GameHUD;
        hudCameraOverlay.Node.LocalZ = HudOverlayZ;
    }

    private void FitHudToScene()
    {
        if (hudCamera is { } camera)
            topObjects.LocalPosition = camera.Node.LocalPosition = CVUtils.CameraCenterWithZ(CVCamera.RestZ);

        if (scnBase.instance is IEffectsHub and scnBase { wrldCamera: { } world })
        {
            float height = 2 * world.OrthographicSize + 1;
            var size = new Vector2(height * world.Aspect + 1, height);
            hudCameraOverlay.sprite.Scale = size;
            hudCameraOverlay.Node.LocalPosition = new Vector3(-size.X / 2, size.Y / 2, 1);
        }
    }

    private void ShowDebugText(string text)
    {
        if (text == shownDebug.text)
            return;

        shownDebug.label?.Destroy();
        shownDebug = (text, text.Length > 0 ? ShowGUIText("DebugVar | " + text) : null);
    }
}
