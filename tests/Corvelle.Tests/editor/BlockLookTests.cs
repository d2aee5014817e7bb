/*
 * Checks what a timeline block shows for its event's settings: the colours and sprites of its icon
 * layers, its body colour, width, text and duration border. The constructor opens the level editor
 * before the test body runs, because Editor reads a static instance that the scene has to have
 * set. A test then builds an event, passes it to Drawn, which places it, makes its block and draws
 * it, and reads the result straight off the block's layers. After changing an event that already
 * has a block, a test must call UpdateUIInternal again before it reads the new look.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>What a block shows of its event's settings, drawn in a running editor at the first zoom (14 pixels a beat).</summary>
public class BlockLookTests
{
    private readonly TestGame game = TestGame.Start();

    private static readonly Color Red = Color.FromRgb(0xcc3344), Teal = Color.FromRgb(0x45c4ae);

    /// <summary>
    /// The agreement and tutorial settings have to be stored before the scene is entered. The wait
    /// runs a tenth of a second past the fade, so the tests start on an editor that has finished
    /// opening.
    /// </summary>
    public BlockLookTests()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>
    /// Places the event at the given bar and beat, overwriting any position it had, and returns its
    /// block as T. The cast makes a test fail at once if the event gets another kind of block.
    /// </summary>
    private static T Drawn<T>(LevelEvent_Base levelEvent, int bar = 2, float beat = 1)
        where T : LevelEventControl_Base
    {
        levelEvent.barAndBeat = new BarAndBeat(bar, beat);
        var block = (T)Editor.CreateEventControl(levelEvent, levelEvent.defaultTab, skipSaveState: true);
        // Drawing here by hand lets a test read the block without stepping a frame.
        block.UpdateUIInternal();
        return block;
    }

    /// <summary>Colours as the screen shows them: to a thousandth.</summary>
    private static void SameColor(Color expected, Color actual) => Assert.True(
        Vector4.Distance(new Vector4(expected.R, expected.G, expected.B, expected.A), new Vector4(actual.R, actual.G, actual.B, actual.A)) < 1e-3f,
        $"{actual} is not {expected}");

    private static Sprite Icon(string name) => AssetStore.Sprite(LevelEventControl_Base.IconFolder + name);

    [Fact]
    public void ABlockTakesItsTabsColourAndACommentItsOwn()
    {
        Assert.Equal(EditorColors.TabColors[(int)Tab.Actions], Drawn<LevelEventControl_Action>(new LevelEvent_Flash()).initialColor);
        Assert.Equal(EditorColors.TabColors[(int)Tab.Sprites], Drawn<LevelEventControl_Sprite>(new LevelEvent_Move()).initialColor);
        Assert.Equal(Red, Drawn<LevelEventControl_Action>(new LevelEvent_Comment { color = Red }).initialColor);
        // A free-time beat has a colour of its own in place of its tab's. It is compared at full
        // opacity, so only the hue of the constant counts.
        Assert.Equal(EditorColors.FreeTimeBeat.WithAlpha(1), Drawn<LevelEventControl_AddClassicBeat>(new LevelEvent_AddFreeTimeBeat()).initialColor);

        // A comment given another colour shows it on its body at its next drawing.
        LevelEventControl_Action comment = Drawn<LevelEventControl_Action>(new LevelEvent_Comment { color = Red });
        ((LevelEvent_Comment)comment.levelEvent).color = Teal;
        comment.UpdateUIInternal();
        // Alpha is set to 1 before comparing, so the check is on the hue and not on how opaque the
        // body is drawn.
        SameColor(Teal, comment.image!.Color.WithAlpha(1));
    }

    [Fact]
    public void TintsBordersAndFlashesColourTheIconLayers()
    {
        var tinted = Drawn<LevelEventControl_Action>(new LevelEvent_TintRows { tint = true, tintColor = Red, border = BorderType.Glow, borderColor = Teal });
        // The tint goes to the main icon layer, while the border picks the sprite and the colour
        // of the second layer.
        SameColor(Red, tinted.icon!.Color);
        Assert.Same(Icon("TintRows_Primary"), tinted.icon.Sprite);
        Assert.True(tinted.iconSecondary!.Node.Active);
        Assert.Same(Icon("TintRows_Glow"), tinted.iconSecondary.Sprite);
        Assert.Equal(Teal, tinted.iconSecondary.Color);

        // A see-through tint lies over white: a paler icon, itself opaque.
        var pale = Drawn<LevelEventControl_Sprite>(new LevelEvent_Tint { tint = true, tintColor = Color.Black.WithAlpha(0.25f) });
        // Black at a quarter opacity over white gives 1 × 0.75 + 0 × 0.25 = 0.75 in each channel.
        SameColor(new Color(0.75f, 0.75f, 0.75f, 1), pale.icon!.Color);

        // With the tint off the icon is plain white, and with no border its second layer is
        // switched off altogether.
        var plain = Drawn<LevelEventControl_Sprite>(new LevelEvent_Tint { tint = false, border = BorderType.None });
        Assert.Equal(Color.White, plain.icon!.Color);
        Assert.False(plain.iconSecondary!.Node.Active);

        // A flash whose opacities were never set shows both its colours fully transparent.
        var flash = Drawn<LevelEventControl_Action>(new LevelEvent_CustomFlash { startColor = Red, startOpacity = null, endColor = Teal, endOpacity = null });
        Assert.Equal(0, flash.icon!.Color.A);
        Assert.Equal((Icon("CustomFlash_Secondary"), 0f), (flash.iconSecondary!.Sprite, flash.iconSecondary.Color.A));
        Assert.Same(Icon("CustomFlash_Outline"), flash.iconTertiary!.Sprite);

        var text = Drawn<LevelEventControl_Action>(new LevelEvent_FloatingText { color = Red, outlineColor = Teal });
        Assert.Equal((Red, Teal), (text.icon!.Color, text.iconSecondary!.Color));
    }

    [Theory]
    [InlineData(false, false, "FlipScreenNone")]
    [InlineData(true, false, "FlipScreenHorizontal")]
    [InlineData(false, true, "FlipScreenVertical")]
    [InlineData(true, true, "FlipScreenDiagonal")]
    public void AFlipShowsWhichWayTheScreenTurns(bool x, bool y, string picture) =>
        Assert.Same(Icon(picture), Drawn<LevelEventControl_Action>(new LevelEvent_FlipScreen { flip = [x, y] }).icon!.Sprite);

    [Fact]
    public void ABackgroundShowsItsColourBehindABlackIconOrItsPictureUnderAWhiteOne()
    {
        // A colour background fills the layer behind the icon, and the icon turns black to stand
        // out on it.
        var colour = Drawn<LevelEventControl_Action>(new LevelEvent_SetBackgroundColor { backgroundType = BackgroundType.Color, color = Red });
        Assert.Equal(Color.Black, colour.icon!.Color);
        Assert.True(colour.rawImageBackground!.Node.Active);
        Assert.Equal(Red, colour.rawImageBackground.Color);

        // A picture that is not in the level's folder leaves the icon in the colour it would be drawn in.
        var missing = Drawn<LevelEventControl_Action>(new LevelEvent_SetBackgroundColor { backgroundType = BackgroundType.Image, images = ["gone.png"], color = Red });
        Assert.Equal(Red, missing.icon!.Color);
        // An empty picture list is a different case from a missing picture: the icon is white, not
        // the event's colour, and the background layer is off.
        var none = Drawn<LevelEventControl_Action>(new LevelEvent_SetBackgroundColor { backgroundType = BackgroundType.Image, images = [], color = Red });
        Assert.Equal(Color.White, none.icon!.Color);
        Assert.False(none.rawImageBackground!.Node.Active);
    }

    [Fact]
    public void ACountInSpansItsWordsAndKeepsItsLastWordWhereItWasWhenTheyChange()
    {
        // Three words a beat apart from beat 5 fall on beats 5, 6 and 7, so the block is 3 × 14 =
        // 42 pixels wide.
        var countIn = new LevelEvent_SayReadyGetSetGo { phraseToSay = OneshotPhraseToSay.SayGetSetGo, tick = 1 };
        var block = Drawn<LevelEventControl_Song>(countIn, bar: 2, beat: 5);
        Assert.Equal((3 * 14f, "Get, Set, Go!"), (block.rt.Width, block.nurseSay!.Text));

        countIn.phraseToSay = OneshotPhraseToSay.SayReaDyGetSetGoNew;
        block.UpdateUIInternal();
        // The new phrase takes five beats. Its last word stays on beat 7, so the event itself
        // moves back to 7 - 4 = beat 3.
        Assert.Equal(new BarAndBeat(2, 3), countIn.barAndBeat);
        Assert.Equal(5 * 14f, block.rt.Width);

        // One word is one beat long, and does not move its event.
        countIn.phraseToSay = OneshotPhraseToSay.JustSayGo;
        block.UpdateUIInternal();
        // Keeping the last word in place would have sent the event to beat 7; it stays on beat 3
        // instead.
        Assert.Equal((new BarAndBeat(2, 3), 14f, "Go!"), (countIn.barAndBeat, block.rt.Width, block.nurseSay.Text));
    }

    [Fact]
    public void RoomBlocksShowWhichRoomsOpenTheirNewOrderAndAMovedRoomsShape()
    {
        var show = Drawn<LevelEventControl_ShowRooms>(new LevelEvent_ShowRooms { rooms = [0, 2] });
        // Reads the heights of the bars that make up one room's icon. An open room has rising bars
        // of 4, 6 and 8, a shut one three of 4; rooms 0 and 2 are open here.
        float[] Bars(int room) => [.. ((RectNode)show.roomIcons[room].Node).Children.Select(bar => ((RectNode)bar).Height)];
        Assert.Equal([4f, 6f, 8f], Bars(0));
        Assert.Equal([4f, 4f, 4f], Bars(1));
        Assert.Equal(Bars(0), Bars(2));
        Assert.Equal(Bars(1), Bars(3));

        // Lane i shows the place that room i takes.
        var reorder = Drawn<LevelEventControl_ShowRooms>(new LevelEvent_ReorderRooms { order = [2, 0, 1, 3] });
        // Sprites are turned back into their names so that a mismatch can be read. Single also
        // fails if a mark matches none of the four names, or more than one.
        Assert.Equal(
            [EditorSprites.BlockOrder(2), EditorSprites.BlockOrder(3), EditorSprites.BlockOrder(1), EditorSprites.BlockOrder(4)],
            reorder.orderIcons.Select(mark => Enumerable.Range(1, 4).Select(EditorSprites.BlockOrder).Single(name => AssetStore.Sprite(name) == mark.Sprite)));
        // Both events use the same kind of block, so one that only shows rooms has to keep the
        // order marks hidden.
        Assert.All(show.orderIcons, mark => Assert.False(mark.Node.Active));

        // The icon keeps the room's proportions with its longer side at 1, so 200 by 100 becomes 1
        // by 0.5. A room scaled to zero has no proportions to keep and leaves the icon at its full
        // size.
        Assert.Equal(new Vector3(1, 0.5f, 1), Drawn<LevelEventControl_Room>(new LevelEvent_MoveRoom { scale = new Float2(200, 100) }).icon!.Box.LocalScale);
        Assert.Equal(Vector3.One, Drawn<LevelEventControl_Room>(new LevelEvent_MoveRoom { scale = new Float2(0, 0) }).icon!.Box.LocalScale);
    }

    /// <summary>
    /// Half a beat is 7 pixels and leaves no border to show. Four beats are 56 pixels, of which the
    /// border takes 43, so its width is less than the whole duration.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0)]
    [InlineData(4f, true, 43)]
    public void ASelectedEventShowsItsDurationPastItsBody(float duration, bool shown, float width)
    {
        var block = Drawn<LevelEventControl_Action>(new LevelEvent_CustomFlash { duration = duration });
        Editor.SelectEventControl(block, sound: false);
        block.UpdateUIInternal();
        Assert.Equal(shown, block.durationBorder!.Node.Active);
        if (shown)
        {
            // The width is compared only while the border shows, so the 0 of the hidden case is
            // not read.
            Assert.Equal(width, block.durationBorder.Box.Width);
        }

        Editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        // No redraw comes between, so deselecting has to hide the border by itself.
        Assert.False(block.durationBorder.Node.Active);
    }
}
