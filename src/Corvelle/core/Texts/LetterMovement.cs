
namespace Corvelle.Core;

/// <summary>Moves the drawn letters of a label by its controller's offsets, numbering only those that leave ink.</summary>
public class LetterMovement : QuadEffect
{
    public LetterMovementController? movementController;

    public override void Apply(List<Quad> quads)
    {
        if (Node.Get<IText>() is null)
        {
            Log.Warning("LetterMovement: Missing Text component");
            return;
        }

        if (movementController is not { hasMovingText: true })
            return;

        int inked = 0;
        for (int i = 0; i < quads.Count; i++)
        {
            // An outline that came first has repeated the whole text, and each copy is counted from its start.
            inked = i > 0 && quads[i - 1].Letter >= 0 && quads[i].Letter > quads[i - 1].Letter ? inked + 1 : 0;
            if (quads[i].Letter >= 0 && movementController.charOffsets.TryGetValue(NumberOf(quads[i], inked), out Vector2 offset))
                quads[i] = quads[i].Moved(offset);
        }
    }

    protected virtual int NumberOf(in Quad quad, int inkedBefore) => inkedBefore;
}
