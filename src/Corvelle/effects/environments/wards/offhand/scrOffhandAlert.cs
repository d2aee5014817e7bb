using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>
/// The box on Tavo's laptop that asks before a song is thrown away. Type 0 asks, with OK and Cancel; type 1 warns that there
/// is no way back, and offers only OK. A story level moves the choice between the buttons.
/// </summary>
public sealed class scrOffhandAlert : Component
{
    private const string Folder = "Environments/HoodieBoyWard";
    private const int Types = 2;
    private const float TextSize = 8;
    private static readonly Vector2 BoxSize = new(150, 70), ButtonsSize = new(150, 18);

    // Where each button's word sits in the buttons' picture: its centre from the left.
    private const float FirstOfTwoX = 43, SecondOfTwoX = 107, OnlyX = 75;

    // The words beside the sign, from the box's upper left: two lines above the middle of the box.
    private static readonly Rect MessageArea = new(34, 13, 112, 20);

    public RectNode canvasRect = null!;
    public Image boxImg = null!, buttonsImg = null!;
    public Sprite[] boxSpr = [], buttonsNeutSpr = [], buttonsYesSpr = [], buttonsNoSpr = [];
    public Label ok1Text = null!, ok2Text = null!, cancelText = null!;

    /// <summary>What the box says: its question for type 0, its warning for type 1.</summary>
    public Label questionText = null!, warningText = null!;
    public Color unselectedColor = Swatches.Night1, selectedColor = Color.White;

    /// <summary>A box of type 0 with nothing chosen, in the middle of its parent.</summary>
    public static scrOffhandAlert Create(RectNode parent)
    {
        var node = new RectNode("Offhand alert", parent) { Size = BoxSize };
        SpriteSheet boxes = AssetStore.Sheet($"{Folder}/Offhand_AlertBox");
        SpriteSheet buttons = AssetStore.Sheet($"{Folder}/Offhand_AlertButtons");
        Image box = node.AddImage(boxes[0], Color.White).Place(Anchor.UpperCenter, 0, 0, BoxSize.X, BoxSize.Y);
        Image row = box.Node.AddImage(buttons[0], Color.White).Place(Anchor.LowerCenter, 0, 4, ButtonsSize.X, ButtonsSize.Y);
        scrOffhandAlert alert = node.Add(new scrOffhandAlert
        {
            canvasRect = node,
            boxImg = box,
            buttonsImg = row,
            boxSpr = [.. Enumerable.Range(0, Types).Select(type => boxes[type])],
            buttonsNeutSpr = [buttons[0], buttons[3]],
            buttonsYesSpr = [buttons[1], buttons[4]],
            buttonsNoSpr = [buttons[2], buttons[3]],
            ok1Text = Word(row, "offhand.ok", FirstOfTwoX),
            ok2Text = Word(row, "offhand.ok", OnlyX),
            cancelText = Word(row, "offhand.cancel", SecondOfTwoX),
            questionText = Message(box, "offhand.alertQuestion"),
            warningText = Message(box, "offhand.alertWarning"),
        });
        alert.SetBox(0);
        alert.SetButtons(0, 0);
        return alert;
    }

    public void SetBox(int type)
    {
        boxImg.Sprite = boxSpr[type];
        ok1Text.Node.Active = type == 0;
        ok2Text.Node.Active = type == 1;
        cancelText.Node.Active = type == 0;
        questionText.Node.Active = type == 0;
        warningText.Node.Active = type == 1;
    }

    public void SetButtons(int mode, int type)
    {
        (Sprite[] sprites, bool okChosen, bool cancelChosen) = mode switch
        {
            0 => (buttonsNeutSpr, false, false),
            1 => (buttonsYesSpr, true, false),
            2 => (buttonsNoSpr, false, true),
            _ => (null!, false, false),
        };
        if (sprites is null)
            return;

        buttonsImg.Sprite = sprites[type];
        ok1Text.Color = ok2Text.Color = okChosen ? selectedColor : unselectedColor;
        cancelText.Color = cancelChosen ? selectedColor : unselectedColor;
    }

    private static Label Message(Image box, string key)
    {
        string text = CVString.Get(key);
        Label message = box.Node.AddLabel(text, Anchor.MiddleLeft, Swatches.Night1).Sized(TextSize);
        message.Font = CVString.GetAppropiateFontForString(text);
        message.Wrap = true;
        message.Place(Anchor.UpperLeft, MessageArea.X, -MessageArea.Y, MessageArea.Width, MessageArea.Height);
        return message;
    }

    private static Label Word(Image row, string key, float centreX)
    {
        string text = CVString.Get(key);
        Label word = row.Node.AddLabel(text, Anchor.MiddleCenter, Swatches.Night1).Sized(TextSize);
        word.Font = CVString.GetAppropiateFontForString(text);
        word.Place(Anchor.MiddleLeft, centreX - 27, 0, 54, 14);
        return word;
    }
}
