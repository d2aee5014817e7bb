using Corvelle.Levels;
using Corvelle.WindowDance;

namespace Corvelle.Editor;

/// <summary>
/// The Windows tab: a lane per window of the window dance. Pointing at a lane's name tints the simulated windows'
/// frames with the lanes' colours, so that one can tell which lane moves which window.
/// </summary>
public class TabSection_Windows : TabSection_Lanes
{
    private static readonly Color PlainOutline = Color.FromRgb(0x316169);
    private static readonly Color HiddenWindowLabel = new(0.5f, 0.5f, 0.5f);

    protected override string LabelKey => "editor.windowIndex";

    public override string DefaultControlName() => "Window";

    public override void Setup()
    {
        base.Setup();
        foreach (Label label in labels)
        {
            label.Outlined(PlainOutline);
            var trigger = label.Box.Add<CVEventTrigger>();
            trigger.onPointerEnter = _ => TurnColoredWindows(true);
            trigger.onPointerExit = _ => TurnColoredWindows(false);
        }

        TurnColoredWindows(false);
    }

    /// <summary>Each lane's name and picture frame take its window's colour while the windows are tinted.</summary>
    public void TurnColoredWindows(bool enabled)
    {
        editor?.coloredWindows = enabled;
        for (int i = 0; i < labels.Count; i++)
        {
            Color color = enabled ? CVEditorConstants.windowColors[i % CVEditorConstants.windowColors.Length] : PlainOutline;
            previewBorders[i].Color = color;
            labels[i].Node.Get<OutlineEffect>()?.Color = color;
        }
    }

    /// <summary>
    /// While the preview game dances its windows inside itself, each lane shows its window's picture, and its name is
    /// white while that window is shown; lanes past the windows are black, their names grey.
    /// </summary>
    protected override void OnUpdate()
    {
        if (SimulatedDance() is not { } dance)
            return;

        VirtualWindowView[] views = dance.controller!.views;
        for (int i = 0; i < previews.Count; i++)
        {
            VirtualWindowView? view = views.ElementAtOrDefault(i);
            ShowPicture(previews[i], view?.rawImage.Texture);
            bool shown = view is not null && dance.dancers.ElementAtOrDefault(i) is { visible: true };
            labels[i].Color = shown ? Color.White : HiddenWindowLabel;
        }
    }

    /// <summary>The preview game's window dance when it is simulated, switched on and has its views.</summary>
    private static VirtualWindowChoreographer? SimulatedDance() =>
        scnEditor.gameInstance is { simulateWD: { Node.IsActive: true } desktop, windowChoreographer: VirtualWindowChoreographer dance }
        && desktop.views.Length > 0 && dance.controller == desktop
            ? dance
            : null;
}
