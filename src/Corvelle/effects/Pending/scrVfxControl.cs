/*
 * Gives other code one place for screen effects, the picture's size and shared state such as the
 * texture cache. The component stores itself in Vfx when it is created, so whatever reads Vfx has
 * to run after that. Rooms are read through from the running game, while the node for top objects
 * is built on first use and becomes the parent of the vignettes.
 */
namespace Corvelle;

public partial class scrVfxControl : CVBase
{
    /// <summary>
    /// The base size, in the ratio 16:9, that the scale methods multiply. It is writable, but a
    /// change reaches only later calls, not textures already made.
    /// </summary>
    public static int CVWidth = 352;
    public static int CVHeight = 198;

    /// <summary>
    /// Without a game instance this is an empty array, so loops over it do nothing but indexing
    /// throws.
    /// </summary>
    public CVRoom[] rooms => scnGame.instance?.rooms ?? [];

    public static void CheckForWindowDanceChanges()
    {
    }

    public static void FlushCustomLevelData()
    {
    }

    public Background AddBg(string name, float scrollX, float scrollY, bool isForeground, int room) => Background.Create(name);

    public void BgColor(Color color, int cameraIndex)
    {
    }

    public void SetVignette(bool enabled, int roomIndex)
    {
    }

    public void SetVignetteAlpha(float alpha, int roomIndex)
    {
    }

    public void SetSpriteMode(SpriteMode mode)
    {
    }

    public static readonly Dictionary<string, CachedTexture> textureCache = [];

    public CVShaderProperties globalShaderData = new();
    public OneshotSpotlights oneshotSpotlights = new();
    public float scrollXMultiplier = 1;
    public float scrollYMultiplier = 1;
    public bool hiResShockwaves = true;

    public Node topObjects => field ??= new Node("TopObjects") { Position = CVUtils.CameraCenterWithZ(CVCamera.RestZ) };

    /// <summary>
    /// Multiplies the scale as given: 3 yields 1056 by 594, and 0 yields 0 by 0.
    /// </summary>
    public static (int x, int y) GetResolutionForScale(int scale) => (CVWidth * scale, CVHeight * scale);

    /// <summary>
    /// Raises a scale below 1 to 1, so that zero or a negative number still gives a texture of the
    /// base size.
    /// </summary>
    public RenderTexture CreateRenderTexture(int scale, string name = "") => new(CVWidth * Math.Max(1, scale), CVHeight * Math.Max(1, scale));

    /// <summary>
    /// The node starts inactive, so the vignette stays unseen until a caller activates it.
    /// </summary>
    public SpriteRenderer InitializeVignette(Camera camera) => new Node("Vignette", topObjects, active: false).Add<SpriteRenderer>();

    protected override void OnCreate() => Vfx = this;

    public static void CheckKeyComboForResolutionChange()
    {
    }

    public void ResetEffects()
    {
    }

    public void LoadGameEffects()
    {
    }

    public void Flash(int roomIndex = -1, float time = 0.5f, float alpha = 1)
    {
    }

    public void FadeIn(float duration, int roomIndex = -1)
    {
    }

    public void BlackScreenOn(int roomIndex = -1)
    {
    }

    public void SetOverlayToAlpha(float alpha, int roomIndex = -1)
    {
    }

    public void ShowLetterbox(bool show, float percentCovered)
    {
    }

    public void SetHorizontalStripsVisible(bool visible)
    {
    }

    public void SpotlightFocusFromCenter(float x, float alpha, bool playSwitchSound, MixerGroup? group)
    {
    }

    public void PlayBassDropEffect(int room)
    {
    }

    public void BeatboxPulsed(Vector2 position, int number, string customText, float duration, int room)
    {
    }

    public scrQuad GetRoomOverlay(int roomIndex) => scrQuad.Create("Overlay");
}
