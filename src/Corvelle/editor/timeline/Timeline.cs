using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// The editor's lower panel: the events of the current tab as blocks on a grid of one column per crotchet and one lane
/// per row, under a strip of bar numbers, with the playhead and the bookmarks. It converts between level positions,
/// columns and pixels for the blocks and the panels.
/// </summary>
public sealed partial class Timeline : CVEditorBase
{
    public const int DefaultCellWidth = 14;
    public const int DefaultCellHeight = 14;
    public const float ContentLerpSpeed = 0.8f;
    public const int VisibleRowsDefault = 4, VisibleRowsExpanded1 = 8, VisibleRowsExpanded2 = 12;
    public const float DefaultScrollAreaWidthPercentage = 0.1f, MinScrollAreaWidthPercentage = 0.02f;

    /// <summary>The strip of bar numbers above the lanes, in interface units.</summary>
    public const float NumbersHeight = 10;

    /// <summary>The overview strip under the lanes, with the playhead's and the bookmarks' lines.</summary>
    public const float OverviewHeight = 3;

    /// <summary>The row of the timeline's own buttons at the bottom of the panel.</summary>
    public const float ButtonBarHeight = 12;

    /// <summary>Autoscroll of a box selection near an edge, in pixels a second.</summary>
    public const float SelectionScrollSpeed = 480;

    private const float GridAlpha = 0.07f;

    public readonly float[] zoomFactors = [0.5f, 1, 1.5f, 2, 3, 4, 8];
    public readonly float[] zoomVertFactors = [0.5f, 1];
    public int zoomIndex = 1, previousZoomIndex = 1;
    public int zoomVertIndex = 1, previousZoomVertIndex = 1;
    public bool hasZoomed, hasZoomedVert;

    /// <summary>The height of the lanes' area, counted in lanes of 14.</summary>
    public int rowCellCount = VisibleRowsDefault;

    /// <summary>The lowest lane used on the current tab.</summary>
    public int maxUsedY;

    /// <summary>The implicit bar length of every level: 8 crotchets from bar 1. It belongs to no level.</summary>
    public readonly LevelEvent_SetCrotchetsPerBar defaultCPB =
        new() { barAndBeat = new BarAndBeat(1, 1), crotchetsPerBar = DefaultCrotchetsPerBar };

    /// <summary>A copy of the bar lengths frozen while blocks are dragged.</summary>
    public List<LevelEvent_SetCrotchetsPerBar>? setCrotchetsPerBarEventsTemp;

    public bool followPlayhead;
    public float whereToGo;
    public bool shouldUpdateUI, shouldUpdateUIControls, isUpdatingUI;

    public float soundTriggerTimer;
    public float soundTriggerCooldown = 0.075f;
    public bool soundTriggeredThisFrame;

    public float selectionScrollSpeed = SelectionScrollSpeed;

    public RectNode rectTransform = null!;

    /// <summary>The word that rises over the blocks a copy took; the editor's clipboard shows it.</summary>
    public Label? copiedLabel;

    /// <summary>The wheel's two ways through the lanes: sideways, and up and down.</summary>
    public readonly TimelineScrollArea scrollRect = new(), verticalScrollRect = new();

    /// <summary>Whether the wheel moves the lanes at all just now.</summary>
    public bool scrollingEnabled => scrollRect.Scrolls && verticalScrollRect.Scrolls;
    public RectNode scrollview = null!;
    public RectNode scrollviewContent = new("Content");
    public RectNode scrollViewVertContent = new("Vertical content");
    public RectNode numbersContainer = null!;
    public RectNode wavesContainer = null!;
    public RectNode scrollbarLinesContainer = null!;
    public RectNode lanesView = null!;
    public TextureImage grid = null!;
    public TextureImage beatLines = null!;
    public Image playhead = null!;
    public Image playheadLine = null!;
    public Image disabledRowsQuad = null!;
    public Image followPlayheadIcon = null!, bookmarkPrevIcon = null!, bookmarkNextIcon = null!;
    public Image expandButtonImage = null!, zoomVertButtonImage = null!;

    /// <summary>The bar of buttons under the lanes; the editor puts its snap at its right end.</summary>
    public RectNode buttonBar = null!;

    /// <summary>One cell texture for each pair of vertical and horizontal zoom.</summary>
    public Texture[][] gridTextures = [];

    private List<LevelEvent_SetRowXs>? beatModifiersCache;
    private Tween? positionXTween, positionYTween;

    public float zoomFactor => zoomFactors[zoomIndex];

    public float zoomVertFactor => zoomVertFactors[zoomVertIndex];

