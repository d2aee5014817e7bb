/*
 * Accepts show and hide requests with empty bodies, so the callback never runs.
 */
namespace Corvelle;

public partial class CVDialog
{
    public void Show(string message, string[] options, Action<int> callback) { }

    public void Hide() { }
}
