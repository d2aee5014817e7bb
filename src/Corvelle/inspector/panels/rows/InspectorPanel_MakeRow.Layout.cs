/*
 * Builds the row panel's controls by hand and keeps its height matched to the rows on show.
 * BuildHandMade calls BuildLayout first, because the controls it then fills and listens to are
 * created there. Type, player and character sit directly on the panel, while the remaining rows
 * sit in container, which UpdateUIInternal shifts down as one block when a character error shows.
 * FitHeight runs after such an update and when ToggleLengthPicker changes the length row, closing
 * the gap of a hidden row.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

// The row panel's rows: each is named by its key and carries its label, with its controls in the right half.
public partial class InspectorPanel_MakeRow
{
    public const float Line = 14;
    /// <summary>
    /// From the top of one container row to the next: a Line of 14 and a gap of 2.
    /// </summary>
    public const float Step = 16;
    public const float CharacterLine = 20;
    private const float CpuMarkerRoom = 20;
    private const float SliderFieldWidth = 24;
    private const float BrowseWidth = 14;
    private const int MaxSoundPercent = 300;
    private const int WidestPan = 100;

    private void BuildLayout()
    {
        // Rows are placed by explicit offsets and FitHeight sets the height, so automatic stacking
        // and sizing are switched off first.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        float y = 0;
        rowTypeToggleGroup = PanelRows.AddToggleGroup(PanelRows.Add(rect, "rowType", ref y, Line), [nameof(RowType.Classic), nameof(RowType.Oneshot)]);
        // These strings must equal the CVPlayer names: UpdateUIInternal selects a toggle by
        // row.player.ToString(), and a save reads the active one back as that enum.
        playerToggleGroup = PanelRows.AddToggleGroup(PanelRows.Add(rect, "player", ref y, Line), ["P1", "P2", "CPU"]);
        RectNode characterRow = PanelRows.Add(rect, "character", ref y, CharacterLine);
        RectNode characterBox = PanelRows.Right(characterRow);
        character = CharacterPicker.Create(characterBox, Property.controlSize - BrowseWidth - 1, "character", CharacterLine);
        AddBrowseButton(characterBox, "characterBrowse", CharacterLine, ShowSelectorForCustomCharacter);
        characterErrorText = rect.AddLabel("", Anchor.UpperLeft, EditorColors.Unsaved);
        // The error takes the spot where container normally starts; on a failed load container
        // drops from -54 to -69, leaving 15 for this line of 14.
        characterErrorText.Box.Place(Anchor.UpperLeft, PanelRows.Inset, ContainerY, Property.propertySize, Line);
        characterErrorText.Wrap = false;
        // The text ends with the custom character's name, so markup in a name shows as plain
        // characters.
        characterErrorText.RichText = false;
        characterErrorText.Node.Name = "characterError";

        container = new RectNode("container", rect).Place(Anchor.UpperLeft, PanelRows.Inset, ContainerY, Property.propertySize, 0);
        extraParent = container;
        float c = 0;
        visibilityToggleGroup = PanelRows.AddToggleGroup(PanelRows.Add(container, "visibility", ref c, Line), ["show", "hide"]);
        RectNode cpuRow = PanelRows.Add(container, "cpuMarker", ref c, Line);
        cpuLabelTrans = new RectNode("cpuMarkerCaption", cpuRow).Place(Anchor.UpperLeft, 0, 0, Property.labelSize, Line);
        cpuMarkerImage = cpuLabelTrans.AddImage((Sprite?)null);
        cpuMarkerImage.Box.Place(Anchor.MiddleRight, 0, 0);
        cpuMarkerImage.CatchesPointer = false;
        cpuMarker = CharacterPicker.Create(PanelRows.Right(cpuRow), Property.controlSize, "cpuMarkerPicker", Line);
        room = PanelRows.AddDropdown(PanelRows.Add(container, "room", ref c, Line), "roomDropdown");

        RectNode soundRow = PanelRows.Add(container, "pulseSound", ref c, Line);
        RectNode soundBox = PanelRows.Right(soundRow);
        pulseSound = soundBox.AddDropdown([]);
        pulseSound.Node.Name = "pulseSoundDropdown";
        pulseSound.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize - BrowseWidth - 1, Line);
        AddBrowseButton(soundBox, "pulseSoundBrowse", Line, ShowSelectorForPulseSound);

        (volumeSlider, volume) = PanelRows.AddSlider(PanelRows.Add(container, "volume", ref c, Line), "volume", 0, MaxSoundPercent, SliderFieldWidth);
        (pitchSlider, pitch) = PanelRows.AddSlider(PanelRows.Add(container, "pitch", ref c, Line), "pitch", 0, MaxSoundPercent, SliderFieldWidth);
        (panSlider, pan) = PanelRows.AddSlider(PanelRows.Add(container, "pan", ref c, Line), "pan", -WidestPan, WidestPan, SliderFieldWidth);
        offset = PanelRows.AddField(PanelRows.Add(container, "offset", ref c, Line), "offsetField", "editor.MakeRow.milliseconds");
        lengthRow = PanelRows.Add(container, "length", ref c, Line);
        length = PanelRows.AddField(lengthRow, "lengthField", null);
        pulseSoundStatus = container.AddLabel("", Anchor.UpperLeft, EditorColors.Shortcut);
        pulseSoundStatus.Box.Place(Anchor.UpperLeft, 0, -c, Property.propertySize, Line);
        pulseSoundStatus.Node.Name = "pulseSoundStatus";
        container.Height = c;
        AddLocalizationToInputFields(volume, offset, pitch, pan, length);
    }

    /// <summary>A small button with the folder on it, at the right of a row's controls.</summary>
    private static void AddBrowseButton(RectNode box, string name, float height, Action clicked)
    {
        Button browse = box.AddButton("");
        browse.Node.Name = name;
        browse.Box.Place(Anchor.UpperRight, 0, 0, BrowseWidth, height);
        browse.Box.AddImage(AssetStore.TrySprite(InspectorSprites.Browse)).CatchesPointer = false;
        browse.Clicked += clicked;
    }

    /// <summary>The panel is as tall as what it shows, so the column scrolls only as far as there is something.</summary>
    private void FitHeight()
    {
        if (container is null)
            return;

        float y = 0;
        // Only labelled rows are stacked; the status line is a label itself, so it is left out
        // here and placed after the last row.
        foreach (RectNode row in container.Children.OfType<RectNode>().Where(row => row != pulseSoundStatus.Node && row.Get<Label>() is not null))
        {
            if (!row.Active)
                continue;

            row.AnchoredY = -y;
            y += Step;
        }

        pulseSoundStatus.Box.AnchoredY = -y;
        container.Height = y;
        // With nine rows showing, y is 9 * 16 = 144, so with container at -54 the panel is 198
        // plus BottomMargin; hiding the length row takes off 16.
        rect.Height = -container.AnchoredY + y + BottomMargin;
        rect.Prefer(height: rect.Height);
        // A hidden panel still takes its new height but leaves the column's content height alone.
        if (Node.IsActive)
            ipm?.UpdateContentHeight(rect);
    }
}
