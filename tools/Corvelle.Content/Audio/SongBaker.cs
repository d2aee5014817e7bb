namespace Corvelle.Content.Audio;

/// <summary>Bakes a ".score" file to an Ogg Vorbis song of the same name.</summary>
public sealed class SongBaker : Baker
{
    public override bool Accepts(string path) => Path.GetExtension(path) == Score.Extension;

    public override void Bake(BakeContext context) =>
        context.Write(context.Name + ".ogg", OggFile.Encode(Mixdown.Render(Score.Read(context, context.Path))));
}
