using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Rusko's freeze-shots in the stadium of room 2: the scoreboard's lights run along the home board and back along the
/// guest board in time with the song, the pitcher throws a ball at every cue and a hit bats it away, and the level file
/// leaves afterimages of the stadium that can take a colour and grow or shrink as they fade.
/// </summary>
public sealed class Level_Zazovezizo(CVLevelData data) : ZazovezizoShow(data)
{
    public const int Slots = 16;

    /// <summary>The home board's cells take the first half of the run, the guest board's the way back.</summary>
    private const int CellsOnHomeBoard = 8;

    private const char LowerSquare = 'o', UpperSquare = '\u00B0';

    [Scriptable] public Color afterimageColor = Color.White;
    [Scriptable] public float scaleTarget = 1;

    private CVAthleteWard? _stadium;

    public CVAthleteWard? stadium => _stadium ??= ScriptExtra(game.rooms[ShowRoom].stadium, "stadium of room 3");

    protected override int AfterimageSlots => Slots;

    /// <summary>Light i's board and cell: home cells 0 to 7, then guest cells 8 down to 1.</summary>
    public static (bool home, int cell) CellOfLight(int index) =>
        index < CellsOnHomeBoard ? (true, index) : (false, 2 * CellsOnHomeBoard - index);

    /// <summary>The square a cell shows: the low one on odd cells, the high one on even cells.</summary>
    public static char SquareOfCell(int cell) => cell % 2 == 1 ? LowerSquare : UpperSquare;

    public override void preactions() => stadium?.PrepareBaseballs(conductor.barNumber);

    public override void OnHit(HitType hitType, Beat beat) => stadium?.HitBaseball(hitType, beat);

    protected override void EndLightShow() => stadium?.usingLights = false;

    protected override void LightStep(bool on, int index)
    {
        if (stadium is not { } board)
            return;

        board.usingLights = true;
        board.ClearAllLights();
        if (!on)
            return;

        (bool home, int cell) = CellOfLight(index);
        board.SetScoreboardLightWithChar(home, cell, SquareOfCell(cell));
    }

    protected override void StartStill(Material material)
    {
        material.SetColor(RoomShader.ColorOverlay, afterimageColor);
        material.SetFloat(RoomShader.Scale, 1);
    }

    protected override void FadeStill(Material material)
    {
        if (scaleTarget != 1)
            material.TweenFloat(RoomShader.Scale, scaleTarget, fadeTimeSeconds).WithTarget(material);
    }

    /// <summary>
    /// The timing and look of the stills. A colour is six hexadecimal digits and maybe two of alpha; a shorter text is
    /// opaque black. One that is not hexadecimal is refused after the times are taken, the colour and size kept.
    /// </summary>
    [Scriptable]
    [ListedMethod(hasDesc: false)]
    public void SetAfterimageParams(float pasteSeconds, float fadeSeconds, string colorHex, float size)
    {
        (pasteIntervalSeconds, fadeTimeSeconds) = (pasteSeconds, fadeSeconds);
        afterimageColor = ColorOf(colorHex);
        scaleTarget = size;
    }

    private static Color ColorOf(string text)
    {
        const int RgbLength = 6;
        if (text.Length < RgbLength)
            return Color.Black;

        return CVEditorUtils.TryHexToColor(text, out Color color)
            ? color
            : throw new FormatException($"\"{text}\" is not a colour.");
    }
}
