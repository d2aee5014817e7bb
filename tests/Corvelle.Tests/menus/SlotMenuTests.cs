/*
 * Works the save slot screen by key presses in a stepped game and compares SlotMenu's state, the
 * texts on screen and the sentences given to the screen reader. OpenSlots starts the game, gives
 * slot 0 an A rank and stops at the cards; Listen then records narration, so heard[^1] is the
 * latest sentence. FaultyDisk takes the place of the shared CVFile.Instance to make access to one
 * save file fail, which shows how copying and erasing report a failure. Slots count from 0 in code
 * and from 1 in the texts.
 */
using Corvelle.Core;
using Corvelle.Menus;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class SlotMenuTests
{
    private static TestGame OpenSlots(SteppingOptions? options = null, Action<string>? beforeLaunch = null)
    {
        var game = new TestGame(options);
        // The callback runs after the data folder exists and before the launch, so files or a disk
        // set up in it are already there when the game first reads its saves.
        beforeLaunch?.Invoke(game.DataFolder);
        game.Launch();
        Persistence.currentSlotIndex = 0;
        // One passed level in slot 0 is the mark by which tests tell a copied, kept or erased slot
        // from an empty one.
        Persistence.SetLevelRank(Level.DojoTechno, Rank.A);
        Persistence.SaveAll();
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        game.Press(Key.Space);
        // Keys are blocked while the slots slide in, so a test's first key would be lost without
        // this wait.
        game.Wait(scnMenu.SlotSlideUnblockSeconds);
        return game;
    }

    /// <summary>
    /// The menu is looked up on each use, and Single throws if there is none or more than one.
    /// </summary>
    private static SlotMenu Slots => SceneLoader.FindAll<SlotMenu>().Single();

    private static bool Passed(int slot) => Persistence.GetLevelRank(Level.DojoTechno, slot).passed;

    /// <summary>Hears every sentence the screen reader is handed from now on.</summary>
    private static List<string> Listen()
    {
        // Only sentences after this call are kept, so tests call it once the slots are open.
        // Reading heard[^1] before anything was said would throw.
        var listener = new Listener();
        Narration.narrationHandler = listener;
        return listener.Heard;
    }

    private static string Text(string key) => CVString.Get(key);

    [Fact]
    public void ACopyIsAnnouncedOnlyOnceItIsThereAndTheSourceKeepsTheFocus()
    {
        TestGame game = OpenSlots();
        List<string> heard = Listen();
        Assert.False(Passed(1));
        game.Press(Key.Space);
        // The expected sentence is built from the translated pattern by filling its marks. The
        // success mark is left empty, since no action has been done yet.
        Assert.Contains(Text("narration.slotSelected").Replace("[actionSuccess]", "").Replace("[index]", "1")
            .Replace("[pressToConfirm]", Text("slotMenu.instructions.selectConfirm")).Trim(), heard[^1], StringComparison.Ordinal);
        game.Press(Key.DownArrow);
        Assert.StartsWith(Text("narration.copyOrErase"), heard[^1], StringComparison.Ordinal);
        Assert.Contains(Text("narration.slotAction").Replace("[slotAction]", Text("slotMenu.copy"))
            .Replace("[actionDescription]", Text("slotMenu.instructions.copy")), heard[^1], StringComparison.Ordinal);
        Assert.DoesNotContain(heard, said => said.Contains(Text("narration.copySuccess"), StringComparison.Ordinal));

        // The first press only chooses the copy option and offers slot 2 as the target; the second
        // one confirms it and makes the copy.
        game.Press(Key.Space);
        string copyLine = Text("slotMenu.instructions.copyConfirm").Replace("[number1]", "1").Replace("[number2]", "2");
        Assert.True(game.Shows(copyLine));
        Assert.StartsWith(copyLine, heard[^1], StringComparison.Ordinal);
        Assert.Contains(Text("slotMenu.instructions.selectConfirm"), heard[^1], StringComparison.Ordinal);
        game.Press(Key.Space);

        Assert.Equal(Rank.A, Persistence.GetLevelRank(Level.DojoTechno, 1));
        Assert.True(game.Shows(Text("slotMenu.copied").Replace("[slot]", "2")));
        Assert.StartsWith(Text("narration.copySuccess"), heard[^1], StringComparison.Ordinal);
        // The single passed level gives one star and no scrolls. The percentage is taken from the
        // card itself, so the sentence is checked against what the player sees.
        Assert.Contains(Text("narration.slotDescription").Replace("[index]", "1").Replace("[slotsLength]", "3")
            .Replace("[starsNumber]", "1").Replace("[scrollsNumber]", "0").Replace("[percentage]", Slots.slotCards[0].percent!.Text.TrimEnd('%')), heard[^1], StringComparison.Ordinal);
        Assert.Equal(0, Slots.currentSlotIndex);
        Assert.True(Slots.slotCards[0].focused);
        Assert.False(Slots.slotCards[1].focused);

        // The success is said once; the next move tells only the slot.
        game.Press(Key.RightArrow);
        Assert.DoesNotContain(Text("narration.copySuccess"), heard[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ErasingAsksFirstKeepsTheSlotOpenAndSaysSoOnce()
    {
        TestGame game = OpenSlots();
        List<string> heard = Listen();
        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        Assert.True(Slots.confirmingSlotToErase);
        Assert.StartsWith(Text("slotMenu.eraseMessage"), heard[^1], StringComparison.Ordinal);
        Assert.True(game.Shows(Text("slotMenu.eraseMessage")));
        // The question opens on the choice that keeps the slot, so confirming at once erases
        // nothing and returns to the erase option.
        game.Press(Key.Space);
        Assert.True(Passed(0));
        Assert.False(Slots.confirmingSlotToErase);
        Assert.Equal(scnMenu.OpenSlotOption.EraseSlot, Slots.openSlotSelectedOption);

        // The question is asked again, and this time Right moves to option 1, the one that erases.
        game.Press(Key.Space);
        game.Press(Key.RightArrow);
        Assert.Equal(1, Slots.confirmUIOption);
        Assert.StartsWith(Text("slotMenu.eraseConfirm"), heard[^1], StringComparison.Ordinal);
        game.Press(Key.Space);

        Assert.False(Passed(0));
        Assert.True(Slots.slotOpen);
        Assert.Equal(scnMenu.OpenSlotOption.SelectSlot, Slots.openSlotSelectedOption);
        Assert.True(game.Shows(Text("slotMenu.erased").Replace("[slot]", "1")));
        Assert.StartsWith(Text("narration.eraseSuccess"), heard[^1], StringComparison.Ordinal);

        // Going down and back up makes the menu speak again without another erase, so a repeated
        // success message would show here.
        game.Press(Key.DownArrow);
        game.Press(Key.UpArrow);
        Assert.DoesNotContain(Text("narration.eraseSuccess"), heard[^1], StringComparison.Ordinal);
    }

    private const string UnreadAtStart = "unread at start", WriteRefused = "write refused";

    public static TheoryData<string> CopyFaults => [UnreadAtStart, WriteRefused];

    [Theory]
    [MemberData(nameof(CopyFaults))]
    public void ACopyThatWasNotWrittenIsToldAsFailedAndTheTargetStaysAsItWas(string fault)
    {
        string targetFile = "";
        // The unreadable disk has to be in place before the launch, because that fault concerns
        // the first reading of the file. The refusing disk comes only after OpenSlots, so start-up
        // and its save run on a normal disk.
        TestGame game = OpenSlots(beforeLaunch: folder =>
        {
            targetFile = Path.Join(folder, "slot1.cvsave");
            File.WriteAllText(targetFile, "{\"version\": 1, \"first_time\": false}");
            if (fault == UnreadAtStart)
            {
                UseDisk(new FaultyDisk(targetFile, unreadable: true));
            }
        });
        if (fault == WriteRefused)
        {
            UseDisk(new FaultyDisk(targetFile, unreadable: false));
        }

        // The bytes are read past CVFile, so the faulty disk does not interfere, and only after
        // start-up, so whatever that wrote is not taken for a change by the copy.
        byte[] stored = File.ReadAllBytes(targetFile);
        SlotUI target = Slots.slotCards[1];
        string starsBefore = target.stars!.Text;
        List<string> heard = Listen();
        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        game.Press(Key.Space);

        string failed = Text("slotMenu.failed").Replace("[slot]", "2");
        Assert.True(game.Shows(failed));
        Assert.False(game.Shows(Text("slotMenu.copied").Replace("[slot]", "2")));
        Assert.Contains(failed, heard[^1], StringComparison.Ordinal);
        Assert.DoesNotContain(heard, said => said.Contains(Text("narration.copySuccess"), StringComparison.Ordinal));
        // The card's flash belongs to success, so it must stay off.
        Assert.False(target.flashBorder!.Enabled);
        Assert.False(Passed(1));
        Assert.Equal(starsBefore, target.stars.Text);
        // In the unreadable case the disk would have accepted the write, so unchanged bytes show
        // that the game itself held back from replacing a file it could not read.
        Assert.Equal(stored, File.ReadAllBytes(targetFile));

        // The failure is said once; the next move tells only the slot.
        game.Press(Key.RightArrow);
        Assert.DoesNotContain(failed, heard[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void AnEraseThatCouldNotDeleteTheFileIsToldAsFailedAndTheSlotKeepsItsProgress()
    {
        TestGame game = OpenSlots();
        string slotFile = Path.Join(game.DataFolder, "slot0.cvsave");
        // The save in OpenSlots has already written this file, so there is something to delete
        // when the disk begins to refuse.
        UseDisk(new FaultyDisk(slotFile, unreadable: false));
        List<string> heard = Listen();
        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);

        string failed = Text("slotMenu.failed").Replace("[slot]", "1");
        Assert.True(game.Shows(failed));
        Assert.DoesNotContain(heard, said => said.Contains(Text("narration.eraseSuccess"), StringComparison.Ordinal));
        Assert.Contains(failed, heard[^1], StringComparison.Ordinal);
        Assert.False(Slots.slotCards[0].flashBorder!.Enabled);
        Assert.True(Passed(0));
        Assert.Equal("1", Slots.slotCards[0].stars!.Text);
        Assert.True(File.Exists(slotFile));
    }

    private static void UseDisk(CVFile disk)
    {
        CVFile.Instance = disk;
        // CVFile.Instance is static and would outlast the test, so the default disk is put back on
        // exit.
        TestScope.OnExit(() => CVFile.Instance = new CVFile_Default());
    }

    /// <summary>
    /// The disk, except for one save file and its backup: reading it fails, or else writing and deleting it are refused
    /// as in a folder that has become read-only.
    /// </summary>
    private sealed class FaultyDisk(string file, bool unreadable) : CVFile_Default
    {
        protected override string InternalReadAllText(string path, System.Text.Encoding encoding) =>
            unreadable && IsTheFile(path) ? throw new IOException("Input/output error") : base.InternalReadAllText(path, encoding);

        protected override void InternalWriteAllText(string path, string data, System.Text.Encoding encoding)
        {
            RefuseTheFile(path);
            base.InternalWriteAllText(path, data, encoding);
        }

        protected override void InternalDelete(string path)
        {
            RefuseTheFile(path);
            base.InternalDelete(path);
        }

        /// <summary>
        /// Comparing by prefix covers the save and its backup together, since any name that
        /// continues slot1.cvsave in the same folder matches. Full paths make relative and absolute
        /// spellings equal.
        /// </summary>
        private bool IsTheFile(string path) => Path.GetFullPath(path).StartsWith(Path.GetFullPath(file), StringComparison.Ordinal);

        private void RefuseTheFile(string path)
        {
            // With unreadable set, writes and deletes go through to the real disk; otherwise they
            // fail and reads go through. UnauthorizedAccessException does not derive from
            // IOException, so a handler for that type alone would not catch it.
            if (!unreadable && IsTheFile(path))
            {
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            }
        }
    }

    /// <summary>
    /// Each row holds the keys pressed on the open slot, the option then focused and the
    /// instruction shown. The row of options does not wrap: after Down and Right the focus is on
    /// erase, and another Right leaves it there.
    /// </summary>
    public static TheoryData<Key[], scnMenu.OpenSlotOption, string> RowMoves => new()
    {
        { [], scnMenu.OpenSlotOption.SelectSlot, "slotMenu.instructions.selectConfirm" },
        { [Key.UpArrow, Key.LeftArrow, Key.RightArrow], scnMenu.OpenSlotOption.SelectSlot, "slotMenu.instructions.selectConfirm" },
        { [Key.DownArrow], scnMenu.OpenSlotOption.CopySlot, "slotMenu.instructions.copy" },
        { [Key.DownArrow, Key.LeftArrow], scnMenu.OpenSlotOption.CopySlot, "slotMenu.instructions.copy" },
        { [Key.DownArrow, Key.RightArrow, Key.RightArrow], scnMenu.OpenSlotOption.EraseSlot, "slotMenu.instructions.erase" },
        { [Key.DownArrow, Key.RightArrow, Key.DownArrow], scnMenu.OpenSlotOption.EraseSlot, "slotMenu.instructions.erase" },
        { [Key.DownArrow, Key.RightArrow, Key.LeftArrow], scnMenu.OpenSlotOption.CopySlot, "slotMenu.instructions.copy" },
        { [Key.DownArrow, Key.RightArrow, Key.UpArrow], scnMenu.OpenSlotOption.SelectSlot, "slotMenu.instructions.selectConfirm" },
    };

    [Theory]
    [MemberData(nameof(RowMoves))]
    public void DownReachesCopyLeftAndRightGoAlongTheRowAndUpGoesBackToTheCard(Key[] keys, scnMenu.OpenSlotOption focus, string line)
    {
        TestGame game = OpenSlots();
        game.Press(Key.Space);
        foreach (Key key in keys)
        {
            game.Press(key);
        }

        // The option row slides and the outline fades, so their final values are compared only
        // after the movement has ended.
        game.Wait(0.5);
        SlotMenu slots = Slots;
        Assert.Equal(focus, slots.openSlotSelectedOption);
        Assert.True(game.Shows(Text(line)));
        Assert.Equal(SlotMenu.slotOptionsPosY_visible, slots.slotOptions!.AnchoredY, 0.01f);
        // While the focus is on the row, the card's outline dims to 0.3; on the card it is fully
        // opaque.
        bool onRow = focus != scnMenu.OpenSlotOption.SelectSlot;
        Assert.Equal(onRow ? 0.3f : 1, slots.slotCards[0].outline!.Alpha, 0.01f);

        // The arrows stand either side of the focused word of the row.
        Label word = SceneLoader.FindAll<Label>().Single(label => label.IsVisible && label.Text == Text(focus == scnMenu.OpenSlotOption.EraseSlot ? "slotMenu.erase" : "slotMenu.copy") && label.Box.Parent == slots.slotOptions);
        // Both arrows have ">" as their text, the left one too, so two are found on the row and
        // none when the card has the focus.
        List<Label> arrows = [.. SceneLoader.FindAll<Label>().Where(label => label.IsVisible && label.Text.Trim() == ">")];
        Assert.Equal(onRow ? 2 : 0, arrows.Count);
        if (onRow)
        {
            Assert.All(arrows, arrow => Assert.Equal(word.Box.AnchoredY, arrow.Box.AnchoredY, 0.01f));
            // The word is anchored at its centre, so half its width to either side gives the edges
            // that the arrows must clear.
            Assert.True(arrows.Min(arrow => arrow.Box.AnchoredX) < word.Box.AnchoredX - (word.PreferredWidth / 2));
            Assert.True(arrows.Max(arrow => arrow.Box.AnchoredX) > word.Box.AnchoredX + (word.PreferredWidth / 2));
        }
    }

    [Fact]
    public void CancellingACopyTargetReopensTheSlotWithTheCopyLineAndClosingHidesTheRow()
    {
        TestGame game = OpenSlots();
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        Assert.Equal(0, Slots.copySlotIndex);
        // The source is slot 1, so the targets are 0 and 2. Left from 0 wraps to 2, and Left again
        // passes over 1 and lands on 0.
        game.Press(Key.LeftArrow);
        Assert.Equal(2, Slots.copySlotIndex);
        game.Press(Key.LeftArrow);
        Assert.Equal(0, Slots.copySlotIndex);

        // The first Escape leaves only the choice of target: the slot stays open with the focus on
        // its card, though the copy line is still shown. The second one closes the slot.
        game.Press(Key.Escape);
        Assert.False(Slots.selectingSlotToCopy);
        Assert.True(Slots.slotOpen);
        Assert.Equal(scnMenu.OpenSlotOption.SelectSlot, Slots.openSlotSelectedOption);
        Assert.True(game.Shows(Text("slotMenu.instructions.copy")));

        game.Press(Key.Escape);
        game.Wait(0.5);
        Assert.False(Slots.slotOpen);
        Assert.Equal(SlotMenu.slotOptionsPosY_hidden, Slots.slotOptions!.AnchoredY, 0.01f);
        Assert.True(game.Shows(Text("slotMenu.instructions.selectSlot")));
        Assert.Equal(scnMenu.MenuSection.SlotMenu, scnMenu.instance!.section);
        Assert.False(Passed(1) || Passed(2));
    }

    /// <summary>
    /// Three slots span ten semitones in two equal steps of five: 4, -1, -6.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, -1)]
    [InlineData(2, -6)]
    public void TheCursorFallsFromFourSemitonesAtTheFirstSlotToMinusSixAtTheLast(int slot, float semitones) =>
        Assert.Equal(CVUtils.PitchSemitonesToPercent(semitones), SlotMenu.CursorPitch(slot, 3), 0.0001f);

    /// <summary>
    /// In C# the remainder of a negative number is negative, -4 % 3 being -1, so wrapping needs
    /// more than a plain remainder to reach 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(3, 0)]
    [InlineData(-4, 2)]
    [InlineData(1, 1)]
    public void IndicesWrapFromEitherSide(int number, int wrapped) => Assert.Equal(wrapped, scnMenu.CycleInt(number, 3));

    [Fact]
    public void AfterAResizeInTheSlotsTheMainMenuStaysAboveAndThePanelInView()
    {
        TestGame game = OpenSlots(new SteppingOptions { Width = 704, Height = 396 });
        // The slide must be over, not merely far enough to accept keys, so that the resize meets
        // the panels at rest.
        game.Wait(scnMenu.SlotSlideSeconds);
        // The window goes from wide to square, which changes the canvas height that the main
        // menu's place above the slots depends on. The frames stepped next let the layout follow.
        Screen.SetResolution(704, 704);
        game.Step(3);

        RectNode slots = (RectNode)Slots.Node;
        RectNode canvas = (RectNode)slots.Parent!;
        Assert.Equal(Vector2.Zero, slots.AnchoredPosition);
        RectNode main = canvas.Children.OfType<RectNode>().Single(box => box.Name == nameof(scnMenu.MenuSection.MainMenu));
        Assert.Equal(canvas.Size.Y, main.AnchoredY, 0.01f);
        // Each card's left edge is measured in canvas coordinates, because a narrower shape could
        // push the outer card out of view.
        Assert.All(Slots.slotCards, card => Assert.True(card.rectTransform!.RectIn(canvas).Min.X >= canvas.Rect.Min.X));
        Assert.Equal(scnMenu.WardCameraY - Stage.Height, scnMenu.instance!.wardCameraY, 0.01f);
    }
}
