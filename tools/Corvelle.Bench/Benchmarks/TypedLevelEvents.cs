// Written from the benchmark's level: one record for each event type it holds, with every field as the level file
// writes it. Every field the level always writes is required, so the fields a record has are the fields read of it.
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvelle.Bench;

/// <summary>A sound or song that an event names by its file.</summary>
internal sealed record TypedSoundFile
{
    /// <summary>
    /// Required means the reader throws a JsonException when the name is missing from the object.
    /// An event that holds a sound therefore fails as a whole if that sound lacks its filename,
    /// even when the event's other fields are all there.
    /// </summary>
    [JsonPropertyName("filename")] public required string Filename { get; init; }
}

/// <summary>
/// Like the other event records here, this one is reached through TypedEventTypes.Of, which maps
/// the level's type name to it: AddClassicBeat gives TypedAddClassicBeatEvent. The JSON name on
/// each property has to be spelt exactly as the level writes it.
/// </summary>
internal sealed record TypedAddClassicBeatEvent : TypedPlacedEvent
{
    /// <summary>
    /// The int properties need a number written without a fraction: 3 is read, while 3.5 or even
    /// 3.0 makes the reader throw a JsonException, as does a value outside the range of int.
    /// </summary>
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("tick")] public required int Tick { get; init; }
    [JsonPropertyName("swing")] public required int Swing { get; init; }
    [JsonPropertyName("hold")] public required int Hold { get; init; }
    [JsonPropertyName("length")] public required int Length { get; init; }
    /// <summary>
    /// The reader expects an object with a filename inside; a bare string in its place fails.
    /// </summary>
    [JsonPropertyName("sound")] public required TypedSoundFile Sound { get; init; }
}

/// <summary>
/// Neither tick nor sound is declared here, so of the fields in the two records, code shared with
/// the classic beat can rely only on row and hold.
/// </summary>
internal sealed record TypedAddFreeTimeBeatEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("pulse")] public required int Pulse { get; init; }
    [JsonPropertyName("hold")] public required int Hold { get; init; }
}

internal sealed record TypedAddOneshotBeatEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    /// <summary>
    /// Kept as the level's own text and not turned into an enum, so an unknown value is read
    /// without error and has to be caught where it is used.
    /// </summary>
    [JsonPropertyName("pulseType")] public required string PulseType { get; init; }
    [JsonPropertyName("tick")] public required int Tick { get; init; }
    [JsonPropertyName("sound")] public required TypedSoundFile Sound { get; init; }
}

internal sealed record TypedAdvanceTextEvent : TypedPlacedEvent
{
    /// <summary>
    /// An int, as in TypedFloatingTextEvent, so the two can be compared directly; the id of
    /// TypedDecoration is a string.
    /// </summary>
    [JsonPropertyName("id")] public required int Id { get; init; }
}

internal sealed record TypedBassDropEvent : TypedPlacedEvent
{
    /// <summary>
    /// The reader checks the entries but not their number: an empty array gives an empty list,
    /// while a null entry fails because int cannot hold null. Code that indexes the list must check
    /// Count first. The same goes for the other lists of int in these records.
    /// </summary>
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// Text in this event, although TypedPulseCameraEvent reads a field of the same name as an int.
    /// The type follows the event and not the field name, so a property cannot be copied between
    /// records on its name alone.
    /// </summary>
    [JsonPropertyName("strength")] public required string Strength { get; init; }
}

/// <summary>
/// Derives from TypedEvent, not from TypedPlacedEvent, and declares beat itself, next to target.
/// The records for Move, PlayAnimation, ReorderSprite, SetVisible, Tile and Tint do the same. No
/// record that derives from TypedPlacedEvent declares a beat or a y of its own.
/// </summary>
internal sealed record TypedBlendEvent : TypedEvent
{
    /// <summary>
    /// A float takes fractions that an int would refuse: 2.5 is held exactly, while 1.1 becomes the
    /// nearest float, about 1.10000002. Compare with a tolerance when the other side is a double.
    /// </summary>
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    [JsonPropertyName("blendType")] public required string BlendType { get; init; }
}

internal sealed record TypedCallCustomMethodEvent : TypedPlacedEvent
{
    [JsonPropertyName("methodName")] public required string MethodName { get; init; }
    [JsonPropertyName("executionTime")] public required string ExecutionTime { get; init; }
    [JsonPropertyName("sortOffset")] public required int SortOffset { get; init; }
}

internal sealed record TypedChangeCharacterEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("character")] public required string Character { get; init; }
    [JsonPropertyName("transition")] public required string Transition { get; init; }
}

internal sealed record TypedChangePlayersRowsEvent : TypedPlacedEvent
{
    [JsonPropertyName("playerMode")] public required string PlayerMode { get; init; }
    /// <summary>
    /// The two lists are read separately, and nothing checks that they agree in length. Code that
    /// walks both by one index must stop at the shorter: with four players and two cpuMarkers,
    /// index 2 is already past the end of cpuMarkers.
    /// </summary>
    [JsonPropertyName("players")] public required List<string> Players { get; init; }
    [JsonPropertyName("cpuMarkers")] public required List<string> CpuMarkers { get; init; }
}

internal sealed record TypedCommentEvent : TypedPlacedEvent
{
    [JsonPropertyName("tab")] public required string Tab { get; init; }
    [JsonPropertyName("text")] public required string Text { get; init; }
    [JsonPropertyName("color")] public required string Color { get; init; }
    /// <summary>
    /// A JSON true or false here and in TypedHideWindowEvent, but text in TypedHideRowEvent. The
    /// bool reader refuses 0 and 1, and the word true in quotes as well.
    /// </summary>
    [JsonPropertyName("show")] public required bool Show { get; init; }
}

