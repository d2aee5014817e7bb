
namespace Corvelle.Core;

/// <summary>The columns of a localization table, in file order.</summary>
public enum LangCode
{
    English,
    ChineseSimplified,
    ChineseTraditional,
    Spanish,
    Korean,
    Portuguese,
    Polish,
    Japanese,
    French,
    German,
    Arabic,
}
