
namespace Corvelle.Stages;

/// <summary>The built-in pictures of one content folder, as sprites and clips by name.</summary>
/// <param name="loopingClips">
/// The clips that repeat, by their whole name or the part after the prefix. All others play once.
/// </param>
public sealed class SpriteCollection(string folder, params string[] loopingClips)
{
    private readonly Dictionary<string, SpriteClip?> clips = new(StringComparer.Ordinal);

    public string folder { get; } = folder.TrimEnd('/');

    /// <summary>The picture of that name, or for "Name/3" the frame of that number, from 0, in the picture "Name".</summary>
    public Sprite? FindSprite(string name)
    {
        if (FindSheet(name) is { } picture)
            return picture[0];

        int slash = name.LastIndexOf('/');
        return slash >= 0 && int.TryParse(name.AsSpan(slash + 1), out int frame)
            ? FindSheet(name[..slash])?.Frames.ElementAtOrDefault(frame)
            : null;
    }

    /// <summary>All frames of the picture of that name, or for "Prefix_run" the named run of the picture "Prefix".</summary>
    public SpriteClip? FindClip(string name)
    {
        if (!clips.TryGetValue(name, out SpriteClip? clip))
            clips[name] = clip = LoadClip(name);

        return clip;
    }

    private SpriteSheet? FindSheet(string name) => AssetStore.TrySheet(folder.Length == 0 ? name : $"{folder}/{name}");

    private SpriteClip? LoadClip(string name)
    {
        SpriteClip? clip = FindSheet(name)?.All;
        for (int cut = name.LastIndexOf('_'); clip is null && cut > 0; cut = name.LastIndexOf('_', cut - 1))
            clip = FindSheet(name[..cut])?.Clips.GetValueOrDefault(name[(cut + 1)..]);

        bool loops = loopingClips.Any(looping => name == looping || name.EndsWith("_" + looping, StringComparison.Ordinal));
        return clip is null ? null : clip with { Name = name, Loops = loops };
    }
}
