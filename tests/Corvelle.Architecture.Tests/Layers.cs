namespace Corvelle.Architecture.Tests;

/// <summary>Where a file stands: its layer, and in the layer of features, which feature it belongs to.</summary>
internal readonly record struct Place(int Layer, string Name)
{
    public override string ToString() => $"layer {Layer}, {Name}";
}

/// <summary>
/// The layers of a project by the folders of its files, lowest first. A file may use what its own layer or a lower one
/// declares; in a layer whose areas stand apart, only what its own area declares.
/// </summary>
internal sealed class Layers
{
    private readonly (string Prefix, Place Place)[] _rules;
    private readonly HashSet<int> _separateLayers;

    private Layers((string Prefix, Place Place)[] rules, params int[] separateLayers)
    {
        // The longest prefix decides, so that a sub-folder can stand elsewhere than its folder.
        _rules = [.. rules.OrderByDescending(rule => rule.Prefix.Length)];
        _separateLayers = [.. separateLayers];
    }

    /// <summary>The editor with its inspector, a feature that play reaches only through the play session's seam.</summary>
    public static readonly Place EditorPlace = new(4, "editor");

    /// <summary>The game's layers, as the architecture notes give them.</summary>
    public static Layers Game { get; } = new(
    [
        ("core/", new(0, "core")),
        ("platform/", new(0, "platform")),
        ("level/", new(1, "level")),
        ("timing/", new(1, "timing")),
        ("events/", new(1, "events")),
        ("stage/", new(2, "stage")),
        ("effects/", new(2, "effects")),
        ("gameplay/", new(3, "gameplay")),
        ("narrative/", new(3, "narrative")),
        ("platform/windowdance/", new(3, "window dance")),
        ("story/", new(4, "story")),
        ("minigames/", new(4, "minigames")),
        ("menus/", new(4, "menus")),
        ("customlevels/", new(4, "custom levels")),
        ("editor/", EditorPlace),
        ("inspector/", EditorPlace),
        ("application/", new(5, "application")),
        ("Program.cs", new(5, "application")),
    ], separateLayers: 4);

    /// <summary>The play layer, where what a level event does when it runs stands beside the rest of play.</summary>
    private static readonly Place Running = new(3, "play");

    /// <summary>The engine's layers, by its folders.</summary>
    public static Layers Engine { get; } = new(
    [
        ("", new(0, "root")),
        ("Files/", new(0, "files")),
        ("Scenes/", new(1, "scenes")),
        ("Input/", new(1, "input")),
        ("Audio/", new(2, "audio")),
        ("Graphics/", new(3, "graphics")),
        ("Assets/", new(3, "assets")),
        ("Text/", new(4, "text")),
        ("UI/", new(5, "interface")),
        ("Tweening/", new(6, "tweening")),
        ("Particles/", new(6, "particles")),
        ("App.cs", new(7, "frame loop")),
        ("FrameStages.cs", new(7, "frame loop")),
        ("Backends/", new(8, "backends")),
    ]);

    public Place Of(string relativePath)
    {
        foreach (var (prefix, place) in _rules)
        {
            if (!relativePath.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            // A level event's running half is play, wherever its declaration stands.
            if (this == Game && place.Layer < Running.Layer && relativePath.EndsWith(".Running.cs", StringComparison.Ordinal))
                return Running;
            return place;
        }
        throw new InvalidOperationException($"No layer holds {relativePath}: give its folder a line in the table.");
    }

    /// <summary>Whether a file at <paramref name="user"/> may use what is declared at <paramref name="used"/>.</summary>
    public bool Allows(Place user, Place used) =>
        used.Layer < user.Layer || (used.Layer == user.Layer && (!_separateLayers.Contains(used.Layer) || used.Name == user.Name));
}
