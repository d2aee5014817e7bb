/*
 * Shows a story's choices and turns key presses into an answer. ShowChoices rebuilds the rows and
 * selects the first, ReadChoiceKeys moves the selection or confirms it, and OnClickChoiceButton
 * gives the index to the story and begins its next view. Row order must stay that of the story's
 * choices, because the row index is what Choose receives.
 */
using Corvelle.Ink;
using Corvelle.Narrative;
using Corvelle.Timing;

namespace Corvelle.Levels;

public sealed partial class CVInk
{
    private readonly List<CVChoiceControl> mChoices = [];
    /// <summary>
    /// Keeps a press made in the frame that the rows appeared from also confirming the first
    /// answer.
    /// </summary>
    private int choicesShownFrame;

    public int currentChoice { get; private set; }

    public void SetCurrentChoice(int index)
    {
        // Wraps at both ends: with three rows, 3 becomes 0 and -1 becomes 2.
        currentChoice = MathEx.Repeat(index, mChoices.Count);
        foreach ((int i, CVChoiceControl row) in mChoices.Index())
            row.selected = i == currentChoice;
    }

    /// <summary>Takes a choice and goes on with the story.</summary>
    public void OnClickChoiceButton(int index)
    {
        choicesUI.Active = false;
        TryStory(told => told.Choose(index));
        Begin(RefreshView());
    }

    private void ShowChoices(IReadOnlyList<Choice> choices)
    {
        mChoices.ForEach(row => row.Node.DestroyNow());
        mChoices.Clear();
        (choicesUI.Active, window.downArrow.Active, choicesShownFrame) = (true, false, Clock.Frame);
        mChoices.AddRange(choices.Select((choice, index) => CVChoiceControl.Create(choicesUI, choice.Text.Trim(), index)));
        // Needs at least one choice, as Max throws on an empty list.
        PlaceChoices(mChoices.Max(row => row.preferredWidth), mChoices.Count * CVChoiceControl.Height);
        SetCurrentChoice(0);
    }

    private void ReadChoiceKeys()
    {
        if (CVInput.downPress)
        {
            SetCurrentChoice(currentChoice + 1);
        }
        else if (CVInput.upPress)
        {
            SetCurrentChoice(currentChoice - 1);
        }
        else if (CVInput.anyPlayerPress && Clock.Frame != choicesShownFrame)
        {
            PlayCloseSound();
            OnClickChoiceButton(currentChoice);
        }
    }
}
