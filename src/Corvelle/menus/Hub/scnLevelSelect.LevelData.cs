/*
 * Turns the JSON level sequence into the hub's list of selectable entities. LoadLevelData indexes
 * the scene nodes by name, then sends each entry to LoadCharacter or LoadObject, which join its
 * values with the node of the same id and the level metadata and apply the progress rules. An
 * entity's place in selectableEntities is its index, which the rules are given before it is added.
 * Missing or mistyped values throw a FormatException naming the entry, while a missing scene node
 * is only logged.
 */
using System.Globalization;
using Corvelle.Core;
using Entry = System.Collections.Generic.Dictionary<string, object?>;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The hub's entities, read from the built-in level sequence and placed where their scene objects stand.
public partial class scnLevelSelect
{
    /// <summary>The built-in resource that lists the hub's entities.</summary>
    public const string LevelSequenceResource = "levelSequence";

    /// <summary>
    /// ReadOffsets assigns the results by position, so this order has to match the one there.
    /// </summary>
    private static readonly string[] OffsetChildren = ["CameraOffset", "DescriptionOffset", "DownArrowOffset", "UpArrowOffset"];

    private static readonly (Difficulty Difficulty, string Key)[] LevelKeys =
        [(Difficulty.Tutorial, "Tutorial"), (Difficulty.Normal, "Normal"), (Difficulty.Hard, "Hard")];

    /// <summary>Builds the entities from the level sequence and applies the progress rules to them.</summary>
    public void LoadLevelData() => LoadLevelData(AssetStore.Text(LevelSequenceResource));

    /// <inheritdoc cref="LoadLevelData()"/>
    public void LoadLevelData(string levelSequence)
    {
        Entry entries = Json.DeserializeObject(levelSequence)
            ?? throw new FormatException($"The {LevelSequenceResource} is no JSON object.");
        Dictionary<string, Node> sceneObjects = SceneObjectsByName();
        // Worked out once for the whole load. LoadCharacter uses it to close the patients whose id
        // starts with 3- and to open 2-B1.
        bool act3Open = Level.Boss2.Passed() || Persistence.GetStateFromLevel(Level.Garden) != LevelState.NotAvailable;
        // Cleared only once the JSON has been read, so a text that is no object leaves the old
        // entities in place. An entry that throws later leaves the list filled up to that point.
        selectableEntities.Clear();
        foreach ((string id, object? value) in entries)
        {
            var entry = value as Entry ?? throw Malformed(id, "the entry");
            // Only an explicit false leaves an entry out; a missing load, or any other value, lets
            // it through.
            if (entry.GetValueOrDefault("load") is false)
                continue;

            // A missing type throws, while an unknown one gives null and is passed over.
            SelectableEntity? entity = Read<string>(entry, id, "type") switch
            {
                "character" => LoadCharacter(id, entry, sceneObjects.GetValueOrDefault(id), act3Open),
                "object" => LoadObject(id, entry, sceneObjects.GetValueOrDefault(id)),
                _ => null,
            };
            if (entity is null)
                continue;

            ReadOffsets(entity);
            // The loaders gave the rules the current Count as this entity's index, so nothing may
            // be added to the list between those calls and this line.
            selectableEntities.Add(entity);
        }
    }

    private SelectableCharacter? LoadCharacter(string id, Entry entry, Node? sceneObject, bool act3Open)
    {
        var character = new SelectableCharacter(id);
        var levels = entry.GetValueOrDefault("levels") as Entry ?? throw Malformed(id, "levels");
        foreach ((Difficulty difficulty, string key) in LevelKeys)
            character.levels[difficulty] = LevelSelector.LevelFromString(levels.GetValueOrDefault(key) as string);

        TakeMetadata(character);
        character.hardEnabled = ReadOr(entry, id, "hardEnabled", false);
        character.skipCamAnimOnSelect = ReadOr(entry, id, "skipCamAnimOnSelect", false);
        character.leftPager = ReadOr(entry, id, "leftPager", false);
        character.group = ReadGroup(entry, id);
        // A patient without a scene node is dropped from the list, whereas LoadObject keeps such
        // an object, disabled.
        if (sceneObject is null)
        {
            Log.Warning("character with id: " + id + " not found.");
            return null;
        }

        character.gameObject = sceneObject;
        character.gamePosition = sceneObject.XY;
        character.homePosition = sceneObject.LocalXY;
        character.normalEnabled = Read<bool>(entry, id, "normalEnabled");
        // Comes after normalEnabled is read, so the rule can override the data. The two act 3
        // checks below follow it and have the last word.
        ApplyCharacterRule(character, selectableEntities.Count);
        character.unlocks = ReadOr<List<object?>>(entry, id, "unlocks", [])
            .ConvertAll(name => LevelSelector.LevelFromString(name as string));
        if (!act3Open && id.StartsWith("3-", StringComparison.Ordinal))
            character.SetEnabled(false);
        if (id == "2-B1" && act3Open)
            character.normalEnabled = true;
        return character;
    }

