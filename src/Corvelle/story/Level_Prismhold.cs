using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// The glass castle's heir and her gardener. The level opens on a story told before any cue, which a held press skips,
/// and a flawless run earns a rank of its own, shown through the castle's shimmering glass.
/// </summary>
public sealed class Level_Prismhold(CVLevelData data) : LevelBase(data)
{
    /// <summary>The opening ends as the level's bar 24 begins.</summary>
    public const int OpeningEndBar = 24;

    /// <summary>The colours of the rank screen's heading and of its line, as the castle's glass throws them.</summary>
    public static readonly Color HeaderColor = Color.FromRgb(0x09CFFF), DescriptionColor = Color.FromRgb(0xFE10B0);

    private const float RankPixelisation = 2;

    public override void Init() => cutsceneBarsDesc = [(0, OpeningEndBar)];

    /// <summary>Shows the results through the second room's camera as warped glass, with the prism in place of the letter.</summary>
    [Scriptable]
    public void VRankHacky()
    {
        CVRoom glass = room1;
        glass.FilterOf(CVThemeFX.HeatDistortion)!.Enabled = true;
        var blocks = (PixelationFilter)glass.FilterOf(CVThemeFX.Pixelate)!;
        (blocks.Pixelisation, blocks.Size, blocks.Enabled) = (RankPixelisation, Vector2.One, true);

        Rankscreen results = game.rankscreen;
        results.rank.Node.Active = false;
        results.prismholdRank.Node.Active = true;
        results.header.Color = HeaderColor;
        results.description.Color = DescriptionColor;
    }
}
