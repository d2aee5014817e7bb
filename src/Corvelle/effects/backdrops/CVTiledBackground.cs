/*
 * Shows a list of pictures on a quad and moves them by shifting the material's texture offset.
 * Show sets up picture, size, sorting and movement, and may be called again to change a running
 * layer; OnUpdate then moves the offset and picks the frame. Movement is either a steady scroll,
 * driven by speed, or pulses on the beat, which tween pulseOffset. StartScrolling and StartPulsing
 * read the flags left by the previous Show, so Show sets the new flags only after calling them.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>A layer of a level's own pictures: still or played as frames, fitted to the room or tiled and moving.</summary>
public sealed class CVTiledBackground : CVBase
{
    /// <summary>In picture lengths a second while scrolling, in pixels a step while pulsing.</summary>
    public Vector2 speed;

    /// <summary>How far the pulses have moved the picture, in picture lengths.</summary>
    public Vector2 pulseOffset;

    public IReadOnlyList<Texture?> textures = [];
    /// <summary>
    /// At most one is true after Show, and both are false for pictures that aren't tiled.
    /// </summary>
    public bool scrolling, pulsing;
    public double initialTime;
    public float fps = 1;

    private scrExecuteOnPeriodicBeat? pulseEvent;
    private Tween? pulseTween, speedTween;

    public required Material material { get; init; }

    public required CVSetSortingLayer setSortingLayer { get; init; }

    /// <summary>A hidden layer, centred on its parent's origin.</summary>
    public static CVTiledBackground Create(Node? parent = null)
    {
        var node = new Node("CustomBackground", parent, active: false);
        var material = new Material { Color = Color.Clear };
        node.Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = material });
        return node.Add(new CVTiledBackground { material = material, setSortingLayer = node.Add<CVSetSortingLayer>() });
    }

    /// <param name="scrollingSpeed">Pixels for each second, or for each pulse.</param>
    /// <param name="duration">The seconds that the change of speed, or each pulse, takes.</param>
    public void Show(
        IReadOnlyList<Texture?> textures, ContentMode contentMode, Engine.Graphics.TextureFilter filterMode, Color color,
        CVSortingLayer sortingLayer, int sortingOrder = 0, Vector2 scrollingSpeed = default, float fps = 1, float duration = 0,
        Ease ease = Ease.Linear, bool tileMovementIsScroll = true, bool dontSetSortingOrder = false, float pulseIntervalBeats = 1,
        float pulseStartBeat = 0)
    {
        // Read before the list is replaced, to tell below whether the first picture stays the
        // same.
        Texture? shownBefore = this.textures.ElementAtOrDefault(0);
        this.textures = textures;
        if (textures is not [{ } first, ..])
        {
            // A missing first picture only makes the layer transparent: size, sorting and movement
            // stay as an earlier call left them.
            Log.Warning("ShowCustomBackground(): texture is null");
            material.Color = Color.Clear;
            return;
        }

        (initialTime, this.fps, Node.Active, Enabled) = (Clock.Audio, fps, true, true);
        foreach (Texture texture in textures.OfType<Texture>())
            (texture.Filter, texture.Wrap) = (filterMode, TextureWrap.Repeat);

        bool tiled = contentMode == ContentMode.Tiled;
        (material.MainTexture, material.Color) = (first, color);
        // A picture half as wide as the stage gets a scale of 2 across and so appears twice, which
        // needs the Repeat wrap set above.
        material.TextureScale = tiled ? Stage.Size / first.Size : Vector2.One;
        // Tiles that keep their first picture also keep their offset, so a change of speed or
        // colour doesn't make them jump.
        if (!tiled || first != shownBefore)
            material.TextureOffset = Vector2.Zero;

        if (SizeFor(contentMode, first.Size) is { } size)
            Node.LocalScale = size.WithZ(1);

        setSortingLayer.sortingLayer = sortingLayer;
        if (!dontSetSortingOrder)
            setSortingLayer.sortingOrder = sortingOrder;

        // Comes before a new pulse event is added, or the old one would go on pulsing beside it.
        StopPulses();
        // Pixels become picture lengths: 64 pixels a second on a picture 128 wide is a speed of
        // 0.5.
        if (tiled && tileMovementIsScroll)
            StartScrolling(scrollingSpeed / first.Size, duration, ease);
        else if (tiled)
            StartPulsing(scrollingSpeed, () => Pulse(first.Size, duration, ease), pulseIntervalBeats, pulseStartBeat);

        (scrolling, pulsing) = (tiled && tileMovementIsScroll, tiled && !tileMovementIsScroll);
        Move(seconds: 0);
    }

    public void Hide() => Node.Active = false;

    protected override void OnUpdate()
    {
        Move(CVTime.speed * Clock.Delta);
        // With 3 pictures at 4 fps, 2.5 seconds at normal speed give 10 % 3, so picture 1. An
        // empty list gives NaN, which fails the test below before anything is indexed; a null
        // entry leaves the last picture up.
        double frame = (Clock.Audio - initialTime) * CVTime.speed * fps % textures.Count;
        if (frame >= 0 && textures[(int)frame] is { } picture)
            material.MainTexture = picture;
    }

    protected override void OnDestroy() => StopPulses();

    // A picture counts as wide by its own sides, not against the room's: levels are laid out for that.
    private static Vector2? SizeFor(ContentMode mode, Vector2 picture)
    {
        // On a 400 by 200 stage, a 300 by 200 picture is wide, so AspectFit gives 400 by 267 and
        // AspectFill 300 by 200. A square counts as tall.
        bool wide = picture.Y < picture.X;
        Vector2 fullWidth = picture * (Stage.Width / picture.X);
        Vector2 fullHeight = picture * (Stage.Height / picture.Y);
        return mode switch
        {
            ContentMode.Center => picture,
            ContentMode.AspectFit => wide ? fullWidth : fullHeight,
            ContentMode.AspectFill => wide ? fullHeight : fullWidth,
            ContentMode.ScaleToFill or ContentMode.Tiled => Stage.Size,
            _ => null,
        };
    }

    private void StartScrolling(Vector2 target, float duration, Ease ease)
    {
        // While pulsing, speed holds pixels, which can't serve as the start of a ramp in picture
        // lengths.
        if (pulsing)
            speed = Vector2.Zero;

        speedTween?.Kill();
        speedTween = Tween.To(() => speed, value => speed = value, target, duration).Eased(ease).WithTarget(this);
    }

    private void StartPulsing(Vector2 step, Action pulse, float intervalBeats, float startBeat)
    {
        if (scrolling)
            pulseOffset = Vector2.Zero;

        // A ramp still running would keep writing over the step set next.
        speedTween?.Kill();
        speed = step;
        pulseEvent = scrExecuteOnPeriodicBeat.Add(pulse, intervalBeats, startBeat);
    }

    private void Pulse(Vector2 pictureSize, float duration, Ease ease)
    {
        // Completing the old pulse first makes steps add up whole. With steps of 0.25, a pulse cut
        // off at 0.1 would otherwise lead the next to 0.35 instead of 0.5.
        pulseTween?.Kill(complete: true);
        Vector2 end = pulseOffset + speed / pictureSize;
        pulseTween = Tween.To(() => pulseOffset, value => pulseOffset = value, end, duration)
            .Eased(ease).WithTarget(this).OnComplete(() => pulseOffset = end);
    }

    private void StopPulses()
    {
        pulseTween?.Kill();
        pulseEvent?.Remove();
    }

    private void Move(float seconds)
    {
        if (!scrolling && !pulsing)
            return;

        // The offset falls as the movement grows, and is then wrapped into one picture length:
        // -0.25 becomes 0.75, which looks the same on repeating tiles.
        Vector2 offset = scrolling ? material.TextureOffset - speed * seconds : -pulseOffset;
        material.TextureOffset = new Vector2(MathEx.Repeat(offset.X, 1f), MathEx.Repeat(offset.Y, 1f));
    }
}
