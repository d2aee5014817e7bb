using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// The stand's screen of a downloader of levels by address: the address and a search, a status line, the buttons to
/// download, to play and to choose the players, the count of levels still to fetch, the list of levels found, and a
/// switch that passes over levels already fetched. It holds the controls only; nothing here fetches anything.
/// </summary>
public sealed class CVWrldLevelURL : scnBase
{
    private const float PanelHeight = 104, ButtonWidth = 60, ListHeight = 16, ItemHeight = 10;

    public TextField url = null!, find = null!;
    public Label status = null!;
    public Button downloadButton = null!, playButton = null!, playerButton = null!;
    public Label playerButtonText = null!, levelsToDownload = null!;
    public ScrollView levelList = null!;
    public Label levelItemTemplate = null!;
    public Toggle skipDownloadedLevels = null!;

    public static void Build()
    {
        scrGameManager.Create();
        (RectNode screen, RectNode panel) = StandScreen.Build("LevelUrl", PanelHeight, out Camera camera);
        CVWrldLevelURL scene = screen.Add<CVWrldLevelURL>();
        scene.wrldCamera = camera;
        RectNode column = panel.AddColumn(spacing: MenuStyle.Unit / 2, padding: new Insets(MenuStyle.Unit * 2));
        scene.url = Field(column, "levelURL.address", "url");
        scene.find = Field(column, "levelURL.search", "find");

        RectNode buttons = column.AddRow(spacing: MenuStyle.Unit);
        scene.downloadButton = Button(buttons, "levelURL.download", "Download");
        scene.playButton = Button(buttons, "levelURL.play", "Play");
        scene.playerButton = Button(buttons, "levelURL.onePlayer", "Players");
        scene.playerButtonText = scene.playerButton.Caption!;

        scene.skipDownloadedLevels = column.AddToggle(CVString.Get("levelURL.skipDownloaded"), on: true);
        scene.skipDownloadedLevels.Node.Name = "skipDownloadedLevels";
        scene.levelsToDownload = column.AddMenuText(CVString.Get("levelURL.toDownload") + " 0", MenuStyle.SmallSize, Anchor.MiddleLeft)
            .Prefer(height: MenuStyle.Unit * 2);
        scene.levelList = column.AddScrollView().Prefer(height: ListHeight);
        scene.levelItemTemplate = scene.levelList.Content.AddMenuText("", MenuStyle.SmallSize, Anchor.MiddleLeft).Prefer(height: ItemHeight);
        scene.levelItemTemplate.Node.Active = false;
        scene.status = column.AddMenuText(CVString.Get("levelURL.ready"), MenuStyle.SmallSize, Anchor.MiddleLeft).Prefer(height: MenuStyle.Unit * 2);
        scene.status.Color = MenuStyle.Faint;
    }

    private static TextField Field(RectNode column, string placeholder, string name)
    {
        TextField field = column.AddTextField(CVString.Get(placeholder));
        field.Node.Name = name;
        field.Box.Prefer(width: StandScreen.PanelWidth - (MenuStyle.Unit * 4), height: Theme.RowHeight);
        return field;
    }

    private static Button Button(RectNode row, string caption, string name)
    {
        Button button = row.AddButton(CVString.Get(caption));
        button.Node.Name = name;
        button.Box.Prefer(width: ButtonWidth, height: Theme.RowHeight);
        return button;
    }
}
