namespace Corvelle.Content;

/// <summary>The bakers of the game's content.</summary>
public static class Bakers
{
    /// <summary>In order of precedence: a source goes to the first that accepts it.</summary>
    public static IReadOnlyList<Baker> All =>
    [
        new Texts.LocalizationBaker(),
        new Pictures.PictureBaker(),
        new Pictures.CastBaker(),
        new Audio.EffectBaker(),
        new Audio.SongBaker(),
        new Audio.OffsetTableBaker(),
        new Charts.ChartBaker(),
        new Stories.StoryBaker(),
        new CopyBaker(),
    ];
}
