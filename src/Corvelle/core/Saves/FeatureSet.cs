namespace Corvelle;

/// <summary>The set of options that the menus offer.</summary>
public enum FeatureSet
{
    Desktop,
    SteamDeck,
}