    private SelectableObject LoadObject(string id, Entry entry, Node? sceneObject)
    {
        // The key must be present, but its value may be null, for an object that has no action.
        if (!entry.TryGetValue("action", out object? action) || action is not (null or string))
            throw Malformed(id, "action");

        var selectable = new SelectableObject(id, (string?)action)
        {
            group = ReadGroup(entry, id),
            normalEnabled = Read<bool>(entry, id, "normalEnabled"),
            hardEnabled = Read<bool>(entry, id, "hardEnabled"),
            gameObject = sceneObject,
        };
        if (sceneObject is null)
            Log.Warning("Couldn't find " + id);
        // TryParse also takes digits, so an id of "12" would parse; comparing the name back lets
        // only exact member names through.
        if (Enum.TryParse(id, out Level level) && Enum.GetName(level) == id
            && GC.levelMetadata.TryGetValue(level, out LevelMetadata? metadata))
        {
            selectable.levelType = metadata.type;
        }

        selectable.gamePosition = sceneObject is null ? Vector2.Zero : CentreOf(sceneObject);
        ApplyObjectRule(selectable, selectableEntities.Count, startsEnabled: selectable.normalEnabled);

        // Without its scene object it has no place to stand: it stays listed, but nobody can stop at it.
        if (sceneObject is null)
            selectable.SetEnabled(false);
        return selectable;
    }

    private static void TakeMetadata(SelectableCharacter character)
    {
        // A level without metadata leaves its fields as they were. The level type comes from the
        // day level alone, and a fractional bpm such as 132.5 would be cut to 132.
        if (GC.levelMetadata.TryGetValue(character.normalLevel, out LevelMetadata? day))
        {
            character.levelType = day.type;
            (character.charactersNormal, character.portraitsNormal) = (Cast(day.characters), Cast(day.portraits));
            character.bpmNormal = (int)day.bpm;
        }

        if (GC.levelMetadata.TryGetValue(character.hardLevel, out LevelMetadata? night))
        {
            (character.charactersHard, character.portraitsHard) = (Cast(night.characters), Cast(night.portraits));
            character.bpmHard = (int)night.bpm;
        }

        // A null or empty cast becomes a single None, so the array has at least one element to
        // read.
        static Character[] Cast(IReadOnlyList<Character>? cast) => cast is { Count: > 0 } ? [.. cast] : [Character.None];
    }

    // An object is found by where its picture's centre is, so that a wide door is chosen at its middle.
    private static Vector2 CentreOf(Node sceneObject) =>
        sceneObject.Get<Renderer>() is { LocalBounds: { } bounds }
            ? sceneObject.ToWorld(bounds.Center.WithZ(0)).XY()
            : sceneObject.XY;

    /// <summary>
    /// Needs gameObject to be set already. A missing node or child gives a zero offset.
    /// </summary>
    private static void ReadOffsets(SelectableEntity entity)
    {
        Vector2[] offsets = [.. OffsetChildren.Select(name => entity.gameObject?.Find(name)?.LocalXY ?? Vector2.Zero)];
        (entity.cameraOffset, entity.descriptionOffset, entity.downArrowOffset, entity.upArrowOffset) =
            (offsets[0], offsets[1], offsets[2], offsets[3]);
    }

    // The first object of each name, hidden ones too, since the rules show and hide them.
    private Dictionary<string, Node> SceneObjectsByName()
    {
        // When levelsContainer exists, only its subtree is searched, so a node outside it counts
        // as not found.
        IEnumerable<Node> roots = levelsContainer is { } container ? [container] : Node.Scene.Roots;
        var byName = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (Node node in roots.SelectMany(root => root.Subtree()))
            byName.TryAdd(node.Name, node);
        return byName;
    }

    /// <summary>
    /// Accepts an int or a double, and rounds a double with halves going to the even neighbour: 2.5
    /// becomes 2. A missing, null or text value throws.
    /// </summary>
    private static int ReadGroup(Entry entry, string id) =>
        entry.GetValueOrDefault("group") is int or double
            ? Convert.ToInt32(entry["group"], CultureInfo.InvariantCulture)
            : throw Malformed(id, "group");

    /// <summary>
    /// A null value matches no type, so it throws just like a missing key.
    /// </summary>
    private static T Read<T>(Entry entry, string id, string key) =>
        entry.GetValueOrDefault(key) is T value ? value : throw Malformed(id, key);

    /// <summary>
    /// The fallback covers a missing key alone. A key that is present with null or the wrong type
    /// still throws, so a slip in the data is not hidden.
    /// </summary>
    private static T ReadOr<T>(Entry entry, string id, string key, T absent) => entry.TryGetValue(key, out object? value)
        ? value is T read ? read : throw Malformed(id, key)
        : absent;

    /// <summary>
    /// Returns the exception instead of throwing it, which lets callers use it in throw
    /// expressions.
    /// </summary>
    private static FormatException Malformed(string id, string key) =>
        new($"The {LevelSequenceResource} entry \"{id}\" has no fitting \"{key}\".");
}
