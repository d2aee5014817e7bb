using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// A test stage for afterimages: four copies of room 1's picture lie over it, hidden. Each call of
/// <see cref="PasteCurrentFrame"/> freezes the frame into the next copy and lets it fade out over a second, so that a
/// level file naming this class can leave a trail of stills behind anything that moves.
/// </summary>
public sealed class Level_AfterimageTest : LevelBase
{
    public const int Layers = 4;
    public const float FadeSeconds = 1;
    public const string QuadName = "Afterimage Quad ";

    public readonly List<MeshRenderer> afterimageRenderers = [];
    public readonly List<RenderTexture> afterimageTextures = [];
    public scrPasteToRenderTex? renderTexPaster;

    /// <summary>The layer that the next paste fills.</summary>
    public int currentTextureIndex;

    public Level_AfterimageTest()
    {
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        CVRoom room = game.rooms[0];
        Vector2 native = CVUtils.CVFullNativeResolution;
        for (int layer = 0; layer < Layers; layer++)
        {
            RenderTexture picture = game.Own(Vfx.CreateRenderTexture(game.roomScale, "Debug"));
            Node quad = room.renderQuad!.Clone(gm.parentContainer);
            quad.Name = QuadName + layer;
            quad.LocalPosition = new Vector3(native.X * 0.5f + CVRoom.RoomsXOffset, native.Y * 0.5f, quad.LocalZ);
            quad.LocalScale = new Vector3(native.X, native.Y, 1);
            MeshRenderer renderer = quad.Get<MeshRenderer>()!;
            renderer.Material = new Material(RoomShader.Name) { MainTexture = picture };
            quad.Active = false;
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
