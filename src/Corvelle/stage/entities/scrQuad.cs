
/*
 * Draws a flat rectangle by stretching a white sprite of one unit, so that its scale is its size
 * and its node stands at its top left corner. The SetSquare methods place it and size it through
 * Resize, while the flashes and colour tweens work on the same sprite's colour and alpha. Each
 * late update then switches the sprite off while its alpha is zero.
 */
namespace Corvelle.Stages;

/// <summary>A flat coloured rectangle that hangs from its top left corner: an overlay, a flash or a strip.</summary>
public sealed class scrQuad : Entity
{
    public const int DontChangeSortingOrder = -999;

    private const float PartialFlashDuration = 0.5f;

    public float alpha { set => sprite.Alpha = value; }

    /// <summary>A white quad of one unit.</summary>
    public static scrQuad Create(string name, Node? parent = null) => Node.Build(name, parent, node =>
    {
        node.Add(new QuillSprite { Sprite = Sprite.White, Anchor = Vector2.UnitY, Material = Material.Default });
        return node.Add<scrQuad>();
    });

    public void SetSquare(int x1, int y1, int x2, int y2, int layer = DontChangeSortingOrder)
    {
        // With 10, 20, 110, 70 the quad is 100 wide and 50 high and hangs from (10, 70), so y2 is
        // its top edge.
        Resize(x2 - x1, y2 - y1, layer);
        Node.LocalXY = new Vector2(x1, y2);
    }

    public void SetSquareGlobal(int x1, int y1, int x2, int y2, int layer = DontChangeSortingOrder)
    {
        Resize(x2 - x1, y2 - y1, layer);
        Node.XY = new Vector2(x1, y2);
    }

    public void SetSquareCenter(int _x, int _y, int height, int width, int layer = DontChangeSortingOrder)
    {
        Resize(width, height, layer);
        Node.LocalXY = new Vector2(_x, _y);
    }

    public void SetSortingOrder(int layer)
    {
        if (layer != DontChangeSortingOrder)
            sprite.SortingOrder = layer;
    }

    public void SetSortingLayerName(string layer) => sprite.SortingLayer = layer;

    public void SetColor(Color color) => sprite.Color = color;

    /// <summary>Shows the quad at an opacity and fades it out.</summary>
    public Tween Flash(float time = 0.5f, float alpha = 1)
    {
        // A fade still running would go on writing alpha against the new one.
        sprite.KillTweens();
        sprite.Alpha = alpha;
        return sprite.DOFade(0, time);
    }

    public Tween FlashPartial(float alpha) => Flash(PartialFlashDuration, alpha);

    /// <summary>Fades the quad in from nothing.</summary>
    public Tween ReverseFlash(float time = 0.5f, float alpha = 1)
    {
        sprite.Alpha = 0;
        return sprite.DOFade(alpha, time);
    }

    public Tween TweenColorTo(Color color, float time)
    {
        // Running tweens jump to their ends first, so the new one starts from the colour they were
        // heading for.
        sprite.KillTweens(complete: true);
        return sprite.DOColor(color, time);
    }

    public Tween TweenColorFromTo(Color startColor, Color endColor, float time, Ease ease = Ease.Unset)
    {
        sprite.KillTweens(complete: true);
        sprite.Color = startColor;
        return sprite.DOColor(endColor, time).Eased(ease);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must follow the base call, whose Setup sets isTintable to true.
        isTintable = false;
    }

    /// <summary>
    /// Overwrites whatever else has set Enabled since the last frame.
    /// </summary>
    protected override void OnLateUpdate() => sprite.Enabled = sprite.Alpha != 0;

    private void Resize(int width, int height, int layer)
    {
        sprite.Scale = new Vector2(width, height);
        SetSortingOrder(layer);
    }
}
