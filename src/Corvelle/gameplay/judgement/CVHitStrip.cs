using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;
using Range = Corvelle.Levels.Range;

namespace Corvelle.Gameplay;

/// <summary>The band of light across the hit zone of some rows: it flashes on a press, and charges up during a hold.</summary>
public class CVHitStrip : CVBase
{
    public const float InfiniteHeight = 4000;
    public const float cheapWidth = 11, normalWidth = 24, easyWidth = 39;

    private const float FadeDuration = 0.5f;
    private const float HoldAlpha = 0.5f;

    /// <summary>How far beside the band the hold's particles start.</summary>
    private const float ParticleDistance = 20;

    /// <summary>In a game for two, how much taller a strip is than its player's rows.</summary>
    private const float PlayerMargin = 32;

    private const float TallestParticleArea = 400;

    private static readonly ShaderProperty OverlayColorID = CVShaderProperties.OverlayColorID;
    private static readonly ShaderProperty OpacityID = "_Opacity";

    public Color DefaultColor = gc.hitStripDefaultColor;
    public Color HeldColor = gc.hitStripHoldColor;
    public Color ParticleColor = gc.hitStripHoldParticleColor;
    public Color normalColor;
    public bool flashing;
    public bool holding;

    // A strip flashes on every press, so it keeps one fade of the band and one of its particles, each played again from
    // wherever the last one got to, with their accessors made once.
    private ValueTween? fade, particleFade;
    private Func<float>? readAlpha, readParticleOpacity;
    private Action<float>? writeAlpha, writeParticleOpacity;

    /// <summary>Whether the band's fade, once it has run to its end, ends the flash.</summary>
    private bool fadeEndsFlash;

    /// <summary>The first is the main row, which gives the strip its angle and its player.</summary>
    public List<Row> rows = new(GC.MaxRowCount);

    /// <summary>How much wider the band is than the spread of its rows.</summary>
    public float width = normalWidth;

    /// <summary>Rises with every flash of any strip, so that the oldest can be found.</summary>
    internal long flashNumber;

    public required SpriteRenderer quad { get; init; }

    public required ParticleEmitter leftParticles { get; init; }

    public required ParticleEmitter rightParticles { get; init; }

    /// <summary>Shared by the particles of both sides.</summary>
    public required Material holdMaterial { get; init; }

    public Row? mainRow
    {
        get => rows.Count > 0 ? rows[0] : null;
        set => rows = value is null ? [] : [value];
    }

    public Vector2 size { get => quad.Size.GetValueOrDefault(); private set => quad.Size = value; }

    public float height { get => size.Y; set => size = size with { Y = value }; }

    public float holdParticlesSpeed { set => leftParticles.TimeScale = rightParticles.TimeScale = value; }

    private float particleOpacity { get; set => holdMaterial.SetFloat(OpacityID, field = value); }

    public static CVHitStrip Create(string name, Node? parent) => Node.Build(name, parent, node =>
    {
        Material material = QuillSprite.SpriteMaterial.Clone();
        CVHitStrip strip = node.Add(new CVHitStrip
        {
            quad = node.Add(new SpriteRenderer
            {
                Sprite = AssetStore.Sprite("Sprites/Playerbox/Hitstrip"),
                Mode = SpriteDrawMode.Sliced,
                SortingOrder = CVSortingOrder.HitStrip,
            }),
            holdMaterial = material,
            leftParticles = CreateStreaks(node.AddChild("Left"), material, direction: 0),
            rightParticles = CreateStreaks(node.AddChild("Right"), material, direction: 180),
        });
        // The band's picture is packed with the rows', beside whose pieces it is drawn.
        RowArt.DrawPlainWithTrace(strip.quad);
        strip.MakeFadesAhead();
        return strip;
    });

    public bool BelongsTo(CVPlayer player) => mainRow?.GetCurrentPlayer() == player;

    public void SetPlayer(CVPlayer player)
    {
        SetWidth(scnGame.DefibModeOf(player));
        normalColor = scrPlayerbox.ColorOf(player, DefaultColor);
    }

    public void SetWidth(DefibMode defibMode) => width = defibMode switch
    {
        DefibMode.Unmissable or DefibMode.VeryEasy or DefibMode.Easy => easyWidth,
        DefibMode.Hard => cheapWidth,
        _ => normalWidth,
    };

    public void Flash(bool hold = false)
    {
        xGlobal = GC.StripCenterX;
        if (mainRow is { } row && game.BeatIsBeingHeldByPlayer(row.GetCurrentPlayer()))
            return;

        if (hold)
        {
            StartHolding();
            return;
        }

        flashing = true;
        SetHoldProgress(0);
        quad.Alpha = 1;
        FadeBand(unscaled: Clock.Scale > 1);
    }

    public void SetHoldProgress(float t)
    {
        quad.Color = Color.Lerp(normalColor.WithAlpha(HoldAlpha), HeldColor, t);
        holdMaterial.SetColor(OverlayColorID, Color.Lerp(normalColor, ParticleColor, t).WithAlpha(1));
        particleOpacity = MathEx.Clamp01(t * (2 - t));
    }

