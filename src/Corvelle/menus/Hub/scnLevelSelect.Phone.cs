namespace Corvelle;

// The phone's own controls over the hub: a clock in the corner, a button that changes shift, buttons that step left and
// right (held, they repeat like the arrow keys), and a button that opens every level on a double tap.
public partial class scnLevelSelect
{
    public const string UnlockAllHint = "levelSelect.unlockAll", UnlockAllInstruction = "levelSelect.unlockAllInstruction";

    private const int PhoneOverlayOrder = 7;
    private const float PhoneMargin = 6, ArrowButtonSize = 32, ShiftButtonWidth = 120, UnlockButtonWidth = 110;
    private const float ClockWidth = 80, ClockHeight = 16, InstructionWidth = 220;

    /// <summary>Hours whose 12-hour remainder is below this read as the afternoon in the day shift.</summary>
    private const int AfternoonHours = 6;

    public Label? phoneClockText;
    public Button? nightShiftButton, leftTouchButton, rightTouchButton, unlockAllButton;

    /// <summary>The local time as "hh:mm AM/PM", the half of the day chosen by the shift rather than by the clock.</summary>
    public static string PhoneClockText(DateTime now, Difficulty shift)
    {
        bool early = now.Hour % 12 < AfternoonHours;
        bool pm = shift == Difficulty.Hard ? !early : early;
        return now.ToString("hh:mm", System.Globalization.CultureInfo.InvariantCulture) + (pm ? " PM" : " AM");
    }

    /// <summary>Builds the phone's controls; nothing of them exists off phones.</summary>
    private void BuildPhoneLayout()
    {
        if (!isMobile)
            return;

        RectNode screen = Canvas.Overlay("HubPhone", PhoneOverlayOrder).Box;
        phoneClockText = screen.AddLabel("", Anchor.UpperRight, Color.White).Named("Clock")
            .Place(Anchor.UpperRight, -PhoneMargin, -PhoneMargin, ClockWidth, ClockHeight);
        phoneClockText.Node.Add(new EightSidedOutline { effectColor = Color.Black });

        nightShiftButton = PhoneButton(screen, "NightShiftButton", CVString.Get(ChangeShiftHint), () => ChangeDifficulty(Direction.Up, force: false),
            Anchor.LowerCenter, 0, PhoneMargin, ShiftButtonWidth);
        nightShiftButton.Node.Active = false;

        leftTouchButton = PhoneButton(screen, "LeftButton", "<", null, Anchor.MiddleLeft, PhoneMargin, 0, ArrowButtonSize);
        HoldWith(leftTouchButton, LeftArrowTouchButtonDown, LeftArrowTouchButtonUp);
        rightTouchButton = PhoneButton(screen, "RightButton", ">", null, Anchor.MiddleRight, -PhoneMargin, 0, ArrowButtonSize);
        HoldWith(rightTouchButton, RightArrowTouchButtonDown, RightArrowTouchButtonUp);

        unlockAllButton = PhoneButton(screen, "UnlockAllButton", CVString.Get(UnlockAllHint), UnlockAllLevels,
            Anchor.LowerLeft, PhoneMargin, PhoneMargin, UnlockButtonWidth);
        Label instruction = screen.AddLabel(CVString.Get(UnlockAllInstruction), Anchor.LowerLeft, Color.White).Named("UnlockInstruction")
            .Place(Anchor.LowerLeft, PhoneMargin, PhoneMargin + Theme.RowHeight + 2, InstructionWidth, ClockHeight);
        instruction.Node.Add(new EightSidedOutline { effectColor = Color.Black });
        unlockInstruction = instruction.Node;
        unlockInstruction.Active = false;
    }

    private static Button PhoneButton(RectNode screen, string name, string text, Action? clicked, Anchor anchor, float x, float y, float width)
    {
        RectNode holder = screen.AddRect(name).Place(anchor, x, y, width, Theme.RowHeight);
        Button button = holder.AddButton(text, clicked);
        return button;
    }

    private static void HoldWith(Button button, Action down, Action up) => button.Node.Add(new PressRelay { down = down, up = up });

    /// <summary>Each frame, on phones: the clock.</summary>
    private void UpdatePhoneLayout()
    {
        if (phoneClockText is null)
            return;

        phoneClockText.Text = PhoneClockText(Clock.Now, currentDifficulty);
    }

    /// <summary>Hands a left press and its release on to the hub, for buttons that act while held.</summary>
    private sealed class PressRelay : Component, IPressHandler
    {
        public Action? down, up;

        public void OnPointerDown(PointerEvent pointer)
        {
            if (pointer.IsLeft)
                down?.Invoke();
        }

        public void OnPointerUp(PointerEvent pointer)
        {
            if (pointer.IsLeft)
                up?.Invoke();
        }
    }
}
