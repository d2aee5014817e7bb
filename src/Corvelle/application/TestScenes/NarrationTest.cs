/*
 * Turns what is typed and chosen on a test screen into speech. Build wires the text fields,
 * dropdown and slider so that they write into the component's public fields; OnUpdate compares
 * those with the values Remember kept from the update before, and speaks on a difference. The
 * buttons skip that comparison and go to the narration handler directly, so the second field's
 * text is heard only through its button.
 */
using Corvelle.Core;

namespace Corvelle.Application;

/// <summary>
/// Says what a developer types, as the screen reader would: each change of the text is a notification, a change of the
/// element's type or count says it again with them, and two buttons hand the text straight to the reader.
/// </summary>
public sealed class NarrationTest : scnBase
{
    public int sayInt;
    public float sayFloat;
    public string sayString = "";
    public string sayStringInterruptable = "";
    public ElementType elementType;
    public int elementItemsNumber;

    private int lastSayInt;
    private float lastSayFloat;
    private string lastSayString = "";
    private ElementType lastElementType;
    private int lastElementItemsNumber;

    public static void Build()
    {
        RectNode screen = TestSceneLayout.Build("Narration test", out _);
        NarrationTest test = screen.Add<NarrationTest>();
        TextField said = screen.AddTextField("Text to say").Place(Anchor.MiddleCenter, 0, 24, 220, 14);
        said.Changed += text => test.sayString = text;
        TextField interrupting = screen.AddTextField("Text that may be cut short").Place(Anchor.MiddleCenter, 0, 4, 220, 14);
        interrupting.Changed += text => test.sayStringInterruptable = text;
        Dropdown kinds = screen.AddDropdown(Enum.GetNames<ElementType>()).Place(Anchor.MiddleCenter, -56, -16, 108, 14);
        // GetNames and GetValues list an enum in the same order, so the dropdown's index also
        // picks the matching value.
        kinds.Changed += index => test.elementType = Enum.GetValues<ElementType>()[index];
        Slider items = screen.AddRect("Items").Place(Anchor.MiddleCenter, 56, -16, 108, 14).AddSlider(0, 10);
        // The cast drops any fraction: 3.7 counts as 3, so a drag speaks only when the whole
        // number changes.
        items.Changed += value => test.elementItemsNumber = (int)value;
        TestSceneLayout.Buttons(screen, ("Uninterruptable", test.Uninterruptable), ("Interruptable", test.Interruptable));
    }

    protected override void OnStart()
    {
        base.OnStart();
        Narration.ForceNarrationOn();
        Narration.PlayNarrationFeedback(true);
        Narration.Stop();
        // Takes the starting values as already said, so that the first update speaks only of what
        // changed since.
        Remember();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Tested apart from the type and count: if the text changes in the same frame as either,
        // it is said twice.
        if (sayString != lastSayString)
            Narration.Say(sayString, NarrationCategory.Notification);
        if (elementType != lastElementType || elementItemsNumber != lastElementItemsNumber)
        {
            Narration.Say(sayString, NarrationCategory.Notification, -1, -1, elementType,
                elementItemsNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Has to come after both comparisons, which would otherwise find nothing changed.
        Remember();
    }

    private void Remember() =>
        (lastSayInt, lastSayFloat, lastSayString, lastElementType, lastElementItemsNumber) =
        (sayInt, sayFloat, sayString, elementType, elementItemsNumber);

    public void Uninterruptable() => SpeakNow(sayString);

    public void Interruptable() => SpeakNow(sayStringInterruptable);

    /// <summary>Straight to the reader, cutting off whatever it says.</summary>
    private static void SpeakNow(string text)
    {
        Narration.narrationHandler.Stop();
        Narration.narrationHandler.Say(text);
    }
}
