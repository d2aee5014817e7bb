
namespace Corvelle.Core;

/// <summary>How far an artist lets their music be used in levels that players make.</summary>
public enum ApprovalLevel
{
    Pending = 0,
    Allowed = 1,
    PartiallyDeclined = 2,
    Declined = 3,
    PartiallyAllowed = 4,
}
