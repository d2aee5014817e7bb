using Corvelle.Core;

namespace Corvelle.Menus;

// The phone's own controls over the hub: a clock in the corner, buttons that step left and right (held, they repeat
// like the arrow keys), a button that changes shift where the patient has both, and one that opens every level on a
// double tap. Off phones none of it is built.
public partial class scnLevelSelect
{
    public const string UnlockAllHint = "levelSelect.unlockAll", UnlockAllInstruction = "levelSelect.unlockAllInstruction";

    private const float PhoneMargin = 4, ClockHeight = 12;
    private const float ArrowButtonWidth = 22, ArrowButtonHeight = 30, ArrowGlyphScale = 2;
    private const float ButtonTextPadding = 8, MinButtonWidth = 56;
    // The note stays to the left of the screen's middle, where the chosen patient stands; the slack lets an evenly
    // shared line end at a word.
    private const float NotePadding = 4, InstructionGap = 3, InstructionMaxWidth = 136, WrapSlack = 14;

    private static readonly Color PhoneButtonColor = Theme.Raised.WithAlpha(0.9f);
    private static readonly Color NoteColor = Theme.Sunken.WithAlpha(0.8f);


    /// <summary>Hours whose 12-hour remainder is below this read as the afternoon in the day shift.</summary>
    private const int AfternoonHours = 6;

    public Label? phoneClockText;
    public Button? nightShiftButton, leftTouchButton, rightTouchButton, unlockAllButton;
    public Node? phoneButtons;

    private Tween? unlockInstructionHide;

    // The clock's text is made again only when the minute or the shift has changed, so that the frame makes no garbage.
    private (long Minute, Difficulty Shift) clockShows = (-1, Difficulty.Normal);

    /// <summary>The local time as "hh:mm AM" or "hh:mm PM", the half of the day chosen by the shift rather than by the clock.</summary>
    public static string PhoneClockText(DateTime now, Difficulty shift)
    {
        bool early = now.Hour % 12 < AfternoonHours;
        bool pm = shift == Difficulty.Hard ? !early : early;
        return now.ToString("hh:mm", System.Globalization.CultureInfo.InvariantCulture) + (pm ? " PM" : " AM");
    }

    /// <summary>
    /// Builds the phone's controls among the hub's texts, so that the tiles of a move between wards, the fan-art canvas
    /// and the heart monitor all cover them as they cover the texts. Nothing of them exists off phones.
    /// </summary>
    private void BuildPhoneLayout(RectNode texts)
    {
        if (!isMobile)
            return;

        RectNode overlay = texts.AddRect("HubPhone");
        BuildClock(overlay);

        // The buttons come and go with the rest of the hub's interface; the clock stays, as a phone's does.
        RectNode screen = overlay.AddRect("Buttons");
        phoneButtons = screen;

        leftTouchButton = ArrowButton(screen, "LeftButton", Anchor.MiddleLeft, PhoneMargin, pointsRight: false);
        HoldWith(leftTouchButton, LeftArrowTouchButtonDown, LeftArrowTouchButtonUp);
        rightTouchButton = ArrowButton(screen, "RightButton", Anchor.MiddleRight, -PhoneMargin, pointsRight: true);
        HoldWith(rightTouchButton, RightArrowTouchButtonDown, RightArrowTouchButtonUp);

        // The shift button stands where the desktop shows its shortcut for the same thing.
        nightShiftButton = TextButton(screen, "NightShiftButton", ChangeShiftHint, UpArrowAction, Anchor.LowerRight, -PhoneMargin);
        nightShiftButton.Node.Active = false;
        unlockAllButton = TextButton(screen, "UnlockAllButton", UnlockAllHint, UnlockAllLevels, Anchor.LowerLeft, PhoneMargin);
        unlockInstruction = BuildUnlockInstruction(screen).Node;
        unlockInstruction.Active = false;
    }

    /// <summary>The clock on a small plate in the top corner, as a phone shows it, leaving the wards' signs in view.</summary>
    private void BuildClock(RectNode screen)
    {
        Image plate = screen.AddImage(Theme.Plate, NoteColor).Named("ClockPlate");
        plate.CatchesPointer = false;
        phoneClockText = OutlinedPhoneLabel(plate.Box, "", Anchor.MiddleCenter).Named("Clock");
        phoneClockText.Style = phoneClockText.Style with { Wrap = false };
        float width = MathF.Ceiling(WidestTime(phoneClockText)) + (2 * NotePadding);
        plate.Place(Anchor.UpperLeft, PhoneMargin, -PhoneMargin, width, ClockHeight);
        phoneClockText.Box.Fill();
    }

    /// <summary>The width of the widest time the label can show, so that the plate never jumps as the minutes pass.</summary>
    private static float WidestTime(Label clock)
    {
        float widest = 0;
        foreach (string half in (ReadOnlySpan<string>)[" AM", " PM"])
        {
            for (char digit = '0'; digit <= '9'; digit++)
            {
                clock.Text = $"{digit}{digit}:{digit}{digit}{half}";
                widest = MathF.Max(widest, clock.PreferredWidth);
            }
        }

        clock.Text = "";
        return widest;
    }

