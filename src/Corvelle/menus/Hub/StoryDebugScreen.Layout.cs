using Corvelle.Core;

namespace Corvelle.Menus;

// The panel's controls: a strip in the upper left corner of the hub that opens into a column of tools.
public sealed partial class StoryDebugScreen
{
    private const float PanelX = 4, PanelY = -4, PanelWidth = 150, ColumnHeight = 150, Spacing = 2, Padding = 3;

    /// <summary>The rank buttons of the panel: the texts that they hand to <see cref="SetCurrentLevelRank(string)"/>.</summary>
    public static readonly string[] RankButtons = ["NotAvailable", "NotFinished", "A", "S+"];

    /// <summary>Builds the panel in an overlay; it shows only in debug mode.</summary>
    public static StoryDebugScreen Create(RectNode screen)
    {
        // The rank keys are heard from a holder that stays active, for a kiosk's staff work them without the panel.
        RectNode holder = screen.AddRect("Story debug keys").Fill();
        RectNode container = holder.AddRect("Story debug").Place(Anchor.UpperLeft, PanelX, PanelY, PanelWidth, Theme.RowHeight + ColumnHeight);
        StoryDebugScreen panel = holder.Add<StoryDebugScreen>();
        panel.screenContainer = container;
        panel.expandButton = container.AddButton("Show Story Debug Menu").Place(Anchor.UpperLeft, 0, 0, PanelWidth, Theme.RowHeight);

        Image back = container.AddPanel().Place(Anchor.UpperLeft, 0, -Theme.RowHeight, PanelWidth, ColumnHeight);
        panel.buttonsContainer = back.Box;
        RectNode column = back.Box.AddColumn(Spacing, new Insets(Padding, Padding, Padding, Padding));
        panel.storyDropdown = column.AddDropdown([]);
        panel.veduzStays = column.AddToggle("Veduz stays");
        panel.instantDialog = column.AddToggle("Instant dialogue");
        RectNode ranks = column.AddRow(Spacing).Prefer(height: Theme.RowHeight);
        foreach (string rank in RankButtons)
            ranks.AddButton(rank.Replace("NotAvailable", "Lock").Replace("NotFinished", "Open"), () => panel.SetCurrentLevelRank(rank)).Prefer(stretch: 1);
        panel.locDropdown = column.AddDropdown([]);
        panel.fetchLocButton = column.AddButton("Fetch texts");
        panel.inkDropdown = column.AddDropdown([]);
        panel.fetchInkButton = column.AddButton("Fetch dialogue");
        panel.passwordInput = column.AddTextField("Sheet password");
        panel.passwordInput.Content = FieldContent.Password;
        container.Active = DebugSettings.instance.Debug;
        return panel;
    }
}
