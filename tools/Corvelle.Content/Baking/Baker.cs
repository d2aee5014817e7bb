namespace Corvelle.Content.Baking;

/// <summary>Turns one kind of source into files that the game loads. Listed in <see cref="Bakers"/>.</summary>
/// <remarks>One instance bakes many sources at once, and must give the same bytes for the same sources.</remarks>
public abstract class Baker
{
    /// <summary>Stages run in rising order, so that a baker can measure what an earlier stage baked.</summary>
    public virtual int Stage => 0;

    /// <summary>The folders of this tool whose code decides the output; by default the one named like the namespace.</summary>
    public virtual IEnumerable<string> CodeFolders => [GetType().Namespace!.Split('.')[^1]];

    /// <summary>Whether this baker bakes the source at a path such as "Sprites/heart.pic".</summary>
    public abstract bool Accepts(string path);

    /// <summary>Bakes one source, reading and writing through the context only.</summary>
    /// <exception cref="ContentException">The source has a mistake.</exception>
    public abstract void Bake(BakeContext context);
}
