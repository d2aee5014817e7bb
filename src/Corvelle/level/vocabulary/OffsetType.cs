
namespace Corvelle.Levels;

/// <summary>How early or late a press or a release was.</summary>
public enum OffsetType
{
    VeryEarly = -2,
    SlightlyEarly = -1,
    Perfect = 0,
    SlightlyLate = 1,
    VeryLate = 2,
    Missed = -9999,
    AnyEarlyOrLate = -10000,
    Null = -10001,
}
