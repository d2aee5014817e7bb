using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Inspector;

public class InspectorPanelTests
{
    [Fact]
    public void EveryEventTypeShowsItsOwnPanelInFrontWithARowForEachShownProperty()
    {
        var session = new InspectorSession();
        foreach (LevelEventInfo info in GC.levelEventsInfo.Values)
        {
            LevelEvent_Base levelEvent = info.CreateEvent();
            InspectorPanel panel = session.PanelOf(levelEvent);
            // Rows and decorations have no blocks; their headers open their panels.
            if (levelEvent.defaultTab == Tab.None)
                continue;

            session.Select(levelEvent);
            Assert.True(panel.Node.IsActive, info.name);
            Assert.Same(panel.Node, session.Manager.content.Children[^1]);
            // A hand-made panel lays out its own widgets and has no rows built from the descriptions.
            string[] shown = panel.isHandMade ? [] : [.. info.propertiesInfo.Where(panel.ShowsRow).Select(property => property.name)];
            Assert.Equal(shown, panel.properties.Select(row => row.Node.Name));
            string[] unnamed = [.. panel.Node.GetAllInChildren<Label>(includeInactive: false)
                .Where(label => label.Text.StartsWith("no key: ", StringComparison.Ordinal)).Select(label => label.Text)];
            Assert.True(unnamed.Length == 0, info.name + ": " + string.Join(", ", unnamed));
        }

        Assert.DoesNotContain(session.game.Messages(LogLevel.Warning), line => line.Contains("Couldn't find", StringComparison.Ordinal));

        // A label loses the one colon its text ends with, a full-width one too, and keeps any before it.
        Label label = session.Manager.content.AddLabel("", Anchor.MiddleLeft, Color.White);
        InspectorPanel flash = session.Manager.Get("InspectorPanel_Flash")!;
        string[] labels = [.. new[] { "Ratio：", "Ratio::", "Ratio" }.Select(key =>
        {
            flash.LocalizeLabel(label, key, fromKey: true);
            return label.Text;
        })];
        Assert.Equal(["no key: Ratio", "no key: Ratio:", "no key: Ratio"], labels);
    }
}