/// <summary>
/// Nine fields are declared and all are required, so a single missing one fails the whole event. To
/// accept a level that leaves one out, its property has to lose the required modifier, and then a
/// missing int is read as 0 without notice.
/// </summary>
internal sealed record TypedCustomFlashEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// The color fields of these records all stay as text, so a malformed one is read without error
    /// and first shows up where the text is parsed.
    /// </summary>
    [JsonPropertyName("startColor")] public required string StartColor { get; init; }
    [JsonPropertyName("startOpacity")] public required int StartOpacity { get; init; }
    [JsonPropertyName("endColor")] public required string EndColor { get; init; }
    [JsonPropertyName("endOpacity")] public required int EndOpacity { get; init; }
    [JsonPropertyName("background")] public required bool Background { get; init; }
    /// <summary>
    /// The properties named Duration are ints, with two exceptions: TypedFlashEvent has text and
    /// TypedShakeScreenCustomEvent a float.
    /// </summary>
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
    [JsonPropertyName("reducedStrength")] public required int ReducedStrength { get; init; }
}

internal sealed record TypedDesktopColorEvent : TypedPlacedEvent
{
    [JsonPropertyName("startColor")] public required string StartColor { get; init; }
    [JsonPropertyName("endColor")] public required string EndColor { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedFadeRoomEvent : TypedPlacedEvent
{
    [JsonPropertyName("opacity")] public required int Opacity { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

/// <summary>
/// No fields of its own: what it holds comes from its base record. It still needs a type, since
/// TypedEventTypes.Of returns metadata for one record per event type, and the type of the object
/// read is what tells the events apart.
/// </summary>
internal sealed record TypedFinishLevelEvent : TypedPlacedEvent;

internal sealed record TypedFlashEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// Text, so it cannot be added to the int durations of other events; code that handles both
    /// must first turn it into a number by a rule of its own.
    /// </summary>
    [JsonPropertyName("duration")] public required string Duration { get; init; }
}

internal sealed record TypedFlipScreenEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// Both flags must be present even when false: the reader does not take a missing flag as
    /// false, it throws.
    /// </summary>
    [JsonPropertyName("flipX")] public required bool FlipX { get; init; }
    [JsonPropertyName("flipY")] public required bool FlipY { get; init; }
}

/// <summary>
/// The widest record here, with fourteen fields of its own. The reader matches them by name, so the
/// JSON may list them in any order, and moving a property within the record does not change what is
/// read.
/// </summary>
internal sealed record TypedFloatingTextEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("id")] public required int Id { get; init; }
    [JsonPropertyName("text")] public required string Text { get; init; }
    [JsonPropertyName("times")] public required string Times { get; init; }
    [JsonPropertyName("color")] public required string Color { get; init; }
    [JsonPropertyName("outlineColor")] public required string OutlineColor { get; init; }
    /// <summary>
    /// A list, not a fixed pair, so nothing guarantees two entries. An array of one entry is read
    /// as a list with Count 1, and taking its second entry then throws.
    /// </summary>
    [JsonPropertyName("textPosition")] public required List<int> TextPosition { get; init; }
    [JsonPropertyName("font")] public required string Font { get; init; }
    [JsonPropertyName("size")] public required int Size { get; init; }
    [JsonPropertyName("angle")] public required int Angle { get; init; }
    [JsonPropertyName("showChildren")] public required bool ShowChildren { get; init; }
    [JsonPropertyName("fadeOutRate")] public required int FadeOutRate { get; init; }
    [JsonPropertyName("mode")] public required string Mode { get; init; }
    [JsonPropertyName("anchor")] public required string Anchor { get; init; }
}

internal sealed record TypedHideRowEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    /// <summary>
    /// Declared as string, so a JSON true in this place fails, the reverse of TypedHideWindowEvent,
    /// where only true and false are read.
    /// </summary>
    [JsonPropertyName("show")] public required string Show { get; init; }
    [JsonPropertyName("transition")] public required string Transition { get; init; }
}

/// <summary>
/// Three independent flags, so eight combinations can be read; nothing here rules one out, such as
/// show false with transparent true.
/// </summary>
internal sealed record TypedHideWindowEvent : TypedPlacedEvent
{
    [JsonPropertyName("show")] public required bool Show { get; init; }
    [JsonPropertyName("transparent")] public required bool Transparent { get; init; }
    [JsonPropertyName("frameless")] public required bool Frameless { get; init; }
}

internal sealed record TypedInvertColorsEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("enable")] public required bool Enable { get; init; }
}

internal sealed record TypedMaskRoomEvent : TypedPlacedEvent
{
    [JsonPropertyName("maskType")] public required string MaskType { get; init; }
    /// <summary>
    /// Each entry is kept as raw JSON, so the array may mix strings, numbers and objects. Check an
    /// entry's ValueKind before reading it, because GetString throws on a number. The serializer
    /// gives each JsonElement its own backing data, so it stays valid after the level's text has
    /// been released.
    /// </summary>
    [JsonPropertyName("image")] public required List<JsonElement> Image { get; init; }
    [JsonPropertyName("alphaMode")] public required string AlphaMode { get; init; }
}

