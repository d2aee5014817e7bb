using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class RowEntity
{
    private const float MarkerLeftX = -9;
    private const float MarkerRightX = 7;
    private const float MarkerFrameSeconds = 0.12f;

    /// <summary>
    /// The badges that say who plays a row, by name. The frames of a moving one are numbered from 1. Gathered when first
    /// asked for, by the first row or the editor's pickers.
    /// </summary>
    public static Dictionary<string, Sprite> markersDict => Markers.Value;

    private static readonly Lazy<Dictionary<string, Sprite>> Markers =
        new(GatherMarkers, LazyThreadSafetyMode.ExecutionAndPublication);

    public SpriteAnimation? characterMarkerAnimation;

    public void UpdatePlayerSprites()
    {
        characterMarker.Node.Active = GC.twoPlayerMode || cpuControlled;
        if (!characterMarker.Node.Active)
            return;

        string name = cpuControlled ? row.cpuCharacter.ToString() : row.GetCurrentPlayer().ToString();
        if (markersDict.TryGetValue(name, out Sprite? still))
        {
            characterMarkerAnimation?.DestroyNow();
            characterMarkerAnimation = null;
            characterMarker.Sprite = still;
            return;
        }

        Sprite[] frames = MarkerFrames(name) is { Length: > 0 } own ? own : MarkerFrames(nameof(Character.Dode));
        characterMarkerAnimation ??= characterMarker.Node.Add(
            new SpriteAnimation { singleSpriteDuration = MarkerFrameSeconds, stopOnLoopEnding = true });
        characterMarkerAnimation.currentAnimationData = new() { name = name, sprites = frames, loops = 1 };
        characterMarkerAnimation.Stop();
    }

    public void SetRowMarkerCorner(bool rightCorner) => characterMarker.Node.LocalX = rightCorner ? MarkerRightX : MarkerLeftX;

    /// <summary>
    /// Enters each character's and player's marker under its name, or its frames under the name and 1, 2 and so on.
    /// </summary>
    private static Dictionary<string, Sprite> GatherMarkers()
    {
        Dictionary<string, Sprite> markers = [];
        foreach (string name in Enum.GetNames<Character>().Concat(Enum.GetNames<CVPlayer>()))
        {
            if (AssetStore.TrySprite("CPUIcons/" + name) is { } still)
            {
                markers.Add(name, still);
                continue;
            }

            for (int frame = 1; AssetStore.TrySprite($"CPUIcons/Animations/{name}_marker_{frame}") is { } sprite; frame++)
            {
                markers.Add(name + frame, sprite);
            }
        }

        return markers;
    }

    private static Sprite[] MarkerFrames(string name) =>
        [.. Enumerable.InfiniteSequence(1, 1).Select(n => markersDict.GetValueOrDefault(name + n))
            .TakeWhile(frame => frame is not null)!];

    private void UpdateMarker()
    {
        Node node = characterMarker.Node;
        bool shows = (GC.twoPlayerMode || cpuControlled) && heartMeshRenderer.Enabled;

        // Kept from being mirrored only while it shows: its scale in the world is read through every parent of the row.
        if (shows && node.WorldScale.X < 0)
            node.ScaleX(-node.LocalScale.X);

        node.Active = shows;
        Color color = row.GetCurrentPlayer() switch
        {
            CVPlayer.P1 => gc.player1StripColor,
            CVPlayer.P2 => gc.player2StripColor,
            _ => Color.White,
        };
        characterMarker.Color = color.WithAlpha(heart.shaderDataToUse?.opacity ?? 1);
    }
}
