namespace Corvelle;

/// <summary>
/// The editor's message box: a message and up to three answers over a shade that keeps the editor's clicks off. The
/// callback gets the index of the answer; Return or Escape hide it without one. A second message while one shows is
/// ignored.
/// </summary>
public sealed class CVDialog : Component
{
    public const int MaxOptions = 3;
    private const float BoxWidth = 200, ButtonWidth = 58, ButtonHeight = 13, LineHeight = 10, BaseHeight = 30;
    private const int MaxLines = 12;

    private readonly Button[] buttons = new Button[MaxOptions];
    private Label message = null!;
    private RectNode box = null!;
    private Action<int>? answered;

    public bool Showing => Node.Active;

    public string Message => message.Text;

    /// <summary>The texts of the answers on show, in their order.</summary>
    public IEnumerable<string> Options => buttons.Where(button => button.Node.Active).Select(button => button.Caption!.Text);

    public static CVDialog Create(RectNode screen)
    {
        RectNode shade = screen.AddImage(EditorColors.Shade).Box;
        shade.Name = "Dialog";
        CVDialog dialog = shade.Add<CVDialog>();
        dialog.box = shade.AddPanel(EditorColors.Paper).Box.Place(Anchor.MiddleCenter, 0, 0, BoxWidth, BaseHeight + LineHeight);
        dialog.message = dialog.box.AddLabel("", Anchor.UpperCenter, EditorColors.Ink);
        dialog.message.RichText = false;
        dialog.message.Wrap = true;
        dialog.message.Box.Fill(new Insets(6, 5, 6, ButtonHeight + 8));
        RectNode row = dialog.box.AddRow(spacing: 4).Place(Anchor.LowerCenter, 0, 5, BoxWidth - 12, ButtonHeight);
        for (int i = 0; i < MaxOptions; i++)
        {
            int index = i;
            dialog.buttons[i] = row.AddButton("", () => dialog.Answer(index)).Prefer(width: ButtonWidth, height: ButtonHeight);
        }

        shade.Active = false;
        return dialog;
    }

    public void Show(string text, string[] options, Action<int> callback)
    {
        if (Showing)
        {
            return;
        }

        answered = callback;
        message.Text = text;
        foreach ((int index, Button button) in buttons.Index())
        {
            button.Node.Active = index < options.Length;
            button.Caption!.Text = index < options.Length ? options[index] : "";
        }

        Node.Active = true;
        // Measured in the tallest box first, so that no line is dropped before it is counted.
        box.Size = new Vector2(BoxWidth, BaseHeight + MaxLines * LineHeight);
        Layout.Rebuild(box);
        int lines = Math.Clamp(message.Layout.Lines.Length, 1, MaxLines);
        box.Size = new Vector2(BoxWidth, BaseHeight + lines * LineHeight);
        CVEditorBase.LevelEditorPlaySound("sndEditorPopupSmall", MixerPath.LevelEditorInspectorPanel);
        Narration.Say(text, NarrationCategory.Notification);
    }

    public void Hide()
    {
        if (Showing)
        {
            CVEditorBase.LevelEditorPlaySound("sndEditorPopdownSmall", MixerPath.LevelEditorInspectorPanel);
        }

        Node.Active = false;
        answered = null;
    }

    /// <summary>Gives the answer to the one who asked; the callback decides whether the box hides.</summary>
    public void Answer(int index)
    {
        if (Showing && answered is { } callback)
        {
            callback(index);
        }
    }

    protected override void OnUpdate()
    {
        if (Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.Escape))
        {
            Hide();
        }
    }
}
