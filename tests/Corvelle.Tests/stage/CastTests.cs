using System.Text.Json.Nodes;
using Corvelle.Core;
using GC = Corvelle.Core.GC;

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

    /// <summary>
    /// Typing puts both hands on the keys in front of the body, so at arm's height it draws narrower than standing with
    /// a hand and its prop at the side: a typist whose arms stick out sideways is the rig's unposed T.
    /// </summary>
    [Fact]
    public void ATypistKeepsBothHandsInFrontOfTheBody() => Assert.All(Cast.Where(member => ClipsOf(member).ContainsKey(Typing)), typist =>
    {
        Dictionary<string, int[]> clips = ClipsOf(typist);
        int standing = clips["neutral"].Min(frame => DrawnWidth(typist, frame));
        int typing = clips[Typing].Max(frame => DrawnWidth(typist, frame));
        Assert.True(typing < standing, $"{typist} types {typing} pixels wide and stands {standing} wide");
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

    private const string Typing = "typing";

    /// <summary>From a person's feet, the rows between the knees and the shoulders, where the hands hang or work.</summary>
    private const int WaistFromFeet = 4, ChestFromFeet = 14;

    /// <summary>The width, in pixels, of what one frame of a character's sheet draws between its knees and its shoulders.</summary>
    private static int DrawnWidth(Character character, int frame)
    {
        Texture picture = AssetStore.Texture($"Characters/{character}");
        JsonNode sheet = JsonNode.Parse(AssetStore.Text($"Characters/{character}"))!;
        int[] size = sheet["size"]!.AsArray().GetValues<int>().ToArray();
        (int width, int height, int ground) = (size[0], size[1], (int)sheet["reflectionOffset"]!);
        int columns = picture.Width / width;
        (int left, int bottom) = (frame % columns * width, picture.Height - (frame / columns + 1) * height);
        int feet = bottom + height / 2 - ground;
        ReadOnlySpan<Pixel> pixels = picture.Pixels;
        int first = int.MaxValue, last = int.MinValue;
        for (int y = feet + WaistFromFeet; y <= feet + ChestFromFeet; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (pixels[y * picture.Width + x].A > 0)
                    (first, last) = (Math.Min(first, x), Math.Max(last, x));
            }
        }

        return last < first ? 0 : last - first + 1;
    }

    private static Dictionary<string, int[]> ClipsOf(Character character) =>
        JsonNode.Parse(AssetStore.Text($"Characters/{character}"))!["clips"]!.AsArray()
            .ToDictionary(clip => (string)clip!["name"]!, clip => clip!["frames"]!.AsArray().GetValues<int>().ToArray());
}
