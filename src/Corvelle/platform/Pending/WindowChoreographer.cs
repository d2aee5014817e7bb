/*
 * Keeps the dancers and a setup flag, with the window scale fixed at 2.
 */
namespace Corvelle;

public partial class WindowChoreographer : CVClass
{
    public WindowDancer[] dancers = [];

    public int GetWindowScaleForDancing() => 2;

    public bool setup;

    public IEnumerable<Wait> Setup(int dancerCount)
    {
        // As an iterator, this runs only once the caller starts enumerating the result; calling
        // Setup alone leaves the flag unchanged.
        setup = true;
        yield break;
    }

    public void LateUpdate()
    {
    }

    public void OnDestroy()
    {
    }

    public void OnPauseChanged(bool paused)
    {
    }

    public void Cancel()
    {
    }

    public void StartUsingCustomWindows()
    {
    }

    public void HideWindows()
    {
    }

    public static Window? playerWindow => null;
}
