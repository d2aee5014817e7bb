using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>The file keeps the speed of a tiled background or foreground as two members, when both parts are given.</summary>
internal static class ScrollMembers
{
    private const string XKey = "scrollX";
    private const string YKey = "scrollY";

    public static Float2? Decode(LevelEntry dict) => CVEditorUtils.DecodeSplitPair(dict, XKey, YKey);

    public static string? Encode(Float2 speed) =>
        speed.xUsed && speed.yUsed ? CVEditorUtils.EncodeFloat(XKey, speed.x) + CVEditorUtils.EncodeFloat(YKey, speed.y) : null;
}
