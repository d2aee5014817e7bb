using Corvelle.Events;

namespace Corvelle.Editor;

// A block of the Sprites tab finds its decoration by the id it names. A long level makes thousands of such blocks at once,
// and a walk over every decoration for each would cost the product of the two: while blocks are made in bulk, and the
// decorations stay as they are, the first place of each id is taken from a table made once.
public sealed partial class scnEditor
{
    /// <summary>The first place of each decoration's id, while the decorations are kept as they are.</summary>
    private Dictionary<string, int>? spritePlaces;

    /// <summary>How many decorations the look-ups by id have gone through; read by the tests.</summary>
    internal long decorationsLookedAt;

    /// <summary>The place of the first decoration with the id, or -1 when none has it.</summary>
    private int SpritePlace(string? id)
    {
        if (spritePlaces is { } places && id is not null)
            return places.TryGetValue(id, out int place) ? place : -1;

        for (int place = 0; place < spritesData.Count; place++)
        {
            decorationsLookedAt++;
            if (spritesData[place].spriteId == id)
                return place;
        }

        return -1;
    }

    /// <summary>
    /// Takes decorations' places by id from a table until the scope ends; nothing may add, remove, reorder or rename a
    /// decoration meanwhile.
    /// </summary>
    private SpritePlacesKept KeepSpritePlaces()
    {
        Dictionary<string, int> places = new(spritesData.Count, StringComparer.Ordinal);
        foreach ((int place, LevelEvent_MakeSprite sprite) in spritesData.Index())
        {
            decorationsLookedAt++;
            if (sprite.spriteId is { } id)
                places.TryAdd(id, place);
        }

        SpritePlacesKept scope = new(this, spritePlaces);
        spritePlaces = places;
        return scope;
    }

    /// <summary>Gives back the table of places that was in use before, if any.</summary>
    private readonly struct SpritePlacesKept(scnEditor editor, Dictionary<string, int>? before) : IDisposable
    {
        public void Dispose() => editor.spritePlaces = before;
    }
}
