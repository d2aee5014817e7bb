using Corvelle.Core;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Stages;

/// <summary>
/// The game's one message box: a message and up to three answers over a dimming overlay that keeps clicks off what is
/// behind it. It drops in from above the screen and leaves the same way. The callback gets the index of the answer and
/// decides itself whether the box hides; Return or Escape hide it without an answer. A second message while one shows is
/// ignored.
/// </summary>
public sealed class CVDialog : CVBase
{
    public const int MaxOptions = 3;

    /// <summary>Room above and below the message, for the answers and the margins, in interface units.</summary>
    public const float MarginHeight = 50;

    private const float BoxWidth = 200, MessageWidth = 184, ButtonWidth = 58, ButtonHeight = 14, Spacing = 4, CaptionPadding = 5;
    private const float TopMargin = 10, BottomMargin = 10;
    private const float OverlayAlpha = 0.55f;

    /// <summary>Half the reference screen's height: a box this far above its place plus its height is out of sight.</summary>
    private const float HalfScreenHeight = 99;

    public delegate void DialogHideCallback();

    public Label message = null!;
    public readonly List<DialogButton> buttons = [];
    public Image overlay = null!;
    public float showDuration = 0.3f;
    public Ease showEase = Ease.OutBack;
    public float hideDuration = 0.3f;
    public Ease hideEase = Ease.InBack;
    public Action<int>? callback;
    public bool hideOnEnterPressed = true;
    public DialogHideCallback? onHideComplete;

    /// <summary>Runs as a message comes up, before it shows: the editor leaves its full-screen preview for it.</summary>
    public Action? opening;

    private RectNode box = null!;
    private RectNode answersRow = null!;
    private bool hiding;
    private int shownOnFrame = -1;
    private DialogHideCallback? hideComplete;
    private Action? closedOnce;

    /// <summary>A message is up and has not been dismissed; the slide-out no longer counts.</summary>
    public bool Showing => Node.Active && !hiding;

    /// <summary>The message came up in this frame, so the key that brought it must not also close it.</summary>
    public bool ShownThisFrame => Showing && shownOnFrame == Clock.Frame;

    public string Message => message.Text;

    /// <summary>The texts of the answers on show, in their order.</summary>
    public IEnumerable<string> Options =>
        buttons.Where(button => button.Node.Active).Select(button => button.label.Text);

    public float Height => box.Size.Y;

    public static CVDialog Create(RectNode screen)
    {
        // The overlay stands beside the box rather than in it, so that a screen can dim itself with it while no message
        // shows, as the editor does under its settings.
        Image overlay = screen.AddImage(Color.Clear);
        overlay.Node.Name = "Dialog overlay";
        overlay.Node.Active = false;
        RectNode holder = screen.AddRect("Dialog");
        CVDialog dialog = holder.Add<CVDialog>();
        dialog.overlay = overlay;
        dialog.box = holder.AddPanel(EditorColors.Paper).Box.Place(Anchor.MiddleCenter, 0, 0, BoxWidth, MarginHeight + 10);
        dialog.box.Name = "Box";
        dialog.message = dialog.box.AddLabel("", Anchor.UpperCenter, EditorColors.Ink);
        dialog.message.RichText = false;
        dialog.message.Wrap = true;
        dialog.message.Box.Fill(new Insets((BoxWidth - MessageWidth) / 2, TopMargin, (BoxWidth - MessageWidth) / 2, MarginHeight - TopMargin));
        dialog.answersRow = dialog.box.AddRow(spacing: Spacing)
            .Place(Anchor.LowerCenter, 0, BottomMargin, RowWidth(MaxOptions), ButtonHeight);
        for (int i = 0; i < MaxOptions; i++)
        {
            dialog.buttons.Add(DialogButton.Create(dialog.answersRow, ButtonWidth, ButtonHeight));
        }

        holder.Active = false;
        return dialog;
    }

    public void Show(string text, string[] options, Action<int>? answered)
    {
        if (Showing)
        {
            return;
        }

        // A message asked for while the last one slides away takes its place at once, rather than being lost.
        if (hiding)
        {
            FinishHiding();
        }

        if (options.Length > buttons.Count)
        {
            Log.Warning($"too many options ({options.Length}), please set less options than {buttons.Count}");
            return;
        }

        opening?.Invoke();
        Node.Active = true;
        shownOnFrame = Clock.Frame;
        scrConductor.PlayImmediately("sndEditorPopupLarge", group: CVUtils.GetMixerGroup(MixerPath.Interface));
        ShowOverlay();
        SetMessage(text);
        SetOptions(options);
        SlideIn();
        callback = answered;
        Narration.Say(text, NarrationCategory.Navigation, actions: [NarrationActionName.ToConfirmReturn, NarrationActionName.ToGoBack]);
    }

    /// <summary>A message with one answer that closes it; <paramref name="closed"/> runs as it goes, however it was closed.</summary>
    public void Tell(string text, Action? closed = null)
    {
        if (Showing)
        {
            return;
        }

        Show(text, [CVString.Get("editor.PublishLevel.dialogOK")], _ => Hide());
        if (Showing)
        {
            closedOnce = closed;
        }
    }

    public void Hide(DialogHideCallback? onComplete = null)
    {
        if (!Showing)
        {
            return;
        }

        hiding = true;
        hideComplete = onComplete;
        scrConductor.PlayImmediately("sndEditorPopdownLarge", group: CVUtils.GetMixerGroup(MixerPath.Interface));
        Tweens.Kill(box);
        box.AnchoredY = 0;
        box.TweenAnchoredPosition(new Vector2(0, OutOfSight), hideDuration).Eased(hideEase).Unscaled().WithId(GC.NoKillOnReload).OnComplete(FinishHiding);
        HideOverlay();
        Action? closed = closedOnce;
        closedOnce = null;
        closed?.Invoke();
    }

