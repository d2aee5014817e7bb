using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The credits that the opening shows one at a time over its stage: five cards, each a role and who filled it. A card
/// is shown alone; the others are hidden first.
/// </summary>
public sealed class CVCreditsNames : CVBase
{
    /// <summary>The roles of the cards, in order, and the line that names who did them.</summary>
    public static readonly (string role, string name)[] Cards =
    [
        ("credits.design", "credits.team"),
        ("credits.code", "credits.team"),
        ("credits.art", "credits.team"),
        ("credits.music", "credits.team"),
        ("credits.words", "credits.team"),
    ];

    private const float RoleSize = 12, NameSize = 24, LineGap = 25, CardsY = 54;

    public Node creditOne = null!, creditTwo = null!, creditThree = null!, creditFour = null!, creditFive = null!;

    public IEnumerable<Node> AllCards => [creditOne, creditTwo, creditThree, creditFour, creditFive];

    /// <summary>Furnishes a node that is not yet active with the five cards, high in the middle of the view, above the row.</summary>
    public static CVCreditsNames Assemble(Node node)
    {
        Node[] cards = [.. Cards.Select((card, i) => Card(node, $"Credit {i + 1}", card.role, card.name))];
        CVCreditsNames credits = node.Add(new CVCreditsNames
        {
            creditOne = cards[0],
            creditTwo = cards[1],
            creditThree = cards[2],
            creditFour = cards[3],
            creditFive = cards[4],
        });
        node.SetLayerDeep(CVLayer.GameHUD);
        return credits;
    }

    public void HideAll()
    {
        foreach (Node card in AllCards)
        {
            card.Active = false;
        }
    }

    public void ShowThis(Node card)
    {
        HideAll();
        card.Active = true;
    }

    protected override void OnStart()
    {
        HideAll();
        Node.SetParent(Vfx.rooms[0].backgroundContainerCamera, keepWorldPose: false);
        Vfx.CenterThis(Node);
    }

    private static Node Card(Node parent, string name, string roleKey, string nameKey)
    {
        Node card = parent.AddChild(name, 0, CardsY);
        Line(card, "Role", LineGap, CVString.Get(roleKey), Swatches.Teal3, RoleSize);
        Line(card, "Name", 0, CVString.Get(nameKey), Swatches.Gold3, NameSize);
        return card;
    }

    private static void Line(Node card, string name, float y, string text, Color color, float size) =>
        card.AddChild(name, 0, y).Add(new StageText
        {
            Text = text,
            Font = CVString.GetAppropiateFlashFontForString(text),
            SortingLayer = nameof(CVSortingLayer.Foreground),
            Color = color,
        }).Sized(size).Outlined(Swatches.Night0, 2);
}
