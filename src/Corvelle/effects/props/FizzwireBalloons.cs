using Corvelle.Core;
using Corvelle.Events;

namespace Corvelle.Effects;

/// <summary>A stream of balloons that rise through a room, and can be popped and stuttered.</summary>
public sealed class FizzwireBalloons : CVBase
{
    private const string FloatingClip = "floating";
    private const string PopSuffix = "_pop";

    /// <summary>After so many draws a spawn point is taken even if it is close to the last one.</summary>
    private const int MostDraws = 16;

    /// <summary>How many seconds short of its end <see cref="Resume"/> leaves a flight.</summary>
    private const float ResumeMargin = 0.01f;

    private static readonly string[] Kinds = ["Red", "Gold", "Teal", "Violet", "Heart"];

    /// <summary>The seconds in flight of the nearest and of the farthest balloon.</summary>
    public Vector2 minMaxDuration = new(9, 15);

    public float spawnDelay = 0.25f;
    public float minSpawnDistance = 20;
    public Vector2 spawnPointLeftmost = new(-40, -24);
    public Vector2 spawnPointRightmost = new(352, -24);

    /// <summary>Where the middle of the spawn line travels to.</summary>
    public Vector2 directionPoint = new(216, 320);

    public readonly List<SpriteAnimator> balloons = [];

    private string sortingLayer = nameof(CVSortingLayer.BackgroundParticles);
    private int sortingOrder;
    private float sinceSpawn;
    private Vector2 lastSpawnPosition = new(float.PositiveInfinity);
    private double stutterPoint;
    private double lastStutter;

    public static FizzwireBalloons Create(Node? parent) => new Node("Balloons", parent).Add<FizzwireBalloons>();

    public static Tween? GetTween(object obj) => Tweens.Of(obj).FirstOrDefault();

    /// <summary>Pops a share of the balloons, from 0 to 1, evenly spread from the oldest on.</summary>
    public void PopBalloons(float percentage)
    {
        if (!(percentage > 0))
            return;

        int popped = 0;
        foreach ((int place, SpriteAnimator balloon) in balloons.Index().ToArray())
        {
            if (place < MathF.Floor(popped / percentage))
                continue;

            popped++;
            balloons.Remove(balloon);
            balloon.Completed += _ => balloon.Node.Destroy();
            balloon.Play(FloatingClip + PopSuffix, loop: false);
        }
    }

    public void SetSpawnDelay(float delay) => spawnDelay = delay;

    /// <summary>For the balloons to come. The layer is the number of a <see cref="CVSortingLayer"/>.</summary>
    public void SetSortingOrder(int layer, int order) =>
        (sortingLayer, sortingOrder) = (Enum.GetName((CVSortingLayer)layer) ?? nameof(CVSortingLayer.Default), order);

    public void Clear()
    {
        foreach (Node balloon in Node.Children.ToArray())
        {
            balloon.KillTweens();
            balloon.Destroy();
        }

        balloons.Clear();
    }

    public void SetStutterPoint() => stutterPoint = lastStutter = Clock.Time;

    /// <summary>Takes every balloon back by the time since the last stutter.</summary>
    public void Stutter()
    {
        Skip(lastStutter - Clock.Time);
        lastStutter = Clock.Time;
    }

    /// <summary>Takes every balloon on by the time since the stutter point.</summary>
    public void Resume() => Skip(Clock.Time - stutterPoint);

    protected override void OnUpdate()
    {
        sinceSpawn += Clock.Delta;
        if (sinceSpawn < spawnDelay || Clock.Delta == 0)
            return;

        sinceSpawn = 0;
        Spawn();
    }

    private void Skip(double seconds)
    {
        foreach (SpriteAnimator balloon in balloons)
        {
            if (GetTween(balloon.Node) is { } flight)
                flight.Seek(MathF.Max(0, MathF.Min(flight.Elapsed + (float)seconds, flight.Duration - ResumeMargin)), andPlay: true);
        }
    }

    private Vector2 DrawSpawnPoint()
    {
        Vector2 point = default;
        for (int draws = 0; draws < MostDraws; draws++)
        {
            point = Vector2.Lerp(spawnPointLeftmost, spawnPointRightmost, Dice.Value);
            if (Vector2.Distance(point, lastSpawnPosition) >= minSpawnDistance)
                break;
        }

        return lastSpawnPosition = point;
    }

    private void Spawn()
    {
        float depth = Dice.Value;
        Vector3 start = DrawSpawnPoint().WithZ(-depth);
        Node node = Node.AddChild("Balloon", start.X, start.Y, start.Z);
        node.Add(new SpriteRenderer
        {
            Color = CVUtils.GrayColor(1 - Ease.InSine.Evaluate(depth) / 2),
            SortingLayer = sortingLayer,
            SortingOrder = sortingOrder,
        });
        SpriteAnimator balloon = node.Add(new SpriteAnimator { Sheet = AssetStore.Sheet("Props/Balloon" + Dice.Pick(Kinds)) });
        balloon.Play(FloatingClip);
        balloon.Stop();
        balloon.SetFrame(Dice.Range(0, 2));
        balloons.Add(balloon);

        Vector2 travel = directionPoint - (spawnPointLeftmost + spawnPointRightmost) / 2;
        node.TweenLocalXY(start.XY() + travel, float.Lerp(minMaxDuration.X, minMaxDuration.Y, depth)).Eased(Ease.OutCubic).OnComplete(() =>
        {
            balloons.Remove(balloon);
            node.Destroy();
        });
    }
}
