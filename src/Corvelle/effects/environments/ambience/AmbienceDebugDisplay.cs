/*
 * Builds its icon, circles and text under the given parent at construction; after that Show only
 * rewrites them from a source's current values, so it has to be called again whenever those
 * change.
 */
namespace Corvelle;

/// <summary>Shows a developer where an ambience source is, how far it carries and whether it plays.</summary>
internal sealed class AmbienceDebugDisplay(Node parent)
{
    private const float CircleDiameter = 352;
    private const float TextY = -18;
    private const string Layer = nameof(CVSortingLayer.ForegroundParticles);

    private readonly SpriteSheet speaker = AssetStore.Sheet("Environments/Speaker");
    private readonly SpriteRenderer icon = Add(parent, "Speaker");
    private readonly SpriteRenderer innerCircle = Add(parent, "Range");
    private readonly SpriteRenderer outerCircle = Add(parent, "Range");
    private readonly StageText text = parent.AddChild("Distances", y: TextY).Add(new StageText { SortingLayer = Layer });

    public void Show(CVAmbienceAudioSource source)
    {
        icon.Sprite = speaker[source.amb.Voice.IsPlaying ? "active" : "inactive"];
        // The distance is a radius, so it is doubled before dividing by the picture's width: 264
        // gives 528 / 352 = 1.5, stretched sideways only.
        outerCircle.Scale = new Vector2(source.maxDistance * 2 / CircleDiameter, 1);
        innerCircle.Scale = new Vector2(source.minDistance * 2 / CircleDiameter, 1);
        // The source measures inRange against maxDistance, so this circle can show before the
        // listener is within minDistance.
        innerCircle.Enabled = source.inRange;
        text.Text = $"{source.minDistance:0.0} - {source.maxDistance:0.0}\n{source.planeDistanceToListener:0.0}";
    }

    private static SpriteRenderer Add(Node parent, string picture) =>
        parent.AddChild(picture).Add(new SpriteRenderer { Sprite = AssetStore.Sprite("Environments/" + picture), SortingLayer = Layer });
}
