
namespace Corvelle.WindowDance;

/// <summary>A window simulated on the desktop inside the game's own picture.</summary>
public sealed class VirtualWindow : Window
{
    public readonly SimulateWDController controller;
    public readonly VirtualWindowView view;
    public readonly RectNode rectTransform;
    public readonly Insets border;
    public readonly WindowChoreographer? choreographer;

    /// <summary>Below this a window is as small as it gets, and any size is right for it.</summary>
    private const float MinimumScale = 0.01f;

    public VirtualWindow(SimulateWDController controller, int index, WindowChoreographer choreographer)
        : base(index, choreographer)
    {
        this.controller = controller;
        this.choreographer = choreographer;
        view = controller.views[index];
        rectTransform = view.rectTransform;
        border = controller.border;
        DisplayTitle(DefaultTitle);
    }

    /// <summary>
    /// Fit to dance at the default size times the dancer's scale. Judged at the default size alone, a scaled window
    /// would fail every frame and be prepared, and logged, again and again for nothing. A dancer that has stopped has put
    /// its window back at the default size and no longer scales it, whatever scale it last had.
    /// </summary>
    public override bool Validate()
    {
        if (choreographer is null)
            return true;

        (int x, int y) target = GetDefaultSize(choreographer);
        Vector2 scale = choreographer.dancers.ElementAtOrDefault(index) is { enabled: true } dancer ? dancer._windowScale : Vector2.One;
        if (scale.X < MinimumScale || scale.Y < MinimumScale)
            return true;

        (int x, int y) view = GetViewSize();
        if (CheckIfCurrentViewSizeIsCorrect(view, scale, target, (0, 0)))
            return true;

        Log.Info($"<color=red>Incorrect view size! {target.x} == ({view.x}) || {target.y} == ({view.y})</color>");
        return false;
    }

    public override bool IsInWindowDanceRect() => true;

    public override (int x, int y) GetViewSize() => (Round(rectTransform.SizeDelta.X), Round(rectTransform.SizeDelta.Y));

    public override (int x, int y) GetBorderSize() => ((int)(border.Left + border.Right), (int)(border.Top + border.Bottom));

    public override (int x, int y) GetSize()
    {
        (int x, int y) view = GetViewSize(), frame = GetBorderSize();
        return (view.x + frame.x, view.y + frame.y);
    }

    public override (int x, int y) GetPosition() =>
        (Round(rectTransform.AnchoredPosition.X - border.Left), Round(rectTransform.AnchoredPosition.Y - border.Bottom));

    public override (int x, int y) GetCenter()
    {
        (int x, int y) position = GetPosition(), size = GetSize();
        return (position.x + size.x / 2, position.y + size.y / 2);
    }

    public override void SetPosition((int x, int y) position, bool takesTaskbarIntoAccount = false) =>
        rectTransform.AnchoredPosition = new Vector2(border.Left + position.x, border.Bottom + position.y);

    public override void SetCenter((int x, int y) center)
    {
        (int x, int y) size = GetSize();
        SetPosition((center.x - size.x / 2, center.y - size.y / 2));
    }

    public override void SetViewSize((int x, int y) viewSize)
    {
        (int x, int y) least = WindowChoreographer.MinimumViewSize;
        var size = new Vector2(Math.Max(viewSize.x, least.x), Math.Max(viewSize.y, least.y));
        rectTransform.SizeDelta = size;
        material.SetFloat(ExtraRatio, size.X / size.Y / 1.7777778f);
    }

    public override void SetFrame((int x, int y) position, (int x, int y) viewSize)
    {
        SetPosition(position);
        SetViewSize(viewSize);
    }

    public override void ShowOnTop() => view.Node.SiblingIndex = int.MaxValue;

    public override void Show(bool show) => view.Node.Active = show;

    public override void SetFrameless(bool frameless)
    {
        base.SetFrameless(frameless);
        view.borderImage.Node.Active = !frameless;
    }

    protected override void DisplayTitle(string text) => view.RenameWindow(text, append: false);

    private static readonly ShaderProperty ExtraRatio = "_ExtraRatio";
}
