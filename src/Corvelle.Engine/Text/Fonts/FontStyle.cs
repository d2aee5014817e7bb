/*
 * Styles are separate bits, so Bold with Italic is 3.
 */
namespace Corvelle.Engine.Text;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
}
