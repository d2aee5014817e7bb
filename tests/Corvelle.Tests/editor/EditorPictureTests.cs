/*
 * Checks by name lookup and by drawing real blocks that the editor's pictures exist. One test
 * walks every entry of LevelEventInfo.All, takes the variants that Looks yields for it, has the
 * open editor build and draw a block for each, and inspects the resulting image layers. The other
 * draws nothing and only looks up names gathered from constants, tabs and page numbers. Both
 * collect what is missing and assert once at the end, so a single failing run lists every gap.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>Every picture the editor names is drawn: its own marks, and an icon for each kind of event with each layer its block draws.</summary>
public class EditorPictureTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private static readonly Sprite? DefaultIcon = AssetStore.TrySprite(LevelEventControl_Base.DefaultIcon);

    /// <summary>The event as it comes, and as its block draws it with each look it can take: borders, tints, flips.</summary>
    private static IEnumerable<LevelEvent_Base> Looks(LevelEventInfo info)
    {
        // Neither white nor black, since the test takes an icon of any other colour to be tinted.
        Color red = Color.FromRgb(0xcc3344);
        yield return info.CreateEvent();
        foreach (BorderType border in Enum.GetValues<BorderType>())
        {
            // A fresh event for each border, so setting up one look never alters another already
            // yielded. Kinds outside these three yield nothing here and keep only their plain
            // look.
            switch (info.CreateEvent())
            {
                case LevelEvent_TintRows rows:
                    (rows.border, rows.tint, rows.tintColor) = (border, true, red);
                    yield return rows;
                    break;
                case LevelEvent_PaintHands hands:
                    (hands.border, hands.tint, hands.tintColor) = (border, true, red);
                    yield return hands;
                    break;
                case LevelEvent_Tint tint:
                    (tint.border, tint.tint, tint.tintColor) = (border, true, red);
                    yield return tint;
                    break;
            }
        }

        switch (info.CreateEvent())
        {
            case LevelEvent_CustomFlash flash:
                (flash.startColor, flash.endColor, flash.endOpacity) = (red, red, 100);
                yield return flash;
                break;
            case LevelEvent_FloatingText text:
                text.color = red;
                yield return text;
                break;
        }

        if (info.eventTypeEnum == LevelEventType.FlipScreen)
        {
            // Both flags in all four combinations, since the picture may differ with each; with
            // the plain event above, this kind is drawn five times.
            foreach (bool[] flip in (bool[][])[[false, false], [true, false], [false, true], [true, true]])
            {
                yield return new LevelEvent_FlipScreen { flip = flip };
            }
        }
    }

    [Fact]
    public void EveryEventTypeHasItsIconAndEveryLayerItsBlockDrawsHasItsPicture()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        // Without this, a null default would equal the sprite of a layer that has none, and the
        // comparison below would no longer tell a fallback.
        Assert.NotNull(DefaultIcon);

        var missing = new List<string>();
        foreach (LevelEventInfo info in LevelEventInfo.All.Values.OrderBy(info => info.name, StringComparer.Ordinal))
        {
            // The palette shows this one, whatever the block draws.
            if (AssetStore.TrySprite(LevelEventControl_Base.IconFolder + info.name) is null)
            {
                missing.Add(info.name);
            }

            // Rows and decorations themselves are made in their headers, not as blocks.
            foreach (LevelEvent_Base levelEvent in Looks(info).Where(look => look.defaultTab != Tab.None))
            {
                LevelEventControl_Base block = Editor.CreateEventControl(levelEvent, levelEvent.defaultTab, skipSaveState: true);
                // Draws the block now, in the same frame, so that its layers can be read without
                // stepping the game.
                block.UpdateUIInternal();
                foreach (Image layer in block.go.GetAllInChildren<Image>(includeInactive: true))
                {
                    if (layer.Node.Active && layer.Sprite == DefaultIcon)
                    {
                        missing.Add($"{info.name}: a layer of its block falls back to the default picture");
                    }
                }

                // An icon that takes the event's colours needs a layer that keeps what must not be tinted.
                if (block.icon is { Node.Active: true } icon && icon.Color != Color.White && icon.Color != Color.Black
                    && AssetStore.TrySprite(LevelEventControl_Base.IconFolder + info.name + LevelEventControl_Base.PrimarySuffix) is null)
                {
                    missing.Add(info.name + LevelEventControl_Base.PrimarySuffix);
                }

                // Each block goes before the next is made, so they don't pile up in the level over
                // the loop.
                Editor.DeleteEventControl(block, sound: false);
            }
        }

        // Several looks of one kind can report the same gap, so repeats are dropped.
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void EveryPictureTheEditorNamesIsThere()
    {
        // Reflection picks up the public string constants, so one added later is checked without
        // touching this test. Names that are computed rather than constant are added by calling
        // their methods: for each tab but None, and for pages 1 to PageCount inclusive.
        IEnumerable<string> named = typeof(EditorSprites).GetFields()
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(Enum.GetValues<Tab>().Where(tab => tab != Tab.None).Select(EditorSprites.TabIcon))
            .Concat(Enumerable.Range(1, TabSection.PageCount).Select(EditorSprites.BlockOrder));

        string[] missing = [.. named.Where(name => AssetStore.TrySprite(name) is null)];
        Assert.Empty(missing);
    }
}