/// <summary>
/// Position, scale and pivot are lists while angle is a single int, and all are required. The
/// reader therefore accepts no partial move: an event that would leave the scale alone still has to
/// name it.
/// </summary>
internal sealed record TypedMoveEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    [JsonPropertyName("position")] public required List<int> Position { get; init; }
    [JsonPropertyName("scale")] public required List<int> Scale { get; init; }
    [JsonPropertyName("angle")] public required int Angle { get; init; }
    [JsonPropertyName("pivot")] public required List<int> Pivot { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedMoveCameraEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// The name is cameraPosition here, roomPosition in TypedMoveRoomEvent, rowPosition in
    /// TypedMoveRowEvent and plain position in TypedMoveEvent. A name copied from the wrong record
    /// compiles and then fails at run time as a missing field.
    /// </summary>
    [JsonPropertyName("cameraPosition")] public required List<int> CameraPosition { get; init; }
    [JsonPropertyName("zoom")] public required int Zoom { get; init; }
    [JsonPropertyName("angle")] public required int Angle { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedMoveRoomEvent : TypedPlacedEvent
{
    [JsonPropertyName("roomPosition")] public required List<int> RoomPosition { get; init; }
    [JsonPropertyName("scale")] public required List<int> Scale { get; init; }
    [JsonPropertyName("angle")] public required int Angle { get; init; }
    [JsonPropertyName("pivot")] public required List<int> Pivot { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedMoveRowEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    /// <summary>
    /// Does not decide whether rowPosition is expected: the reader wants both, so a rowPosition has
    /// to be written even when this is false.
    /// </summary>
    [JsonPropertyName("customPosition")] public required bool CustomPosition { get; init; }
    [JsonPropertyName("rowPosition")] public required List<int> RowPosition { get; init; }
    [JsonPropertyName("scale")] public required List<int> Scale { get; init; }
    [JsonPropertyName("angle")] public required int Angle { get; init; }
    /// <summary>
    /// One int here, whereas pivot is a list in TypedMoveEvent, TypedMoveRoomEvent and
    /// TypedWindowResizeEvent. An array in this place fails, so code that handles pivots needs a
    /// separate case for rows.
    /// </summary>
    [JsonPropertyName("pivot")] public required int Pivot { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    /// <summary>
    /// Read apart from duration, and nothing checks that acceleration and deceleration fit into it:
    /// a duration of 4 with 3 and 3 is accepted, though the two add up to 6.
    /// </summary>
    [JsonPropertyName("accelerationDuration")] public required int AccelerationDuration { get; init; }
    [JsonPropertyName("decelerationDuration")] public required int DecelerationDuration { get; init; }
}

internal sealed record TypedNarrateRowInfoEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("infoType")] public required string InfoType { get; init; }
    [JsonPropertyName("soundOnly")] public required bool SoundOnly { get; init; }
    [JsonPropertyName("narrateSkipBeats")] public required string NarrateSkipBeats { get; init; }
    [JsonPropertyName("skipsUnstable")] public required bool SkipsUnstable { get; init; }
    [JsonPropertyName("customPlayer")] public required string CustomPlayer { get; init; }
    [JsonPropertyName("customRowLength")] public required int CustomRowLength { get; init; }
}

internal sealed record TypedNewWindowDanceEvent : TypedPlacedEvent
{
    [JsonPropertyName("tab")] public required string Tab { get; init; }
    [JsonPropertyName("preset")] public required string Preset { get; init; }
    [JsonPropertyName("position")] public required List<int> Position { get; init; }
    [JsonPropertyName("reference")] public required string Reference { get; init; }
    /// <summary>
    /// Named easingDuration here and transitionTime in TypedShowRoomsEvent, where most events with
    /// an ease say duration. TypedTextExplosionEvent has an ease and no duration at all, so the one
    /// does not promise the other.
    /// </summary>
    [JsonPropertyName("easingDuration")] public required int EasingDuration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

/// <summary>
/// Border, tint, opacity, duration and ease also appear in TypedTintEvent and TypedTintRowsEvent
/// with the same types. Each record declares them for itself, so a change in how the level writes a
/// tint has to be made in all three.
/// </summary>
internal sealed record TypedPaintHandsEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("hands")] public required string Hands { get; init; }
    [JsonPropertyName("border")] public required string Border { get; init; }
    [JsonPropertyName("tint")] public required bool Tint { get; init; }
    [JsonPropertyName("opacity")] public required int Opacity { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedPlayAnimationEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    [JsonPropertyName("expression")] public required string Expression { get; init; }
}

internal sealed record TypedPlayExpressionEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("expression")] public required string Expression { get; init; }
    [JsonPropertyName("replace")] public required bool Replace { get; init; }
}

/// <summary>
/// Declares y but no beat, as the records for SetCrotchetsPerBar and SetHeartExplodeVolume do.
/// These three and the seven that declare their own beat are the ones that derive from TypedEvent
/// directly.
/// </summary>
internal sealed record TypedPlaySongEvent : TypedEvent
{
    [JsonPropertyName("y")] public required int Y { get; init; }
    [JsonPropertyName("song")] public required TypedSoundFile Song { get; init; }
    /// <summary>
    /// An int, so a tempo such as 128.5 is refused, as it is by beatsPerMinute in
    /// TypedSetBeatsPerMinuteEvent. Code that works out the seconds in a beat must divide in
    /// floating point, because 60 / 128 in int arithmetic is 0.
    /// </summary>
    [JsonPropertyName("bpm")] public required int Bpm { get; init; }
    [JsonPropertyName("loop")] public required bool Loop { get; init; }
}

internal sealed record TypedPlaySoundEvent : TypedPlacedEvent
{
    [JsonPropertyName("sound")] public required TypedSoundFile Sound { get; init; }
    [JsonPropertyName("customSoundType")] public required string CustomSoundType { get; init; }
}

internal sealed record TypedPulseCameraEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("strength")] public required int Strength { get; init; }
    /// <summary>
    /// Zero and negative numbers are read like any other, so a loop or a division driven by count
    /// or frequency must guard against them itself.
    /// </summary>
    [JsonPropertyName("count")] public required int Count { get; init; }
    [JsonPropertyName("frequency")] public required int Frequency { get; init; }
}

internal sealed record TypedPulseFreeTimeBeatEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("action")] public required string Action { get; init; }
    [JsonPropertyName("hold")] public required int Hold { get; init; }
}

internal sealed record TypedReadNarrationEvent : TypedPlacedEvent
{
    /// <summary>
    /// Required asks that the name be present and says nothing about the value: an empty string
    /// passes, and with the serializer's default options so does null.
    /// </summary>
    [JsonPropertyName("text")] public required string Text { get; init; }
    [JsonPropertyName("category")] public required string Category { get; init; }
}

