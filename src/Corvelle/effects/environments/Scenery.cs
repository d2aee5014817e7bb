using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// Puts a place together from the pictures of one content folder. Places are given as in the pictures' sources: x to the right and
/// y down from the parent's origin, to a picture's top left corner.
/// </summary>
public sealed class Scenery(string folder)
{
    private const string SoundFolder = "Sfx/Ambience/";

    /// <summary>How many views' worth of pixels a picture may have and still be packed with the rest of its place.</summary>
    private const int PackedViews = 2;

    private bool packed;

    public SpriteCollection library { get; } = new(folder);

    /// <summary>A parent whose origin is the top left of the view, in a place whose own origin is at half the view's height.</summary>
    public static Node Section(Node place, string name, float x = 0) => place.AddChild(name, x, Stage.Height / 2);

    /// <summary>A sound that never stops, at an x within the place.</summary>
    public static CVAmbienceAudioSource Hum(Node container, float x, string sound, float volume, float reach) =>
        Source(container, x, new CVAmbienceAudioSource { volume = volume }, reach, sound);

    /// <summary>Sounds of which one is heard every so many seconds.</summary>
    public static CVAmbienceAudioSource Shots(
        Node container, float x, (float Min, float Max) seconds, float volume, float reach, params string[] sounds) => Source(
        container, x,
        new CVAmbienceAudioSource { mode = AmbienceMode.DynamicShots, minInterval = seconds.Min, maxInterval = seconds.Max, volume = volume },
        reach, sounds);

    /// <summary>A picture behind the rows, on a node named after it. One with several frames plays them for ever.</summary>
    public QuillSprite Add(Node parent, string picture, float x = 0, float y = 0, int order = 0, string? name = null)
    {
        Pack();
        SpriteSheet sheet = AssetStore.Sheet($"{library.folder}/{picture}");
        QuillSprite sprite = Place(parent, name ?? picture, sheet[0], x, y, order);
        if (sheet.Count > 1)
            sprite.Node.Add(new QuillAnimator { library = library }).Play(sheet.All with { Loops = true });

        return sprite;
    }

    /// <summary>A picture in front of the rows.</summary>
    public QuillSprite Front(Node parent, string picture, float x = 0, float y = 0, string? name = null)
    {
        QuillSprite sprite = Add(parent, picture, x, y, CVSortingOrder.Foreground, name);
        sprite.SortingLayer = nameof(CVSortingLayer.Foreground);
        return sprite;
    }

    /// <summary>A picture that adds its light to what is behind it.</summary>
    public QuillSprite Glow(Node parent, string picture, float x, float y, int order, string? name = null)
    {
        QuillSprite sprite = Add(parent, picture, x, y, order, name);
        sprite.Material = new Material { Blend = BlendState.Additive };
        return sprite;
    }

    /// <summary>A picture repeated sideways over a width.</summary>
    public QuillSprite Band(Node parent, string picture, float x, float y, float width, int order)
    {
        QuillSprite sprite = Add(parent, picture, x, y, order);
        (sprite.Mode, sprite.Size) = (SpriteDrawMode.Tiled, new Vector2(width, sprite.Sprite!.Height));
        return sprite;
    }

    /// <summary>Something that plays clips when it is told to, resting on the last frame of one.</summary>
    public QuillAnimator Actor(Node parent, string restingClip, float x, float y, int order)
    {
        Pack();
        SpriteClip clip = library.FindClip(restingClip) ?? throw new ArgumentException($"There is no clip named {restingClip}.");
        QuillAnimator animator = Place(parent, restingClip, null, x, y, order).Node.Add(new QuillAnimator { library = library });
        animator.Play(clip, clip.Duration);
        animator.Stop();
        return animator;
    }

    // The pictures of one place share a texture, so that the place is drawn in few calls: its props, and the strips of wall,
    // floor and sky that repeat behind the rows, up to two views' worth of pixels. A larger panorama is drawn on its own and
    // left out, so that the pictures of the place that a level does not show keep little memory.
    private void Pack()
    {
        if (!packed)
            AssetStore.PackSheets(library.folder, mostPixels: (int)(PackedViews * Stage.Width * Stage.Height));
        packed = true;
    }

    private static QuillSprite Place(Node parent, string name, Sprite? picture, float x, float y, int order) =>
        parent.AddChild(name, x, -y).Add(new QuillSprite
        {
            Sprite = picture,
            Anchor = Vector2.UnitY,
            SortingLayer = nameof(CVSortingLayer.Background),
            SortingOrder = order,
        });

    private static CVAmbienceAudioSource Source(Node container, float x, CVAmbienceAudioSource source, float reach, params string[] sounds)
    {
        (source.minDistance, source.maxDistance) = (reach / 3, reach);
        source.sounds.AddRange(sounds.Select(sound => AssetStore.Sound(SoundFolder + sound)));
        return container.AddChild(sounds[0], x).Add(source);
    }
}
