/*
 * The rank screen component, with its label and a counter of game-over steps.
 */
namespace Corvelle;

public partial class Rankscreen : CVBase
{
    public Label SkippableLabel = null!;

    public int trueGameover;

    /// <summary>
    /// The label is added to parent, so it is a sibling of the "Rankscreen" rectangle.
    /// </summary>
    public static Rankscreen Create(RectNode parent) =>
        parent.AddRect("Rankscreen").Add(new Rankscreen { SkippableLabel = parent.AddLabel() });

    public void Setup()
    {
    }

    /// <summary>
    /// Counts one step per call, whatever isPlayer says.
    /// </summary>
    public void AdvanceGameover(bool isPlayer) => trueGameover++;

    public void ShowExtraCredits(string text, float lineSpacing)
    {
    }

    public void HideExtraCredits()
    {
    }

    public void ShowLevelFailed()
    {
    }

    public void ShowDontGiveUp()
    {
    }
}
