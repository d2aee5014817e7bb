using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>The one-shot part of a row: its waves, the sparks of a burning beat and the sign of a skipped one.</summary>
public sealed class OneshotRowController : CVBase
{
    private const float FullLineWidth = Row.BeatboxCount * RowArt.BeatWidth;

    public readonly RowEntity rowEntity;
    public readonly CVWaveManager waveManager;
    public readonly Node waveshadowContainer;
    public readonly Entity skipshotIndicator;

    /// <summary>The stud on the line from which the pulses spring. It takes the row's tint, frost and fire.</summary>
    public readonly Entity line;

    public readonly ParticleEmitter charSparks;
    public readonly ParticleEmitter lineSparks;

    public bool animateCharacter = true;
    public bool isSubdivision;
    public float waveHeightMultiplier = 1;
    public float waveWidthMultiplier = 1;

    private OneshotRowController(Node node, RowEntity ent)
    {
        rowEntity = ent;
        waveManager = CVWaveManager.Create(node, ent);
        waveshadowContainer = node.AddChild("WaveShadows");
        line = RowArt.CreateTrace<RowPiece>("Line", node, "Stud", RowArt.LineOrder - 1);
        skipshotIndicator = Entity.Create<RowPiece>("Skipshot", ent.pivotTransform, RowArt.Library, "Skipshot", RowArt.MarkOrder);
        charSparks = RowParticles.CreateEmbers(ent.character.Node.AddChild("Sparks"), new Vector2(20, 26), rate: 22);
        lineSparks = RowParticles.CreateEmbers(node.AddChild("Sparks"), new Vector2(FullLineWidth, 2), rate: 70);
    }

    public ParticleEmitter heartSparks =>
        field ??= RowParticles.CreateEmbers(rowEntity.heartContainer.AddChild("Sparks"), new Vector2(18, 12), rate: 22);

    public CVWave[] waves => waveManager.allWaves;

    public CVWave firstWave => waveManager.firstWave;

    public CVWaveRenderer[] shadows => waveManager.shadows;

    /// <summary>What must keep the row's depth although it does not take the row's tint.</summary>
    public IEnumerable<Renderer> UntintedRenderers =>
    [
        .. waves.SelectMany(wave => wave.Renderers).OfType<CVWaveRenderer_Polygon>().SelectMany(polygon => polygon.Meshes),
        .. shadows.Select(shadow => shadow.shaderRenderer!),
        skipshotIndicator.sprite, charSparks, lineSparks, heartSparks,
    ];

    public static OneshotRowController Create(Node node, RowEntity ent) => node.Add(new OneshotRowController(node, ent));

    public void Setup()
    {
        if (gc.useShadows)
            waveManager.shadows = [.. Enumerable.Range(0, gc.shadowsNumber).Select(CreateShadow)];

        // Out of the cameras' lists too until it first slides, rather than drawn as nothing every frame.
        skipshotIndicator.sprite.Alpha = 0;
        skipshotIndicator.visible = false;
    }

    /// <summary>Sends the sign of a skipped beat from the start of the line to the player box, fading as it goes.</summary>
    public void PlaySkipshotAnimation(float duration)
    {
        const float StretchShare = 1 / 4.5f;
        (Node node, QuillSprite sprite) = (skipshotIndicator.Node, skipshotIndicator.sprite);
        node.KillTweens();

        float start = (rowEntity.lineLeft.Node.LocalScale.X + 0.5f) * RowArt.BeatWidth;
        float end = rowEntity.playerBox.HalfHitlineWidth + start + (rowEntity.visualRowLength - 1.5f) * RowArt.BeatWidth;
        node.TweenLocalX(end, duration).From(start).Eased(Ease.OutCubic);
        node.TweenScaleY(1, duration * StretchShare).From(2).Eased(Ease.OutSine);
        skipshotIndicator.PlayAnim("slide", shouldReset: true);
        skipshotIndicator.visible = true;
        Tween.To(() => sprite.Alpha, alpha => sprite.Alpha = alpha, 0, duration).From(1).WithTarget(node)
            .OnComplete(() => skipshotIndicator.visible = false);
    }

    public void PlaySparks(bool play)
    {
        ParticleEmitter atCharacter = rowEntity.targetCharacterRowEnt.oneshotRowController.charSparks;
        foreach (ParticleEmitter sparks in (ReadOnlySpan<ParticleEmitter>)[atCharacter, lineSparks, heartSparks])
        {
            if (play)
                Ignited(sparks).Play();
            else
                sparks.Stop();
        }
    }

    public void EmitSparks(int count)
    {
        Ignited(charSparks).Emit(count);
        Ignited(lineSparks).Emit(2 * count);
        Ignited(heartSparks).Emit(count);
    }

    private static ParticleEmitter Ignited(ParticleEmitter sparks)
    {
        sparks.Enabled = true;
        return sparks;
    }

    /// <summary>A polygon is not shown here, since it shows itself while it carries a beat.</summary>
    public void ToggleAllWavesVisible(bool visible)
    {
        line.visible = visible;
        foreach (CVWave wave in waves)
        {
            if (!visible || wave.isPulse)
                wave.visible = visible;
        }

        // The line itself must follow even when every wave that shares it has turned into a polygon.
        foreach (CVWave wave in waves)
            wave.multiPulse_PulseRenderer?.visible = visible;
        if (!visible)
            return;

        foreach (CVWave wave in waves)
            wave.ShowCurrentTime();
    }

    public void ResizeLine(float width)
    {
        IEnumerable<CVWaveRenderer> renderers = waves.SelectMany(wave => wave.Renderers).Concat(shadows);
        foreach (CVWaveRenderer_Pulse pulse in renderers.OfType<CVWaveRenderer_Pulse>())
            pulse.SetLength(width);

        line.Node.LocalX = MathF.Round(width * WaveAnimations.BoomPosition);
        lineSparks.Node.LocalX = width / 2;
        lineSparks.Area = lineSparks.Area with { X = width };
    }

    public void FlattenWaves()
    {
        waveManager.FlattenAll();
        waveManager.HideShadows();
    }

    /// <summary>Gives the line the colour of who plays the row; in the row's late turn, so that this takes none of its own.</summary>
    public void RecolorLine(Row row) => RowArt.Recolor(line.sprite, RowArt.LineColor(row, gc.oneshotWaveNormalColor));

    private CVWaveRenderer CreateShadow(int index)
    {
        var shadow = CVWaveRenderer_Pulse.Create("WaveShadow" + index, waveshadowContainer, rowEntity, isShadow: true);
        shadow.manager = waveManager;
        shadow.shaderRenderer!.SortingOrder = line.sprite.SortingOrder;
        shadow.ShadowHide();
        return shadow;
    }
}
