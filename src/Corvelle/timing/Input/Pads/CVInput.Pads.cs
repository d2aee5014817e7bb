
/*
 * Decides which pads each of the two players holds and how much of a pad is theirs. A pad coming
 * or going first changes the players' lists, then sets both layouts from the number of pads
 * present. Hand leaves a pad with one owner, and only Share puts it in both lists.
 */
namespace Corvelle.Timing;

// Sharing the pads out: a single pad is split between the players, several are dealt to them in turn.
public static partial class CVInput
{
    internal static void OnControllerConnected(Gamepad pad)
    {
        if (Gamepads.All.Length == 1)
        {
            Share(pad);
        }
        else
        {
            // Sharing ends before the counts are compared. With A held by both, B's arrival
            // empties the second list, so 1 against 0 sends B to the second player. A tie goes to
            // the first.
            PadPlayer.Second.Pads.RemoveAll(PadPlayer.First.Pads.Contains);
            Hand(pad, PadPlayer.First.Pads.Count > PadPlayer.Second.Pads.Count ? PadPlayer.Second : PadPlayer.First);
        }

        SetLayouts();
    }

    internal static void OnControllerDisconnected(Gamepad pad)
    {
        TakeAway(pad);
        if (Gamepads.All is [var only])
            Share(only);
        else if (Gamepads.All is [.., var last] && PadPlayer.All.FirstOrDefault(player => player.Pads.Count == 0) is { } without)
            Hand(last, without);

        SetLayouts();
    }

    private static void ListenToPads()
    {
        // Set-up runs again when the custom-button setting changes.
        Gamepads.Connected -= OnControllerConnected;
        Gamepads.Connected += OnControllerConnected;
        Gamepads.Disconnected -= OnControllerDisconnected;
        Gamepads.Disconnected += OnControllerDisconnected;
    }

    private static void Share(Gamepad pad)
    {
        Hand(pad, PadPlayer.First);
        // Added directly, because Hand would take the pad away from the first player again.
        PadPlayer.Second.Pads.Add(pad);
    }

    private static void Hand(Gamepad pad, PadPlayer player)
    {
        TakeAway(pad);
        player.Pads.Add(pad);
    }

    private static void TakeAway(Gamepad pad)
    {
        foreach (PadPlayer player in PadPlayer.All)
            player.Pads.Remove(pad);
    }

    private static void SetLayouts()
    {
        bool shared = Gamepads.All.Length == 1;
        PadPlayer.First.Layout = shared ? PadLayout.RightHalf : PadLayout.Full;
        PadPlayer.Second.Layout = shared ? PadLayout.LeftHalf : PadLayout.Full;
    }
}
