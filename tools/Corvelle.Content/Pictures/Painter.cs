/*
 * Walks the statements of a picture and draws them with one pen in one scope. DrawFrame sets up
 * the frame's scope and starts Run, which tries each statement as a definition, a block, a shape
 * and finally a grid or part. Anything with a body goes through RunInside, which makes a new
 * Painter one level deeper, usually with a changed pen or scope. Definitions therefore change the
 * scope of the painter that meets them and end with its block.
 */
namespace Corvelle.Content.Pictures;

/// <summary>Runs the drawing commands of the picture notation.</summary>
internal sealed partial class Painter(Pen pen, Scope scope, int depth = 0)
{
    /// <summary>
    /// Counts every nested block, not just parts, and stops a part that draws itself before the
    /// stack runs out.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>Draws one frame of a picture or clip, whose random choices are the same in every frame.</summary>
    public static void DrawFrame(Statement picture, Pen pen, Scope scope, int frame, int frames)
    {
        // The dice are keyed by the picture's name and made anew for each frame. The cast keeps
        // "t" a fraction: frame 3 of 4 gives 0.75, and the last frame stays below 1.
        var inner = new Scope(scope) { Dice = Dice.For(picture.Name), ["f"] = (double)frame, ["t"] = (double)frame / frames };
        new Painter(pen, inner).Run(picture.Body);
    }

    public static bool IsCommand(string word) => Shapes.ContainsKey(word) || Blocks.ContainsKey(word) || word is "if" or "else";

    /// <summary>
    /// The tables' static lambdas get a Painter as an argument and cannot reach its constructor
    /// parameters, so they go through these properties.
    /// </summary>
    private Pen Pen => pen;

    private Scope Scope => scope;

    private void Run(IReadOnlyList<Statement> statements)
    {
        // Null means that no "if" is open, false that no branch has been taken yet, and true that
        // the rest of the chain must be skipped.
        bool? branchTaken = null;
        foreach (Statement statement in statements)
        {
            statement.Blame(() =>
            {
                if (statement.Word is "if" or "else")
                {
                    branchTaken = Branch(statement, branchTaken);
                    return;
                }

                // Any other statement ends the chain, so an "else" after it is an error.
                branchTaken = null;
                Run(statement);
            });
        }
    }

    private void Run(Statement statement)
    {
        if (Script.TryDefine(statement, scope))
        {
            return;
        }

        if (Blocks.TryGetValue(statement.Word, out var block))
        {
            block.Run(this, new Arguments(statement, scope, block.Usage, block.Names), statement);
        }
        else if (statement.Body.Count > 0)
        {
            throw new NotationException($"'{statement.Word}' takes no indented lines");
        }
        else if (Shapes.TryGetValue(statement.Word, out var shape))
        {
            shape.Draw(this, new Arguments(statement, scope, shape.Usage));
        }
        else
        {
            Stamp(statement);
        }
    }

    private void RunInside(Statement block, Pen innerPen, Scope? innerScope = null)
    {
        if (depth >= MaxDepth)
        {
            throw new NotationException("nested too deeply; does a part draw itself?");
        }

        new Painter(innerPen, innerScope ?? new Scope(scope), depth + 1).Run(block.Body);
    }

    /// <summary>Runs an "if" or an "else", and tells whether a branch of the chain has now been taken.</summary>
    private bool Branch(Statement statement, bool? taken)
    {
        // An "if" ignores the earlier state and starts a new chain. An "else" after a taken branch
        // returns before its condition is evaluated.
        if (statement.Word == "else" && (taken ?? throw new NotationException("'else' must follow an 'if'")))
        {
            return true;
        }

        // A bare "else" has no condition, so the default of 1 lets it run.
        if (new Arguments(statement, scope, statement.Word == "if" ? "condition" : "[condition]").Number(0, 1) == 0)
        {
            return false;
        }

        RunInside(statement, pen);
        return true;
    }

    /// <summary>Draws a grid or a part. The options set its parameters, or give any name in use another value.</summary>
    private void Stamp(Statement call)
    {
        object? part = scope.Find(call.Word);
        if (part is not (Grid or Statement))
        {
            throw new NotationException($"'{call.Word}' is neither a command nor a part");
        }

        IReadOnlyList<(string Name, string Text)> parameters = (part as Statement)?.Options ?? [];
        // The usage lists the part's own parameters and any option whose name is already in force,
        // which is how a call recolours things deeper inside.
        IEnumerable<string> names = parameters.Concat(call.Options.Where(option => scope.Find(option.Name) is not null))
            .Select(option => $"{option.Name}=");
        var arguments = new Arguments(call, scope, $"[x] [y] flip= upend= frame= {string.Join(' ', names)}");

        var inner = new Scope(scope);
        foreach ((string name, _) in call.Options)
        {
            // These values are evaluated in the caller's scope but stored in the inner one, so the
            // caller's names stay as they were.
            inner[name] = arguments.Option(name)!;
        }

        // Defaults come after the given options and are evaluated in the inner scope, so they can
        // build on them: with parameters w=4 h=w*2, a call with w=3 gets h as 6.
        foreach ((string name, string text) in parameters.Where(parameter => arguments.Option(parameter.Name) is null))
        {
            inner[name] = inner.Evaluate(text);
        }

        Pen placed = Placed(arguments);
        if (part is Grid grid)
        {
            // Without frame= the grid follows the current frame. Passing the inner scope lets the
            // call's options reach the letters' colours.
            grid.Draw(placed, inner, arguments.Number("frame", Value.Number(scope["f"])));
        }
        else
        {
            RunInside((Statement)part, placed, inner);
        }
    }

    private Pen Placed(Arguments arguments) =>
        pen.Moved(arguments.Whole(0), arguments.Whole(1), arguments.Flag("flip"), arguments.Flag("upend"));
}
