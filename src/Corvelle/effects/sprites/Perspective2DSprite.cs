using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A sprite that is placed in a <see cref="Perspective2DRoom"/>, and may cast a shadow on its floor.</summary>
public sealed class Perspective2DSprite : Component
{
    /// <summary>The sprite draws so far behind the rows when it is beyond them, and as far in front otherwise.</summary>
    private const int OrderFromRows = 10;

    public Perspective2DRoom room = null!;
    public Vector3 position;
    public Vector3 scale = Vector3.One;
    public Vector3 spritePivot;
    public Color shadowColor;
    public bool renderShadow = true;

    /// <summary>The node's own sprite, unless another is given.</summary>
    public QuillSprite sprite = null!;

    public QuillSprite? shadow;

    public void Toggle(bool on) => shadow.IfAlive()?.Enabled = on;

    protected override void OnCreate()
    {
        sprite ??= Node.GetOrAdd<QuillSprite>();
        shadow?.Node.SetParent(Node.Parent, keepWorldPose: true);
    }

    protected override void OnUpdate()
    {
        bool visible = room.ApplyPerspective(Node, position, scale);
        if (visible)
            Node.Position -= spritePivot * Node.LocalScale.Y;

        sprite.Enabled = visible;
        sprite.SortingOrder = position.Z > 0 ? -OrderFromRows : OrderFromRows;
        Toggle(visible && renderShadow);
        if (!visible || shadow is null)
            return;

        room.ApplyPerspective(shadow.Node, position with { Y = 0 }, scale);
        shadow.Color = shadowColor.WithAlpha(shadowColor.A * sprite.Alpha);
        shadow.Node.LocalAngles = Vector3.Zero;
    }

    protected override void OnEnable() => Toggle(true);

    protected override void OnDisable() => Toggle(false);

    protected override void OnDestroy() => shadow.IfAlive()?.Node.Destroy();
}