internal sealed record TypedRenameWindowEvent : TypedPlacedEvent
{
    [JsonPropertyName("action")] public required string Action { get; init; }
    [JsonPropertyName("text")] public required string Text { get; init; }
}

internal sealed record TypedReorderRoomsEvent : TypedPlacedEvent
{
    /// <summary>
    /// A list of int here and in TypedReorderWindowsEvent, but a single int in
    /// TypedReorderRowEvent. The reader does not check that the entries are distinct or in range,
    /// so 0, 0, 1 gets through; code that uses them as indexes must check them.
    /// </summary>
    [JsonPropertyName("order")] public required List<int> Order { get; init; }
}

internal sealed record TypedReorderRowEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("newRoom")] public required int NewRoom { get; init; }
    [JsonPropertyName("order")] public required int Order { get; init; }
    [JsonPropertyName("transition")] public required string Transition { get; init; }
    [JsonPropertyName("sortingLayerName")] public required string SortingLayerName { get; init; }
    [JsonPropertyName("sortingOrder")] public required int SortingOrder { get; init; }
}

/// <summary>
/// Names its subject by a target string where TypedReorderRowEvent uses a row number, and has depth
/// in place of order, transition and sortingOrder. Only newRoom and sortingLayerName are declared
/// in both.
/// </summary>
internal sealed record TypedReorderSpriteEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    [JsonPropertyName("newRoom")] public required int NewRoom { get; init; }
    [JsonPropertyName("depth")] public required int Depth { get; init; }
    [JsonPropertyName("sortingLayerName")] public required string SortingLayerName { get; init; }
}

internal sealed record TypedReorderWindowsEvent : TypedPlacedEvent
{
    [JsonPropertyName("order")] public required List<int> Order { get; init; }
}

internal sealed record TypedSayReadyGetSetGoEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("phraseToSay")] public required string PhraseToSay { get; init; }
    [JsonPropertyName("voiceSource")] public required string VoiceSource { get; init; }
    [JsonPropertyName("tick")] public required int Tick { get; init; }
    [JsonPropertyName("volume")] public required int Volume { get; init; }
}

internal sealed record TypedSetBackgroundColorEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// The reader does not use this to decide which fields to expect, so color and filter are
    /// required whatever its text.
    /// </summary>
    [JsonPropertyName("backgroundType")] public required string BackgroundType { get; init; }
    [JsonPropertyName("color")] public required string Color { get; init; }
    [JsonPropertyName("filter")] public required string Filter { get; init; }
}

internal sealed record TypedSetBeatSoundEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    /// <summary>
    /// Two events that name the same file get two TypedSoundFile objects. As records they are
    /// equal, but they are not the same reference, so a cache of loaded sounds should be keyed by
    /// Filename or by record equality.
    /// </summary>
    [JsonPropertyName("sound")] public required TypedSoundFile Sound { get; init; }
}

internal sealed record TypedSetBeatsPerMinuteEvent : TypedPlacedEvent
{
    [JsonPropertyName("beatsPerMinute")] public required int BeatsPerMinute { get; init; }
}

/// <summary>
/// Three separate sounds, each needing its own filename; if one of the objects lacks it, the read
/// throws and the other two are lost with it.
/// </summary>
internal sealed record TypedSetClapSoundsEvent : TypedPlacedEvent
{
    [JsonPropertyName("rowType")] public required string RowType { get; init; }
    [JsonPropertyName("p1Sound")] public required TypedSoundFile P1Sound { get; init; }
    [JsonPropertyName("p2Sound")] public required TypedSoundFile P2Sound { get; init; }
    [JsonPropertyName("cpuSound")] public required TypedSoundFile CpuSound { get; init; }
}

internal sealed record TypedSetCountingSoundEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    /// <summary>
    /// Voice source and volume are required even when this is false, so an event that turns the
    /// sound off still has to write them.
    /// </summary>
    [JsonPropertyName("enabled")] public required bool Enabled { get; init; }
    [JsonPropertyName("voiceSource")] public required string VoiceSource { get; init; }
    [JsonPropertyName("volume")] public required int Volume { get; init; }
}

internal sealed record TypedSetCrotchetsPerBarEvent : TypedEvent
{
    [JsonPropertyName("y")] public required int Y { get; init; }
    /// <summary>
    /// Zero is read without complaint, so code that divides by it must check first. Counting beats
    /// and bars from 0, a value of 4 puts beat 9 in bar 9 / 4 = 2, while a value of 0 makes the int
    /// division throw.
    /// </summary>
    [JsonPropertyName("crotchetsPerBar")] public required int CrotchetsPerBar { get; init; }
    [JsonPropertyName("visualBeatMultiplier")] public required int VisualBeatMultiplier { get; init; }
}

internal sealed record TypedSetForegroundEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("image")] public required List<JsonElement> Image { get; init; }
    [JsonPropertyName("color")] public required string Color { get; init; }
    [JsonPropertyName("contentMode")] public required string ContentMode { get; init; }
}

internal sealed record TypedSetGameSoundEvent : TypedPlacedEvent
{
    [JsonPropertyName("soundType")] public required string SoundType { get; init; }
    /// <summary>
    /// The filename sits directly on the event as a string, not inside a TypedSoundFile as for
    /// PlaySound and SetBeatSound, so code that collects files by looking for TypedSoundFile misses
    /// this one.
    /// </summary>
    [JsonPropertyName("filename")] public required string Filename { get; init; }
}

internal sealed record TypedSetHandOwnerEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("hand")] public required string Hand { get; init; }
    [JsonPropertyName("character")] public required string Character { get; init; }
}

internal sealed record TypedSetHeartExplodeIntervalEvent : TypedPlacedEvent
{
    [JsonPropertyName("intervalType")] public required string IntervalType { get; init; }
    [JsonPropertyName("interval")] public required int Interval { get; init; }
}

