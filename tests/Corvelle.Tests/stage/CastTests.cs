using System.Text.Json.Nodes;

namespace Corvelle.Tests;

/// <summary>Checks the baked cast against what the game asks of it.</summary>
public sealed class CastTests
{
    private static readonly string[] StandardClips =
        ["neutral", "happy", "barely", "missed", "prehit", "beep", "beep0", "beep1", "beep2", "beep3"];

    private static IEnumerable<Character> Cast =>
        Enum.GetValues<Character>().Except([Character.None, Character.Custom, Character.New, Character.BlankCPU]);

    [Fact]
    public void EveryCharacterHasTheStandardClipsAndThoseOfTheHub() => Assert.All(Cast, character =>
    {
        CharacterExpressionGroup hub = GC.characterExpressions.GetValueOrDefault(character) ?? new();
        string?[] shown = [hub.expressionLocked, hub.expressionNotPassed, hub.expressionPassed, hub.expressionPerfect];
        Assert.Empty(StandardClips.Concat(shown.OfType<string>()).Except(ClipsOf(character).Keys));
    });

    [Fact]
    public void AHitANearMissAndAMissLookDifferentFromTheirFirstFrame() => Assert.All(Cast, character =>
    {
        Dictionary<string, int[]> clips = ClipsOf(character);
        Assert.Distinct(StandardClips[..4].Select(clip => clips[clip][0]));
        Assert.True(clips["neutral"].Distinct().Count() > 1, $"{character} does not breathe");
    });

    [Fact]
    public void NoTwoCharactersShareTheirPicture() =>
        Assert.Distinct(Cast.Select(member => Convert.ToBase64String(AssetStore.TryBytes($"Characters/{member}", ".png")!)));

    [Fact]
    public void ASheetIsDecodedOnlyWhenItsPixelsAreNeeded()
    {
        // The store's first use reads its index; take that out of the count, which is about one sheet.
        AssetStore.Texture("Characters/Farmer");
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        Texture sheet = AssetStore.Texture("Characters/Samurai");
        Assert.True(System.GC.GetAllocatedBytesForCurrentThread() - before < sheet.Width * sheet.Height * 2);

        Texture decoded = Pictures.Decode(AssetStore.TryBytes("Characters/Samurai", ".png")).Texture!;
        Assert.True(sheet.Pixels.SequenceEqual(decoded.Pixels));
    }

    private static Dictionary<string, int[]> ClipsOf(Character character) =>
        JsonNode.Parse(AssetStore.Text($"Characters/{character}"))!["clips"]!.AsArray()
            .ToDictionary(clip => (string)clip!["name"]!, clip => clip!["frames"]!.AsArray().GetValues<int>().ToArray());
}