    public new int cellWidth => (int)(zoomFactor * DefaultCellWidth);

    public new int cellHeight => (int)(zoomVertFactor * DefaultCellHeight);

    public (int Width, int Height) CellSize => (cellWidth, cellHeight);

    /// <summary>The lanes that show at the current vertical zoom.</summary>
    public int scaledRowCellCount => (int)Math.Round(rowCellCount / zoomVertFactor, MidpointRounding.ToEven);

    /// <summary>The lanes the current tab has room for; the free-form tabs keep one free lane under the lowest used.</summary>
    public int usedRowCount => editor?.currentTab is Tab.Rows or Tab.Rooms or Tab.Windows or null
        ? scaledRowCellCount
        : Math.Max(scaledRowCellCount, maxUsedY + 2);

    /// <summary>The bar lengths of the open level: the implicit first entry and every Song-tab change, in order.</summary>
    public IReadOnlyList<LevelEvent_SetCrotchetsPerBar> setCrotchetsPerBarEvents
    {
        get
        {
            if (setCrotchetsPerBarEventsTemp is { } frozen)
            {
                return frozen;
            }

            long version = SongTabVersion();
            if (lengthsKept is { } kept && lengthsKeptAt == version)
            {
                return kept;
            }

            List<LevelEvent_SetCrotchetsPerBar> list = [defaultCPB];
            if (editor is { } shown)
            {
                list.AddRange(shown.eventControls_sounds.Select(control => control.levelEvent).OfType<LevelEvent_SetCrotchetsPerBar>());
            }

            lengthsKeptAt = version;
            return lengthsKept = [.. list.OrderBy(entry => entry.sortOrder)];
        }
    }

    // Every block's place is worked out from the bar lengths and tempos, so they are kept while the Song tab's lengths,
    // tempos and songs stay as they were: a long level asks for them once for each of its blocks, and a frame in which
    // nothing changed makes nothing new.
    private IReadOnlyList<LevelEvent_SetCrotchetsPerBar>? lengthsKept;
    private IReadOnlyList<LevelEvent_SetBeatsPerMinute>? temposKept;
    private long lengthsKeptAt = -1, temposKeptAt = -1;

    /// <summary>What the tables are made from, as last looked at: each event, its place in the level and its length or tempo.</summary>
    private readonly List<(LevelEvent_Base Event, int SortOrder, float Value)> songTabSeen = [];
    private long songTabVersion;
    private (int Frame, long Changes) songTabLookedAt = (-1, -1);

    /// <summary>
    /// Counts the changes of the Song tab's bar lengths, tempos and songs. It looks at them at most once a frame and again
    /// whenever a block changed, comparing them with what it saw last, so that an event changed in place counts too. While
    /// no block was filed or let go and the tab holds as many as before, only the events it saw can have changed: a pile of
    /// sounds moved on the tab is not gone through again in every frame of its drag.
    /// </summary>
    private long SongTabVersion()
    {
        (int Frame, long Changes) now = (Clock.Frame, editor?.blockChanges ?? -1);
        if (now == songTabLookedAt)
            return songTabVersion;

        songTabLookedAt = now;
        (long Filed, int Count) shape = (editor?.blocksFiled ?? -1, editor?.eventControls_sounds.Count ?? 0);
        if (shape == songTabShape)
            return LookAgainAtSongTabSeen();

        songTabShape = shape;
        int seen = 0;
        bool same = true;
        foreach (LevelEventControl_Base control in editor?.eventControls_sounds ?? [])
        {
            songTabBlocksLookedAt++;
            float? value = SongTabValue(control.levelEvent);
            if (value is not { } shown)
                continue;

            (LevelEvent_Base Event, int SortOrder, float Value) entry = (control.levelEvent, control.levelEvent.sortOrder, shown);
            if (seen == songTabSeen.Count)
            {
                songTabSeen.Add(entry);
                same = false;
            }
            else if (!ReferenceEquals(songTabSeen[seen].Event, entry.Event) || songTabSeen[seen].SortOrder != entry.SortOrder
                || !songTabSeen[seen].Value.Equals(entry.Value))
            {
                songTabSeen[seen] = entry;
                same = false;
            }

            seen++;
        }

        if (seen != songTabSeen.Count)
        {
            same = false;
            songTabSeen.RemoveRange(seen, songTabSeen.Count - seen);
        }

        if (!same)
            songTabVersion++;
        return songTabVersion;
    }

