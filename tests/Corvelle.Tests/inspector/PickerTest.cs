using Corvelle.Editor;
using Corvelle.Tests.Editor;

namespace Corvelle.Tests.Inspector;

/// <summary>The editor open, with a strip of its own in the left panel where a test puts pickers, and ways to work them.</summary>
public abstract class PickerTest
{
    protected PickerTest(TestGame? started = null)
    {
        game = started ?? TestGame.Start();
        editor = EditorScene.Open(game);
        strip = editor.leftPanel.AddRect("Test pickers").Place(Anchor.UpperLeft, 8, -30, 154, 60);
    }

    protected readonly TestGame game;
    protected readonly scnEditor editor;
    protected readonly RectNode strip;

    protected void Click(Node node, float x = 0.5f, float y = 0.5f)
    {
        var box = (RectNode)node;
        Canvas.Settle();
        Vector2 point = box.ToScreen(box.Rect.Min + box.Size * new Vector2(x, y));
        game.Click(point.X - 0.5f, Screen.Height - point.Y - 0.5f);
        game.DrainInput();
        game.Step();
    }

    protected void Focus(TextField field)
    {
        field.TakeFocus();
        field.SelectAll();
        game.Step();
    }

    /// <summary>Types into a field as a user does, leaving it with Return.</summary>
    protected void TypeInto(TextField field, string text)
    {
        Focus(field);
        game.Type(text);
        game.Step();
        game.Press(Key.Return);
        game.Step();
    }

    protected void Settle(double seconds = 0.4) => game.Wait(seconds);
}
