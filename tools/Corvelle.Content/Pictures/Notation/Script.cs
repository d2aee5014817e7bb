/*
 * Reads source files into statements and runs them in order against one scope. Run loads the
 * palette first, so that its names exist when the picture's own source is read. Load follows "use"
 * into library files, gives definitions to TryDefine and passes the rest to the caller's action.
 * TryDefine is static because Painter also calls it for definitions inside a picture, with its own
 * inner scope.
 */
namespace Corvelle.Content.Pictures;

/// <summary>Reads a source's definitions, after the palette's and those of the files that it uses.</summary>
internal sealed class Script
{
    public const string PalettePath = "palette.pal";
    public const string LookPrefix = "look ";
    private const string LibraryExtension = ".parts";

    private readonly TrackedFiles _sources;
    /// <summary>
    /// A path goes in before its file is read, so a file used twice runs once and files that use
    /// each other do not loop.
    /// </summary>
    private readonly HashSet<string> _loaded = [];
    private readonly Action<Statement, Scope> _other;

    private Script(TrackedFiles sources, Action<Statement, Scope> other)
    {
        _sources = sources;
        _other = other;
    }

    /// <summary>Runs a source, handing the statements that define nothing to <paramref name="other"/>.</summary>
    public static void Run(BakeContext context, Action<Statement, Scope> other)
    {
        // "f" starts as 0 so that expressions naming the frame can be evaluated before any frame
        // is drawn.
        var scope = new Scope { ["none"] = Paints.None, ["clear"] = Paints.Clear, ["f"] = 0.0 };
        var script = new Script(context.Sources, other);
        script.Load(PalettePath, scope);
        script.Load(context.Path, scope);
    }

    /// <summary>Carries out a statement that gives something a name; false for any other.</summary>
    public static bool TryDefine(Statement statement, Scope scope)
    {
        switch (statement.Word)
        {
            case "let" or "key":
                Assign(statement, scope);
                return true;
            case "ramp":
                // Skips the name, so that index 0 is the darkest tone.
                var colors = new Arguments(statement, scope, "name dark light …", skip: 1);
                Rgba[] tones = [.. Enumerable.Range(0, colors.Count).Select(i => Value.Color(colors[i]))];
                scope[statement.Name] = scope.Palette.Add(tones);
                return true;
            case "grid":
                scope[PartName(statement)] = ReadGrid(statement, scope);
                return true;
            case "part":
                // Stores the statement itself; its body is not run until the part is drawn, in the
                // scope of that call.
                scope[PartName(statement)] = statement;
                return true;
            case "wear":
                Wear(statement.Name, scope);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The statements of a look or character, those of the looks it builds on first.</summary>
    public static Statement[] Look(string name, Scope scope) =>
        scope.Find(LookPrefix + name) as Statement[] ?? throw new NotationException($"there is no look '{name}' above");

    private static void Wear(string look, Scope scope)
    {
        // A look's list already holds the statements of the looks it builds on, so its "wear"
        // lines are left out. Definitions land in the wearer's scope and replace names set there
        // earlier; lines that define nothing are passed over.
        foreach (Statement statement in Look(look, scope).Where(statement => statement.Word != "wear"))
        {
            statement.Blame(() => TryDefine(statement, scope));
        }
    }

    /// <summary>
    /// Painter tries commands before parts, so a part named like a command could not be drawn.
    /// </summary>
    private static string PartName(Statement statement) => Painter.IsCommand(statement.Name)
        ? throw new NotationException($"'{statement.Name}' is a command; choose another name")
        : statement.Name;

    private static void Assign(Statement statement, Scope scope)
    {
        if (statement.Arguments.Count > 0 || statement.Body.Count > 0)
        {
            throw new NotationException($"write it on one line as: {statement.Word} name=value …");
        }

        // Options are taken from left to right, and each "let" value is evaluated at once, so in
        // "let a=2 b=a*3" b is 6. A "key" stays text, to be evaluated when a grid is drawn.
        foreach ((string name, string text) in statement.Options)
        {
            if (statement.Word == "key")
            {
                scope[Grid.KeyPrefix + name] = text;
            }
            else
            {
                scope[name] = scope.Evaluate(text);
            }
        }
    }

    private static Grid ReadGrid(Statement statement, Scope scope)
    {
        var grid = new Grid(statement.Body, scope);
        // The size is known only after the rows are read. "w" and "h" live in a scope of their
        // own, so the origin can be written w/2 without leaving those names behind; a width of 5
        // then gives 2.
        var measured = new Scope(scope) { ["w"] = (double)grid.Width, ["h"] = (double)grid.Height };
        var origin = new Arguments(statement, measured, "name [originX] [originY]", skip: 1);
        grid.Origin = ((int)Math.Floor(origin.Number(0)), (int)Math.Floor(origin.Number(1)));
        return grid;
    }

    private void Load(string path, Scope scope)
    {
        if (!_loaded.Add(path))
        {
            return;
        }

        foreach (Statement statement in Statement.Read(_sources.ReadLines(path)))
        {
            statement.Blame(() =>
            {
                if (statement.Word == "use")
                {
                    // The library runs to its end before the next line here, in the same scope, so
                    // its names are ready for what follows.
                    statement.Arguments.ToList().ForEach(name => Load(Locate(name, path), scope));
                }
                else if (!TryDefine(statement, scope))
                {
                    _other(statement, scope);
                }
            });
        }
    }

    private string Locate(string name, string user)
    {
        // Looks beside the file that asks, then at the root. For a user "a/b" the first place
        // starts with "a/"; without a slash LastIndexOf gives -1, the prefix is empty and both
        // places are the same.
        string[] places = [user[..(user.LastIndexOf('/') + 1)] + name + LibraryExtension, name + LibraryExtension];
        return places.FirstOrDefault(_sources.Exists) ?? throw new NotationException($"there is no '{name}{LibraryExtension}'");
    }
}
