using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Tests.Editor;

namespace Corvelle.Tests.Inspector;

/// <summary>The editor opened in a game, with ways to select an event's block and use its panel as a user does.</summary>
public sealed class InspectorSession
{
    /// <summary>A desktop window at the editor's least scale, where a panel's rows show without scrolling.</summary>
    public InspectorSession()
    {
        game = EditorScene.StartOnDesktop();
        Editor = EditorScene.OpenAtLeastScale(game);
    }

    public readonly TestGame game;

    public scnEditor Editor { get; }

    public CVInspectorPanelManager Manager => Editor.inspectorPanelManager!;

    /// <summary>Puts an event on the timeline and selects its block as a click would.</summary>
    public LevelEventControl_Base Select(LevelEvent_Base levelEvent)
    {
        LevelEventControl_Base block = Editor.CreateEventControl(levelEvent, levelEvent.defaultTab);
        Editor.SelectEventControl(block, sound: false);
        game.Step();
        return block;
    }

    public InspectorPanel PanelOf(LevelEvent_Base levelEvent) => Manager.Get("InspectorPanel_" + levelEvent.name)!;

    public Property Row(LevelEvent_Base levelEvent, string name) => PanelOf(levelEvent).GetProperty(name)!;

    public void ClickOn(RectNode box, MouseButton button = MouseButton.Left)
    {
        Vector2 centre = box.ToScreen(box.Rect.Center);
        game.Click(centre.X, Screen.Height - centre.Y, button);
        game.DrainInput();
        game.Step();
    }

    /// <summary>Clicks a field, types into it and ends the edit with Return.</summary>
    public void TypeInto(TextField field, string text)
    {
        ClickOn(field.Box);
        game.Type(text);
        game.Step();
        game.Press(Key.Return);
        game.Step();
    }
}
