using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// What Denno's night and Zeveve's have in common: a level file's rows and beats over one of their songs, a ward with
/// someone at its window who runs off, a white flash into the rainy skyline above the city, and the story "diaIntimate".
/// Each level says which ward, which layers and which room the flash covers.
/// </summary>
public abstract class IntimateLevel(CVLevelData data) : LevelBase(data)
{
    public const string Story = "diaIntimate";
    public const float Bpm = 90;
    public const int LongBar = 8, ShortBar = 4;

    /// <summary>The rows of the level file that the script reaches for, as the file numbers them.</summary>
    public const int WindowRow = 0, PatientRow = 1, RoofRow = 2;

    /// <summary>The bar whose pre-bar begins the ending, in bars of 4 from there on.</summary>
    public const int EndingBar = 27;

    /// <summary>The rank bound of a B, and how far below it the mistakes must be for bar 26 to show every beat.</summary>
    private const int BIndex = 3, MistakesBelowB = 2;
    private const float AllShownFromBeat = 5;
    private const string AllShown = "------";

    /// <summary>The crotchet of the skyline bar at which the view whitens, over two crotchets, and then flashes.</summary>
    private const float WhitenAt = 4, WhitenCrotchets = 2, FlashAt = 6, FlashOffset = 2;

    /// <summary>Where room 0's rows stand in the ward, out of the way of the window.</summary>
    protected static readonly Vector2 WardRowsAt = new(25, -37);

    protected static readonly Color RowGlow = Color.Black;
    private const float GlowPower = 1;

    public string dialogueName = Story;
    public Background sky = null!, cityBack = null!, cityFront = null!;
    public Background[] skyBackgrounds = [];
    public RainFilter? rainPro;

    /// <summary>Where a ward stands: its origin is the middle of its view, so it goes to the middle of room 0's.</summary>
    protected static readonly Vector2 WardAt = new(scrVfxControl.CVWidth / 2f, scrVfxControl.CVHeight / 2f);

    /// <summary>The room whose overlay whitens and flashes at the skyline.</summary>
    protected abstract int FlashRoom { get; }

    /// <summary>The ward behind room 0's rows, put away at the skyline.</summary>
    protected abstract CVBase? Ward { get; }

    /// <summary>The sky, the back city and the front city, with the scrolls of the constants asset.</summary>
    protected void AddSkyline(string look)
    {
        sky = Vfx.AddBg("Intimate_SkySS" + look, gc.intimate_skyScrollX, 0, isForeground: false, room: 0);
        cityBack = Vfx.AddBg("Intimate_CityBackSS" + look, gc.intimate_cityBackScrollX, 0, isForeground: false, room: 0)
            .SetTileType(TileType.Horizontal);
        cityFront = Vfx.AddBg("Intimate_CityFrontSS" + look, gc.intimate_cityFrontScrollX, 0, isForeground: false, room: 0)
            .SetTileType(TileType.Horizontal);
    }

    protected static void Hide(IEnumerable<Background> layers)
    {
        foreach (Background layer in layers)
            layer.visible = false;
    }

    /// <summary>The rain over room 0, off until the skyline.</summary>
    protected RainFilter AddRain()
    {
        RainFilter rain = rainPro = room0.camera.Node.GetOrAdd<RainFilter>();
        rain.Enabled = false;
        return rain;
    }

    protected static void GlowRows(float alpha) =>
        Vfx.SetSpriteMode(SpriteMode.Glow, RowGlow.WithAlpha(alpha), scrVfxControl.AllRooms, GlowPower);

    protected static void PlaceRows(CVRoom room) => room.rowContainer.LocalXY = WardRowsAt;

    protected void MarkRowInCorner(int row, bool rightCorner) => ScriptRow(row)?.SetRowMarkerCorner(rightCorner);

    protected void Face(int row, string expression) => ScriptRow(row)?.character.PlayExpression(expression);

    protected static void State(GameState state) => game.SetGameState(state);

    /// <summary>Runs a knot of the story; when it completes, <paramref name="then"/>.</summary>
    protected void Say(string knot, Action? then = null) => ink?.Run(dialogueName, knot, then is null ? null : new CVInk.CVInkCallback(then));

    /// <summary>Bar 27: the rows go, on black, and the bars are halved.</summary>
    protected void ClearTheRowsForTheEnding()
    {
        Vfx.BgColor(Color.Black, 0);
        game.DeleteRow(PatientRow, beat: 0, deleteShadowRow: true, repositionRows: false);
        game.DeleteRow(RoofRow, beat: 0, deleteShadowRow: true, repositionRows: false);
        conductor.crotchetsPerBar = ShortBar;
    }

    /// <summary>Bar 26: a player well inside a B sees every beat of its second half.</summary>
    protected void ShowEveryBeatIfDoingWell()
    {
        if (game.mistakesManager.mistakes > rankLowerBounds[BIndex] - MistakesBelowB)
            return;
        foreach (int row in new[] { PatientRow, RoofRow })
            rows.ElementAtOrDefault(row)?.SetBeatSkipsLegacy(AllShown, AllShownFromBeat);
    }

    /// <summary>The white flash out of the ward, over the rainy city.</summary>
    [Scriptable]
    public void TransitionToSkylineBackground()
    {
        scrExecuteOnCertainBeat.Add(() => Vfx.ReverseFlash(WhitenCrotchets * conductor.crotchet, FlashRoom), WhitenAt);
        scrExecuteOnCertainBeat.Add(IntoTheSkyline, FlashAt);
    }

    private void IntoTheSkyline()
    {
        Vfx.Flash(FlashRoom, FlashOffset);
        rainPro?.Enabled = true;
        // Room 0's rows come back to the middle over the city; the night version's room 1 keeps where bar 1 put it.
        room0.rowContainer.LocalXY = Vector2.Zero;
        if (Ward is { } ward)
            ward.Node.Active = false;
        foreach (Background layer in skyBackgrounds)
            layer.visible = true;
        if (GC.twoPlayerMode)
            MarkRowInCorner(PatientRow, rightCorner: true);
    }

    protected static void AdvanceResults() => game.rankscreen.AdvanceGameover(isPlayer: false);
}
