using Corvelle.Core;
using Corvelle.Editor;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>Opens the editor as a player who has accepted its agreement finds it, faded in and taking input.</summary>
public static class EditorScene
{
    public static scnEditor Open(TestGame game, bool firstVisit = false)
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(firstVisit);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        return scnEditor.instance!;
    }

    /// <summary>A window twice the smallest, as an editor is used on a desktop.</summary>
    public static TestGame StartOnDesktop() => TestGame.Start(new SteppingOptions { Width = 1408, Height = 792 });

    /// <summary>Opens the editor at its least scale, so that a desktop window shows the most of it.</summary>
    public static scnEditor OpenAtLeastScale(TestGame game)
    {
        Persistence.SetLevelEditorScaleFactor(scnEditor.MinScaleFactor);
        return Open(game);
    }

    /// <summary>How many blocks the newest step of the history holds records of, after each of so many frames.</summary>
    public static List<int> RecordsAfterEachFrame(TestGame game, int frames)
    {
        List<int> recorded = [];
        for (int frame = 0; frame < frames; frame++)
        {
            game.Step();
            recorded.Add(scnEditor.instance!.undoStates[^1].recordCount);
        }

        return recorded;
    }
}
