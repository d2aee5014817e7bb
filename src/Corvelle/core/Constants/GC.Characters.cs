/*
 * Names the expressions of characters as shared strings, so that code naming one need not repeat
 * its spelling.
 */
namespace Corvelle.Core;

public static partial class GC
{
    public const string NeutralExpression = "neutral";
    public const string HappyExpression = "happy";
    public const string BarelyExpression = "barely";
    public const string MissedExpression = "missed";
    public const string BeepExpression = "beep";
    public const string PrehitExpression = "prehit";
}
