using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>
/// A column of choices with one focused: up and down move the focus round the list, either player's press or Enter
/// takes the focused choice, a click takes the one under the pointer. The focused choice is drawn in the focus colour.
/// </summary>
public sealed class MenuList : CVBase
{
    /// <summary>The height of one choice, in stage units.</summary>
    public const float RowHeight = MenuStyle.BodySize + (MenuStyle.Unit / 2);

    private readonly List<(Label Label, Action Chosen)> items = [];

    /// <summary>The list reads the players' input only while this is on.</summary>
    public bool listening = true;

    public int focused { get; private set; }

    public int count => items.Count;

    /// <summary>Plays the sound of a move onto the choice of that index; unset, every move sounds the same.</summary>
    public Action<int>? moveSound;

    /// <summary>Said when the focus lands on a choice, with its index.</summary>
    public event Action<int>? FocusChanged;

    /// <summary>A list whose choices stand half a spacing unit apart, unless a crowded screen asks for less.</summary>
    public static MenuList Create(Node parent, string name = "Menu", float spacing = MenuStyle.Unit / 2)
    {
        RectNode column = parent.AddColumn(spacing);
        column.Name = name;
        return column.Add<MenuList>();
    }

    public Label Add(string text, Action chosen)
    {
        int index = items.Count;
        Label label = Node.AddMenuText(text).Prefer(height: RowHeight);
        label.OnClick(() =>
        {
            // A click is input like any other: a deaf list ignores it.
            if (!listening)
            {
                return;
            }

            Focus(index);
            Choose();
        });
        items.Add((label, chosen));
        Paint();
        return label;
    }

    public void SetText(int index, string text) => items[index].Label.Text = text;

    public string TextOf(int index) => items[index].Label.Text;

    public Label LabelAt(int index) => items[index].Label;

    public void Focus(int index)
    {
        if (items.Count == 0)
        {
            return;
        }

        focused = Math.Clamp(index, 0, items.Count - 1);
        Paint();
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Moves the focus by some steps, round the ends. A list of one keeps its focus.</summary>
    public void Move(int steps)
    {
        if (items.Count == 0)
        {
            return;
        }

        int next = ((focused + steps) % items.Count + items.Count) % items.Count;
        if (moveSound is { } play)
        {
            play(next);
        }
        else
        {
            PlaySound(MenuStyle.MoveSound);
        }

        Focus(next);
    }

    public void Choose()
    {
        if (items.Count > 0)
        {
            items[focused].Chosen();
        }
    }

    protected override void OnUpdate()
    {
        if (!listening || !Node.IsActive)
        {
            return;
        }

        if (CVInput.upPress)
        {
            Move(-1);
        }
        else if (CVInput.downPress)
        {
            Move(1);
        }
        else if (CVInput.anyPlayerPress)
        {
            Choose();
        }
    }

    private void Paint()
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Label.Color = i == focused ? MenuStyle.Focused : MenuStyle.Idle;
        }
    }
}
