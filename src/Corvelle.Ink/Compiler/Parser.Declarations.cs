/*
 * Reads the lines that declare names or pull in another source file, and stores the results in the
 * shared script. ParseDeclaration chooses by the first word and returns false, with nothing taken,
 * when ParseLine should read the line as prose. An included file gets a parser of its own that
 * fills the same script, so a name declared there is already taken here.
 */
namespace Corvelle.Ink.Compiler;

// VAR, CONST, LIST, EXTERNAL and INCLUDE.
internal sealed partial class Parser
{
    private const int MaxIncludes = 256;

    private bool ParseDeclaration()
    {
        // The index is evaluated before the right side, so the name is checked and its "=" taken
        // before the value is read.
        if (scanner.TakeWord("VAR"))
            script.Globals[ParseNewName()] = ParseExpression();
        else if (scanner.TakeWord("CONST"))
            script.Constants[ParseNewName()] = ParseExpression();
        else if (scanner.TakeWord("LIST"))
            ParseListDeclaration(ParseNewName());
        else if (scanner.TakeWord("EXTERNAL"))
            script.Externals[scanner.ExpectName()] = ParseParameters().Count;
        else if (scanner.TakeWord("INCLUDE"))
            Include(scanner.TakeLine().Trim());
        else
            return false;
        return true;
    }

    private string ParseNewName()
    {
        string name = scanner.ExpectName();
        if (script.Globals.ContainsKey(name) || script.Constants.ContainsKey(name))
            throw scanner.Error($"'{name}' has already been declared.");
        scanner.Expect("=");
        return name;
    }

    // A list is also a variable, which starts with the members written in brackets.
    private void ParseListDeclaration(string list)
    {
        // ParseMember adds to this list, so the InkList must be built after the members are
        // parsed.
        List<ListItem> selected = [];
        int value = 0;
        script.Lists[list] = [.. ParseCommaSeparated(ParseMember)];
        script.Globals[list] = new Literal(new InkList(selected, [list]));

        ListItem ParseMember()
        {
            scanner.SkipBlankLines();
            bool isSelected = scanner.Take("(");
            string name = scanner.ExpectName();
            bool closed = isSelected && scanner.Take(")");
            // A member without a number gets one more than the member before it: "a, (b) = 5, c"
            // gives 1, 5 and 6.
            value = !scanner.Take("=") ? value + 1
                : ParseUnary() is Literal { Value: int given } ? given : throw scanner.Expected("a whole number");
            if (isSelected && !closed)
                scanner.Expect(")");

            var item = new ListItem(list, name, value);
            if (isSelected)
                selected.Add(item);
            return item;
        }
    }

    private void Include(string file)
    {
        if (script.IncludedFiles.Count > MaxIncludes)
            throw scanner.Error("Too many files are included.");
        // The name is recorded before the file is read, so files that include each other stop here
        // instead of recursing.
        if (!script.IncludedFiles.Add(file))
            return;

        string included = include?.Invoke(file) ?? throw scanner.Error($"The file '{file}' cannot be included.");
        new Parser(included, file, script, include).ParseFile();
    }
}
