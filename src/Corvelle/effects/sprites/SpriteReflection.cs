/*
 * Each late update copies the target's look onto this node's renderer, then places the node upside
 * down beneath the target. SetSprite has to supply the target, called from outside or by OnCreate
 * when the field is already filled; without a living target the update does nothing. For
 * characters the drop also counts the height of a jump, measured from a floor height kept between
 * frames.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A faint, upside-down copy of a character, as if it stood on still water.</summary>
public sealed class SpriteReflection : CVBase
{
    private const float Faintness = 0.4f;

    private static readonly ShaderProperty Opacity = "_Opacity";
    private static readonly ShaderProperty GlowColor = "_GlowColor";

    public CustomAnimation? targetAnimation;
    public Node? reflectionToFollow;
    public bool isCharacterReflection;
    public int rowID = -1;
    public float yOffset;
    public bool isJumping;

    /// <summary>Takes the character's next height as that of the floor.</summary>
    public bool updateOriginY;

    public float jumpOriginY;

    public MeshRenderer renderer => field ??= Node.GetOrAdd<MeshRenderer>();

    private bool FollowsJumps =>
        scrVfxControl.playedGame()?.currentLevel is { } level && level.ReflectionFollowsJumps(rowID);

    public void SetSprite(CustomAnimation target, bool isCharacter, Node? reflectionToFollow, int rowID)
    {
        (targetAnimation, isCharacterReflection, this.reflectionToFollow, this.rowID) = (target, isCharacter, reflectionToFollow, rowID);
        // A clone, since CopyLook changes opacity and glow, which would otherwise show on the
        // target too.
        renderer.Material = target.renderer.Material.Clone();
        Node.SetParent(target.Node);
        Node.LocalScale = new Vector3(1, -1, 1);
    }

    protected override void OnCreate()
    {
        if (targetAnimation is { } target)
            SetSprite(target, target.Node.Get<scrChar>() is not null, Node, -1);
    }

    protected override void OnLateUpdate()
    {
        if (targetAnimation.IfAlive() is not { } target)
            return;

        renderer.Enabled = target.Enabled && target.renderer.Enabled && target.Node.IsActive;
        if (!renderer.Enabled)
            return;

        CopyLook(target.renderer);
        Node source = target.Node;
        Node.Angles = source.Angles * new Vector3(1, 1, -1);
        Node.LocalScale = source.LocalScale * new Vector3(1, -1, 1);
        // The jump counts twice: at scale 1 and with no clip offset, a character 5 above its floor
        // gets an offset of 10, so its copy lies 5 below the floor.
        yOffset = isCharacterReflection ? (target.currentClip?.reflectionOffset ?? 0) + 2 * JumpHeight(source.Y) : reflectionToFollow?.LocalY ?? 0;
        Node.Position = source.Position - Vector3.UnitY * (yOffset * source.LocalScale.Y);
    }

    private void CopyLook(MeshRenderer source)
    {
        Material material = renderer.Material;
        // Copied afresh each time, so that the faintness multiplies the target's own opacity and
        // doesn't build up from frame to frame.
        material.CopyFrom(source.Material);
        material.SetFloat(Opacity, material.GetFloat(Opacity) * Faintness);
        material.SetColor(GlowColor, Color.Clear);
        (renderer.Mesh, renderer.Texture, renderer.Color) = (source.Mesh, source.Texture, source.Color);
        renderer.ShapeData = source.ShapeData;
        renderer.SortingOrder = source.SortingOrder;
    }

    private float JumpHeight(float characterY)
    {
        bool wasJumping = isJumping;
        isJumping = FollowsJumps;
        if (!isJumping)
            return 0;

        // The first frame of following takes the current height as the floor and so gives 0; a
        // request for a new floor is used up here.
        if (!wasJumping || updateOriginY)
            (jumpOriginY, updateOriginY) = (characterY, false);

        return characterY - jumpOriginY;
    }
}
