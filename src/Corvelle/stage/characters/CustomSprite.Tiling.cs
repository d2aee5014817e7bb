using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Stages;

public sealed partial class CustomSprite
{
    public Vector2 tileOffset;
    public Vector2 tileAmount = Vector2.One;

    private readonly TileMotion motionX = new();
    private readonly TileMotion motionY = new();

    /// <summary>The material that last showed the picture's place and size, and them.</summary>
    private (Material? Material, Vector2 Offset, Vector2 Scale) tiled;

    // Whether either axis has ever been set moving: until then the motions stand at nothing, and every frame's check of the
    // tiling is spared asking them.
    private bool tileMotionStarted;

    // The character's renderer, which it makes once and keeps, so that the check reads it without going through the character.
    private MeshRenderer? tiledRenderer;

    private Vector2 TextureSize => customAnimation.data.mainTexture?.Size ?? Vector2.One;

    /// <summary>Scrolls the picture by so many pixels a second, or pulses it by so many on each interval.</summary>
    public void SetTileSpeedX(
        float speedX, TilingType tilingType, float duration, Ease ease, float pulseIntervalBeats, float pulseStartBeat)
    {
        tileMotionStarted = true;
        motionX.Start(speedX / TextureSize.X, tilingType, duration, ease, pulseIntervalBeats, pulseStartBeat);
    }

    /// <inheritdoc cref="SetTileSpeedX"/>
    public void SetTileSpeedY(
        float speedY, TilingType tilingType, float duration, Ease ease, float pulseIntervalBeats, float pulseStartBeat)
    {
        tileMotionStarted = true;
        motionY.Start(speedY / TextureSize.Y, tilingType, duration, ease, pulseIntervalBeats, pulseStartBeat);
    }

    /// <summary>Ends pulses and changes of speed. A scroll goes on at the speed that it has reached.</summary>
    public void SetTileSpeedOff()
    {
        motionX.Stop();
        motionY.Stop();
    }

    protected override void OnUpdate()
    {
        Vector2 offset = tileMotionStarted ? tileOffset - MotionsAdvanced() : tileOffset;

        // Most decorations never tile: a material left as it was keeps its place in the renderer's batch without a check, and
        // stays shared. The material that was last found to show the picture so is not asked again.
        Material shown = (tiledRenderer ??= renderer).Material;
        if (shown == tiled.Material && offset == tiled.Offset && tileAmount == tiled.Scale)
            return;

        if (shown.TextureOffset != offset || shown.TextureScale != tileAmount)
        {
            shown = renderer.OwnMaterial;
            shown.TextureOffset = offset;
            shown.TextureScale = tileAmount;
        }

        tiled = (shown, offset, tileAmount);
    }

    protected override void OnDestroy() => SetTileSpeedOff();

    /// <summary>Lets the frame's time pass for both motions and gives how far the picture has come along each.</summary>
    private Vector2 MotionsAdvanced()
    {
        float elapsed = CVTime.speed * Clock.Delta;
        return new Vector2(motionX.Advance(elapsed), motionY.Advance(elapsed));
    }

    /// <summary>The motion of the picture along one axis, in picture lengths.</summary>
    private sealed class TileMotion
    {
        private TilingType? tilingType;
        private float speed;
        private float pulseOffset;
        private float scrollOffset;
        private Tween? pulseOrScrollTween;
        private scrExecuteOnPeriodicBeat? pulseEvent;

        public void Start(float amount, TilingType type, float duration, Ease ease, float intervalBeats, float startBeat)
        {
            if (type != tilingType)
                (speed, pulseOffset, tilingType) = (0, 0, type);

            Stop();
            if (type == TilingType.Pulse)
                pulseEvent = scrExecuteOnPeriodicBeat.Add(() => Pulse(amount, duration, ease), intervalBeats, startBeat);
            else
                pulseOrScrollTween = Tween.To(() => speed, value => speed = value, amount, duration).Eased(ease);
        }

        public void Stop()
        {
            pulseOrScrollTween?.Kill();
            pulseEvent?.Remove();
        }

        /// <summary>Lets time pass and gives how far the picture has come.</summary>
        public float Advance(float seconds) => tilingType == TilingType.Scroll ? scrollOffset += speed * seconds : pulseOffset;

        private void Pulse(float step, float duration, Ease ease)
        {
            pulseOrScrollTween?.Kill(complete: true);
            float end = pulseOffset + step;
            pulseOrScrollTween = Tween.Between(pulseOffset, end, duration, value => pulseOffset = value)
                .Eased(ease).OnComplete(() => pulseOffset = end);
        }
    }
}
