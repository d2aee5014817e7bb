/*
 * Walks the tables made from the event declarations and checks them against what they refer to:
 * enum members, tabs, shortcuts and presets. Most checks run over `GC.levelEventsInfo`, so a newly
 * declared event is covered without a change here. Where behaviour matters, an event is created
 * and its encoded text or its default tab is examined.
 */
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>The declarations name methods and members in texts, which the compiler cannot check.</summary>
public class DescriptionTests : LevelFileTest
{
    [Fact]
    public void EveryOptionNamesAMemberAndEveryOffPropertyCanBeSwitchedOn()
    {
        Assert.Empty(Game.Messages(LogLevel.Error));
        Assert.Empty(LevelEventInfo.TypesWithoutClass(GC.levelEventsInfo));
        Assert.All(GC.levelEventsInfo.Values.SelectMany(info => info.propertiesInfo), property =>
        {
            string[]? options = (property.controlAttribute as DropdownAttribute)?.options
                ?? (property.controlAttribute as ToggleGroupAttribute)?.options;
            if (property.NullableUnderlying is EnumPropertyInfo { enumType: var type })
            {
                // What remains after `Except` are options that name no member of the enum. A
                // property without options leaves nothing and passes.
                Assert.Empty((options ?? []).Except(Enum.GetNames(type)));
            }
            if (property is NullablePropertyInfo { offByDefault: true } optional)
            {
                // A property that starts off needs a value to take when it is switched on.
                Assert.NotNull(optional.toggleOnValue);
            }
        });
    }

    [Fact]
    public void ANewEventStartsWithItsOffPropertiesOff()
    {
        var move = new LevelEvent_Move { barAndBeat = new BarAndBeat(1, 1) };
        move.OnCreate();

        // The text must end with the ease, so a property that starts off and was written after it
        // would show up here.
        Assert.EndsWith("""
            "target": "", "position": [50, 50], "duration": 1, "ease": "Linear"
            """, move.Encode());
    }

    [Fact]
    public void EveryTimelineEventHasATabAndNoShortcutIsTakenTwice()
    {
        Key[] editorsOwn = [Key.A, Key.F, Key.G, Key.H, Key.J, Key.K, Key.M, Key.P];

        Assert.All(GC.levelEventsInfo.Values, info =>
            Assert.Equal(info.attribute.usesType, info.CreateEvent().defaultTab != Tab.None));
        Assert.All(CVEditorConstants.eventKeyCodes.Values, shortcuts =>
        {
            // `Key.None` means no shortcut and may occur many times, so it is left out before
            // looking for duplicates.
            Assert.Distinct(shortcuts.Where(shortcut => shortcut.key != Key.None));
            Assert.Empty(shortcuts.Select(shortcut => shortcut.key).Intersect(editorsOwn));
        });
        Assert.Equal(Enum.GetValues<CVThemeFX>(), CVEditorConstants.VFXInfos.Keys.Order());
    }

    [Fact]
    public void AnEventsTabIsOneThatOffersItsType()
    {
        Assert.All(GC.levelEventsInfo.Values, info =>
        {
            IReadOnlyList<Tab> offering = CVEditorConstants.TabsOf(info.eventTypeEnum);
            LevelEvent_Base levelEvent = info.CreateEvent();
            foreach (Tab tab in Enum.GetValues<Tab>())
            {
                levelEvent.tab = tab;
                Assert.Equal(offering.Contains(tab), CVEditorConstants.OffersTab(info.eventTypeEnum, tab));
                // An offered tab is kept; any other gives way to the first one offered, or to
                // `Tab.None` when the type has none.
                Assert.Equal(offering.Contains(tab) ? tab : offering.FirstOrDefault(Tab.None), levelEvent.defaultTab);
            }
            Assert.Equal(offering.Contains(Tab.Sprites), levelEvent.isSpriteTabEvent);
        });
        Assert.False(CVEditorConstants.OffersTab(LevelEventType.None, Tab.Actions));
        // -1 stands for a type with no entry: the lookup must answer `Tab.None`, not throw.
        Assert.Equal(Tab.None, CVEditorConstants.FirstTabOf((LevelEventType)(-1)));
    }
}