    public void StartHolding()
    {
        flashing = holding = true;
        KillFades();
        SetHoldProgress(0);
    }

    public void StopHolding()
    {
        flashing &= !holding;
        holding = false;
        FadeBand(unscaled: false);
        FadeParticles();
    }

    public void Hide() => (quad.Alpha, particleOpacity) = (0, 0);

    // A strip flashes on every press, so its two fades are made while the level loads and kept, finished, until then.
    private void MakeFadesAhead()
    {
        FadeBand(unscaled: false);
        FadeParticles();
        KillFades();
        Hide();
    }

    protected override void OnLateUpdate()
    {
        if (fadeEndsFlash && fade is { IsComplete: true })
            (flashing, fadeEndsFlash) = (false, false);
        leftParticles.Node.Active = rightParticles.Node.Active = particleOpacity != 0;
        if (mainRow is { ent: { } entity } row)
            LayOut(row, entity);
        else
            Node.LocalScale = Vector3.Zero;
    }

    private const float StreaksPerSecond = 70;
    private const float StreakSeconds = 0.42f;

    // A faster band makes and ages its streaks alike, so at most about a lifetime's worth live at once, and a few more while
    // a frame's steps are uneven: room for them is made with the strip, rather than on a first hold of every strip at once.
    private static readonly int MostStreaks = (int)MathF.Ceiling(StreaksPerSecond * StreakSeconds) + 2;

    /// <summary>Streaks that are drawn into the band, faster as it charges.</summary>
    private static ParticleEmitter CreateStreaks(Node node, Material material, float direction)
    {
        var streaks = node.Add(new ParticleEmitter
        {
            Sprites = AssetStore.Sheet("Sprites/Playerbox/HoldStreak").Frames,
            Material = material,
            SortingOrder = CVSortingOrder.HitStrip,
            Rate = StreaksPerSecond,
            Direction = direction,
            Speed = (40, 48),
            Lifetime = StreakSeconds,
            AlphaOverLife = Curve.Linear((0, 0), (0.6f, 1), (1, 0.6f)),
        });
        streaks.Reserve(MostStreaks);
        return streaks;
    }

    // The kept fades are run to their end rather than killed, so that they can play again; the hold sets the band and the
    // particles itself straight after.
    private void KillFades()
    {
        fadeEndsFlash = false;
        Tweens.KillAllBut(quad, fade);
        Tweens.KillAllBut(this, particleFade);
        fade?.Complete();
        particleFade?.Complete();
    }

    private void FadeBand(bool unscaled)
    {
        Tweens.KillAllBut(quad, fade);
        readAlpha ??= () => quad.Alpha;
        writeAlpha ??= alpha => quad.Alpha = alpha;
        if (fade?.Redirect(readAlpha, writeAlpha, 0, FadeDuration) != true)
            fade = Tween.To(readAlpha, writeAlpha, 0, FadeDuration).WithTarget(quad).Kept();
        fade.Unscaled(unscaled);
        fadeEndsFlash = true;
    }

    private void FadeParticles()
    {
        Tweens.KillAllBut(this, particleFade);
        readParticleOpacity ??= () => particleOpacity;
        writeParticleOpacity ??= opacity => particleOpacity = opacity;
        if (particleFade?.Redirect(readParticleOpacity, writeParticleOpacity, 0, FadeDuration) != true)
            particleFade = Tween.To(readParticleOpacity, writeParticleOpacity, 0, FadeDuration).WithTarget(this).Kept();
    }

    private void LayOut(Row row, RowEntity entity)
    {
        Node centre = entity.hitstripCenter;
        float angle = centre.Angles.Z;
        Vector2 axis = MathEx.Direction(angle);
        (float low, float high) = (0, 0);
        foreach (Row other in rows)
        {
            float along = Vector2.Dot(axis, (other.ent ?? entity).hitstripCenter.XY - centre.XY);
            (low, high) = (Math.Min(low, along), Math.Max(high, along));
        }

        Node.LocalAngle = angle;
        Node.LocalScale = new Vector3(centre.WorldScale.X, 1, 1);
        if (GC.twoPlayerMode && !entity.customPosition)
        {
            Range bounds = game.rooms[row.room].playerBounds[(int)row.GetCurrentPlayer()];
            Node.XY = new Vector2(centre.X, (bounds.min + bounds.max) / 2);
            size = new Vector2(high - low + width, bounds.max - bounds.min + PlayerMargin);
        }
        else
        {
            Node.XY = centre.XY + axis * (low + high) / 2;
            size = new Vector2(high - low + width, InfiniteHeight);
        }

        rightParticles.Node.LocalX = size.X / 2 + ParticleDistance;
        leftParticles.Node.LocalX = -rightParticles.Node.LocalX;
        leftParticles.Area = rightParticles.Area = new Vector3(0, Math.Min(height, TallestParticleArea), 0);
    }
}
