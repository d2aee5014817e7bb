namespace Corvelle;

/// <summary>
/// The Windows tab: a lane per window of the window dance. Pointing at a lane's name tints the simulated windows'
/// frames with the lanes' colours, so that one can tell which lane moves which window.
/// </summary>
public class TabSection_Windows : TabSection_Lanes
{
    private static readonly Color PlainOutline = Color.FromRgb(0x316169);

    protected override string LabelKey => "editor.windowIndex";

    public override string DefaultControlName() => "Window";

    public override void Setup()
    {
        base.Setup();
        foreach (Label label in labels)
        {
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
            labels[i].Color = enabled ? color : Color.White;
        }
    }

    /// <summary>Without a preview game simulating the windows, every lane's picture is black and its name grey.</summary>
    protected override void OnUpdate()
    {
        for (int i = 0; i < previews.Count; i++)
        {
            ShowPicture(previews[i], null);
        }
    }
}
