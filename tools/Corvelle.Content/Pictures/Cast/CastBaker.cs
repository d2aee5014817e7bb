namespace Corvelle.Content.Pictures;

/// <summary>
/// Bakes each <c>character</c> of a ".cast" source into the same files that a custom character has, and the head of its
/// resting pose into "Portraits/" for the menus that show a patient's face. A <c>portrait</c> is drawn like a character
/// but bakes only that face: a person dressed for one level, who never stands on a row.
/// </summary>
public sealed class CastBaker : Baker
{
    private const string IdleClip = "neutral";
    private const string PortraitFolder = "Portraits/";

    public override bool Accepts(string path) => path.EndsWith(".cast", StringComparison.Ordinal);

    public override void Bake(BakeContext context) => Script.Run(context, (statement, scope) =>
    {
        if (statement.Word is not ("look" or "character" or "portrait"))
        {
            throw new NotationException($"expected a definition, 'look', 'character' or 'portrait', but found '{statement.Word}'");
        }

        // Looks can only build on earlier ones, so they never form a circle.
        Statement[] layers = [.. statement.Arguments.Skip(1).SelectMany(name => Script.Look(name, scope)), .. statement.Body];
        scope[Script.LookPrefix + statement.Name] = layers;
        if (statement.Word == "character")
        {
            Write(context, statement.Name, Draw(layers, new Scope(scope)));
        }
        else if (statement.Word == "portrait")
        {
            WritePortrait(context, statement.Name, Draw(layers, new Scope(scope)));
        }
    });

    /// <summary>Later definitions replace earlier ones, and only then is anything drawn.</summary>
    private static CharacterSheet Draw(Statement[] layers, Scope scope)
    {
        var clips = new OrderedDictionary<string, Statement>(StringComparer.OrdinalIgnoreCase);
        foreach (Statement statement in layers)
        {
            statement.Blame(() =>
            {
                if (statement.Word == "anim")
                {
                    clips[statement.Name] = statement;
                }
                else if (!Script.TryDefine(statement, scope))
                {
                    throw new NotationException($"expected a definition or 'anim', but found '{statement.Word}'");
                }
            });
        }

        if (clips.GetValueOrDefault(IdleClip)?.Name != IdleClip)
        {
            throw new NotationException($"a character needs 'anim {IdleClip}'");
        }

        var sheet = new CharacterSheet(scope);
        foreach (Statement clip in clips.Values)
        {
            clip.Blame(() => sheet.Add(clip));
        }

        return sheet;
    }

    private static void Write(BakeContext context, string name, CharacterSheet sheet)
    {
        string path = context.Folder + name;
        Bitmap picture = sheet.Pack();
        context.Write($"{path}.json", sheet.Describe(name).ToJsonString());
        context.Write($"{path}.png", Png.Encode(picture));
        context.Write($"{path}_outline.png", Png.Encode(EffectPictures.Outline(picture)));
        context.Write($"{path}_glow.png", Png.Encode(EffectPictures.Glow(picture)));
        WritePortrait(context, name, sheet);
    }

    private static void WritePortrait(BakeContext context, string name, CharacterSheet sheet) =>
        context.Write($"{PortraitFolder}{name}.png", Png.Encode(sheet.Portrait(IdleClip)));
}
