using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>
/// The editor at the size of the pile tests, on a host that settles its heap, with 20,000 sounds at one place, all
/// selected and recorded for the history 1,024 a frame.
/// </summary>
public abstract class SelectedPileTests
{
    protected const int Piled = 20_000;

    protected readonly TestGame game = TestGame.Start(new SteppingOptions { Width = 1408, Height = 792, SettlesHeap = true });
    protected readonly scnEditor editor;

    protected SelectedPileTests()
    {
        editor = EditorScene.OpenSelectedPile(game, Piled);
        editor.blocksNotedPerFrame = 1024;
    }
}