    /// <summary>A dark note over the unlock button, as wide as its words need and no wider than the limit.</summary>
    private static Image BuildUnlockInstruction(RectNode screen)
    {
        Image note = screen.AddImage(Theme.Plate, NoteColor).Named("UnlockInstruction");
        note.CatchesPointer = false;
        Label text = OutlinedPhoneLabel(note.Box, UnlockAllInstruction, Anchor.MiddleCenter);
        float width = BalancedWidth(text.PreferredWidth);
        note.Place(Anchor.LowerLeft, PhoneMargin, PhoneMargin + Theme.RowHeight + InstructionGap, width + (2 * NotePadding), 0);
        text.Box.Fill(Insets.Symmetric(NotePadding, 0));
        note.Box.Height = MathF.Ceiling(text.PreferredHeight) + NotePadding;
        return note;
    }

    /// <summary>
    /// The width for words that take that much on one line: as they are when they fit the note's limit, else shared
    /// about evenly between the lines they need, so that no line is left with a word on its own.
    /// </summary>
    private static float BalancedWidth(float oneLine)
    {
        float lines = MathF.Ceiling(oneLine / InstructionMaxWidth);
        return lines <= 1 ? MathF.Ceiling(oneLine) : MathF.Min(MathF.Ceiling(oneLine / lines) + WrapSlack, InstructionMaxWidth);
    }

    private static Label OutlinedPhoneLabel(RectNode parent, string key, Anchor alignment)
    {
        Label label = parent.AddLabel("", alignment, Color.White);
        label.CatchesPointer = false;
        label.Node.Add(new EightSidedOutline { effectColor = Color.Black });
        label.Node.Add(new CVStringToUIText { key = key });
        return label;
    }

    /// <summary>A button of one localized word or two, as wide as its words in the player's language.</summary>
    private static Button TextButton(RectNode screen, string name, string key, Action clicked, Anchor anchor, float x)
    {
        RectNode holder = screen.AddRect(name);
        Button button = holder.AddButton("", clicked);
        button.Face?.Color = PhoneButtonColor;
        button.Caption!.Node.Add(new CVStringToUIText { key = key });
        float width = MathF.Max(MathF.Ceiling(button.Caption.PreferredWidth) + (2 * ButtonTextPadding), MinButtonWidth);
        holder.Place(anchor, x, PhoneMargin, width, Theme.RowHeight);
        return button;
    }

    private static Button ArrowButton(RectNode screen, string name, Anchor anchor, float x, bool pointsRight)
    {
        RectNode holder = screen.AddRect(name).Place(anchor, x, 0, ArrowButtonWidth, ArrowButtonHeight);
        Button button = holder.AddButton("");
        button.Face?.Color = PhoneButtonColor;
        Sprite arrow = pointsRight ? RightArrow : LeftArrow;
        Image glyph = button.Face!.Box.AddImage(arrow, Theme.Text).Named("Arrow").OutOfLayout()
            .Place(Anchor.MiddleCenter, 0, 0, arrow.Width * ArrowGlyphScale, arrow.Height * ArrowGlyphScale);
        glyph.CatchesPointer = false;
        return button;
    }

    private static readonly Sprite LeftArrow = ArrowSprite(pointsRight: false), RightArrow = ArrowSprite(pointsRight: true);

    /// <summary>A small solid triangle, drawn in pixels as the interface's other marks are.</summary>
    private static Sprite ArrowSprite(bool pointsRight)
    {
        string[] rows = ["...#", "..##", ".###", "####", ".###", "..##", "...#"];
        int width = rows[0].Length;
        var pixels = new Pixel[width * rows.Length];
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < width; x++)
            {
                char dot = rows[y][pointsRight ? width - 1 - x : x];
                pixels[(y * width) + x] = dot == '#' ? Color.White : Color.Clear;
            }
        }

        return new Sprite(new Texture(width, rows.Length, pixels));
    }

    private static void HoldWith(Button button, Action down, Action up) => button.Node.Add(new PressRelay { down = down, up = up });

    /// <summary>Each frame, on phones: the clock.</summary>
    private void UpdatePhoneLayout()
    {
        if (phoneClockText is null)
            return;

        DateTime now = Clock.Now;
        long minute = now.Ticks / TimeSpan.TicksPerMinute;
        if (clockShows == (minute, currentDifficulty))
            return;

        clockShows = (minute, currentDifficulty);
        phoneClockText.Text = PhoneClockText(now, currentDifficulty);
    }

    /// <summary>Shows the double-tap hint for its second; a tap while it shows starts the second again.</summary>
    private void ShowUnlockInstruction()
    {
        if (unlockInstruction is not { } instruction)
            return;

        instruction.Active = true;
        unlockInstructionHide?.Kill();
        unlockInstructionHide = Tween.After(UnlockInstructionSeconds, () => instruction.IfAlive()?.Active = false).Unscaled(true);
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
