/*
 * Reads driver scripts a line at a time and turns each into calls on the driver. Run passes a line
 * to RunLine, which strips its comment, wraps the remainder in Words and looks the first word up
 * in Commands; the chosen row then reads its own arguments from the same Words. The "until"
 * command does a second lookup, in Conditions, to get a test that the driver waits on. Only
 * "state" writes to the output.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Drive;

/// <summary>Interprets driver scripts. A new command is a row in <see cref="Commands"/>; describe it in docs/driver.md.</summary>
internal sealed partial class Script(Driver game, TextWriter output)
{
    /// <summary>
    /// The relaxed encoder keeps text such as Japanese legible instead of escaping it, and the
    /// named literals let NaN or infinity through, which would otherwise make Serialize throw.
    /// </summary>
    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly Dictionary<string, bool> Switch = new() { ["on"] = true, ["off"] = false };

    /// <summary>Our names for the buttons, and the letters that most pads print on them.</summary>
    private static readonly Dictionary<string, PadButton> PadButtons = new(Enum.GetValues<PadButton>().ToDictionary(b => $"{b}"))
    {
        ["A"] = PadButton.South,
        ["B"] = PadButton.East,
        ["X"] = PadButton.West,
        ["Y"] = PadButton.North,
    };

    /// <summary>
    /// Built on first use because the rows capture this script's game. Arguments are evaluated from
    /// left to right, so the order of reads in a row is the order of words on the line: "at 5 2.5"
    /// gives bar 5, beat 2.5 and, with no word left, offset 0.
    /// </summary>
    private Dictionary<string, Action<Words>> Commands => field ??= new()
    {
        ["scene"] = words => GoTo(words.Word()),
        ["level"] = words => StartLevel(words.Rest()),
        ["cutscene"] = words => game.OpenCutscene(words.Word()),
        ["auto"] = words => DebugSettings.instance.Auto = words.Choice(Switch),
        ["wait"] = words => game.Wait(words.Number(min: 0)),
        ["until"] = Until,
        ["at"] = words => game.At(words.Integer(min: 1), words.Number(min: 1), words.Any ? words.Number() : 0),
        ["key"] = words => game.Tap(words.Member<Key>()),
        ["down"] = words => game.KeyDown(words.Member<Key>()),
        ["up"] = words => game.KeyUp(words.Member<Key>()),
        ["pad"] = words => game.Tap(words.Integer(), words.Choice(PadButtons)),
        ["move"] = words => game.MoveMouse((float)words.Number(), (float)words.Number()),
        ["click"] = Click,
        ["select"] = words => game.SelectEvent(words.Word(), words.Any ? words.Integer(min: 1) : 1),
        ["tap"] = Tap,
        ["drag"] = words => game.Drag(words.Point(), words.Point(), words.Any ? words.Member<MouseButton>() : MouseButton.Left),
        ["press"] = words => game.SetMouseButton(words.Any ? words.Member<MouseButton>() : MouseButton.Left, down: true),
        ["release"] = words => game.SetMouseButton(words.Any ? words.Member<MouseButton>() : MouseButton.Left, down: false),
        ["wheel"] = words => game.Wheel((float)words.Number()),
        ["type"] = words => game.Type(words.Rest()),
        ["drop"] = words => game.Drop(Path.GetFullPath(words.Rest())),
        ["shot"] = words => Shot(words.Rest()),
        ["state"] = _ => PrintState(),
        ["dialog"] = words => AnswerDialog(words.Rest()),
        ["answer"] = words => game.AnswerMessageBox(words.Integer(min: 1)),
    };

    /// <summary>What "until" can wait for. Each row reads its arguments and gives the test.</summary>
    private Dictionary<string, Func<Words, Func<bool>>> Conditions => field ??= new()
    {
        ["scene"] = words => Test(words.Word(), game.IsUp),
        ["bar"] = words => Test(words.Integer(min: 1), game.HasReachedBar),
        ["text"] = words => Test(words.Rest(), game.Shows),
        ["log"] = words => Test(words.Rest(), game.HasLogged),
        ["rank"] = _ => () => game.ShownRank is not null,
    };

    /// <summary>Runs each line as it arrives, so that another program can answer what "state" prints.</summary>
    public void Run(TextReader lines)
    {
        for (int number = 1; lines.ReadLine() is { } line; number++)
        {
            // Usage mistakes and timeouts are thrown again with the line's number and text, and
            // end the script. Other exceptions pass through unchanged.
            try
            {
                RunLine(line);
            }
            catch (UsageException mistake)
            {
                throw new UsageException($"Line {number} ({line.Trim()}): {mistake.Message}");
            }
            catch (TimeoutException timeout)
            {
                throw new TimeoutException($"Line {number} ({line.Trim()}): {timeout.Message}");
            }
        }

        game.DrainInput();
    }

    // A sign inside a word, as in a colour tag, starts no comment.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment { get; }

    // The options are taken from the end, so that a path may hold spaces.
    [GeneratedRegex(@"^(?<level>.+?)(\s+(speed\s+(?<speed>\S+)|(?<both>2p)))*$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelWithOptions { get; }

    /// <summary>
    /// The argument is read once, when the line is parsed; the returned function calls the check
    /// afresh each time it is invoked.
    /// </summary>
    private static Func<bool> Test<T>(T argument, Func<T, bool> holds) => () => holds(argument);

    private void RunLine(string line)
    {
        // The comment goes first and the escape is undone after it, so "type a \# b # note" types
        // "a # b". In the other order the escaped sign would start a comment.
        var words = new Words(Comment.Replace(line, "").Replace(@"\#", "#"));
        if (words.Any)
            words.Choice(Commands)(words);
        // Refuses words that the command left unread, by which time the command itself has run. A
        // blank or comment-only line has none and does nothing.
        words.End();
    }

    private void GoTo(string scene)
    {
        // An unknown scene is refused here, before any input is drained, with the registered names
        // listed.
        if (!SceneLoader.IsRegistered(scene))
            throw new UsageException($"\"{scene}\" is none of: {string.Join(", ", SceneLoader.RegisteredNames)}.");

        game.DrainInput();
        game.GoTo(scene);
    }

    private void StartLevel(string arguments)
    {
        // For "My Song speed 1.5 2p" the level is "My Song", the speed 1.5 and both players are
        // on. The options may come in either order, and a repeated speed takes the last value.
        GroupCollection parts = LevelWithOptions.Match(arguments).Groups;
        float speed = parts["speed"].Success ? (float)new Words(parts["speed"].Value).Number(min: 0.01) : GC.NormalLevelSpeed;
        game.OpenLevel(parts["level"].Value, speed, twoPlayers: parts["both"].Success);
        game.PassStartScreen();
    }

    private void Until(Words words)
    {
        Func<bool> condition = words.Choice(Conditions)(words);
        // Checked here as well as in RunLine, so that a stray word is reported before the wait and
        // not after it.
        words.End();
        game.Until(condition, what: "it");
    }

    private void Click(Words words)
    {
        string first = words.Word();
        // A first word that parses as a number is a horizontal position, as in "click 100 200";
        // anything else is a node's name, which therefore cannot contain spaces or be a plain
        // number.
        if (!double.TryParse(first, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _))
        {
            game.ClickNamed(first, words.Any ? words.Member<MouseButton>() : MouseButton.Left);
            return;
        }

        // The first word is already taken from the line, so it is read again through its own
        // Words, which also refuses NaN and infinity.
        Vector2 point = new((float)new Words(first).Number(), (float)words.Number());
        game.Click(point.X, point.Y, words.Any ? words.Member<MouseButton>() : MouseButton.Left);
    }

    private void AnswerDialog(string answer)
    {
        // Both keywords are matched in exactly this case; any other answer is treated as a path.
        if (answer == "missing")
            game.FailNextFileDialog();
        else
            game.AnswerNextFileDialog(answer == "cancel" ? null : answer);
    }

    private void Tap(Words words)
    {
        Vector2 point = words.Point();
        game.QuickClick(point.X, point.Y, words.Any ? words.Member<MouseButton>() : MouseButton.Left);
    }

    private void Shot(string path)
    {
        game.DrainInput();
        game.Shot(path);
    }

    private void PrintState()
    {
        game.DrainInput();
        // The JSON is not indented, so each state is a single line that a reading program can take
        // whole.
        output.WriteLine(JsonSerializer.Serialize(game.State(), Readable));
    }
}
