using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// The panel of the monthly title's quit screen: a short survey of two star ratings, a comment and an address, with the
/// buttons to send it, to go back and to quit.
/// </summary>
public static class MonthlyQuitPanel
{
    public const string PanelName = "QuitPanel";
    public const int StarCount = 5;

    // The form stands between the calendar moon of the backdrop (down to 31.5 above the middle, right of x 100) and the
    // next release's date in the lower right corner (from 85 below the middle), and keeps its rows inside itself.
    private const float Width = 256, Height = 108, FormY = -28, Row = 16, StarSize = 9, StarGap = 2;
    private const float Inset = 8, LabelWidth = 92, FieldWidth = 140;
    private const float LabelX = -Width / 2 + Inset, ControlX = Width / 2 - Inset - FieldWidth;
    private const float HeadingGap = 11, StarsGap = 16, FieldsGap = 17, ButtonsGap = 19, ButtonWidth = 68, ButtonStep = 76;
    private const string StarPicture = "Sprites/Menu/MonthlyStar";

    /// <summary>
    /// The panel, a screen wide so that the title slides it by whole screens, with the form below the middle, under the
    /// quit screen's heading.
    /// </summary>
    public static RectNode Build(RectNode canvas)
    {
        RectNode holder = canvas.AddRect(PanelName).Fill();
        RectNode panel = holder.AddPanel(Theme.Panel).Named("Form").Place(Anchor.MiddleCenter, 0, FormY, Width, Height).Box;
        float y = Height / 2 - HeadingGap;
        panel.AddMenuText(CVString.Get("monthly.survey.heading"), MenuStyle.BodySize).Place(Anchor.MiddleCenter, 0, y, Width - 2 * Inset, 12);
        var survey = panel.Add(new Survey());
        y -= StarsGap;
        survey.rating = Stars(panel, "Rating", CVString.Get("monthly.survey.rating"), y);
        y -= StarsGap;
        survey.difficulty = Stars(panel, "Difficulty", CVString.Get("monthly.survey.difficulty"), y);
        y -= FieldsGap;
        survey.commentsPlaceholder = Caption(panel, CVString.Get("monthly.survey.comments"), y);
        survey.commentsInputField = Field(panel, "Comments", y);
        y -= Row;
        Caption(panel, CVString.Get("monthly.survey.email"), y);
        survey.email = Field(panel, "Email", y);
        y -= ButtonsGap;
        survey.sendButton = Button(panel, "SendButton", CVString.Get("monthly.survey.send"), -ButtonStep, y, survey.SendButtonAction);
        survey.sendButtonText = survey.sendButton.Caption;
        Button(panel, "BackButton", CVString.Get("monthly.back"), 0, y, survey.GoBackButtonAction);
        Button(panel, "QuitButton", CVString.Get("monthly.survey.quit"), ButtonStep, y, survey.QuitButtonAction);
        return holder;
    }

    private static Label Caption(RectNode panel, string text, float y) =>
        panel.AddMenuText(text, MenuStyle.SmallSize, Anchor.MiddleLeft).Place(Anchor.MiddleCenter, LabelX + LabelWidth / 2, y, LabelWidth, 10);

    /// <summary>A rating: five stars over a slider that rests a little below the middle, which counts as no vote.</summary>
    private static StarSlider Stars(RectNode panel, string name, string caption, float y)
    {
        Caption(panel, caption, y);
        RectNode row = panel.AddRect(name).Place(Anchor.MiddleCenter, ControlX + FieldWidth / 2, y, FieldWidth, Row);
        SpriteSheet sheet = AssetStore.Sheet(StarPicture);
        var stars = new List<Image>();
        for (int i = 0; i < StarCount; i++)
            stars.Add(row.AddImage(sheet[0]).Place(Anchor.MiddleLeft, i * (StarSize + StarGap) + 2, 0, StarSize, StarSize));
        Slider slider = row.AddSlider(0, 1, StarSlider.UntouchedValue)
            .Place(Anchor.MiddleRight, 0, 0, FieldWidth - StarCount * (StarSize + StarGap) - 6, Row);
        return row.Add(new StarSlider { stars = stars, slider = slider, emptyStar = sheet[0], halfStar = sheet[1], fullStar = sheet[2] });
    }

    private static TextField Field(RectNode panel, string name, float y)
    {
        TextField field = panel.AddTextField().Place(Anchor.MiddleCenter, ControlX + FieldWidth / 2, y, FieldWidth, Row - 2);
        field.Node.Name = name;
        return field;
    }

    private static Button Button(RectNode panel, string name, string text, float x, float y, Action? clicked = null)
    {
        Button button = panel.AddRect(name).Place(Anchor.MiddleCenter, x, y, ButtonWidth, Row).AddButton(text, clicked);
        return button;
    }
}
