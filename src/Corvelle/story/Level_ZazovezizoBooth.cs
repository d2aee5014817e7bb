using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// The kiosk's edition of the freeze-shots, in the hoodie boy's ward: its sixteen lamps on the wall run the stadium's
/// light show, the stills are always cyan and keep their size, and Zud's hand comes in to play the computer's row. The
/// lamps are left as they are when the show is over.
/// </summary>
public sealed class Level_ZazovezizoBooth(CVLevelData data) : ZazovezizoShow(data)
{
    public const int Slots = 6;

    private const int ZudRoom = 1;
    private const float ZudHandsY = 9;

    private static readonly Color StillColor = new(0, 1, 1, 1);

    /// <summary>The lamps of the ward, by their number; one that was not found is left out.</summary>
    public readonly Node?[] lightBackgrounds = new Node?[lightsNumber];

    // Only a ward that is there has lamps to miss.
    private bool foundTheWard;

    protected override int AfterimageSlots => Slots;

    protected override void EndLightShow() { }

    /// <summary>Each lamp is the first of the ward's lamps whose name holds its number.</summary>
    protected override void FindLights()
    {
        if (ScriptExtra(game.rooms[ShowRoom].tavoWard?.Get<CVHoodieBoyWard>(), "hoodie boy's ward of room 3") is not { } ward)
            return;

        foundTheWard = true;
        Node[] lamps = [.. ward.lightBackgroundsContainer.Children];
        for (int number = 0; number < lightsNumber; number++)
        {
            string name = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            lightBackgrounds[number] = lamps.FirstOrDefault(lamp => lamp.Name.Contains(name, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Before the lamps are looked for at bar 2 there are none to switch; after, a lamp not found is left out, and said
    /// so the first time the show would light it.
    /// </summary>
    protected override void LightStep(bool on, int index)
    {
        foreach (Node? lamp in lightBackgrounds)
            lamp?.Active = false;
        if (!on || index >= lightsNumber)
            return;

        if (lightBackgrounds[index] is { } lit)
            lit.Active = true;
        else if (foundTheWard)
            ScriptExtra<Node>(null, $"lamp {index} in the hoodie boy's ward");
    }

    protected override void StartStill(Material material) => material.SetColor(RoomShader.ColorOverlay, StillColor);

    [Scriptable]
    [ListedMethod(hasDesc: false)]
    public void SetAfterimageParams(float pasteSeconds, float fadeSeconds) =>
        (pasteIntervalSeconds, fadeTimeSeconds) = (pasteSeconds, fadeSeconds);

    /// <summary>Zud takes room 1's right hand, which slides in to play the computer's row.</summary>
    [Scriptable]
    public void EnterZudHand(float timeMult) => ZudHand.Enter(this, ZudRoom, timeMult, ZudHandsY);
}
