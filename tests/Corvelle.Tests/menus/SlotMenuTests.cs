namespace Corvelle.Tests.Menus;

public class SlotMenuTests
{
    private static TestGame OpenSlots()
    {
        TestGame game = TestGame.Start();
        Persistence.currentSlotIndex = 0;
        Persistence.SetLevelRank(Level.DojoTechno, Rank.A);
        Persistence.SaveAll();
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        game.Press(Key.Space);
        game.Wait(scnMenu.SlotSlideUnblockSeconds);
        return game;
    }

    private static bool Passed(int slot) => Persistence.GetLevelRank(Level.DojoTechno, slot).passed;

    [Fact]
    public void CopyingASlotSaysSoOnceTheCopyIsThere()
    {
        TestGame game = OpenSlots();
        Assert.False(Passed(1));
        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        Assert.True(game.Shows(CVString.Get("slotMenu.copyInstructions")));
        game.Press(Key.Space);

        Assert.True(Passed(1));
        Assert.Equal(Rank.A, Persistence.GetLevelRank(Level.DojoTechno, 1));
        Assert.True(game.Shows(CVString.Get("slotMenu.copied").Replace("[slot]", "2")));
    }

    [Fact]
    public void ErasingASlotAsksFirstAndKeepsItWhenToldTo()
    {
        TestGame game = OpenSlots();
        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        game.Press(Key.Space);
        Assert.True(Passed(0));

        game.Press(Key.Space);
        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        Assert.False(Passed(0));
        Assert.True(game.Shows(CVString.Get("slotMenu.erased").Replace("[slot]", "1")));
    }
}
