using Corvelle.Editor;

namespace Corvelle.Inspector;

/// <summary>The position and rooms row at the head of an event's panel.</summary>
public partial class BarBeatPosition : CVEditorBase
{
    private const int OnTopLayer = 4;
    private static readonly Color RoomOffColor = Color.FromRgb(0x5B5B5B);

    /// <summary>Lights the buttons of the listed rooms; the layer over all rooms has a button only while all four are listed.</summary>
    public static void UpdateRoomButtons(IReadOnlyList<Image> buttons, IReadOnlyCollection<int> rooms)
    {
        foreach (Image button in buttons)
        {
            button.Color = RoomOffColor;
        }

        if (buttons.Count > OnTopLayer)
        {
            buttons[OnTopLayer].Node.Active = rooms.Count == 4;
        }

        foreach (int room in rooms)
        {
            if (room >= 0 && room < buttons.Count)
            {
                buttons[room].Color = constants.colorPalette[3];
            }
        }
    }
}
