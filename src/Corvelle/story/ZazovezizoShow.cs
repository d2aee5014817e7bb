using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// What the freeze-shot levels of the stadium and of the booth share: a light show that runs one square along sixteen
/// lights in the first four crotchets of bars 3 to 19, dark where the song drops, and afterimages of room 2's picture,
/// frozen on a timer and fading out over room 2's own picture. Each level says which lights it runs and how its stills look.
/// </summary>
public abstract class ZazovezizoShow(CVLevelData data) : LevelBase(data)
{
    public const int lightsNumber = 16;
    public const int ShowRoom = 2;
    public const string QuadName = "Afterimage Quad ";

    /// <summary>The crotchet, from the bar's start, of each of the sixteen steps of a bar's run.</summary>
    public static readonly float[] lightTimings = [0, 0.25f, 0.5f, 0.625f, 0.75f, 1, 1.25f, 1.75f, 2, 2.25f, 2.5f, 2.75f, 3, 3.125f, 3.25f, 3.5f];

    /// <summary>One pattern for each bar from bar 1: a "1" lights step i's light, anything else puts the lights out.</summary>
    public static readonly string[] lightPatterns =
    [
        "0000000000000000", "0000000000000000", "1111111111111000", "1111111111111111", "1111111111111000",
        "1111111111111111", "0000000000000000", "1111111111111111", "0000000000000000", "1111111110101111",
        "0000000000000000", "0000000000000000", "0000000000000000", "0000000000000000", "0000000000000000",
        "0000000000000000", "1111111111111111", "0000000000000000", "1111111111111111",
    ];

    /// <summary>Over every room's picture, the latest still on top.</summary>
    private const int AfterimageOrder = CVRoom.FrontQuadOrder + 1;

    /// <summary>Just in front of the room's picture.</summary>
    private const float InFrontOfRoom = -0.1f;

    public readonly List<MeshRenderer> afterimageRenderers = [];
    public readonly List<RenderTexture> afterimageTextures = [];
    public scrPasteToRenderTex? renderTexPaster;

    /// <summary>The loop that pastes a still every <see cref="pasteIntervalSeconds"/>, while afterimages are on.</summary>
    public Tween? afterimageSequence;

    [Scriptable] public int currentTextureIndex;
    [Scriptable] public float pasteIntervalSeconds, fadeTimeSeconds;

    /// <summary>How many stills are kept; the oldest is the next one filled.</summary>
    protected abstract int AfterimageSlots { get; }

    /// <summary>Whether the lights go out after the last bar of the show.</summary>
    protected abstract void EndLightShow();

    /// <summary>One step of the run: light <paramref name="index"/> alone on, or every light off.</summary>
    protected abstract void LightStep(bool on, int index);

    /// <summary>Before the first step, a level may look for its lights.</summary>
    protected virtual void FindLights() { }

    /// <summary>The overlay that a new still takes, and what else its material starts with.</summary>
    protected abstract void StartStill(Material material);

    /// <summary>What else a still does as it fades.</summary>
    protected virtual void FadeStill(Material material) { }

    /// <summary>The pattern of bar <paramref name="bar"/> (from 1); null past the end of the show.</summary>
    public static string? PatternOfBar(int bar) => bar >= 1 && bar <= lightPatterns.Length ? lightPatterns[bar - 1] : null;

    public override void actions()
    {
        int bar = conductor.barNumber;
        if (PatternOfBar(bar) is not { } pattern)
        {
            if (bar > lightPatterns.Length)
                EndLightShow();
            return;
        }

        if (bar == 2)
            FindLights();
        for (int step = 0; step < lightsNumber; step++)
        {
            bool on = pattern[step] == '1';
            int index = step;
            scrExecuteOnCertainBeat.Add(() => LightStep(on, index), lightTimings[step]);
        }
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        int scale = fullResolutionRenderTextures ? 0 : GC.RoomRenderTextureScale;
        CVRoom room = game.rooms[ShowRoom];
        Vector2 native = CVUtils.CVFullNativeResolution;
        for (int slot = 0; slot < AfterimageSlots; slot++)
        {
            RenderTexture picture = game.Own(Vfx.CreateRenderTexture(scale, "Debug"));
            afterimageRenderers.Add(MakeStillQuad(room, slot, picture, native));
            afterimageTextures.Add(picture);
        }

        renderTexPaster = room.renderTexPaster;
        renderTexPaster.Enabled = true;
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// A still lies on the room's own quad, where the screen shows the room and wherever the level moves it: the room's
    /// camera never sees it, so no still is pasted into the next.
    /// </summary>
    private static MeshRenderer MakeStillQuad(CVRoom room, int slot, RenderTexture picture, Vector2 size)
    {
        Node parent = room.renderQuadPivot ?? gm.parentContainer;
        var quad = new Node(QuadName + slot, parent, active: false)
        {
            LocalPosition = new Vector3(0, 0, InFrontOfRoom),
            LocalScale = new Vector3(size.X, size.Y, 1),
            Layer = GC.GameHUDLayer,
        };
        var material = new Material(RoomShader.Name) { MainTexture = picture };
        material.SetKeyword(RoomShader.MovingView, true);
        return quad.Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = material, SortingOrder = AfterimageOrder + slot });
    }

    /// <summary>
    /// Stops the stills and, when on, starts them again on the interval set now. With no interval a still is taken on
    /// every frame, never more often.
    /// </summary>
    [Scriptable]
    [ListedMethod(hasDesc: false)]
    public void ToggleAfterimages(bool on)
    {
        afterimageSequence?.Kill();
        afterimageSequence = null;
        if (!on)
            return;

        afterimageSequence = pasteIntervalSeconds > 0
            ? Tween.Sequence().AppendCall(PasteCurrentFrame).AppendInterval(pasteIntervalSeconds).Looped().WithTarget(this)
            : Tween.Between(0, 1, 1, _ => { }).OnUpdate(PasteCurrentFrame).Looped().WithTarget(this);
    }

    /// <summary>Freezes room 2's next frame into the oldest still, which then fades out from full.</summary>
    [Scriptable]
    public void PasteCurrentFrame()
    {
        if (afterimageRenderers.Count == 0)
            return;

        MeshRenderer still = afterimageRenderers[currentTextureIndex];
        still.Node.Active = true;
        renderTexPaster?.SetPasteTarget(afterimageTextures[currentTextureIndex]);
        Material material = still.Material;
        Tweens.Kill(material);
        material.SetFloat(RoomShader.Opacity, 1);
        StartStill(material);
        material.TweenFloat(RoomShader.Opacity, 0, fadeTimeSeconds).WithTarget(material);
        FadeStill(material);
        currentTextureIndex = (currentTextureIndex + 1) % afterimageRenderers.Count;
    }
}
