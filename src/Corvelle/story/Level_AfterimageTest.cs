using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// A test stage for afterimages: four pictures of room 1's size lie over it, hidden. Each call of
/// <see cref="PasteCurrentFrame"/> freezes the frame into the next copy and lets it fade out over a second, so that a
/// level file naming this class can leave a trail of stills behind anything that moves.
/// </summary>
public sealed class Level_AfterimageTest : LevelBase
{
    public const int Layers = 4;
    public const float FadeSeconds = 1;
    public const string QuadName = "Afterimage Quad ";

    /// <summary>Over everything in the room, the latest still on top.</summary>
    private const int AfterimageOrder = 1000;

    public readonly List<MeshRenderer> afterimageRenderers = [];
    public readonly List<RenderTexture> afterimageTextures = [];
    public scrPasteToRenderTex? renderTexPaster;

    /// <summary>The layer that the next paste fills.</summary>
    public int currentTextureIndex;

    public Level_AfterimageTest()
    {
    }

    /// <summary>No song, beat or row: the stage only waits for something to paste a frame.</summary>
    public override bool hasNothingToPlay => false;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        CVRoom room = game.rooms[0];
        Vector2 native = CVUtils.CVFullNativeResolution;
        for (int layer = 0; layer < Layers; layer++)
        {
            RenderTexture picture = game.Own(Vfx.CreateRenderTexture(game.roomScale, "Debug"));
            var quad = new Node(QuadName + layer, gm.parentContainer, active: false)
            {
                LocalPosition = new Vector3(native.X * 0.5f + room.Node.X, native.Y * 0.5f, 0),
                LocalScale = new Vector3(native.X, native.Y, 1),
            };
            MeshRenderer renderer = quad.Add(new MeshRenderer
            {
                Mesh = Mesh.Quad(),
                Material = new Material(RoomShader.Name) { MainTexture = picture },
                SortingLayer = nameof(CVSortingLayer.Foreground),
                SortingOrder = AfterimageOrder + layer,
            });
            afterimageTextures.Add(picture);
            afterimageRenderers.Add(renderer);
        }

        renderTexPaster = room.renderTexPaster;
        renderTexPaster.Enabled = true;
        yield return Wait.NextFrame;
    }

    /// <summary>Freezes this frame into the next layer, which then fades out; the fifth paste takes the first layer again.</summary>
    [Scriptable]
    public void PasteCurrentFrame()
    {
        if (afterimageRenderers.Count == 0)
            return;

        MeshRenderer layer = afterimageRenderers[currentTextureIndex];
        layer.Node.Active = true;
        renderTexPaster?.SetPasteTarget(afterimageTextures[currentTextureIndex]);
        Material material = layer.Material;
        Tweens.Kill(material);
        material.SetFloat(RoomShader.Opacity, 1);
        material.TweenFloat(RoomShader.Opacity, 0, FadeSeconds);
        currentTextureIndex = (currentTextureIndex + 1) % Layers;
    }
}
