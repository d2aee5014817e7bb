/*
 * Builds one save slot's card in a bare scene and checks its numbers, colours, frames and
 * movement. ShowCard starts a game, lets a callback write progress, saves, and loads a scene whose
 * builder leaves the card in the shared static field, which the tests read next. Earn is the
 * callback that hands out ranks; the hand and opening tests pass an empty one.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class SlotUITests
{
    private static SlotUI? card;

    private static TestGame ShowCard(int slot, Action<int> progress)
    {
        TestGame game = TestGame.Start();
        progress(slot);
        Persistence.SaveAll();
        game.GoTo(GC.SceneMainMenu);
        // Registering only stores the builder; the card exists once GoTo("Card") has run it, so
        // callers read the field after this method returns.
        SceneLoader.Register("Card", () => card = SlotUI.Build(Canvas.Overlay("Card").Box, slot, 0));
        game.GoTo("Card");
        return game;
    }

    /// <summary>
    /// In the two counts -1 stands for GC.levelCount, and an empty percentage means that the test
    /// works it out from the stored completion.
    /// </summary>
    public static TheoryData<string, int, int, string, bool> Progress => new()
    {
        { "empty", 0, 0, "0%", false },
        { "partly played", 2, 1, "", false },
        { "everything perfect", -1, -1, "100%", true },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void ACardShowsItsSlotsStarsScrollsAndPercentageAndTurnsGoldAtTheTop(string name, int passed, int perfect, string shown, bool gold)
    {
        ShowCard(1, slot => Earn(slot, name));
        GameCompletion completion = Persistence.GetGameCompletion();
        // GetGameCompletion takes no slot, so the comparison needs the slot Earn made current to
        // be still current here.
        Assert.Equal(1, Persistence.currentSlotIndex);
        Assert.Equal(passed < 0 ? GC.levelCount : passed, int.Parse(card!.stars!.Text, CultureInfo.InvariantCulture));
        Assert.Equal(perfect < 0 ? GC.levelCount : perfect, int.Parse(card.scrolls!.Text, CultureInfo.InvariantCulture));
        Assert.Equal(shown != "" ? shown : $"{Math.Round(completion.percentCompletion, MidpointRounding.ToEven)}%", card.percent!.Text);
        Assert.Equal(gold, card.isGold);
        Assert.Equal(gold ? card.goldColor : Color.White, card.title!.Color);
        Assert.Same(gold ? card.buttonFramesGold[0] : card.buttonFramesNormal[0], card.button!.Sprite);
    }

    /// <summary>
    /// Gold follows the rounded number, not the raw one: 99.5 goes to the even 100 and is gold,
    /// while 98.5 goes down to the even 98.
    /// </summary>
    [Theory]
    [InlineData(99.5f, "100%", true)]
    [InlineData(98.5f, "98%", false)]
    [InlineData(33.4f, "33%", false)]
    [InlineData(100f, "100%", true)]
    public void ThePercentageRoundsHalvesToEvenAndGoldStartsAtAHundred(float percentage, string text, bool gold) =>
        Assert.Equal((text, gold), SlotUI.ShownPercentage(percentage));

    [Fact]
    public void TheHandTakesTheSlotsSkinNailAndSleeveColours()
    {
        ShowCard(2, _ => { });
        ArmSkin skin = Persistence.skins[2, 0];
        Assert.Equal(skin.skinColor, card!.hand!.Color);
        Assert.Equal(skin.nailsColor, card.nails!.Color);
        Assert.Equal(skin.skinColor.WithLightnessBoost(skin.palmLightness), card.palm!.Color);
        Assert.Equal(skin.sleeveColor, card.arm!.Material!.GetColor("_TintColor"));
        // Without a real difference between palm and hand, the lightness check above would pass
        // even if the boost did nothing.
        Assert.NotEqual(card.palm.Color, card.hand.Color);
    }

    [Fact]
    public void OpeningWidensTheCardAndLiftsTheHandAndStartingPressesTheButton()
    {
        TestGame game = ShowCard(0, _ => { });
        card!.SetFocused(true);
        // The notes drift while the card has focus and must stand still once it is lost, so each
        // half is compared over the same half second.
        Vector2 before = card.NotesOffset;
        game.Wait(0.5);
        Assert.NotEqual(before, card.NotesOffset);
        card.SetFocused(false);
        Vector2 stopped = card.NotesOffset;
        game.Wait(0.5);
        Assert.Equal(stopped, card.NotesOffset);

        card.SetOpen(true);
        game.Wait(0.6);
        Assert.Equal(card.slotOpenWidth, card.rectTransform!.Width, 0.01f);
        Assert.Equal(SlotUI.buttonVisiblePosX, card.button!.Box.AnchoredX, 0.01f);
        Assert.Same(card.handFrames[SlotUI.handNotPressed], card.hand!.Sprite);
        Assert.False(card.leftArrow!.Enabled);

        card.PressButton();
        Assert.Same(card.buttonFrames[SlotUI.buttonPressed], card.button.Sprite);
        Assert.Same(card.handFrames[SlotUI.handPressed], card.hand.Sprite);
        Assert.True(card.flashBackground!.Enabled);
        game.Wait(0.5);
        Assert.False(card.flashBackground.Enabled);

        card.OnBeat(true);
        Assert.Same(card.outlineFrames[1], card.outline!.Sprite);
        card.SetOpen(false);
        game.Wait(0.6);
        Assert.Equal(card.slotClosedWidth, card.rectTransform.Width, 0.01f);
        Assert.Equal(SlotUI.buttonAwayPosX, card.button.Box.AnchoredX, 0.01f);
    }

    private static void Earn(int slot, string progress)
    {
        Persistence.currentSlotIndex = slot;
        // Uses the levels that count towards completion, since a rank on another one would not
        // move the card's numbers.
        Level[] levels = [.. GC.levelMetadata.Where(pair => pair.Value.countsForCompletion).Select(pair => pair.Key)];
        if (progress == "partly played")
        {
            // An A passes a level and an S also makes it perfect, which gives the row's 2 passed
            // and 1 perfect. The name "empty" matches neither branch and leaves the slot without
            // ranks.
            Persistence.SetLevelRank(levels[0], Rank.A);
            Persistence.SetLevelRank(levels[1], Rank.S);
        }
        else if (progress == "everything perfect")
        {
            Array.ForEach(levels, level => Persistence.SetLevelRank(level, Rank.S));
        }
    }
}
