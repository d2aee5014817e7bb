using System.Collections;
using System.Reflection;
using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Gameplay;

/// <summary>
/// A classic beat that has left the game serves again as a later one. It must then be in every way the beat that a new
/// one would be, and it must not serve again while anything still holds it.
/// </summary>
public class BeatReuseTests : BeatTest
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The pulses of the old run, kept to be filled anew: the one part that is meant to differ.</summary>
    private static readonly string[] KeptOnPurpose = ["sparePulses"];

    [Fact]
    public void ABeatThatServesAgainIsAsANewOne_FieldForField()
    {
        // A held, swung and syncopated beat on a transferring row sets as many of a beat's fields as play can.
        Play(new TestLevel(
            Event("SetRowXs", 2, members: "\"syncoBeat\": 2") + Classic(2, 1, "\"tick\": 0.5, \"swing\": 0.25, \"hold\": 1")
            + Classic(3) + Classic(4)));
        DebugSettings.instance.Auto = true;
        BeatClassic spent = Assert.Single(Queued<BeatClassic>(2));
        spent.SetOnDestroy(() => { }).SetLastBeat().SetWeight(3);
        Game.Until(() => !Scene.beats.Contains(spent), within: 30);
        Game.Step();
        Assert.True(spent.dead);

        BeatClassic renewed = spent.Reused(0), fresh = new BeatClassic(0);

        foreach (FieldInfo field in FieldsOf(typeof(BeatClassic)).Where(field => !KeptOnPurpose.Contains(field.Name)))
            Assert.True(SameValue(field.GetValue(fresh), field.GetValue(renewed)), $"{field.DeclaringType!.Name}.{field.Name}");
    }

    [Fact]
    public void LaterBarsTakeUpTheBeatsOfEarlierOnes_ButNotOneThatAPlayerStillHolds()
    {
        Play(new TestLevel(Classic(2) + Classic(3) + Classic(4)));
        DebugSettings.instance.Auto = true;
        BeatClassic first = Newest(2);
        Game.Until(() => !Scene.beats.Contains(first), within: 30);

        // The beat of the bar before has left by the time the next bar is prepared, and serves again there.
        Assert.Same(first, Newest(3));
        Game.Until(() => !Scene.beats.Contains(first), within: 30);
        Scene.playerCaughtHoldBeat[(int)CVPlayer.P1] = first;
        Assert.NotSame(first, Newest(4));
    }

    /// <summary>The beat that the preparation of a bar made last.</summary>
    private BeatClassic Newest(int bar) => Queued<BeatClassic>(bar)[^1];

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(Instance | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    private static bool SameValue(object? expected, object? actual) => (expected, actual) switch
    {
        (null, null) => true,
        (IDictionary a, IDictionary b) => a.Count == 0 && b.Count == 0,
        (IList a, IList b) => a.Cast<object?>().SequenceEqual(b.Cast<object?>()),
        _ => Equals(expected, actual),
    };
}