internal sealed record TypedSetHeartExplodeVolumeEvent : TypedEvent
{
    [JsonPropertyName("y")] public required int Y { get; init; }
    [JsonPropertyName("volume")] public required int Volume { get; init; }
}

/// <summary>
/// Empty like TypedFinishLevelEvent, yet the two never compare equal, even if their inherited
/// values are all the same, because record equality also compares the type.
/// </summary>
internal sealed record TypedSetMainWindowEvent : TypedPlacedEvent;

internal sealed record TypedSetOneshotWaveEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("waveType")] public required string WaveType { get; init; }
    [JsonPropertyName("height")] public required int Height { get; init; }
    [JsonPropertyName("width")] public required int Width { get; init; }
}

internal sealed record TypedSetPlayStyleEvent : TypedPlacedEvent
{
    /// <summary>
    /// The capital first letters of these three JSON names are needed: the serializer matches case
    /// by default, so playStyle would not count as this field and the event would fail.
    /// </summary>
    [JsonPropertyName("PlayStyle")] public required string PlayStyle { get; init; }
    [JsonPropertyName("NextBar")] public required int NextBar { get; init; }
    [JsonPropertyName("Relative")] public required bool Relative { get; init; }
}

internal sealed record TypedSetRoomContentModeEvent : TypedPlacedEvent
{
    [JsonPropertyName("mode")] public required string Mode { get; init; }
}

internal sealed record TypedSetRoomPerspectiveEvent : TypedPlacedEvent
{
    /// <summary>
    /// A list of lists with no length checked at either depth: [[0, 0], [100, 0]] is read as two
    /// inner lists, and an inner list may be empty. Check the outer and the inner Count before
    /// indexing.
    /// </summary>
    [JsonPropertyName("cornerPositions")] public required List<List<int>> CornerPositions { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedSetRowXsEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    /// <summary>
    /// One string for the whole pattern, and its length is not compared with anything; code that
    /// indexes it must stay below Length.
    /// </summary>
    [JsonPropertyName("pattern")] public required string Pattern { get; init; }
    [JsonPropertyName("syncoBeat")] public required int SyncoBeat { get; init; }
}

internal sealed record TypedSetSpeedEvent : TypedPlacedEvent
{
    /// <summary>
    /// Speed is an int here, in TypedShowDialogueEvent and in TypedTextExplosionEvent, but a list
    /// of int in TypedTileEvent. As an int it cannot express a speed of 0.5, which the reader
    /// refuses.
    /// </summary>
    [JsonPropertyName("speed")] public required int Speed { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedSetThemeEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("preset")] public required string Preset { get; init; }
    [JsonPropertyName("skipPaintEffects")] public required bool SkipPaintEffects { get; init; }
}

/// <summary>
/// The capitals in VFX matter: TypedEventTypes.Of compares by exact text, so SetVFXPreset finds
/// this record, while SetVfxPreset ends in its exception.
/// </summary>
internal sealed record TypedSetVFXPresetEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("preset")] public required string Preset { get; init; }
    [JsonPropertyName("enable")] public required bool Enable { get; init; }
}

internal sealed record TypedSetVisibleEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    /// <summary>
    /// Any string is read, since the reader does not look for a thing of that name; code that
    /// resolves the target must handle one that is not found.
    /// </summary>
    [JsonPropertyName("target")] public required string Target { get; init; }
    [JsonPropertyName("visible")] public required bool Visible { get; init; }
}

internal sealed record TypedSetWindowContentEvent : TypedPlacedEvent
{
    [JsonPropertyName("contentMode")] public required string ContentMode { get; init; }
    [JsonPropertyName("position")] public required List<int> Position { get; init; }
    [JsonPropertyName("zoom")] public required int Zoom { get; init; }
    [JsonPropertyName("angle")] public required int Angle { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedShakeScreenEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("shakeLevel")] public required string ShakeLevel { get; init; }
    [JsonPropertyName("shakeType")] public required string ShakeType { get; init; }
}

/// <summary>
/// The type name ShakeScreenCustom chooses this record, not a flag in the level. It shares rooms
/// and shakeType with TypedShakeScreenEvent, but takes numbers where that one has the text
/// shakeLevel.
/// </summary>
internal sealed record TypedShakeScreenCustomEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("shakeType")] public required string ShakeType { get; init; }
    [JsonPropertyName("duration")] public required float Duration { get; init; }
    [JsonPropertyName("amplitude")] public required int Amplitude { get; init; }
    /// <summary>
    /// The reader takes duration the same way whether this is true or false, so the flag has to
    /// travel with the number until something interprets it. TypedShowStatusSignEvent has the same
    /// pair, there with an int duration.
    /// </summary>
    [JsonPropertyName("useBeats")] public required bool UseBeats { get; init; }
}

internal sealed record TypedShowDialogueEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// The reader resolves JSON escapes, so an escaped line break in the level arrives as a real
    /// one in the string.
    /// </summary>
    [JsonPropertyName("text")] public required string Text { get; init; }
    [JsonPropertyName("speed")] public required int Speed { get; init; }
    [JsonPropertyName("panelSide")] public required string PanelSide { get; init; }
    [JsonPropertyName("portraitSide")] public required string PortraitSide { get; init; }
    [JsonPropertyName("playTextSounds")] public required bool PlayTextSounds { get; init; }
}

internal sealed record TypedShowHandsEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("hand")] public required string Hand { get; init; }
    [JsonPropertyName("action")] public required string Action { get; init; }
    [JsonPropertyName("extent")] public required string Extent { get; init; }
    [JsonPropertyName("forceRaise")] public required bool ForceRaise { get; init; }
    [JsonPropertyName("align")] public required bool Align { get; init; }
    [JsonPropertyName("instant")] public required bool Instant { get; init; }
}

