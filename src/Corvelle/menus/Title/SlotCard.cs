namespace Corvelle;

/// <summary>One save slot on the slot menu: its number and how far its story has come.</summary>
public sealed class SlotCard : CVBase
{
    private Image? frame;
    private Label? number, progress;

    public static SlotCard Build(RectNode row, float width)
    {
        Image frame = row.AddPanel(Theme.Panel).Prefer(width: width);
        SlotCard card = frame.Node.Add<SlotCard>();
        card.frame = frame;
        RectNode column = frame.Box.AddColumn(spacing: MenuStyle.Unit, padding: MenuStyle.Unit * 2);
        card.number = column.AddMenuText("", MenuStyle.TitleSize);
        card.number.Prefer(height: MenuStyle.TitleSize + MenuStyle.Unit);
        card.progress = column.AddMenuText("", MenuStyle.SmallSize);
        card.progress.Prefer(stretch: 1);
        return card;
    }

    /// <summary>The number of levels a slot has passed, or -1 for a slot whose story has not begun.</summary>
    public static int PassedLevels(int slot)
    {
        int passed = Enum.GetValues<Level>().Count(level => Persistence.GetLevelRank(level, slot).passed);
        bool begun = !Persistence.slotPrefs[slot].GetBool(Persistence.FirstTimePlayingKey, true);
        return passed == 0 && !begun ? -1 : passed;
    }

    public void Show(int slot, bool focus, bool marked)
    {
        number!.Text = CVString.Get("slotMenu.slot").Replace("[slot]", (slot + 1).ToString());
        int passed = PassedLevels(slot);
        progress!.Text = passed < 0 ? CVString.Get("slotMenu.empty") : CVString.Get("slotMenu.progress").Replace("[count]", passed.ToString());
        Color accent = focus ? MenuStyle.Focused : marked ? Theme.Accent : MenuStyle.Idle;
        number.Color = accent;
        frame!.Color = focus ? Theme.Raised : Theme.Panel;
    }
}
