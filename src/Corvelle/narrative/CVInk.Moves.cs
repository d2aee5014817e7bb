/*
 * Binds the story functions that shift nodes and the camera, and turns each call into a tween.
 * BindMoves registers the names through BindLoosely, which wraps the story's raw values in
 * LooseArguments and logs unusable ones. The calls end in Move, which reads its arguments in a
 * fixed order, starts the tween and passes its duration to WaitForAnimation.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Ink;

namespace Corvelle.Levels;

// The story functions that move things. They take the story's values as they come, and may be called during look-ahead.
public sealed partial class CVInk
{
    /// <summary>
    /// The flags decide how many numbers a call must supply: "move" takes X and Y, "moveX" only X.
    /// </summary>
    private static readonly (string Suffix, bool X, bool Y)[] Axes = [("", true, true), ("X", true, false), ("Y", false, true)];

    private static Node? CameraContainer => game?.rooms.FirstOrDefault()?.cameraContainer;

    private static void BindLoosely(Story told, string name, Action<LooseArguments> function) =>
        told.BindGeneral(name, lookaheadSafe: true, function: values =>
        {
            try
            {
                function(new LooseArguments(values));
            }
            catch (InvalidCastException unusable)
            {
                // The call is dropped and the story goes on with "" as its result; other kinds of
                // exception pass through.
                Log.Warning(unusable.Message);
            }

            return "";
        });

    private void BindMoves(Story told)
    {
        foreach ((string verb, bool relative) in (ReadOnlySpan<(string, bool)>)[("move", false), ("translate", true)])
        {
            foreach ((string suffix, bool x, bool y) in Axes)
            {
                // With a node at X 10, translateX given its name, 3 and 0.5 moves it to X 13 in
                // 0.5 seconds and keeps Y.
                BindLoosely(told, verb + suffix, values => Move(SceneLoader.Find(values.Text()), values, x, y, relative, eased: false));
                BindLoosely(told, $"{verb}{suffix}_ease", values => Move(SceneLoader.Find(values.Text()), values, x, y, relative, eased: true));
            }

            // The plain moveCam takes an ease too.
            BindLoosely(told, verb + "Cam", values => Move(CameraContainer, values, true, true, relative, eased: !relative));
            BindLoosely(told, verb + "Cam_ease", values => Move(CameraContainer, values, true, true, relative, eased: true));
        }
    }

    private void Move(Node? node, LooseArguments values, bool givesX, bool givesY, bool relative, bool eased)
    {
        if (node is null)
            return;

        Vector2 origin = relative ? node.LocalXY : Vector2.Zero;
        // Reads run left to right: coordinates, duration, then ease. A bad value throws before the
        // tween starts, so the node stays put.
        var target = new Vector2(givesX ? origin.X + values.Number() : node.LocalX, givesY ? origin.Y + values.Number() : node.LocalY);
        float duration = values.Number();
        Ease ease = eased ? CVUtils.ParseEnum(values.Text(), Ease.Linear) : Ease.Linear;
        node.TweenLocalXY(target, duration).Eased(ease);
        WaitForAnimation(duration);
    }

    /// <summary>A call's arguments, read in turn. A number can be read as a text, but not the other way round.</summary>
    private sealed class LooseArguments(object[] values)
    {
        private int next;

        public string Text() => Convert.ToString(Next(), CultureInfo.InvariantCulture) ?? "";

        public float Number() => Next() switch
        {
            int whole => whole,
            double number when float.IsFinite((float)number) => (float)number,
            var other => throw new InvalidCastException($"Failed to cast {other.GetType().Name} to {nameof(Single)}"),
        };

        /// <summary>
        /// A null value counts as missing, just like reading past the end.
        /// </summary>
        private object Next() => values.ElementAtOrDefault(next++) ?? throw new InvalidCastException("A story function lacks an argument.");
    }
}