internal sealed record TypedShowRoomsEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// Nothing ties the number of heights to the number of rooms, so walking both by one index
    /// needs a check: two rooms with four heights are read without error.
    /// </summary>
    [JsonPropertyName("heights")] public required List<int> Heights { get; init; }
    [JsonPropertyName("transitionTime")] public required int TransitionTime { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedShowStatusSignEvent : TypedPlacedEvent
{
    [JsonPropertyName("text")] public required string Text { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("useBeats")] public required bool UseBeats { get; init; }
}

internal sealed record TypedSpinningRowsEvent : TypedPlacedEvent
{
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("action")] public required string Action { get; init; }
    /// <summary>
    /// A toRow equal to row is accepted, since the reader checks each field alone and not against
    /// the others.
    /// </summary>
    [JsonPropertyName("toRow")] public required int ToRow { get; init; }
}

internal sealed record TypedStutterEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("action")] public required string Action { get; init; }
    [JsonPropertyName("sourceBeat")] public required int SourceBeat { get; init; }
    [JsonPropertyName("length")] public required int Length { get; init; }
    [JsonPropertyName("loops")] public required int Loops { get; init; }
}

internal sealed record TypedTagActionEvent : TypedPlacedEvent
{
    /// <summary>
    /// Capitalised, unlike action in the other events, and so is Tag. Lowering them to match the
    /// rest would leave required fields unmatched under the default, case-sensitive matching.
    /// </summary>
    [JsonPropertyName("Action")] public required string Action { get; init; }
    [JsonPropertyName("Tag")] public required string Tag { get; init; }
}

internal sealed record TypedTextExplosionEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("text")] public required string Text { get; init; }
    [JsonPropertyName("color")] public required string Color { get; init; }
    [JsonPropertyName("mode")] public required string Mode { get; init; }
    [JsonPropertyName("direction")] public required string Direction { get; init; }
    [JsonPropertyName("speed")] public required int Speed { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedTileEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    /// <summary>
    /// An entry such as 0.5 fails, since the list holds int; tiling, position and speed would each
    /// have to become a list of float to take fractions.
    /// </summary>
    [JsonPropertyName("tiling")] public required List<int> Tiling { get; init; }
    [JsonPropertyName("position")] public required List<int> Position { get; init; }
    [JsonPropertyName("speed")] public required List<int> Speed { get; init; }
    [JsonPropertyName("tilingType")] public required string TilingType { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

internal sealed record TypedTintEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("target")] public required string Target { get; init; }
    [JsonPropertyName("border")] public required string Border { get; init; }
    [JsonPropertyName("tint")] public required bool Tint { get; init; }
    [JsonPropertyName("opacity")] public required int Opacity { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

/// <summary>
/// Has both a rooms list and a single row, which no other event record here does. The reader gives
/// neither of them priority, so code that picks the rows to change must settle how the two combine.
/// </summary>
internal sealed record TypedTintRowsEvent : TypedPlacedEvent
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("border")] public required string Border { get; init; }
    [JsonPropertyName("tint")] public required bool Tint { get; init; }
    [JsonPropertyName("opacity")] public required int Opacity { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
    [JsonPropertyName("effect")] public required string Effect { get; init; }
    [JsonPropertyName("heart")] public required string Heart { get; init; }
    [JsonPropertyName("heartTransition")] public required bool HeartTransition { get; init; }
}

internal sealed record TypedWindowResizeEvent : TypedPlacedEvent
{
    [JsonPropertyName("tab")] public required string Tab { get; init; }
    [JsonPropertyName("scale")] public required List<int> Scale { get; init; }
    [JsonPropertyName("zoomMode")] public required string ZoomMode { get; init; }
    [JsonPropertyName("pivotMode")] public required string PivotMode { get; init; }
    [JsonPropertyName("pivot")] public required List<int> Pivot { get; init; }
    [JsonPropertyName("duration")] public required int Duration { get; init; }
    [JsonPropertyName("ease")] public required string Ease { get; init; }
}

/// <summary>
/// Not an event: it derives from neither event base, TypedEventTypes.Of has no arm for it, and it
/// has no JsonSerializable line of its own. The fields below are therefore all that it holds.
/// </summary>
internal sealed record TypedRow
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("rowType")] public required string RowType { get; init; }
    [JsonPropertyName("player")] public required string Player { get; init; }
    [JsonPropertyName("character")] public required string Character { get; init; }
    /// <summary>
    /// A plain string, not a TypedSoundFile, so an object with a filename inside would fail here.
    /// </summary>
    [JsonPropertyName("pulseSound")] public required string PulseSound { get; init; }
}

internal sealed record TypedDecoration
{
    [JsonPropertyName("rooms")] public required List<int> Rooms { get; init; }
    /// <summary>
    /// A value read from the level and not the record's index in a list, so do not assume that the
    /// two agree.
    /// </summary>
    [JsonPropertyName("row")] public required int Row { get; init; }
    [JsonPropertyName("visible")] public required bool Visible { get; init; }
    [JsonPropertyName("preview")] public required bool Preview { get; init; }
    [JsonPropertyName("id")] public required string Id { get; init; }
    [JsonPropertyName("character")] public required string Character { get; init; }
    [JsonPropertyName("depth")] public required int Depth { get; init; }
}

