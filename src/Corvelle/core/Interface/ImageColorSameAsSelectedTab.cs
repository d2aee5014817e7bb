
namespace Corvelle.Core;

/// <summary>Marks an image of the editor that belongs with the selected tab. It does nothing by itself.</summary>
public class ImageColorSameAsSelectedTab : Component;