    /// <summary>The bar length, tempo or song's tempo of a Song-tab event; none for any other.</summary>
    private static float? SongTabValue(LevelEvent_Base levelEvent) => levelEvent switch
    {
        LevelEvent_SetCrotchetsPerBar length => length.crotchetsPerBar,
        LevelEvent_SetBeatsPerMinute tempo => tempo.beatsPerMinute,
        LevelEvent_PlaySong song => song.beatsPerMinute,
        _ => null,
    };

    /// <summary>Compares the events seen last with what they hold now, as the whole look does.</summary>
    private long LookAgainAtSongTabSeen()
    {
        bool same = true;
        for (int i = 0; i < songTabSeen.Count; i++)
        {
            songTabBlocksLookedAt++;
            LevelEvent_Base levelEvent = songTabSeen[i].Event;
            float value = SongTabValue(levelEvent) ?? float.NaN;
            if (songTabSeen[i].SortOrder != levelEvent.sortOrder || !songTabSeen[i].Value.Equals(value))
            {
                songTabSeen[i] = (levelEvent, levelEvent.sortOrder, value);
                same = false;
            }
        }

        if (!same)
            songTabVersion++;
        return songTabVersion;
    }

    /// <summary>The blocks filed or let go by the editor, and the Song tab's count, when the tab was last gone through whole.</summary>
    private (long Filed, int Count) songTabShape = (-2, -1);

    /// <summary>How many Song-tab blocks the count of its changes went through: what keeping it costs.</summary>
    internal long songTabBlocksLookedAt { get; private set; }

    /// <summary>The tempo changes of the open level; a song counts as a change to its own tempo.</summary>
    public IReadOnlyList<LevelEvent_SetBeatsPerMinute> setBeatsPerMinuteEvents
    {
        get
        {
            long version = SongTabVersion();
            if (temposKept is { } kept && temposKeptAt == version)
            {
                return kept;
            }

            List<LevelEvent_SetBeatsPerMinute> list = [];
            foreach (LevelEventControl_Base control in editor?.eventControls_sounds ?? [])
            {
                switch (control.levelEvent)
                {
                    case LevelEvent_SetBeatsPerMinute change:
                        list.Add(change);
                        break;
                    case LevelEvent_PlaySong song:
                        list.Add(new LevelEvent_SetBeatsPerMinute { barAndBeat = song.barAndBeat, beatsPerMinute = song.beatsPerMinute });
                        break;
                }
            }

            temposKeptAt = version;
            return temposKept = [.. list.OrderBy(entry => entry.sortOrder)];
        }
    }

    /// <summary>Every row's beat patterns, in order; kept until <see cref="UpdateSetBeatModifiersCache"/>.</summary>
    public IReadOnlyList<LevelEvent_SetRowXs> setBeatModifiersEvents => beatModifiersCache ??= BuildBeatModifiers();

    public float width => rectTransform.Width;

    public float height => scaledRowCellCount * cellHeight;

    /// <summary>The content x under the middle of the view.</summary>
    public float center => scrollview.Width * 0.5f - scrollviewContent.AnchoredX;

    public float centerVert => scrollViewVertContent.AnchoredY + lanesView.Height * 0.5f;

    /// <summary>How far the view has been scrolled to the right, in content pixels.</summary>
    public float scrollX => -scrollviewContent.AnchoredX;

    /// <summary>Builds the timeline in the part of the panel below the tabs; the tab sections then go into its lanes.</summary>
    public static Timeline Create(RectNode parent)
    {
        RectNode root = parent.AddRect("Timeline");
        Timeline timeline = root.Add<Timeline>();
        timeline.rectTransform = root;
        timeline.Build();
        timeline.BuildHeaderColumn(parent);
        timeline.BuildHeightHandle(parent);
        timeline.BuildSelectionBox();
        return timeline;
    }

    /// <summary>Once, as the editor starts: the grid's textures and a first redraw.</summary>
    public void Setup()
    {
        rowCellCount = Persistence.GetLevelEditorTimelineHeight();
        BuildGridTextures();
        grid.Color = Color.White.WithAlpha(GridAlpha);
        beatLines.Color = Color.White.WithAlpha(GridAlpha);
        UpdateTimelineHeight();
        UpdateSetBeatModifiersCache();
        ApplyNewMaxUsedY();
        ResizeGrid((int)Math.Ceiling(width / cellWidth));
        (shouldUpdateUI, shouldUpdateUIControls) = (true, true);
    }

    /// <summary>Asks for a redraw after the frame's changes, with the blocks too when asked.</summary>
    public void UpdateUI(bool updateControls)
    {
        UpdateTimelineHeight();
        UpdateSetBeatModifiersCache();
        shouldUpdateUIControls = updateControls;
        shouldUpdateUI = true;
    }

