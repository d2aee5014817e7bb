
namespace Corvelle.Core;

/// <summary>
/// A note along the bottom of the screen, over every scene, that the player's progress could not be saved. The files on disk
/// keep what they held before.
/// </summary>
public sealed class SaveFailureNotice : CVBase
{
    private const int SortingOrder = 31000;
    private const float Height = 34;
    private const float Margin = 6;
    private const double ShownSeconds = 8;

    private Node? panel;
    private Label? message;
    private double hideAt;

    public static SaveFailureNotice? instance { get => field.IfAlive(); private set; }

    /// <summary>What the note says while it shows; null when it is hidden.</summary>
    public static string? ShownText => instance is { panel.Active: true } notice ? notice.message?.Text : null;

    /// <summary>Shows the note, or keeps it up longer if it shows already. Without a running game there is no screen for it.</summary>
    public static void Show()
    {
        if (!App.IsRunning)
            return;

        instance ??= Create();
        instance.Open();
    }

    private static SaveFailureNotice Create()
    {
        RectNode screen = Canvas.Overlay("SaveFailureNotice", SortingOrder).Box;
        screen.KeepBetweenScenes();
        SaveFailureNotice notice = screen.Add<SaveFailureNotice>();
        RectNode panel = screen.AddImage(Theme.Panel).Box.DockBottom(Height, Margin);
        notice.message = panel.AddLabel("", Anchor.MiddleCenter, Theme.Text);
        notice.message.Box.Fill(Margin);
        notice.panel = panel;
        panel.Active = false;
        return notice;
    }

    private void Open()
    {
        bool alreadyShown = panel!.Active;
        message!.Text = CVString.Get("error.notSaved");
        panel.Active = true;
        hideAt = Clock.RealTime + ShownSeconds;
        if (!alreadyShown)
            Narration.Say(message.Text, NarrationCategory.Notification);
    }

    protected override void OnUpdate()
    {
        if (panel is { Active: true } && Clock.RealTime >= hideAt)
            panel.Active = false;
    }
}
