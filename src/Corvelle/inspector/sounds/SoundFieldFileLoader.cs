using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// One game sound's lines of the game-sound panel: its name, which switches it on and off, and while it is on a second
/// line under it with the file name and the browse and settings buttons.
/// </summary>
public sealed class SoundFieldFileLoader : CVEditorBase
{
    private const float ButtonSize = 14, Gap = 1;

    /// <summary>How far below the name the file's line stands.</summary>
    public const float FileLineY = -18;
    private static readonly Color OffColor = new(0.5f, 0.5f, 0.5f, 1);

    public CVInputField filename = null!;
    public RectNode rect = null!;
    public Button settingsButton = null!, browseButton = null!;
    public Label labelText = null!;
    public Button labelButton = null!;
    public CVColorHoverEventTrigger colorHoverEventTrigger = null!;
    public bool on;

    /// <summary>Builds the lines: the name across the panel, and under it the file field with its two buttons.</summary>
    public static SoundFieldFileLoader Create(RectNode parent, string name)
    {
        RectNode box = new RectNode(name, parent).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, ControlAttribute.LineHeight);
        SoundFieldFileLoader line = box.Add<SoundFieldFileLoader>();
        line.rect = box;
        line.labelText = box.AddLabel("", Anchor.MiddleLeft, Color.White);
        line.labelText.Wrap = false;
        line.labelText.Box.Place(Anchor.UpperLeft, 0, 0, Property.propertySize, ControlAttribute.LineHeight);
        line.labelButton = line.labelText.Node.Add(new Button { Navigable = false });
        line.colorHoverEventTrigger = line.labelText.Node.Add<CVColorHoverEventTrigger>();
        float fieldWidth = Property.propertySize - 2 * (ButtonSize + Gap) - Gap;
        line.filename = box.AddTextField(new CVInputField());
        line.filename.Node.Name = name + " file";
        line.filename.Box.Place(Anchor.UpperLeft, 0, FileLineY, fieldWidth, ControlAttribute.LineHeight);
        line.browseButton = AddIconButton(box, "browse", InspectorSprites.Browse, -(ButtonSize + Gap));
        line.settingsButton = AddIconButton(box, "settings", InspectorSprites.SoundSettings, 0);
        return line;
    }

    private static Button AddIconButton(RectNode parent, string name, string sprite, float x)
    {
        Image face = parent.AddImage(EditorColors.Menu);
        face.Node.Name = name;
        face.Box.Place(Anchor.UpperRight, x, FileLineY, ButtonSize, ControlAttribute.LineHeight);
        Image icon = face.Box.AddImage(AssetStore.TrySprite(sprite), Color.White);
        icon.CatchesPointer = false;
        icon.Box.Place(Anchor.MiddleCenter, 0, 0, ButtonSize, ControlAttribute.LineHeight);
        return face.Node.Add(new Button { Navigable = false, Face = face });
    }

    /// <summary>On shows the file and its buttons and a white name; off hides them and greys the name.</summary>
    public void ShowLabel(bool on)
    {
        this.on = on;
        filename.Node.Active = browseButton.Node.Active = settingsButton.Node.Active = on;
        labelText.Color = on ? Color.White : OffColor;
        colorHoverEventTrigger.exitColor = labelText.Color;
    }

    /// <summary>The game sound's name, with the word for off after it while it is off.</summary>
    public void SetTextFromSoundType(GameSoundType type)
    {
        labelText.Text = CVString.GetEnumValue(type) + (on ? "" : " (" + CVString.Get("editor.off") + ")");
        CVStringToUIText.Apply(labelText);
    }

    /// <summary>A hidden name is empty and takes no clicks; the file keeps what its switch says.</summary>
    public void HideLabelButton(bool hidden)
    {
        ShowLabel(on);
        if (hidden)
            labelText.Text = "";
        labelButton.Interactable = !hidden;
        labelText.CatchesPointer = !hidden;
    }
}
