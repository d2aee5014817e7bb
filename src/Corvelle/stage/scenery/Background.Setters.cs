/*
 * Configures a background through chained calls that write to one of two places. Those that write
 * to tiledSprite or the node act at once. Those that write to data wait until other code reads the
 * field: OnStart reads the foreground flag, render queue and scale, so these belong before the
 * first frame, while the follow type is read as frames advance.
 */
using Corvelle.Core;

namespace Corvelle.Stages;

// Each gives the background back, so that calls can be chained.
public sealed partial class Background
{
    /// <summary>
    /// Replaces the whole struct, so it belongs before the setters that change single fields of
    /// data.
    /// </summary>
    public Background SetData(BackgroundData data) => After(this.data = data);

    public Background SetForeground(bool foreground = true) => After(data.isForeground = foreground);

    public Background SetRenderQueue(int renderQueue) => After(data.renderQueue = renderQueue);

    public Background SetFixedPosition(bool fixedPosition = true) => After(data.fixedPosition = fixedPosition);

    /// <summary>
    /// Read only by CalculateDimensions, which runs at the start and when the sprite's scale
    /// changes.
    /// </summary>
    public Background SetForceTiling(bool forceTiling = true) => After(data.forceTiling = forceTiling);

    public Background SetTileType(TileType tt) => After(data.tileType = tt);

    public Background SetFollowBeat(FollowBeatType followType) => After(data.followBeatType = followType);

    public Background SetSpriteCollectionData(SpriteCollection scdata) => After(data.spriteCollectionData = scdata);

    public Background SetScale(float scale) => After(data.scale = new Vector3(scale, scale, 0));

    public Background SetBackgroundOrder(int value) => After(tiledSprite.SortingOrder = value);

    /// <summary>
    /// Kept in sortingLayer too, since OnStart would otherwise choose a layer from
    /// data.isForeground.
    /// </summary>
    public Background SetSortingLayer(string name) => After(tiledSprite.SortingLayer = sortingLayer = name);

    public Background SetLayer(int layer) => After(Node.Layer = layer);

    public Background SetColor(Color color) => After(tiledSprite.Color = color);

    /// <summary>Takes a colour written as 0xAARRGGBB.</summary>
    public Background SetColor(uint color) => SetColor(CVUtils.ARGBToColor(color));

    public Background SetAlpha(float value) => After(tiledSprite.Alpha = value);

    public Background FadeOut(float time) => After(tiledSprite.DOFade(0, time));

    public Background ScaleTween(float scale, float duration) => After(tiledSprite.DOScale(new Vector2(scale), duration));

    public Background FadeIn(float time)
    {
        (visible, tiledSprite.Alpha) = (true, 0);
        // The sprite was made transparent first, so the fade starts from 0 even if it was opaque.
        return After(tiledSprite.DOFade(1, time));
    }

    public Background SetFollowCamera(bool followCamera = true)
    {
        data.followCamera = followCamera;
        // Setting the same room again moves the node to the container that fits the new flag.
        return SetRoom(data.room);
    }

    public Background SetRoom(int roomIndex)
    {
        data.room = roomIndex;
        // Does nothing when no such room is found; the index stays in data, and OnStart tries
        // again.
        Reparent();
        return this;
    }

    /// <summary>Lets a setter be one expression: the change is made as the argument is worked out.</summary>
    private Background After<T>(T _) => this;
}
