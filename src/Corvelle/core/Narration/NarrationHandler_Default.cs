
namespace Corvelle.Core;

/// <summary>The game's back end, which is silent: narration is composed but not spoken.</summary>
public sealed class NarrationHandler_Default : NarrationHandler
{
    public override bool IsEnabled => false;

    public override bool IsSpeaking => false;
}
