using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

// The first visit's tour: Dode says a few words, then the screen darkens around the control it speaks of, and a click
// there moves the tour on. Three scenes; once the last has been told the tour does not come back.
public sealed partial class scnEditor
{
    public const string TutorialStory = "diaLevelEditor";

    /// <summary>How long the tour waits, in real time, before each scene, so that the screen has settled.</summary>
    public const float TutorialSceneDelay = 0.5f;

    /// <summary>How far the darkness stays from the control it frames, in the mask's units.</summary>
    private const int MaskMargin = 3;

    private static readonly Color TutorialShade = EditorColors.Backdrop.WithAlpha(0.35f);

    public bool tutorialMode;
    public int tutorialStep;
    private bool tutorialStarted;
    public TutorialMask mask = null!;

    /// <summary>Keeps the editor's controls from the pointer while Dode speaks.</summary>
    public Image tutorialOverlay = null!;

    /// <summary>A scene of the tour is being told, and the editor waits for it.</summary>
    public bool tutorialScenePlaying => inkEditor is { isPlaying: true } || tutorialOverlay.Node.Active;

    private void BuildTutorial(RectNode screen)
    {
        tutorialOverlay = screen.AddImage(TutorialShade);
        tutorialOverlay.Node.Name = "Tutorial overlay";
        tutorialOverlay.Node.Active = false;
        mask = TutorialMask.Create(screen);
        mask.advance = TutorialAdvance;
    }

    /// <summary>The tour runs on the first visit, once the agreement has been accepted.</summary>
    private void StartTutorialIfFirstVisit()
    {
        tutorialMode = Persistence.GetPlayTutorial();
        if (tutorialMode && !agreementPopup.Active && !tutorialStarted)
        {
            tutorialStarted = true;
            PlayTutorialScene(0);
        }
    }

    /// <summary>A click inside the mask's hole: the next scene.</summary>
    public void TutorialAdvance()
    {
        tutorialStep++;
        PlayTutorialScene(tutorialStep);
    }

    private void PlayTutorialScene(int step)
    {
        if (step > 2)
            return;

        tutorialOverlay.Node.Active = true;
        inkEditor ??= CreateTutorialRunner();
        Tween.After(TutorialSceneDelay, () => inkEditor.Run(TutorialStory, "Scene" + step, () => TutorialSceneEnded(step))).Unscaled();
    }

    private CVInk CreateTutorialRunner()
    {
        CVInk runner = CVInk.Create();
        runner.Node.SetParent(Node);
        runner.isEditorTutorial = true;
        return runner;
    }

    private void TutorialSceneEnded(int step)
    {
        tutorialOverlay.Node.Active = false;
        switch (step)
        {
            case 0:
                FrameForTutorial(tabButtons[(int)Tab.Rows].Box, round: true);
                break;
            case 1:
                FrameForTutorial(timelineScript?.lanesView ?? timelineArea, round: false);
                break;
            default:
                Persistence.SetPlayTutorial(false);
                tutorialMode = false;
                break;
        }
    }

    /// <summary>Darkens all but the control, measured where the layout has put it at this size of window.</summary>
    private void FrameForTutorial(RectNode target, bool round) => mask.SetAround(target.WorldRect, MaskMargin, round);
}
