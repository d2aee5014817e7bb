using Corvelle.Core;

namespace Corvelle.CustomLevels;

// What the importer says to the screen reader: the page and the item in focus, the address box's instructions and a heading.
public sealed partial class LevelImporter
{
    private void NarrateContext()
    {
        (ElementType element, int count) = currentContentName switch
        {
            ContentName.InstallLevelsDraggable => (ElementType.VerticalList, 2),
            ContentName.InstallLevelsList => (ElementType.HorizontalList, 3),
            ContentName.LevelsInstalled => (ElementType.HorizontalList, 1),
            _ => (ElementType.None, Narration.NoItem),
        };
        Narration.Set(title.Text, element, count);
        NarrateFocusedItem(withIndex: false);
    }

    private void NarrateFocusedItem(bool withIndex = true)
    {
        Button? focused = currentContentName == ContentName.InstallLevelsDraggable ? SelectedDragButton : CurrentTopButton;
        if (focused is null)
        {
            return;
        }

        int index = !withIndex ? Narration.NoItem
            : currentContentName == ContentName.InstallLevelsDraggable ? (focused == dragBrowseButton ? 1 : 2)
            : TopButtonItemNumber(focused);
        Narration.Say(focused.Caption?.Text ?? "", NarrationCategory.Navigation, index, Narration.LastItemsLength, ElementType.Button,
            actions: [NarrationActionName.ToSelect, NarrationActionName.ToNavigateVertical]);
    }

    /// <summary>
    /// The item number spoken for a top button. The three gathering buttons keep theirs (browse, then the address box, then
    /// install) wherever they stand in the row; the others are counted by their place.
    /// </summary>
    private int TopButtonItemNumber(Button button) =>
        button == browseButton ? 1
        : button == insertUrlButton ? 2
        : button == installButton ? 3
        : currentTopButtonIndex + 1;

    private void NarrateUrlInstructions() =>
        Narration.Say(CVString.Get("editor.PublishLevel.addURLInstructions"), NarrationCategory.Navigation, Narration.NoItem,
            elementType: ElementType.Inputfield, actions: [NarrationActionName.ToConfirmMultiline, NarrationActionName.ToCancelEscape]);

    public void NarrateInfoSection(LevelImporterInfoSection section)
    {
        if (section.levels.Count > 0)
        {
            Narration.Say(section.titleText.Text, NarrationCategory.Notification);
        }
    }
}
