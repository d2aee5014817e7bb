using System.Text;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.CustomLevels;

/// <summary>
/// The list of a level's setting errors, setting by setting, in a window that scrolls when the list is longer than it:
/// each required setting that failed names itself once, then says what it asks of each condition it failed.
/// </summary>
public sealed class LevelErrorPresentation : CVBase
{
    public LevelErrorContainer errorContainer = LevelErrorContainer.Default;
    public Label errorsText = null!;
    public RectNode contentRect = null!;
    public ScrollView scrollRect = null!;
    public bool showingInEditor;

    /// <summary>The list's own rectangle, scroll bar included.</summary>
    public RectNode rect = null!;

    /// <summary>Runs the step at the end of the frame; the list itself may be shut, and a shut node runs nothing.</summary>
    private Component routineOwner = null!;

    /// <summary>A scrolling list in the given rectangle of the parent, with its bar at the right.</summary>
    public static LevelErrorPresentation Create(RectNode parent, Font face, Color color, Component routineOwner)
    {
        RectNode box = parent.AddRect("Error list");
        RectNode viewport = box.AddClip(new Insets(Right: Widgets.ScrollbarWidth + 1));
        RectNode content = viewport.AddRect("Content").DockTop(0);
        Label text = content.AddLabel("", Anchor.UpperLeft, color).Sized(6, face);
        text.RichText = false;
        text.Wrap = true;
        text.Box.Fill();
        ScrollView scroll = box.Add(new ScrollView { Content = content, Inertia = false, WheelStep = 9 });
        Scrollbar bar = box.AddScrollbar().DockRight(Widgets.ScrollbarWidth);
        // The bar in the panel's own colours, as the library's scroll bar is.
        bar.Node.Get<Image>()!.Color = CLSColors.ScrollBar;
        bar.Face?.Color = CLSColors.Chosen;
        scroll.VerticalBar = bar;
        LevelErrorPresentation presentation = box.Add<LevelErrorPresentation>();
        (presentation.rect, presentation.errorsText, presentation.contentRect, presentation.scrollRect) = (box, text, content, scroll);
        presentation.routineOwner = routineOwner;
        return presentation;
    }

    /// <summary>Lists the level's errors, in the face its words need, from the top.</summary>
    public void ShowErrors(List<LevelErrorName> levelErrors, CVLevelSettings levelSettings, string? mainCVLevelPath) =>
        ShowText(ErrorsText(errorContainer, levelErrors, levelSettings, mainCVLevelPath));

    /// <summary>Shows a list already written, as <see cref="ShowErrors"/> does.</summary>
    public void ShowText(string text)
    {
        errorsText.Text = text;
        errorsText.Font = CustomLevel.CaptionFontFor(text);
        contentRect.Height = errorsText.PreferredHeight;
        scrollRect.StopMovement();
        scrollRect.VerticalPosition = 1;
        routineOwner.StartRoutine(GoToTopAtEndOfFrame());
    }

    private IEnumerable<Wait> GoToTopAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        scrollRect.VerticalPosition = 1;
    }

    /// <summary>The required settings that have errors, each with the sentences of what it asks, and a blank line after it.</summary>
    public static string ErrorsText(LevelErrorContainer container, List<LevelErrorName> levelErrors, CVLevelSettings levelSettings, string? mainCVLevelPath) =>
        LevelErrorText.ErrorsText(container, levelErrors, levelSettings, mainCVLevelPath);

    /// <summary>
    /// Why a level without a preview picture cannot be shown: the picture's own errors, or, for a file that passed
    /// them, that it could not be read as a picture (only when told it could not be).
    /// </summary>
    public static string PreviewErrors(string levelPath, CVLevelSettings levelSettings, bool unreadable = true)
    {
        var text = new StringBuilder();
        List<LevelErrorName> errors = LevelValidation.GetLevelSettingsErrors(levelPath, levelSettings);
        foreach (SettingErrorLocalization setting in LevelErrorContainer.Default.showableErrors
            .Where(setting => setting.settingName == LevelSettingName.PreviewImage))
        {
            LevelErrorText.AppendSettingErrors(text, setting, errors, levelSettings, null);
            if (text.Length == 0 && unreadable)
            {
                text.Append(CVString.Get(setting.settingNameToken)).Append(": \n")
                    .Append(CVString.Get("settingRequirement.Unreadable").Replace("[fileName]", levelSettings.previewImageName)).Append('\n');
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// The first problem of a list that <see cref="ErrorsText"/> or <see cref="PreviewErrors"/> wrote, with the setting it is
    /// of, on one line; empty for an empty list.
    /// </summary>
    public static string FirstError(string errorsText) =>
        errorsText.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is [var setting, var first, ..]
            ? setting + " " + first
            : "";
}