    public void UpdateSetBeatModifiersCache() => beatModifiersCache = BuildBeatModifiers();

    /// <summary>Redraws the classic beats of a row, whose pattern has changed.</summary>
    public void UpdateClassicControlsForRow(int row)
    {
        if (editor?.eventControls_rows.ElementAtOrDefault(row) is not { } blocks)
            return;

        foreach (LevelEventControl_Base block in blocks)
        {
            if (block is LevelEventControl_AddClassicBeat)
            {
                block.UpdateUI();
            }
        }
    }

    private static List<LevelEvent_SetRowXs> BuildBeatModifiers() =>
    [
        .. (editor?.eventControls_rows ?? []).SelectMany(row => row)
            .Select(control => control.levelEvent)
            .OfType<LevelEvent_SetRowXs>()
            .OrderBy(pattern => pattern.sortOrder),
    ];

    /// <summary>Each cell texture is one cell of its zoom pair, with a line along its left and its bottom edge.</summary>
    private void BuildGridTextures()
    {
        gridTextures = new Texture[zoomVertFactors.Length][];
        for (int v = 0; v < zoomVertFactors.Length; v++)
        {
            gridTextures[v] = new Texture[zoomFactors.Length];
            for (int h = 0; h < zoomFactors.Length; h++)
            {
                int w = (int)Math.Round(zoomFactors[h] * DefaultCellWidth, MidpointRounding.ToEven);
                int hgt = (int)Math.Round(zoomVertFactors[v] * DefaultCellHeight, MidpointRounding.ToEven);
                var texture = new Texture(w, hgt) { Name = $"Timeline cell {w}x{hgt}", Wrap = TextureWrap.Repeat };
                Span<Pixel> pixels = texture.EditPixels();
                var line = new Pixel(255, 255, 255);
                for (int y = 0; y < hgt; y++)
                {
                    for (int x = 0; x < w; x++)
                    {
                        pixels[y * w + x] = x == 0 || y == 0 ? line : default;
                    }
                }

                gridTextures[v][h] = texture;
            }
        }
    }

    private Texture currentGridTexture => gridTextures[zoomVertIndex][zoomIndex];

    /// <summary>The grid's height follows the lanes the tab uses, and the vertical scroll the part below the view.</summary>
    public void ApplyNewMaxUsedY()
    {
        if (gridTextures.Length == 0)
            return;

        grid.Box.SizeDelta = grid.Box.SizeDelta with { Y = usedRowCount * cellHeight };
        grid.Uv = new Rect(0, 0, grid.Uv.Width, usedRowCount);
        grid.Texture = currentGridTexture;
        beatLines.Uv = new Rect(0, 0, beatLines.Uv.Width, 0.2f);
        beatLines.Texture = gridTextures[1][zoomIndex];
        scrollViewVertContent.SizeDelta = scrollViewVertContent.SizeDelta with { Y = cellHeight * (usedRowCount - scaledRowCellCount) };
    }

    /// <summary>How many times the lanes used were measured by a walk through every block: what an edit's update costs.</summary>
    internal long lanesMeasured { get; private set; }

    public void UpdateMaxUsedY()
    {
        maxUsedY = 0;
        if (editor is { } shown)
        {
            if (shown.currentTab is Tab.Song or Tab.Actions)
            {
                lanesMeasured++;
                foreach (LevelEventControl_Base control in shown.eventControls)
                {
                    if (control.tab == shown.currentTab && control.levelEvent.GetType() != typeof(LevelEvent_Base))
                    {
                        maxUsedY = Math.Max(maxUsedY, control.levelEvent.y);
                    }
                }
            }
            else if (shown.currentTab == Tab.Sprites)
            {
                maxUsedY = shown.currentPageSpritesData.Count - 1;
            }
        }

        ApplyNewMaxUsedY();
    }

    /// <summary>The grid covers that many columns and the lanes the tab uses; the cell texture repeats once a cell.</summary>
    public void ResizeGrid(int beatCount)
    {
        if (gridTextures.Length == 0)
            return;

        beatCount = Math.Max(beatCount, 1);
        grid.Box.SizeDelta = new Vector2(beatCount * cellWidth, usedRowCount * cellHeight);
        grid.Uv = new Rect(0, 0, beatCount, usedRowCount);
        grid.Texture = currentGridTexture;
        beatLines.Box.SizeDelta = beatLines.Box.SizeDelta with { X = beatCount * cellWidth };
        beatLines.Uv = new Rect(0, 0, beatCount, 0.2f);
        beatLines.Texture = gridTextures[1][zoomIndex];
    }
}
