namespace Corvelle;

/// <summary>A message over the custom level select with one button that closes it.</summary>
public sealed class CLSDialog : Component
{
    private Label message = null!;

    public bool Showing => Node.Active;

    public string Message => message.Text;

    public static CLSDialog Create(RectNode screen)
    {
        RectNode shade = screen.AddImage(new Color(0, 0, 0, 0.6f)).Box;
        CLSDialog dialog = shade.Add<CLSDialog>();
        RectNode box = shade.AddPanel(CLSColors.Panel).Box.Place(Anchor.MiddleCenter, 0, 0, 200, 70);
        dialog.message = box.AddLabel("", Anchor.MiddleCenter, CLSColors.Ink);
        dialog.message.Wrap = true;
        dialog.message.RichText = false;
        dialog.message.Box.Place(Anchor.UpperCenter, 0, -4, 188, 44);
        box.AddButton(CVString.Get("editor.PublishLevel.dialogOK"), dialog.Hide).Box.Place(Anchor.LowerCenter, 0, 5, 50, 14);
        shade.Active = false;
        return dialog;
    }

    private Action? onHidden;

    /// <summary>Shows the message; onHidden runs once the player has closed it.</summary>
    public void Show(string text, Action? hidden = null)
    {
        onHidden = hidden;
        message.Text = text;
        Node.Active = true;
        Narration.Say(text, NarrationCategory.Notification);
    }

    public void Hide()
    {
        Node.Active = false;
        Action? hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
    }

    /// <summary>The main button of either player, on any device, closes the message, and so do cancel and Return.</summary>
    public void HandleInput()
    {
        if (Showing && (CVInput.anyPlayerPress || CVInput.cancelPress || Keyboard.Pressed(Key.Return)))
        {
            Hide();
        }
    }
}
