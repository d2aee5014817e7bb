namespace Corvelle;

// Each kind of block places and sizes itself and shows its event's settings at a glance.

public partial class LevelEventControl_Action
{
    protected override void Assemble() => BuildLook();

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        if (levelEvent is LevelEvent_Comment comment)
        {
            initialColor = comment.color.ToColor().WithAlpha(1);
        }

        DrawCommon();
        float blockWidth = levelEvent.type == LevelEventType.AdvanceText ? Math.Min(CellWidth * 0.5f, SmallBlockSize) : SmallWidth;
        int lane = levelEvent is LevelEvent_Comment && tab == Tab.Sprites ? SpriteLane() : levelEvent.y;
        icon?.Sprite = levelEvent is LevelEvent_FlipScreen flip
            ? GetIconFromName(nameof(LevelEventType.FlipScreen) + FlipVariant(flip.flip), tryGetPrimary: false)
            : iconSprite;
        PlaceBlock(lane, blockWidth, CellHeight);
        UpdateDurationBar(selected);
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }

    /// <summary>The flip icon shows which way the screen turns.</summary>
    public static string FlipVariant(bool[] flip) => (flip.ElementAtOrDefault(0), flip.ElementAtOrDefault(1)) switch
    {
        (true, true) => "Diagonal",
        (true, false) => "Horizontal",
        (false, true) => "Vertical",
        _ => "None",
    };
}

public partial class LevelEventControl_Song
{
    /// <summary>A bar length below 10 as its digit; a longer one as a dash, the block having room for one.</summary>
    public Label? cpbCrotchets;

    protected override void Assemble()
    {
        BuildLook();
        cpbCrotchets = rt.AddLabel("", Anchor.MiddleCenter, Color.White).Sized(8, PixelFont.Load("Fonts/Pixel"));
        cpbCrotchets.CatchesPointer = false;
        cpbCrotchets.Box.Fill();
    }

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        float blockWidth = levelEvent.type == LevelEventType.PlaySong ? 2 * CellWidth : SmallWidth;
        bool bars = levelEvent is LevelEvent_SetCrotchetsPerBar;
        icon?.Sprite = bars ? null : iconSprite;
        cpbCrotchets?.Node.Active = bars;
        if (cpbCrotchets is not null && levelEvent is LevelEvent_SetCrotchetsPerBar change)
        {
            cpbCrotchets.Text = change.crotchetsPerBar is >= 0 and < 10 ? change.crotchetsPerBar.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        }

        PlaceBlock(levelEvent.y, blockWidth, CellHeight);
        icon?.Node.Active &= !bars;
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}

public partial class LevelEventControl_Room
{
    protected override void Assemble() => BuildLook();

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        icon?.Sprite = iconSprite;
        PlaceBlock(levelEvent.y, SmallWidth, CellHeight);
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}

public partial class LevelEventControl_RowAction
{
    protected override void Assemble() => BuildLook();

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        icon?.Sprite = iconSprite;
        PlaceBlock(visualRowIndex, SmallWidth, CellHeight);
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}

public partial class LevelEventControl_SetRowXs
{
    /// <summary>The block is this wide at every zoom: one mark for each beat of the pattern.</summary>
    public const float PatternWidth = 28;

    private const int PatternBeats = 6;
    private const float MarkWidth = 4;

    public readonly Image[] Xs = new Image[PatternBeats];
    public readonly Image[] syncoArrows = new Image[PatternBeats];
    public readonly Image[] LineSegments = new Image[PatternBeats];

    protected override void Assemble()
    {
        BuildLook();
        for (int i = 0; i < PatternBeats; i++)
        {
            Xs[i] = AddPatternMark(EditorSprites.BlockPatternX, i);
            syncoArrows[i] = AddPatternMark(EditorSprites.BlockPatternSynco, i);
            LineSegments[i] = AddPatternMark(EditorSprites.BlockPatternLine, i);
        }
    }

    private Image AddPatternMark(string sprite, int index)
    {
        Image mark = rt.AddImage(AssetStore.Sprite(sprite), Color.White);
        mark.CatchesPointer = false;
        mark.Place(Anchor.MiddleLeft, 2 + index * MarkWidth, 0, MarkWidth, MarkWidth);
        return mark;
    }

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        if (levelEvent is LevelEvent_SetRowXs pattern)
        {
            // A pattern of another length than the marks is drawn as far as both go.
            for (int i = 0; i < PatternBeats; i++)
            {
                bool x = i < pattern.pattern.Length && pattern.pattern[i] == 'x';
                bool synco = i == pattern.syncoBeat;
                Xs[i].Node.Active = x && !synco;
                syncoArrows[i].Node.Active = synco;
                LineSegments[i].Node.Active = !x && !synco;
            }
        }

        icon?.Sprite = null;
        PlaceBlock(visualRowIndex, PatternWidth, CellHeight);
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}

public partial class LevelEventControl_ShowRooms
{
    private const float RoomMarkSize = 4;

    private readonly Image[] roomMarks = new Image[TabSection.PageCount];

    protected override void Assemble()
    {
        BuildLook();
        for (int room = 0; room < roomMarks.Length; room++)
        {
            roomMarks[room] = rt.AddImage(AssetStore.Sprite(EditorSprites.BlockRoom), Color.White);
            roomMarks[room].CatchesPointer = false;
        }
    }

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        icon?.Sprite = null;
        PlaceBlock(0, CellWidth, TabSection.PageCount * CellHeight);
        for (int room = 0; room < roomMarks.Length; room++)
        {
            Image mark = roomMarks[room];
            mark.Place(Anchor.UpperCenter, 0, -(room * CellHeight + (CellHeight - RoomMarkSize) / 2), RoomMarkSize, RoomMarkSize);
            mark.Node.Active = levelEvent is LevelEvent_ShowRooms or LevelEvent_ReorderRooms;
            mark.Color = ShowsRoom(room) ? Color.White : Color.White.WithAlpha(0.25f);
        }
    }

    private bool ShowsRoom(int room) => levelEvent is LevelEvent_ShowRooms show ? Array.IndexOf(show.rooms, room) >= 0 : true;

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}

public partial class LevelEventControl_Sprite
{
    protected override void Assemble() => BuildLook();

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        icon?.Sprite = iconSprite;
        PlaceBlock(SpriteLane(), SmallWidth, CellHeight);
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}

public partial class LevelEventControl_Window
{
    protected override void Assemble() => BuildLook();

    public override void UpdateUIInternal()
    {
        base.UpdateUIInternal();
        DrawCommon();
        icon?.Sprite = iconSprite;
        bool whole = levelEvent.type is LevelEventType.ReorderWindows or LevelEventType.DesktopColor;
        PlaceBlock(whole ? 0 : levelEvent.y, whole ? CellWidth : SmallWidth, whole ? TabSection.PageCount * CellHeight : CellHeight);
        UpdateDurationBar(selected);
    }

    public override void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        base.ShowAsSelected(notBeingActuallySelected);
        ColorSelected();
    }

    public override void ShowAsDeselected()
    {
        base.ShowAsDeselected();
        ColorDeselected();
    }
}
