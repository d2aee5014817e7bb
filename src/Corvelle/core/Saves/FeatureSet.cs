
namespace Corvelle.Core;

/// <summary>The set of options that the menus offer.</summary>
public enum FeatureSet
{
    Desktop,
    SteamDeck,
}
