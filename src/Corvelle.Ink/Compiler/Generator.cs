using Corvelle.Ink.Format;

namespace Corvelle.Ink.Compiler;

/// <summary>Turns a parsed script into instructions. This part lays out flows and their weaves.</summary>
internal sealed partial class Generator(Script script)
{
    /// <summary>Holds the way back from a choice's start text, which is printed both in the choice and after it.</summary>
    private const string ReturnVariable = "$r";

    private readonly CompiledStory story = new(script.Top.Container, script.Lists);
    private Flow flow = script.Top;

    /// <summary>Where a choice goes when its content ends without a divert: the next gather.</summary>
    private Container? nextGather;
    private int namesMade;

    public CompiledStory Generate()
    {
        script.Top.Body.AddRange(new Gather(1, new Container()), new Verbatim(Command.Done));
        EmitFlow(script.Top);
        story.Root.Add(Command.Done);

        flow = script.Top;
        Container declarations = story.Root.AddSideRoom(new Container(Spelling.GlobalDeclarations));
        declarations.Add(Command.BeginEvaluation);
        foreach ((string name, Expression value) in script.Globals)
        {
            Emit(value, declarations);
            declarations.Add(new Assignment(name, IsGlobal: true, IsDeclaration: true));
        }

        declarations.Add(Command.EndEvaluation, Command.End);
        return story;
    }

    private Container SideRoom(Container parent, Container? room = null)
    {
        room ??= new Container();
        room.Name ??= $"r-{namesMade++}";
        return parent.AddSideRoom(room);
    }

    /// <summary>A spot in the middle of content that a divert can come to.</summary>
    private static Container Landing()
    {
        var landing = new Container();
        landing.Add(Command.Nothing);
        return landing;
    }

    private void EmitFlow(Flow current)
    {
        (flow, nextGather) = (current, null);
        foreach ((string name, _) in Enumerable.Reverse(current.Parameters))
            current.Container.Add(new Assignment(name, IsGlobal: false, IsDeclaration: true));

        // A container of its own keeps the labels apart from the stitches.
        var body = new Container();
        current.Container.Add(body);
        if (current.Body.Count == 0 && current.Children.Count > 0)
            body.Add(new Divert(current.Children.GetAt(0).Value.Container));
        EmitWeave(current.Body, body);

        foreach (Flow child in current.Children.Values)
        {
            current.Container.AddSideRoom(child.Container);
            EmitFlow(child);
        }
    }

    /// <summary>Lays out choices and gathers of one depth. Deeper ones make a weave inside the point before them.</summary>
    private void EmitWeave(List<Statement> statements, Container into)
    {
        Container? outerGather = nextGather;
        int depth = statements.OfType<WeavePoint>().FirstOrDefault()?.Depth ?? 0;
        (Container section, Container tail) = (into, into);
        (bool sectionHasOptions, bool tailIsLoose) = (false, false);
        nextGather = GatherAfter(-1);

        for (int i = 0; i < statements.Count; i++)
        {
            switch (statements[i])
            {
                case WeavePoint point when point.Depth > depth:
                    List<Statement> inner = [.. statements.Skip(i).TakeWhile(next => !IsAtThisDepth(next))];
                    EmitWeave(inner, tail);
                    (i, tailIsLoose) = (i + inner.Count - 1, false);
                    break;
                case Option option:
                    if (sectionHasOptions)
                        TieUp();
                    EmitOption(option, section);
                    (tail, sectionHasOptions, tailIsLoose) = (option.Container, true, true);
                    break;
                case Gather gather:
                    // After choices the flow has to stop and wait for one; otherwise it runs straight on.
                    TieUp();
                    SideRoom(into, gather.Container);
                    if (!sectionHasOptions && !tailIsLoose)
                        section.Add(new Divert(gather.Container));
                    (section, tail, sectionHasOptions, tailIsLoose) = (gather.Container, gather.Container, false, true);
                    nextGather = GatherAfter(i);
                    break;
                default:
                    Emit(statements[i], tail);
                    break;
            }
        }

        TieUp();
        nextGather = outerGather;

        bool IsAtThisDepth(Statement statement) => statement is WeavePoint point && point.Depth <= depth;

        Container? GatherAfter(int index) =>
            statements.Skip(index + 1).OfType<Gather>().FirstOrDefault(IsAtThisDepth)?.Container ?? outerGather;

        void TieUp()
        {
            if (tailIsLoose && nextGather is not null)
                tail.Add(new Divert(nextGather));
        }
    }

    private void EmitOption(Option option, Container section)
    {
        ChoiceFlags flags = (option.IsSticky ? 0 : ChoiceFlags.OnceOnly) | (option.IsFallback ? ChoiceFlags.IsFallback : 0);
        Container body = SideRoom(section, option.Container);
        section.Add(Command.BeginEvaluation);
        if (option.Start.Count > 0)
        {
            flags |= ChoiceFlags.HasStartText;
            EmitStartText(option.Start, section, body);
        }

        if (option.ChoiceOnly.Count > 0)
        {
            flags |= ChoiceFlags.HasChoiceOnlyText;
            Emit(new Quoted(option.ChoiceOnly), section);
        }

        if (option.Condition is not null)
        {
            flags |= ChoiceFlags.HasCondition;
            Emit(option.Condition, section);
        }

        section.Add(Command.EndEvaluation, new ChoicePoint(body, flags));
        EmitWeave(option.Rest, body);
    }

    // The text exists once and is visited from both places, so that its alternatives share one count.
    private void EmitStartText(List<Statement> start, Container section, Container body)
    {
        Container text = SideRoom(section);
        EmitWeave(start, text);
        text.Add(new Divert(null, Variable: ReturnVariable));

        var remember = new Assignment(ReturnVariable, IsGlobal: false, IsDeclaration: true);
        (Container backInChoice, Container backInBody) = (Landing(), Landing());
        section.Add(new DivertTarget(backInChoice), remember, Command.BeginString, new Divert(text), backInChoice, Command.EndString);
        body.Add(Command.BeginEvaluation, new DivertTarget(backInBody), Command.EndEvaluation, remember, new Divert(text), backInBody);
    }
}
