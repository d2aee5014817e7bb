
namespace Corvelle.Core;

/// <summary>The kind of interface element that is being narrated.</summary>
public enum ElementType
{
    None,
    Button,
    Dropdown,
    Inputfield,
    Toggle,
    Slider,
    Label,
    VerticalMenu,
    HorizontalMenu,
    Selection,
    VerticalList,
    HorizontalList,
    SelectableEntity,
    Tab,
    Link,
}
