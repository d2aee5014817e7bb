/*
 * Takes the place of the screen reader in tests and keeps the sentences it is given. Creating it
 * switches narration on and installs it as the handler; disposing it puts the former handler and
 * both settings back, so it belongs in a using statement.
 */
using Corvelle.Core;

namespace Corvelle.Tests.CustomLevels;

/// <summary>Hears every sentence the screen reader is given, queued ones too, for as long as it is in place.</summary>
internal sealed class NarrationRecorder : NarrationHandler, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so these hold the state from before it
    /// is changed.
    /// </summary>
    private readonly NarrationHandler before = Narration.narrationHandler;
    private readonly bool wasEnabled = Narration.IsEnabled, wasWanted = Persistence.GetNarration();
    private readonly List<string> heard = [];

    public NarrationRecorder()
    {
        Narration.IsEnabled = true;
        Persistence.SetNarration(true);
        Narration.narrationHandler = this;
    }

    public override bool IsEnabled => true;

    public override bool IsSpeaking => false;

    /// <summary>Everything said so far, in order.</summary>
    public IReadOnlyList<string> Heard
    {
        get
        {
            // Handles the queue until a pass adds nothing. Starting one below the count forces a
            // first pass: with 2 heard, waiting goes from 1 to 2, and the loop goes on only if the
            // pass raised the count to 3.
            for (int waiting = heard.Count - 1; waiting != heard.Count;)
            {
                waiting = heard.Count;
                Narration.HandleQueueMessages();
            }

            return heard;
        }
    }

    public bool Said(string text) => Heard.Any(sentence => sentence.Contains(text, StringComparison.Ordinal));

    public override void Say(string textToSay) => heard.Add(textToSay);

    public void Dispose()
    {
        Narration.narrationHandler = before;
        Narration.IsEnabled = wasEnabled;
        Persistence.SetNarration(wasWanted);
    }
}
