/*
 * Builds the input sources of both players, a keyboard or custom button, a touch source and a pad
 * for each, and decides which side they listen to. Setup reads the stored swap setting and gives
 * P1 and P2 opposite scheme indexes, 0 and 1. SwapP1AndP2Controls swaps those same objects in
 * place, while Reinitialize discards them and builds new ones from the setting. The stereo panning
 * is derived from the scheme indexes of p1 and p2, so both paths compute it again.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

// Which devices belong to which player, and swapping their sides.
public static partial class CVInput
{
    private const float PerPercent = 0.01f;

    public static bool didSetup { get; private set; }

    /// <summary>
    /// Holds the same objects as the player properties below, which is why a swap made through this
    /// list shows in p1 and p2. It is empty until Setup has run.
    /// </summary>
    public static List<CVInputType> allInputs { get; } = [];

    /// <summary>Each player's half of the keyboard, or their custom button.</summary>
    public static CVInputType p1 { get; private set; } = new CVInputType_Keyboard(0);
    public static CVInputType p2 { get; private set; } = new CVInputType_Keyboard(1);

    public static CVInputType_Touch p1Default { get; private set; } = new(0);
    public static CVInputType_Touch p2Default { get; private set; } = new(1);

    public static CVInputType_Joystick p1Joystick { get; private set; } = new(0);
    public static CVInputType_Joystick p2Joystick { get; private set; } = new(1);

    public static bool persistenceSwapped => Persistence.GetSwapP1AndP2Controls();

    /// <summary>
    /// Asks the live source, not the setting. The two can differ after a swap that was not stored,
    /// until Reinitialize goes back to the setting.
    /// </summary>
    public static bool actuallySwapped => p1.schemeIndex == 1;

    internal static int p1SetupIndex => persistenceSwapped ? 1 : 0;

    internal static int p2SetupIndex => 1 - p1SetupIndex;

    internal static bool switchJoyConPlayers => MachinePrefs.GetInt("PlayerSwap", 0) == 1;

    public static void Setup()
    {
        if (didSetup)
            return;

        didSetup = true;
        ListenToPads();
        if (scnBase.isSwitch)
            Log.Info("CVInput: Initializing as Switch");

        p1 = NewKeySource(p1SetupIndex);
        p2 = NewKeySource(p2SetupIndex);
        p1Default = new CVInputType_Touch(p1SetupIndex);
        p2Default = new CVInputType_Touch(p2SetupIndex);
        p1Joystick = new CVInputType_Joystick(p1SetupIndex);
        p2Joystick = new CVInputType_Joystick(p2SetupIndex);
        // On a Reinitialize the list is still filled; without this the discarded sources would go
        // on being polled.
        allInputs.Clear();
        allInputs.AddRange(p1, p2, p1Default, p2Default, p1Joystick, p2Joystick);
        // New states also drop an emulated press that is still waiting. Their index belongs to the
        // player and does not follow the swap.
        emuStates = [new PlayerEmuState(0), new PlayerEmuState(1)];
        SetPlayerSoundPanning();
    }

    /// <summary>Builds the sources again from the stored settings.</summary>
    public static void Reinitialize()
    {
        didSetup = false;
        Setup();
    }

    /// <summary>Gives each player the other's keys, pad, hand and stereo side.</summary>
    /// <param name="changePersistence">The player asked for it: store it and announce it.</param>
    public static void SwapP1AndP2Controls(bool changePersistence)
    {
        foreach (CVInputType source in allInputs)
            source.SwapSchemeIndex();

        if (changePersistence)
        {
            MixerGroup? group = CVUtils.GetMixerGroup("LevelInterface");
            scrConductor.PlayImmediately("sndPagerCursorMove", group: group, ignoreListenerPause: true);
        }

        SetPlayerSoundPanning();
        IPlayedScene.current?.PlayersSwapped();

        if (changePersistence)
        {
            // Stored after the loop above, because actuallySwapped reads the scheme index that the
            // swap has just changed.
            Persistence.SetSwapP1AndP2Controls(actuallySwapped);
            AnnounceSides();
        }
    }

    public static void SetPlayerSoundPanning()
    {
        // A stored 50 gives 0.5: unswapped, P1 is panned to 0.5 and P2 to -0.5, and swapped the
        // signs change places.
        float strength = Persistence.GetPanningStrength2P() * PerPercent;
        GC.TWO_PLAYER_PANNING_STRENGTH = strength;
        GC.PanP1 = p1.schemeIndex == 0 ? strength : -strength;
        GC.PanP2 = p2.schemeIndex == 0 ? strength : -strength;
    }

    private static CVInputType_Keyboard NewKeySource(int scheme) =>
        scnBase.isCustomButton && !scnBase.isSwitch ? new CVInputType_CustomButton(scheme) : new CVInputType_Keyboard(scheme);

    private static void AnnounceSides()
    {
        if (!GC.twoPlayerMode)
            return;

        string first = CVString.Get("narration.gameplay.player1");
        string second = CVString.Get("narration.gameplay.player2");
        // Scheme 0 is announced as the right side, so unswapped P1's name goes to the right and
        // P2's to the left.
        string sides = CVString.Get("narration.gameplay.playerPositions")
            .Replace("[playerRight]", actuallySwapped ? first : second)
            .Replace("[playerLeft]", actuallySwapped ? second : first);
        Narration.Say(sides, NarrationCategory.Navigation);
    }
}
