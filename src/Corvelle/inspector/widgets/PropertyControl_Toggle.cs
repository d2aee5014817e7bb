namespace Corvelle.Inspector;

/// <summary>One option of a row of toggles: a plate that lights when on, with a text or a picture.</summary>
public class PropertyControl_Toggle : Component
{
    private const float Cell = 14;

    public Toggle toggle = null!;
    public Image icon = null!;
    public Label text = null!;

    public RectNode rect => (RectNode)Node;

    /// <summary>Adds an option named as what it stands for to a group's node.</summary>
    public static PropertyControl_Toggle Create(ToggleGroup group, string name, string caption)
    {
        RectNode box = new RectNode(name, group.Node).Place(Anchor.UpperLeft, 0, 0, Cell * 2, Cell);
        PropertyControl_Toggle option = box.Add<PropertyControl_Toggle>();
        Image face = box.AddPanel(Theme.Raised);
        Image mark = box.AddPanel(Theme.Accent);
        mark.Node.Name = "mark";
        mark.CatchesPointer = false;
        option.icon = box.AddImage((Sprite?)null);
        option.icon.Node.Name = "icon";
        option.icon.CatchesPointer = false;
        option.icon.Node.Active = false;
        option.text = box.AddLabel(caption, Anchor.MiddleCenter, Theme.Text);
        option.text.Node.Name = "text";
        option.text.Wrap = false;
        option.text.CatchesPointer = false;
        option.toggle = box.Add(new Toggle { Face = face, Mark = mark.Node, Group = group, Navigable = false });
        mark.Node.Active = false;
        return option;
    }

    /// <summary>Shows the picture instead of the text where there is one.</summary>
    public void ShowIcon(Sprite? sprite)
    {
        icon.Sprite = sprite;
        icon.Node.Active = sprite is not null;
        text.Node.Active = sprite is null;
        if (sprite is not null)
        {
            icon.Box.Place(Anchor.MiddleCenter, 0, 0, sprite.Size.X, sprite.Size.Y);
        }
    }
}
