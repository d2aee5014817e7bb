using Corvelle.Stages;

namespace Corvelle.Drive;

public partial class Driver
{
    /// <summary>
    /// Takes answer <paramref name="option"/>, counted from 1, of the message box that shows, as a click on it would,
    /// then runs a frame.
    /// </summary>
    /// <exception cref="TimeoutException">No message box shows.</exception>
    /// <exception cref="UsageException">The box has no such answer.</exception>
    public void AnswerMessageBox(int option)
    {
        DrainInput();
        if (SceneLoader.FindAll<CVDialog>().FirstOrDefault(dialog => dialog.Showing) is not { } shown)
            throw new TimeoutException("No message box shows to answer.");

        int answers = shown.Options.Count();
        if (option < 1 || option > answers)
            throw new UsageException($"The message box has {answers} answers, not {option}.");

        shown.Answer(option - 1);
        Step();
    }
}
