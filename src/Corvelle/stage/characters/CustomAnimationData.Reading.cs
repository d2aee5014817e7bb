/*
 * Turns a character's JSON description into the fields of the record. LoadFromJson parses the text
 * and hands its root to Read, which takes the size, the row preview, the defaults for all clips
 * and then the clips, in that order, as later steps use what earlier ones set. Missing keys and
 * wrong lengths are gathered in jsonErrors while reading goes on; a value of the wrong kind
 * usually throws InvalidDataException, which ends the load. GetSpriteSizeFromJson reads the size
 * alone and needs no record.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;
using JsonObject = System.Collections.Generic.Dictionary<string, object?>;

namespace Corvelle.Stages;

public sealed partial class CustomAnimationData
{
    private const int NoPreviewFrame = -1;
    private const float DefaultPortraitScale = 2;

    private static readonly (int, int) DefaultPortraitSize = (25, 30);

    /// <summary>The cell size as a description gives it, zeros included; (0, 0) when it gives none.</summary>
    public static (int x, int y) GetSpriteSizeFromJson(string? jsonText)
    {
        try
        {
            // A missing size, or a list without exactly two elements, gives (0, 0) with no log
            // entry; only a value of the wrong kind reaches the catch.
            return Json.DeserializeObject(jsonText) is { } root && Elements(root, "size") is [var x, var y]
                ? (As<int>(x, "size"), As<int>(y, "size"))
                : default;
        }
        catch (InvalidDataException error)
        {
            Log.Error("Error getting sprite size: " + error.Message);
            return default;
        }
    }

    /// <summary>Fills the record from a description, and <see cref="jsonErrors"/> with what is wrong with it.</summary>
    public void LoadFromJson(string? text)
    {
        jsonErrors = [];
        try
        {
            if (Json.DeserializeObject(text) is { } root)
                Read(root);
            else
                jsonErrors.Add(JsonError.FailedDeserializing);
        }
        catch (InvalidDataException error)
        {
            // Joins the errors found before the throw, and the fields read by then keep their new
            // values, so a failed load can leave the record partly filled.
            jsonErrors.Add(JsonError.FailedDeserializing);
            Log.Error("Error deserializing json: " + error.Message);
        }
    }

    /// <summary>
    /// Converts nothing: a null or a double where an int is wanted throws, so a key that holds null
    /// is not treated like a missing one.
    /// </summary>
    private static T As<T>(object? value, string key) =>
        value is T typed ? typed : throw new InvalidDataException($"\"{key}\" holds a value of the wrong kind.");

    /// <summary>
    /// Accepts a number parsed as an int as well as one parsed as a double, so 30 and 29.5 both
    /// pass.
    /// </summary>
    private static float AsNumber(object? value, string key) => value is int whole ? whole : (float)As<double>(value, key);

    private static float? Number(JsonObject json, string key) =>
        json.TryGetValue(key, out object? value) ? AsNumber(value, key) : null;

    private static int? Integer(JsonObject json, string key) =>
        json.TryGetValue(key, out object? value) ? As<int>(value, key) : null;

    private static List<object?>? Elements(JsonObject json, string key) =>
        json.TryGetValue(key, out object? value) ? As<List<object?>>(value, key) : null;

    /// <summary>
    /// A list of any other length gives null, just as a missing key does; Offset tells the two
    /// apart where that matters.
    /// </summary>
    private static Vector2? Pair(JsonObject json, string key) =>
        Elements(json, key) is [var x, var y] ? new Vector2(AsNumber(x, key), AsNumber(y, key)) : null;

    private static void ReadEvents(JsonObject json, CustomAnimationClip clip)
    {
        clip.endEvent = json.GetValueOrDefault("endEvent") as string;
        if (!json.TryGetValue("events", out object? events))
            return;

        foreach ((string key, object? value) in As<JsonObject>(events, "events"))
        {
            // Skips an entry whose key is no whole number or whose value is no text, without an
            // error.
            if (int.TryParse(key, out int position) && value is string text)
                clip.frameEvents[position] = text;
        }
    }

    private void Read(JsonObject root)
    {
        name = root.GetValueOrDefault("name") as string ?? "";
        voice = root.GetValueOrDefault("voice") as string ?? "";
        ReadSize(root);
        // Replaced before the check for the key, so a description without clips leaves none from
        // an earlier load. Names that differ only in case count as one clip.
        clips = new(StringComparer.OrdinalIgnoreCase);
        if (!Require(root, "clips", JsonError.NoClipsKey))
            return;

        Vector2? previewOffset = Pair(root, "rowPreviewOffset");
        rowPreviewOffset = previewOffset ?? default;
        rowPreviewFrame = Integer(root, "rowPreviewFrame") ?? NoPreviewFrame;
        // Without a scale, an offset alone implies 1 and neither gives 0. The sign is dropped, so
        // -2 becomes 2.
        rowPreviewScale = MathF.Abs(Number(root, "rowPreviewScale") ?? (previewOffset is null ? 0 : 1));

        // Needs the size read first: a cell 40 high puts the default reflection offset at 20.
        var defaults = new CustomAnimationClip { reflectionOffset = spriteSize.y / 2f };
        ReadPlacement(root, defaults, defaults);
        ReadClips(As<List<object?>>(root["clips"], "clips"), defaults);
        // The mark for no frame has to last until the clips are read, as ReadClips looks for it;
        // here it, or any other negative frame, becomes 0.
        rowPreviewFrame = Math.Max(rowPreviewFrame, 0);
    }

    private void ReadSize(JsonObject root)
    {
        if (!Require(root, "size", JsonError.NoSizeKey))
            return;

        if (Elements(root, "size") is not [var first, var second])
        {
            jsonErrors.Add(JsonError.WrongSizeLength);
            return;
        }

        (int width, int height) = (As<int>(first, "size"), As<int>(second, "size"));
        // A side of 0 takes the sheet's, so mainTexture has to be set before loading for that to
        // work: [0, 32] on a sheet of 256 by 64 gives (256, 32). With no sheet the side stays 0.
        spriteSize = (width != 0 ? width : mainTexture?.Width ?? 0, height != 0 ? height : mainTexture?.Height ?? 0);
    }

    private void ReadClips(List<object?> list, CustomAnimationClip defaults)
    {
        bool hasNeutral = false;
        foreach (object? element in list)
        {
            JsonObject json = As<JsonObject>(element, "clips");
            CustomAnimationClip clip = ReadClip(json, defaults);
            bool isNeutral = clip.name == GC.NeutralExpression;
            hasNeutral |= isNeutral;
            // A clip without a name, already reported by ReadClip, is left out, and of clips that
            // share a name the first one stays.
            bool isAdded = json.ContainsKey("name") && clips.TryAdd(clip.name, clip);
            if (isAdded && isNeutral && rowPreviewFrame == NoPreviewFrame && clip.frames is [.., var last])
                rowPreviewFrame = last;
        }

        if (!hasNeutral)
            jsonErrors.Add(JsonError.NoNeutralAnim);
    }

    private CustomAnimationClip ReadClip(JsonObject json, CustomAnimationClip defaults)
    {
        var clip = new CustomAnimationClip();
        if (Require(json, "name", JsonError.NoNameKey))
            clip.name = As<string>(json["name"], "name");

        if (Require(json, "frames", JsonError.NoFramesKey))
            clip.frames = [.. As<List<object?>>(json["frames"], "frames").Select(frame => As<int>(frame, "frames"))];

        ReadEvents(json, clip);
        int loopStart = Integer(json, "loopStart") ?? 0;
        // A negative start counts from the end: with 6 frames, -2 gives 4, and 10 is held to 5.
        // The inner Max keeps the upper bound at 0 for a clip without frames, where Clamp would
        // throw on -1. The frames must be read by now.
        clip.loopStart =
            Math.Clamp(loopStart < 0 ? loopStart + clip.frames.Length : loopStart, 0, Math.Max(0, clip.frames.Length - 1));
        if (Require(json, "loop", JsonError.NoLoopKey))
            clip.type = ParseLoop(As<string>(json["loop"], "loop"), clip.name);

        if (Require(json, "fps", JsonError.NoFpsKey))
            clip.fps = AsNumber(json["fps"], "fps");

        ReadPlacement(json, clip, defaults);
        // One side below 1 replaces both, so (40, 0) becomes (25, 30). This also serves clips for
        // which no size was given at all.
        if (clip.portraitSize is not ( >= 1, >= 1))
            clip.portraitSize = DefaultPortraitSize;

        if (clip.portraitScale is not > 0)
            clip.portraitScale = DefaultPortraitScale;

        return clip;
    }

    /// <summary>Reads the keys that the description may give for all clips, and each clip for itself.</summary>
    private void ReadPlacement(JsonObject json, CustomAnimationClip clip, CustomAnimationClip defaults)
    {
        clip.pivotOffset = Offset(json, "pivotOffset") ?? defaults.pivotOffset;
        clip.reflectionOffset = Number(json, "reflectionOffset") ?? defaults.reflectionOffset;
        clip.portraitOffset = Offset(json, "portraitOffset") ?? defaults.portraitOffset;
        Vector2 size = Pair(json, "portraitSize") ?? default;
        // A key that is present overrides the default even when its list has the wrong length: the
        // size is then (0, 0), which ReadClip replaces. Fractions are cut off, so 24.9 becomes 24.
        clip.portraitSize = json.ContainsKey("portraitSize") ? ((int)size.X, (int)size.Y) : defaults.portraitSize;
        clip.portraitScale = Number(json, "portraitScale") ?? defaults.portraitScale;
        hasPortraitData |=
            json.ContainsKey("portraitOffset") || json.ContainsKey("portraitSize") || json.ContainsKey("portraitScale");
    }

    private Vector2? Offset(JsonObject json, string key)
    {
        // Null, for a missing key, lets the caller fall back on its default; a list of the wrong
        // length is reported and gives zero instead.
        if (Elements(json, key) is null or [_, _])
            return Pair(json, key);

        jsonErrors.Add(JsonError.WrongSizeLength);
        return Vector2.Zero;
    }

    private AnimationType ParseLoop(string text, string clipName)
    {
        if (text is not ("no" or "yes" or "onBeat"))
            Log.Warning($"Unknown loop type '{text}' in {name} clip '{clipName}', defaulting to 'no'");

        return text switch
        {
            "yes" => AnimationType.Loop,
            "onBeat" => AnimationType.LoopOnBeat,
            _ => AnimationType.Once,
        };
    }

    /// <summary>
    /// Looks only for the key, not at its value, and leaves it to the caller to skip the reading
    /// that depends on it.
    /// </summary>
    private bool Require(JsonObject json, string key, JsonError whenMissing)
    {
        if (!json.ContainsKey(key))
            jsonErrors.Add(whenMissing);

        return json.ContainsKey(key);
    }
}
