namespace Corvelle.Tests.Editor;

/// <summary>Opens the editor as a player who has accepted its agreement finds it, faded in and taking input.</summary>
public static class EditorScene
{
    public static scnEditor Open(TestGame game)
    {
        Persistence.SetAcceptedAgreement(true);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        return scnEditor.instance!;
    }
}
