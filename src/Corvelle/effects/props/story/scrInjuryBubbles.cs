using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The bubbles of the injury level: a wall of them streaming up the left side of the view, loose bubbles drifting across
/// it and a shimmering barrier of them along the floor. The level starts and stops them all at once; only the wall itself
/// is taken away while they are stopped.
/// </summary>
public sealed class scrInjuryBubbles : Component
{
    private const float WallWidth = 36;

    public ParticleEmitter[] allSystems = [];
    public Node bubbleWallTrans = null!, bubbleTrans = null!, barrierTrans = null!;

    /// <summary>Furnishes a node that is not yet active with the wall, the loose bubbles and the barrier, all playing.</summary>
    public static scrInjuryBubbles Assemble(Node node)
    {
        IReadOnlyList<Sprite> bubble = AssetStore.Sheet("Particles/Bubble").Frames;
        Node wall = node.AddChild("Bubble wall", WallWidth / 2, -6);
        Node loose = node.AddChild("Bubbles", Stage.Width / 2, -6);
        Node barrier = node.AddChild("Barrier", Stage.Width / 2, 10);
        return node.Add(new scrInjuryBubbles
        {
            bubbleWallTrans = wall,
            bubbleTrans = loose,
            barrierTrans = barrier,
            allSystems =
            [
                Bubbles(wall, bubble, rate: 45, new Vector3(WallWidth, 0, 0), speed: (30, 60), Swatches.Teal4),
                Bubbles(loose, bubble, rate: 6, new Vector3(Stage.Width, 0, 0), speed: (8, 20), Swatches.Teal3 with { A = 0.7f }),
                Bubbles(barrier, bubble, rate: 14, new Vector3(Stage.Width, 6, 0), speed: (1, 4), Swatches.Blue3 with { A = 0.8f }),
            ],
        });
    }

    /// <summary>Every system plays, or stops and lets go of its bubbles at once; the wall is there only while they play.</summary>
    public void ToggleSystems(bool on)
    {
        bubbleWallTrans.Active = on;
        foreach (ParticleEmitter system in allSystems)
        {
            if (on)
                system.Play();
            else
                system.Stop(clear: true);
        }
    }

    private static ParticleEmitter Bubbles(Node parent, IReadOnlyList<Sprite> sprites, float rate, Vector3 area, Spread speed, Color color) =>
        parent.AddChild("Particles").Add(new ParticleEmitter
        {
            Sprites = sprites,
            SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
            Rate = rate,
            Prewarm = true,
            Area = area,
            Direction = (80, 100),
            Speed = speed,
            Sway = new Vector2(3, 0),
            Lifetime = (2, 5),
            Color = color,
            AlphaOverLife = Curve.Linear((0, 0), (0.15f, 1), (0.8f, 1), (1, 0)),
        });
}
