/*
 * Checks a character's cell size against its sheet and words the errors gathered in jsonErrors for
 * the user. Loading starts that list anew and sets spriteSize, so CheckSize has to run after it,
 * and GetJsonErrorsString after both. Describe picks a text for each error, and the small helpers
 * look that text up under MessagePrefix and fill in its bracketed placeholders.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Stages;

public sealed partial class CustomAnimationData
{
    private const string MessagePrefix = "editor.MakeRow.customCharacter.";

    public enum JsonError
    {
        /// <summary>The text is no JSON object, or holds a value of the wrong kind.</summary>
        FailedDeserializing,

        NoSizeKey,
        WrongSizeLength,
        WrongClipsLength,
        NoHappyAnim,
        NoMissedAnim,
        NoBarelyAnim,
        NoNeutralAnim,
        NoNameKey,
        NoFramesKey,
        NoLoopKey,
        NoFpsKey,
        NoClipsKey,
        WrongSizeX,
        WrongSizeY,
    }

    /// <summary>Adds an error if a cell does not fit on a sheet of that size.</summary>
    public void CheckSize(int width, int height)
    {
        // Adds one error at most, since a width that fails hides the height: on a sheet of 100 by
        // 50, a cell of (120, 60) gives only WrongSizeX. A cell as large as the sheet passes, and
        // so does a side of 0.
        if (spriteSize.x < 0 || spriteSize.x > width)
            jsonErrors.Add(JsonError.WrongSizeX);
        else if (spriteSize.y < 0 || spriteSize.y > height)
            jsonErrors.Add(JsonError.WrongSizeY);
    }

    /// <summary>The errors as a message for the user, one to a line.</summary>
    public string GetJsonErrorsString(int textureWidth, int textureHeight) =>
        Message("failedLoading") + ":" + string.Concat(
            jsonErrors.Select(error => "\n" + Describe(error, textureWidth, textureHeight)));

    private static string Message(string key) => CVString.Get(MessagePrefix + key);

    private static string MissingKey(string key) => Message("missingKey").Replace("[key]", key);

    private static string MissingClip(string clip) => Message("missingAnim").Replace("[name]", clip);

    private static string WrongLength(string key, int length) =>
        Message("wrongKeyLength").Replace("[key]", key).Replace("[length]", $"{length}");

    private static string WrongSize(string key, int size, int textureSize) =>
        Message(key).Replace("[size]", $"{size}").Replace("[textureSize]", $"{textureSize}");

    /// <summary>
    /// The size errors quote spriteSize as it stands now, not as it was when the error was added.
    /// FailedDeserializing has no arm of its own and takes the last one, as would a new member left
    /// out here.
    /// </summary>
    private string Describe(JsonError error, int textureWidth, int textureHeight) => error switch
    {
        JsonError.NoSizeKey => MissingKey("size"),
        JsonError.WrongSizeLength => WrongLength("size", 2),
        JsonError.WrongClipsLength => WrongLength("clips", 4),
        JsonError.NoHappyAnim => MissingClip(GC.HappyExpression),
        JsonError.NoMissedAnim => MissingClip(GC.MissedExpression),
        JsonError.NoBarelyAnim => MissingClip(GC.BarelyExpression),
        JsonError.NoNeutralAnim => MissingClip(GC.NeutralExpression),
        JsonError.NoNameKey => MissingKey("name"),
        JsonError.NoFramesKey => MissingKey("frames"),
        JsonError.NoLoopKey => MissingKey("loop"),
        JsonError.NoFpsKey => MissingKey("fps"),
        JsonError.NoClipsKey => MissingKey("clips"),
        JsonError.WrongSizeX => WrongSize("wrongSizeWidth", spriteSize.x, textureWidth),
        JsonError.WrongSizeY => WrongSize("wrongSizeHeight", spriteSize.y, textureHeight),
        _ => Message("failedDeserializing"),
    };
}