/// <summary>
/// Links the type name found in the level to the generated metadata for its record. It keeps no
/// state of its own. Of returns the untyped JsonTypeInfo because its arms yield different generic
/// types, so a caller that deserializes with the result gets an object and has to cast it.
/// </summary>
internal static class TypedEventTypes
{
    /// <summary>
    /// Adding an event type takes three edits: the record, an arm here and a JsonSerializable line
    /// on TypedLevelFileContext. Without the arm the code still compiles and throws when such an
    /// event turns up. Names match by exact case: Move finds its record, while move, an empty
    /// string or null falls to the last arm. That arm throws InvalidDataException, so an unknown
    /// event stops the lookup and is not skipped.
    /// </summary>
    public static JsonTypeInfo Of(string type, TypedLevelFileContext context) => type switch
    {
        "AddClassicBeat" => context.TypedAddClassicBeatEvent,
        "AddFreeTimeBeat" => context.TypedAddFreeTimeBeatEvent,
        "AddOneshotBeat" => context.TypedAddOneshotBeatEvent,
        "AdvanceText" => context.TypedAdvanceTextEvent,
        "BassDrop" => context.TypedBassDropEvent,
        "Blend" => context.TypedBlendEvent,
        "CallCustomMethod" => context.TypedCallCustomMethodEvent,
        "ChangeCharacter" => context.TypedChangeCharacterEvent,
        "ChangePlayersRows" => context.TypedChangePlayersRowsEvent,
        "Comment" => context.TypedCommentEvent,
        "CustomFlash" => context.TypedCustomFlashEvent,
        "DesktopColor" => context.TypedDesktopColorEvent,
        "FadeRoom" => context.TypedFadeRoomEvent,
        "FinishLevel" => context.TypedFinishLevelEvent,
        "Flash" => context.TypedFlashEvent,
        "FlipScreen" => context.TypedFlipScreenEvent,
        "FloatingText" => context.TypedFloatingTextEvent,
        "HideRow" => context.TypedHideRowEvent,
        "HideWindow" => context.TypedHideWindowEvent,
        "InvertColors" => context.TypedInvertColorsEvent,
        "MaskRoom" => context.TypedMaskRoomEvent,
        "Move" => context.TypedMoveEvent,
        "MoveCamera" => context.TypedMoveCameraEvent,
        "MoveRoom" => context.TypedMoveRoomEvent,
        "MoveRow" => context.TypedMoveRowEvent,
        "NarrateRowInfo" => context.TypedNarrateRowInfoEvent,
        "NewWindowDance" => context.TypedNewWindowDanceEvent,
        "PaintHands" => context.TypedPaintHandsEvent,
        "PlayAnimation" => context.TypedPlayAnimationEvent,
        "PlayExpression" => context.TypedPlayExpressionEvent,
        "PlaySong" => context.TypedPlaySongEvent,
        "PlaySound" => context.TypedPlaySoundEvent,
        "PulseCamera" => context.TypedPulseCameraEvent,
        "PulseFreeTimeBeat" => context.TypedPulseFreeTimeBeatEvent,
        "ReadNarration" => context.TypedReadNarrationEvent,
        "RenameWindow" => context.TypedRenameWindowEvent,
        "ReorderRooms" => context.TypedReorderRoomsEvent,
        "ReorderRow" => context.TypedReorderRowEvent,
        "ReorderSprite" => context.TypedReorderSpriteEvent,
        "ReorderWindows" => context.TypedReorderWindowsEvent,
        "SayReadyGetSetGo" => context.TypedSayReadyGetSetGoEvent,
        "SetBackgroundColor" => context.TypedSetBackgroundColorEvent,
        "SetBeatSound" => context.TypedSetBeatSoundEvent,
        "SetBeatsPerMinute" => context.TypedSetBeatsPerMinuteEvent,
        "SetClapSounds" => context.TypedSetClapSoundsEvent,
        "SetCountingSound" => context.TypedSetCountingSoundEvent,
        "SetCrotchetsPerBar" => context.TypedSetCrotchetsPerBarEvent,
        "SetForeground" => context.TypedSetForegroundEvent,
        "SetGameSound" => context.TypedSetGameSoundEvent,
        "SetHandOwner" => context.TypedSetHandOwnerEvent,
        "SetHeartExplodeInterval" => context.TypedSetHeartExplodeIntervalEvent,
        "SetHeartExplodeVolume" => context.TypedSetHeartExplodeVolumeEvent,
        "SetMainWindow" => context.TypedSetMainWindowEvent,
        "SetOneshotWave" => context.TypedSetOneshotWaveEvent,
        "SetPlayStyle" => context.TypedSetPlayStyleEvent,
        "SetRoomContentMode" => context.TypedSetRoomContentModeEvent,
        "SetRoomPerspective" => context.TypedSetRoomPerspectiveEvent,
        "SetRowXs" => context.TypedSetRowXsEvent,
        "SetSpeed" => context.TypedSetSpeedEvent,
        "SetTheme" => context.TypedSetThemeEvent,
        "SetVFXPreset" => context.TypedSetVFXPresetEvent,
        "SetVisible" => context.TypedSetVisibleEvent,
        "SetWindowContent" => context.TypedSetWindowContentEvent,
        "ShakeScreen" => context.TypedShakeScreenEvent,
        "ShakeScreenCustom" => context.TypedShakeScreenCustomEvent,
        "ShowDialogue" => context.TypedShowDialogueEvent,
        "ShowHands" => context.TypedShowHandsEvent,
        "ShowRooms" => context.TypedShowRoomsEvent,
        "ShowStatusSign" => context.TypedShowStatusSignEvent,
        "SpinningRows" => context.TypedSpinningRowsEvent,
        "Stutter" => context.TypedStutterEvent,
        "TagAction" => context.TypedTagActionEvent,
        "TextExplosion" => context.TypedTextExplosionEvent,
        "Tile" => context.TypedTileEvent,
        "Tint" => context.TypedTintEvent,
        "TintRows" => context.TypedTintRowsEvent,
        "WindowResize" => context.TypedWindowResizeEvent,
        _ => throw new InvalidDataException($"The typed reader has no record for events of type {type}."),
    };
}

