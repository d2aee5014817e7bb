using Corvelle.Levels;
using Corvelle.WindowDance;

namespace Corvelle.Events;

/// <summary>Puts the game's interface in the window on whose lane it sits.</summary>
[LevelEventInfo]
public sealed class LevelEvent_SetMainWindow : LevelEvent_Base
{
    [JsonProperty, Description("editor.SetMainWindow.description", height: 42)]
    public bool description => false;

    public override void Run() => RunOnBeat(() =>
    {
        foreach (WindowDancer dancer in game.windowChoreographer?.dancers ?? [])
            dancer.window.shouldRenderUI = dancer.window.index == y;
    });
}
