/*
 * Combines as bits into the number that a choice point carries as "flg" in the compiled JSON.
 */
namespace Corvelle.Ink.Format;

[Flags]
internal enum ChoiceFlags
{
    None = 0,
    HasCondition = 1,
    HasStartText = 2,
    HasChoiceOnlyText = 4,
    IsFallback = 8,
    OnceOnly = 16,
}
