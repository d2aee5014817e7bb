using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>A speaking back end that keeps every sentence it is handed, in order.</summary>
internal sealed class Listener : NarrationHandler
{
    public List<string> Heard { get; } = [];

    public override bool IsEnabled => true;

    public override bool IsSpeaking => false;

    public override void Say(string textToSay) => Heard.Add(textToSay);
}
