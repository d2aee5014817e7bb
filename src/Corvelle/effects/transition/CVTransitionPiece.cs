using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>One tile of a <see cref="CVGameTransition"/>.</summary>
public sealed class CVTransitionPiece : CVBase
{
    public int sheetStartPos, sheetEndPos;

    private SpriteSheet sheet = null!;
    private Routine? animation;

    public required QuillSprite sprite { get; init; }

    public static CVTransitionPiece Create(Node parent, Vector2 corner, string spriteName) => Node.Build("Tile", parent, node =>
    {
        (node.LocalXY, node.Layer) = (corner, parent.Layer);
        var sprite = new QuillSprite { Anchor = Vector2.Zero, SortingLayer = nameof(CVSortingLayer.Dialogue) };
        CVTransitionPiece piece = node.Add(new CVTransitionPiece { sprite = node.Add(sprite) });
        piece.SetSpriteSheet(spriteName);
        sprite.Sprite = piece.sheet[0];
        return piece;
    });

    /// <summary>Chooses the frames of later animations. What shows now stays.</summary>
    public void SetSpriteSheet(string spriteSourceName)
    {
        sheet = AssetStore.Sheet(spriteSourceName);
        (sheetStartPos, sheetEndPos) = (0, sheet.Count - 1);
    }

    /// <summary>Runs through the frames in real time.</summary>
    public void AnimateLineal(float duration, float startDelay = 0, bool reverse = false)
    {
        animation?.Stop();
        animation = StartRoutine(Animate(duration, Clock.UnscaledTime + startDelay, reverse));
    }

    // Frames are told from the start time, so that a slow machine skips some instead of finishing late.
    private IEnumerable<Wait> Animate(float duration, double start, bool reverse)
    {
        int steps = sheetEndPos - sheetStartPos;
        while (true)
        {
            double elapsed = Clock.UnscaledTime - start;
            if (elapsed >= 0)
            {
                int step = elapsed >= duration ? steps : (int)(elapsed / duration * steps);
                sprite.Sprite = sheet[reverse ? sheetEndPos - step : sheetStartPos + step];
                if (step == steps)
                    yield break;
            }

            yield return Wait.NextFrame;
        }
    }
}