// The source generator reads these lines and writes the other half of this partial class, with a
// property named after each listed type; those are the properties that TypedEventTypes.Of returns.
// Without its line, an event record has no property unless another listed type leads to it, and
// the arm that uses it does not compile. Types reached through a member need no line:
// TypedSoundFile gets its metadata from the events that hold one. Properties take the simple type
// name, so two listed types with the same name in different namespaces would clash.
[JsonSerializable(typeof(TypedLevelFile))]
[JsonSerializable(typeof(TypedAddClassicBeatEvent))]
[JsonSerializable(typeof(TypedAddFreeTimeBeatEvent))]
[JsonSerializable(typeof(TypedAddOneshotBeatEvent))]
[JsonSerializable(typeof(TypedAdvanceTextEvent))]
[JsonSerializable(typeof(TypedBassDropEvent))]
[JsonSerializable(typeof(TypedBlendEvent))]
[JsonSerializable(typeof(TypedCallCustomMethodEvent))]
[JsonSerializable(typeof(TypedChangeCharacterEvent))]
[JsonSerializable(typeof(TypedChangePlayersRowsEvent))]
[JsonSerializable(typeof(TypedCommentEvent))]
[JsonSerializable(typeof(TypedCustomFlashEvent))]
[JsonSerializable(typeof(TypedDesktopColorEvent))]
[JsonSerializable(typeof(TypedFadeRoomEvent))]
[JsonSerializable(typeof(TypedFinishLevelEvent))]
[JsonSerializable(typeof(TypedFlashEvent))]
[JsonSerializable(typeof(TypedFlipScreenEvent))]
[JsonSerializable(typeof(TypedFloatingTextEvent))]
[JsonSerializable(typeof(TypedHideRowEvent))]
[JsonSerializable(typeof(TypedHideWindowEvent))]
[JsonSerializable(typeof(TypedInvertColorsEvent))]
[JsonSerializable(typeof(TypedMaskRoomEvent))]
[JsonSerializable(typeof(TypedMoveEvent))]
[JsonSerializable(typeof(TypedMoveCameraEvent))]
[JsonSerializable(typeof(TypedMoveRoomEvent))]
[JsonSerializable(typeof(TypedMoveRowEvent))]
[JsonSerializable(typeof(TypedNarrateRowInfoEvent))]
[JsonSerializable(typeof(TypedNewWindowDanceEvent))]
[JsonSerializable(typeof(TypedPaintHandsEvent))]
[JsonSerializable(typeof(TypedPlayAnimationEvent))]
[JsonSerializable(typeof(TypedPlayExpressionEvent))]
[JsonSerializable(typeof(TypedPlaySongEvent))]
[JsonSerializable(typeof(TypedPlaySoundEvent))]
[JsonSerializable(typeof(TypedPulseCameraEvent))]
[JsonSerializable(typeof(TypedPulseFreeTimeBeatEvent))]
[JsonSerializable(typeof(TypedReadNarrationEvent))]
[JsonSerializable(typeof(TypedRenameWindowEvent))]
[JsonSerializable(typeof(TypedReorderRoomsEvent))]
[JsonSerializable(typeof(TypedReorderRowEvent))]
[JsonSerializable(typeof(TypedReorderSpriteEvent))]
[JsonSerializable(typeof(TypedReorderWindowsEvent))]
[JsonSerializable(typeof(TypedSayReadyGetSetGoEvent))]
[JsonSerializable(typeof(TypedSetBackgroundColorEvent))]
[JsonSerializable(typeof(TypedSetBeatSoundEvent))]
[JsonSerializable(typeof(TypedSetBeatsPerMinuteEvent))]
[JsonSerializable(typeof(TypedSetClapSoundsEvent))]
[JsonSerializable(typeof(TypedSetCountingSoundEvent))]
[JsonSerializable(typeof(TypedSetCrotchetsPerBarEvent))]
[JsonSerializable(typeof(TypedSetForegroundEvent))]
[JsonSerializable(typeof(TypedSetGameSoundEvent))]
[JsonSerializable(typeof(TypedSetHandOwnerEvent))]
[JsonSerializable(typeof(TypedSetHeartExplodeIntervalEvent))]
[JsonSerializable(typeof(TypedSetHeartExplodeVolumeEvent))]
[JsonSerializable(typeof(TypedSetMainWindowEvent))]
[JsonSerializable(typeof(TypedSetOneshotWaveEvent))]
[JsonSerializable(typeof(TypedSetPlayStyleEvent))]
[JsonSerializable(typeof(TypedSetRoomContentModeEvent))]
[JsonSerializable(typeof(TypedSetRoomPerspectiveEvent))]
[JsonSerializable(typeof(TypedSetRowXsEvent))]
[JsonSerializable(typeof(TypedSetSpeedEvent))]
[JsonSerializable(typeof(TypedSetThemeEvent))]
[JsonSerializable(typeof(TypedSetVFXPresetEvent))]
[JsonSerializable(typeof(TypedSetVisibleEvent))]
[JsonSerializable(typeof(TypedSetWindowContentEvent))]
[JsonSerializable(typeof(TypedShakeScreenEvent))]
[JsonSerializable(typeof(TypedShakeScreenCustomEvent))]
[JsonSerializable(typeof(TypedShowDialogueEvent))]
[JsonSerializable(typeof(TypedShowHandsEvent))]
[JsonSerializable(typeof(TypedShowRoomsEvent))]
[JsonSerializable(typeof(TypedShowStatusSignEvent))]
[JsonSerializable(typeof(TypedSpinningRowsEvent))]
[JsonSerializable(typeof(TypedStutterEvent))]
[JsonSerializable(typeof(TypedTagActionEvent))]
[JsonSerializable(typeof(TypedTextExplosionEvent))]
[JsonSerializable(typeof(TypedTileEvent))]
[JsonSerializable(typeof(TypedTintEvent))]
[JsonSerializable(typeof(TypedTintRowsEvent))]
[JsonSerializable(typeof(TypedWindowResizeEvent))]
internal sealed partial class TypedLevelFileContext : JsonSerializerContext;
