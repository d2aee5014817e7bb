using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// The night edition of the freeze-shots: no lights and no stills, but bursts of copies of a decoration that trail
/// across the view and fade, and handwriting that writes itself in from the left whenever it is shown and wipes away
/// again a second later.
/// </summary>
public sealed class Level_ZazovezizoH(CVLevelData data) : LevelBase(data)
{
    /// <summary>The decorations that write themselves in carry this in the name of their character.</summary>
    public const string HandwritingMark = "handwrite";

    public static readonly ShaderProperty SpecialFade = "_SpecialFade";
    public static readonly ShaderProperty ColorOverlay = "_ColorOverlay";
    public static readonly ShaderProperty Opacity = "_Opacity";

    /// <summary>
    /// The wipe's band across the picture: where it starts, its width and the softness of its edges, in picture widths.
    /// It comes in from the left, holds, and leaves to the right.
    /// </summary>
    public static readonly Vector4 WipeBefore = new(-1.35f, 1, 0.35f, 0), WipeShown = new(0, 1, 0.35f, 0), WipeAfter = new(1.35f, 1, 0.35f, 0);

    public const float WipeInSeconds = 0.05f, WipeHoldSeconds = 0.7f, WipeOutSeconds = 0.3f;
    private static readonly Color HandwritingInk = new(0.9f, 0.9f, 0.9f, 1);

    /// <summary>Where bursts start and what they head for: anywhere on the stage, towards its middle.</summary>
    private const int StageWidth = 352, StageHeight = 198;
    private static readonly Vector2 StageCentre = new(176, 99);

    private const float HalfTurn = 180, QuarterTurn = 90;

    public CustomSprite? burstSprite;
    [Scriptable] public float particlesPerBeat = 10;
    [Scriptable] public int burstLengthMin = 3, burstLengthMax = 8;
    [Scriptable] public float burstDistanceMin = 20, burstDistanceMax = 50;
    [Scriptable] public float burstAngleVariation = 45;
    [Scriptable] public float particleFadeBeats = 3;
    [Scriptable] public int currentBurst;

    /// <summary>The particles of the last burst, in order, for a look at its shape.</summary>
    public readonly List<Node> lastBurst = [];

    [Scriptable]
    public void DoBurst() => DoBurstSeeded(currentBurst++);

    /// <summary>A trail of copies of the burst sprite, one after another, each fading out; a seed always draws the same.</summary>
    [Scriptable]
    public void DoBurstSeeded(int seed)
    {
        lastBurst.Clear();
        if (ScriptExtra(burstSprite, "burst sprite") is not { } sprite)
            return;

        var dice = new SeededDice(seed);
        int count = dice.Whole(burstLengthMin, burstLengthMax);
        float step = conductor.DurationBeatsToTime(conductor.currentBeat, 1 / particlesPerBeat, true);
        float fade = conductor.DurationBeatsToTime(conductor.currentBeat, particleFadeBeats, true);
        var point = new Vector2(dice.Whole(0, StageWidth), dice.Whole(0, StageHeight));
        float turn = dice.Fraction();
        if (count < 1)
            return;

        Vector2 toCentre = StageCentre - point;
        float heading = MathF.Atan2(toCentre.Y, toCentre.X) * 180 / MathF.PI + turn * HalfTurn - QuarterTurn;
        for (int k = 0; k < count; k++)
        {
            Node copy = sprite.Node.Clone(sprite.Node.Parent);
            copy.LocalPosition = new Vector3(point, 0);
            lastBurst.Add(copy);
            float distance = dice.Between(burstDistanceMin, burstDistanceMax);
            float bend = dice.Fraction();
            ShowParticle(copy, k * step, fade);
            float radians = heading * MathF.PI / 180;
            point += distance * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            heading += burstAngleVariation * (2 * bend - 1);
        }
    }

    /// <summary>A particle waits its turn unseen, appears whole, fades out and goes.</summary>
    private static void ShowParticle(Node copy, float wait, float fade)
    {
        if (copy.Get<MeshRenderer>() is not { } renderer)
            return;

        Material material = renderer.Material = renderer.Material.Clone();
        material.SetFloat(Opacity, 0);
        Tween.Sequence()
            .AppendInterval(wait)
            .AppendCall(() => material.SetFloat(Opacity, 1))
            .Append(material.TweenFloat(Opacity, 0, fade).Eased(Ease.Linear))
            .AppendCall(() => copy.Destroy())
            .WithTarget(copy);
    }

    [Scriptable]
    public void SetBurstSprite(string spriteName) => burstSprite = sprites.GetValueOrDefault(spriteName);

    /// <summary>The decoration at that place in the order they were made; none out of range.</summary>
    [Scriptable]
    public void SetBurstSpriteByIndex(int id) => burstSprite = id >= 0 && id < sprites.Count ? sprites.Values.ElementAt(id) : null;

    [Scriptable]
    public void SetBurstSpeed(float particlesPerBeat) => this.particlesPerBeat = particlesPerBeat;

    [Scriptable]
    public void SetBurstLength(int burstLengthMin, int burstLengthMax) => (this.burstLengthMin, this.burstLengthMax) = (burstLengthMin, burstLengthMax);

    [Scriptable]
    public void SetBurstDistance(float burstDistanceMin, float burstDistanceMax) =>
        (this.burstDistanceMin, this.burstDistanceMax) = (burstDistanceMin, burstDistanceMax);

    [Scriptable]
    public void SetBurstAngleVariation(float burstAngleVariation) => this.burstAngleVariation = burstAngleVariation;

    [Scriptable]
    public void SetBurstFadeTime(float particleFadeBeats) => this.particleFadeBeats = particleFadeBeats;

    /// <summary>Handwriting that is shown writes itself in, every time.</summary>
    public override void LevelEventWasRun(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_SetVisible { visible: true } shown)
            return;

        if (ScriptExtra(shown.target is { } id ? sprites.GetValueOrDefault(id) : null, "decoration that a shown event names") is not { } decoration)
            return;

        if (decoration.customAnimation.data.name.Contains(HandwritingMark, StringComparison.Ordinal))
            WipeIn(decoration.renderer.Material);
    }

    private static void WipeIn(Material material)
    {
        Tweens.Kill(material);
        material.SetColor(ColorOverlay, HandwritingInk);
        material.SetVector(SpecialFade, WipeBefore);
        Tween.Sequence()
            .Append(Tween.To(() => material.GetVector(SpecialFade), value => material.SetVector(SpecialFade, value), WipeShown, WipeInSeconds).Eased(Ease.Linear))
            .AppendInterval(WipeHoldSeconds)
            .Append(Tween.To(() => material.GetVector(SpecialFade), value => material.SetVector(SpecialFade, value), WipeAfter, WipeOutSeconds).Eased(Ease.Linear))
            .WithTarget(material);
    }

    /// <summary>
    /// The bursts' own generator (SplitMix64), so that a seed draws the same burst on every machine and every run. Each
    /// draw takes the next number in turn: the count, the start point, the first turn, then a distance and a bend for
    /// each particle.
    /// </summary>
    public struct SeededDice(int seed)
    {
        private ulong state = unchecked((ulong)seed);

        private ulong Next()
        {
            ulong z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        /// <summary>From 0 up to, not including, 1.</summary>
        public float Fraction() => (float)((Next() >> 40) / (double)(1UL << 24));

        /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
        public int Whole(int low, int high) => high < low ? low : low + (int)(Next() % (ulong)(high - low + 1));

        public float Between(float low, float high) => low + (high - low) * Fraction();
    }
}