    /// <summary>A click on an answer; the callback decides whether the box hides.</summary>
    public void SelectedOption(DialogButton button)
    {
        int index = buttons.IndexOf(button);
        if (Showing && index >= 0)
        {
            callback?.Invoke(index);
        }
    }

    /// <summary>Answers as a click on the answer with that index would.</summary>
    public void Answer(int index)
    {
        if (index >= 0 && index < buttons.Count && buttons[index].Node.Active)
        {
            SelectedOption(buttons[index]);
        }
    }

    public void ShowOverlay()
    {
        overlay.Node.Active = true;
        overlay.Color = Color.Clear;
        Tweens.Kill(overlay);
        overlay.TweenColor(Color.Black.WithAlpha(OverlayAlpha), showDuration).Unscaled().WithId(GC.NoKillOnReload);
    }

    public void HideOverlay()
    {
        Tweens.Kill(overlay);
        overlay.TweenColor(Color.Clear, hideDuration).Unscaled().WithId(GC.NoKillOnReload).OnComplete(() => overlay.Node.Active = false);
    }

    protected override void OnUpdate()
    {
        if (hideOnEnterPressed && !ShownThisFrame && (Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.Escape)))
        {
            Hide();
        }
    }

    private float OutOfSight => box.Size.Y + HalfScreenHeight;

    private void SetMessage(string text)
    {
        message.Font = CVString.currentLanguageFont;
        message.Text = text;
        Layout.Rebuild(box);
        box.Size = new Vector2(BoxWidth, message.PreferredHeight + MarginHeight);
        Layout.Rebuild(box);
    }

    private void SetOptions(string[] options)
    {
        foreach (DialogButton button in buttons)
        {
            button.Node.Active = false;
            button.ShowUnselected();
        }

        for (int i = 0; i < options.Length; i++)
        {
            buttons[i].Node.Active = true;
            buttons[i].label.Font = CVString.currentLanguageFont;
            buttons[i].label.Text = options[i];
        }

        if (options.Length > 0)
        {
            buttons[0].ShowSelected();
        }

        // The answers share one width, wide enough for the longest of them in this language; the box widens with them.
        float answerWidth = ButtonWidth;
        for (int i = 0; i < options.Length; i++)
        {
            answerWidth = Math.Max(answerWidth, MathF.Ceiling(buttons[i].label.PreferredWidth) + 2 * CaptionPadding);
        }

        foreach (DialogButton button in buttons)
        {
            ((RectNode)button.Node).Prefer(width: answerWidth, height: ButtonHeight);
        }

        // The row is as wide as the answers it shows, so that one answer, or two, stand centred under the message.
        float rowWidth = RowWidth(options.Length, answerWidth);
        answersRow.Size = answersRow.Size with { X = rowWidth };
        float boxWidth = Math.Max(BoxWidth, rowWidth + (BoxWidth - MessageWidth));
        if (boxWidth > box.Size.X)
        {
            box.Size = box.Size with { X = boxWidth };
            Layout.Rebuild(box);
            box.Size = new Vector2(boxWidth, message.PreferredHeight + MarginHeight);
        }

        Layout.Rebuild(box);
    }

    private static float RowWidth(int answers, float answerWidth = ButtonWidth) =>
        Math.Max(0, answers * (answerWidth + Spacing) - Spacing);

    private void SlideIn()
    {
        Tweens.Kill(box);
        box.AnchoredPosition = new Vector2(0, OutOfSight);
        // The box's tweens outlive the editor's preview reloading beside it, which ends every other tween as its scene
        // starts: a level that fails to open shows its message while the empty preview loads.
        box.TweenAnchoredPosition(Vector2.Zero, showDuration).Eased(showEase).Unscaled().WithId(GC.NoKillOnReload);
    }

    private void FinishHiding()
    {
        Tweens.Kill(box);
        Tweens.Kill(overlay);
        box.AnchoredPosition = Vector2.Zero;
        overlay.Node.Active = false;
        Node.Active = false;
        hiding = false;
        DialogHideCallback? done = hideComplete;
        hideComplete = null;
        done?.Invoke();
        onHideComplete?.Invoke();
    }
}

/// <summary>One answer of the message box, with the frame that marks the one a press would choose.</summary>
public sealed class DialogButton : CVBase
{
    public Label label = null!;
    public Image border = null!;
    public Button button = null!;
    public CVDialog? dialog;

    public static DialogButton Create(RectNode row, float width, float height)
    {
        RectNode slot = row.AddRect("Answer").Prefer(width: width, height: height);
        DialogButton answer = slot.Add<DialogButton>();
        answer.border = slot.AddImage(EditorColors.Trace);
        answer.border.Box.Fill(new Insets(-1));
        answer.button = slot.AddButton("", answer.Clicked);
        answer.label = answer.button.Caption!;
        return answer;
    }

    public void ShowSelected() => border.Node.Active = true;

    public void ShowUnselected() => border.Node.Active = false;

    private void Clicked()
    {
        for (Node? holder = Node.Parent; dialog is null && holder is not null; holder = holder.Parent)
        {
            dialog = holder.Get<CVDialog>();
        }

        dialog?.SelectedOption(this);
    }
}
