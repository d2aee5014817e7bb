/*
 * Runs a comment either as a built-in command or as a note shown in the editor. Run tells them
 * apart by the marker; on the beat, RunScript finds the command by the start of the script, splits
 * its values and calls it through Guarded. The command methods check how many values they got,
 * then read them with helpers such as Number, Truth and RoomAt, which throw a ScriptException on
 * text they cannot read. The result goes to the level, the conductor, a room or a window.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

// A comment that begins with "()=>" is one of a few built-in commands. Each takes a fixed list of values; a list that is
// missing or of the wrong length does nothing, and a value that cannot be read is logged and skips the command.
public sealed partial class LevelEvent_Comment
{
    public const string CommandMarker = "()=>";

    private const string RedundantFreeze = " redundant second Freeze argument, consider cleaning up.";

    /// <summary>The commands, in the order in which they are tried; "unfreeze" must come after "freeze" could not match it.</summary>
    private static readonly (string Prefix, Action<LevelEvent_Comment, string[]> Run)[] Commands =
    [
        ("create", static (comment, values) => comment.Create(values)),
        ("freeze", static (comment, values) => comment.Freeze(values)),
        ("unfreeze", static (comment, values) => comment.SetPlayStyle(values)),
        ("setPlayStyle", static (comment, values) => comment.SetPlayStyle(values)),
        ("shockwave", static (comment, values) => comment.Shockwave(values)),
        ("roomOpacity", static (comment, values) => comment.RoomOpacity(values)),
        ("wavyRowsAmplitude", static (comment, values) => comment.WavyRowsAmplitude(values)),
        ("trueCameraMove", static (comment, values) => comment.TrueCameraMove(values)),
        ("windowSize", static (comment, values) => comment.WindowSize(values)),
        ("roomPeek", static (comment, values) => comment.RoomPeek(values)),
    ];

    public override void Run()
    {
        string script = text;
        // The marker is cut from the local variable only, so text keeps it for the tooltip.
        if (CVEditorUtils.RemoveTextIfStartsWith(ref script, CommandMarker))
        {
            RunOnBeat(() => RunScript(script));
        }
        else if (editorMode && show && !conductor.isScrubbing && PlaySession.editor?.commentPlaybackEnabled == true)
        {
            RunOwnWorkOnBeat(static e => ((LevelEvent_Comment)e).ShowInEditor());
        }
    }

    public override string GetTooltipText() => text;

    /// <summary>The colours of the comment's block on the timeline.</summary>
    public CommentColors GetCommentColors(bool isBeingEdited)
    {
        Color background = color.ToColor(useEditorPalette: true);
        bool dark = CVEditorUtils.ColorIsDark(background);
        // A dark background gets a white outline in either case, but white text only while the
        // comment is not being edited.
        return new CommentColors(
            dark && !isBeingEdited ? Color.White : originalTextColor, background, dark ? Color.White : Color.Black);
    }

    public static readonly Color originalTextColor = Color.FromRgb(0x323232);

    private void ShowInEditor() => PlaySession.editor?.ShowComment(
        CVString.Get("editor.Comment"),
        text,
        $"{CVString.Get("editor.bar")}: {bar}\n{CVString.Get("editor.beat")}: {beat}",
        GetCommentColors(isBeingEdited: false),
        tab);

    private void RunScript(string script)
    {
        script = script.Trim();
        if (script.Length == 0)
            return;

        // The first matching prefix decides, even if its values cannot be read. A new command
        // whose name begins with that of another must therefore stand before it in the list.
        foreach ((string prefix, Action<LevelEvent_Comment, string[]> run) in Commands)
        {
            if (!script.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            // The parser gets what follows the name, so for roomPeek(0, true) it is given (0,
            // true).
            if (CVEditorUtils.GetParameters(script[prefix.Length..], out string[] values))
                Guarded(values => run(this, values), values);
            return;
        }

        Log.Warning("method not found! " + script);
    }

    private void Create(string[] values)
    {
        // Names that begin with CustomParticles are passed over while scrubbing; other objects are
        // made even then.
        if (values is not [var name, var x, var y] || (name.StartsWith("CustomParticles", StringComparison.Ordinal) && conductor.isScrubbing))
            return;

        // Only the objects made for levels can be made; the name is no path.
        if (!Templates.IsRegistered(LevelBase.PublicPrefabPath + name))
        {
            Log.Warning("Resource not found! " + LevelBase.PublicPrefabPath + name);
            return;
        }

        Node made = level.LoadPublicPrefab(name);
        // The position is a percentage of the canvas: an x of 50 lands at half of CanvasWidth.
        made.LocalXY = new Vector2(Number(x) / Percent * scrVfxControl.CanvasWidth, Number(y) / Percent * scrVfxControl.CanvasHeight);
    }

    private void Freeze(string[] values)
    {
        if (values.Length > 2 || conductor.isScrubbing)
            return;
        // A second value is accepted but has no effect beyond this warning.
        if (values.Length == 2)
            Log.Warning(RedundantFreeze);
        conductor.Freeze(PlayStyleOf(values[0]));
    }

    /// <summary>
    /// Serves both "setPlayStyle" and "unfreeze", which differ in name only.
    /// </summary>
    private void SetPlayStyle(string[] values)
    {
        if (values is [var style] && !conductor.isScrubbing)
            conductor.SetPlayStyle(PlayStyleOf(style));
    }

    private void Shockwave(string[] values)
    {
        if (values is not [var which, var value])
            return;
        // A name other than these three changes nothing and is not logged.
        switch (which)
        {
            case "size":
                level.shockwaveSizeMultiplier = Number(value);
                break;
            case "distortion":
                level.shockwaveDistortionMultiplier = Number(value);
                break;
            case "duration":
                level.shockwaveDurationMultiplier = Number(value);
                break;
        }
    }

    private void RoomOpacity(string[] values)
    {
        // The count is tested first, so RoomAt reads the room only from a list of the right
        // length. A room without a material is passed over.
        if (values is not [var room, var opacity, var duration] || RoomAt(room).quadMaterial is not { } material)
            return;
        TweenOrSet(() => material.GetFloat(RoomShader.Opacity), value => material.SetFloat(RoomShader.Opacity, value), Number(opacity), Beats(duration));
    }

    private void WavyRowsAmplitude(string[] values)
    {
        if (values is not [var room, var amplitude, var duration])
            return;
        // Looked up once, so that the tween reads and writes the same room throughout.
        CVRoom target = RoomAt(room);
        TweenOrSet(() => target.wavyRowsAmplitude, value => target.wavyRowsAmplitude = value, Number(amplitude), Beats(duration));
    }

    private void TrueCameraMove(string[] values)
    {
        if (values is not [var room, var x, var y, var duration, var ease] || RoomAt(room).camera.Node.Parent is not { } rig)
            return;
        // Earlier tweens of the rig are stopped first, as they would go on writing its position
        // against the new one.
        rig.KillTweens();
        // The present depth is kept, so the rig moves only across and up. Unlike in Create, x and
        // y are used as they stand and not as percentages.
        var to = new Vector3(Number(x), Number(y), rig.LocalZ);
        float seconds = Beats(duration);
        // Setting the target once more at the end makes the rig stop exactly there, whatever the
        // ease or rounding leaves.
        rig.TweenLocalPosition(to, seconds).Eased(ScriptValues.ToEnum<Ease>(ease)).OnComplete(() => rig.LocalPosition = to);
    }

    private void WindowSize(string[] values)
    {
        // Only the first dancer is resized, and nothing happens if there is none. The duration is
        // passed on as written, without the conversion that Beats does.
        if (values is [var width, var height, var duration] && game.windowChoreographer?.dancers.FirstOrDefault() is { } dancer)
            dancer.SetScale(new Float2(Number(width) / Percent, Number(height) / Percent), Number(duration), Ease.Linear, PivotAnchorType.None);
    }

    private void RoomPeek(string[] values)
    {
        if (values.Length is not (2 or 3))
            return;
        CVRoom room = RoomAt(values[0]);
        room.peekWindowMode = Truth(values[1]);
        // The third value is optional: without it, or with false, the mode is set but no update is
        // called.
        if (values is [_, _, var update] && Truth(update))
            room.PeekWindowModeUpdate();
    }

    /// <summary>
    /// The invariant culture reads 1.5 alike under every system language. NaN and infinity can be
    /// parsed too, so IsFinite has to refuse them.
    /// </summary>
    private static float Number(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new ScriptException($"\"{value}\" is no number.");

    private static bool Truth(string value) =>
        bool.TryParse(value, out bool truth) ? truth : throw new ScriptException($"\"{value}\" is neither true nor false.");

    /// <summary>
    /// Rooms count from 0 here. The range is checked before the array is used, so -1 or RoomsCount
    /// ends in a ScriptException that names the value.
    /// </summary>
    private static CVRoom RoomAt(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int room) && room is >= 0 and < GC.RoomsCount
            ? game.rooms[room]
            : throw new ScriptException($"There is no room {value}.");

    /// <summary>
    /// TryParse also accepts bare numbers, even ones that belong to no member, so IsDefined is
    /// needed as well. An unknown name gives the default and no exception.
    /// </summary>
    private static PlayStyleChange PlayStyleOf(string name) =>
        Enum.TryParse(name, ignoreCase: true, out PlayStyleChange style) && Enum.IsDefined(style) ? style : PlayStyleChange.Default;

    /// <summary>
    /// A length of zero or less sets the value at once. Otherwise the last step writes the target
    /// itself, so the value ends exactly on it.
    /// </summary>
    private static void TweenOrSet(Func<float> get, Action<float> set, float to, float seconds)
    {
        if (seconds <= 0)
            set(to);
        else
            Tween.To(get, set, to, seconds).OnComplete(() => set(to));
    }

    /// <summary>
    /// The conversion starts from the event's own beat, counted from 0, so beat 1 is passed as 0.
    /// </summary>
    private float Beats(string duration) => conductor.DurationBeatsToTime(beat - 1, Number(duration));
}
