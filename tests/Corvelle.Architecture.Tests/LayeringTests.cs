using Microsoft.CodeAnalysis;

namespace Corvelle.Architecture.Tests;

/// <summary>
/// Holds the game's areas and the engine's folders to their layers: a file uses only what its own layer or a lower one
/// declares. What could not move yet stands in KnownUses.txt, which may only shrink: a use that is not on it fails, and
/// so does a listed use that is gone.
/// </summary>
public sealed class LayeringTests
{
    private static readonly Lazy<SourceModel> GameModel = new(() => SourceModel.Load("src/Corvelle", "Corvelle", OutputKind.ConsoleApplication));
    private static readonly Lazy<SourceModel> EngineModel = new(() => SourceModel.Load("src/Corvelle.Engine", "Corvelle.Engine"));

    /// <summary>The highest layer of the game whose files may not be on the list: the core, the level and time.</summary>
    private const int LastUnlistedLayer = 1;

    [Fact]
    public void NoFileOfTheGameUsesAHigherLayerThanItsOwn() =>
        HoldsToItsLayers(GameModel.Value, Layers.Game, "game", MayBeListed);

    [Fact]
    public void NoFolderOfTheEngineUsesAHigherOne() =>
        HoldsToItsLayers(EngineModel.Value, Layers.Engine, "engine", mayBeListed: static (_, _) => false);

    /// <summary>
    /// Only play and the layers above it may still have a use of a higher layer listed: the core, the level and time hold
    /// none, and nothing below the editor reaches it but through the play session's seam.
    /// </summary>
    private static bool MayBeListed(Place user, IReadOnlyList<Place> used) =>
        user.Layer > LastUnlistedLayer && !used.Any(place => place == Layers.EditorPlace);

    private static void HoldsToItsLayers(
        SourceModel model, Layers layers, string section, Func<Place, IReadOnlyList<Place>, bool> mayBeListed)
    {
        var errors = model.Errors.Select(error => error.ToString()).ToList();
        Assert.True(errors.Count == 0, "The model does not compile as the build does:\n" + string.Join('\n', errors));
        var known = KnownUses.Of(section);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var unlisted = new List<string>();
        foreach (var use in Uses.In(model))
        {
            Place user = layers.Of(use.File);
            var places = use.DeclaredIn.Select(layers.Of).ToList();
            if (places.Any(used => layers.Allows(user, used)))
                continue;
            if (known.Contains(use.Key) && mayBeListed(user, places))
                seen.Add(use.Key);
            else
                unlisted.Add($"{use.File}:{use.Line} uses {use.Symbol} ({places.MinBy(place => place.Layer)})");
        }
        // A listed use that may not be listed counts as unlisted above, and so also as gone from the list.
        var gone = known.Where(key => !seen.Contains(key)).Select(key => $"{key}: not a known use that may stay; take it off the list").ToList();
        Assert.True(unlisted.Count == 0 && gone.Count == 0, string.Join('\n', unlisted.Concat(gone)));
    }
}
