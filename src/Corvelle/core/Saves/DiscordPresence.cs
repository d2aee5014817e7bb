
namespace Corvelle.Core;

/// <summary>How much of the player's activity is shown to a chat service.</summary>
public enum DiscordPresence
{
    Full,
    NoEditor,
    NoCustom,
    Never,
    Disabled,
}
