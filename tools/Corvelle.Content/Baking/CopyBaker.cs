namespace Corvelle.Content.Baking;

/// <summary>Copies the files that the game reads as they are.</summary>
public sealed class CopyBaker : Baker
{
    public override bool Accepts(string path) =>
        Path.GetExtension(path) is ".json" or ".glsl" or ".txt" or ".csv" or ".ogg" or ".ink";

    public override void Bake(BakeContext context) => context.Write(context.Path, context.Sources.ReadBytes(context.Path));
}
