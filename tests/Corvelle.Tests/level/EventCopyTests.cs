using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>The copy of an event, which a clone of thousands makes in one frame, holds what a walk over its descriptions gives.</summary>
public class EventCopyTests : LevelFileTest
{
    public static TheoryData<string> Kinds => [.. LevelEventInfo.All.Values.Select(info => info.name).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindsCopyHoldsWhatTheWalkOverItsDescriptionsGivesAndSharesNoListWithTheOriginal(string kind)
    {
        for (int seed = 0; seed < 6; seed++)
        {
            LevelEvent_Base original = new RandomLevel(seed).Build().levelEvents.Single(levelEvent => levelEvent.info?.name == kind);
            LevelEvent_Base copy = original.Clone();
            LevelEvent_Base walked = WalkedCopy(original);

            foreach (BasePropertyInfo property in original.info!.propertiesInfo)
            {
                object? value = property.GetValue(copy);
                Assert.Equal<object?>(Comparable(property.GetValue(walked)), Comparable(value));
                if (value is Array { Length: > 0 } list)
                {
                    var held = (Array)property.GetValue(original)!;
                    object? before = Comparable(held);
                    Assert.NotSame(held, list);
                    Array.Clear(list);
                    Assert.Equal<object?>(before, Comparable(property.GetValue(original)));
                }
            }

            // Written alike, but for the id that each copy has of its own.
            (walked, copy) = (WalkedCopy(original), original.Clone());
            walked.uid = copy.uid;
            Assert.Equal(walked.Encode(), copy.Encode());
        }
    }

    /// <summary>
    /// A copy whose described values are copied as they were before: each read, copied and set through its description; what
    /// a kind copies beside them it copies as ever.
    /// </summary>
    private static LevelEvent_Base WalkedCopy(LevelEvent_Base original)
    {
        LevelEvent_Base walked = original.info!.CreateEvent();
        bool shown = (walked as LevelEvent_FloatingText)?.showChildren ?? false;
        walked.CopyFrom(original, copyBarAndBeat: true);
        foreach (BasePropertyInfo property in original.info.propertiesInfo)
        {
            property.SetValue(walked, property.MakeCopy(property.GetValue(original)));
        }

        // A floating text's copy keeps whether its own steps are shown, as its kind's copy always has.
        (walked as LevelEvent_FloatingText)?.showChildren = shown;
        return walked;
    }

    private static object? Comparable(object? value) => value is Array list ? list.Cast<object?>().ToList() : value;
}
