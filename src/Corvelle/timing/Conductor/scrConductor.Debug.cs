
namespace Corvelle.Timing;

public partial class scrConductor
{
    /// <summary>A switch for developers: shows how far the song has come.</summary>
    public bool debug;

    private Node? debugView;

    private void RefreshDebugView()
    {
        if (debug)
            debugView ??= ShowGUIText("");
        debugView?.Active = debug;
        if (debug)
            debugView?.GetInChildren<Label>()?.Text = $"tElapsed: {visualPos - startOfSong}";
    }
}
