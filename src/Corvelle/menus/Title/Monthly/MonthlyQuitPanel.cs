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

    private const float Width = 232, Height = 150, Row = 16, StarSize = 9, StarGap = 2, FieldWidth = 140;
    private const float LabelX = -108, ControlX = -8;
    private const string StarPicture = "Sprites/Menu/MonthlyStar";

    /// <summary>The panel, placed in the middle of the canvas; the title slides it in and out.</summary>
    public static RectNode Build(RectNode canvas)
    {
        RectNode panel = canvas.AddPanel(Theme.Panel).Named(PanelName).Place(Anchor.MiddleCenter, 0, 0, Width, Height).Box;
        float y = Height / 2 - Row;
        panel.AddMenuText(CVString.Get("monthly.survey.heading"), MenuStyle.BodySize).Place(Anchor.MiddleCenter, 0, y, Width - 16, 12);
        y -= Row + 2;
        Stars(panel, "Rating", CVString.Get("monthly.survey.rating"), y);
        y -= Row;
        Stars(panel, "Difficulty", CVString.Get("monthly.survey.difficulty"), y);
        y -= Row + 2;
        Field(panel, "Comments", CVString.Get("monthly.survey.comments"), y);
        y -= Row + 2;
        Field(panel, "Email", CVString.Get("monthly.survey.email"), y);
        y -= Row + 6;
        Button(panel, "SendButton", CVString.Get("monthly.survey.send"), -76, y);
        Button(panel, "BackButton", CVString.Get("monthly.back"), 0, y, TitleBack);
        Button(panel, "QuitButton", CVString.Get("monthly.survey.quit"), 76, y, App.Quit);
        return panel;
    }

    private static void TitleBack() => SceneLoader.Find(scrWrldMonthlyLevel.WorldObject)?.Get<scrWrldMonthlyLevel>()?.TransitionFromQuitToIntroScene();

    private static void Caption(RectNode panel, string text, float y) =>
        panel.AddMenuText(text, MenuStyle.SmallSize, Anchor.MiddleLeft).Place(Anchor.MiddleCenter, LabelX + 46, y, 92, 10);

    /// <summary>A rating: five stars over a slider that rests a little below the middle, which counts as no vote.</summary>
    private static (Slider Slider, List<Image> Stars) Stars(RectNode panel, string name, string caption, float y)
    {
        Caption(panel, caption, y);
        RectNode row = panel.AddRect(name).Place(Anchor.MiddleCenter, ControlX + FieldWidth / 2, y, FieldWidth, Row);
        SpriteSheet sheet = AssetStore.Sheet(StarPicture);
        var stars = new List<Image>();
        for (int i = 0; i < StarCount; i++)
            stars.Add(row.AddImage(sheet[0]).Place(Anchor.MiddleLeft, i * (StarSize + StarGap) + 2, 0, StarSize, StarSize));
        Slider slider = row.AddSlider(0, 1, 0.45f).Place(Anchor.MiddleRight, 0, 0, FieldWidth - StarCount * (StarSize + StarGap) - 6, Row);
        return (slider, stars);
    }

    private static TextField Field(RectNode panel, string name, string caption, float y)
    {
        Caption(panel, caption, y);
        TextField field = panel.AddTextField().Place(Anchor.MiddleCenter, ControlX + FieldWidth / 2, y, FieldWidth, Row - 2);
        field.Node.Name = name;
        return field;
    }

    private static Button Button(RectNode panel, string name, string text, float x, float y, Action? clicked = null)
    {
        Button button = panel.AddRect(name).Place(Anchor.MiddleCenter, x, y, 68, Row).AddButton(text, clicked);
        return button;
    }
}
