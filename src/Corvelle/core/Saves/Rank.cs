
namespace Corvelle.Core;

/// <summary>A grade from F to S, plain, plus or minus, or one of three states of a level that has no grade.</summary>
public readonly record struct Rank(sbyte internalValue)
{
    private const int GradeOffset = 10;

    public static readonly Rank Fminus = -10, Dminus = -11, Cminus = -12, Bminus = -13, Aminus = -14, Sminus = -15;
    public static readonly Rank F = 0, D = 1, C = 2, B = 3, A = 4, S = 5;
    public static readonly Rank Fplus = 10, Dplus = 11, Cplus = 12, Bplus = 13, Aplus = 14, Splus = 15;
    public static readonly Rank NeverSelected = -3, NotAvailable = -2, NotFinished = -1;

    public static readonly Rank ToPass = B, ForMedal = A, BossClear = A, BossNoCheckpoints = Aplus, BossPerfect = S;

    private static readonly (Rank Rank, string Text)[] Names =
    [
        (Fminus, "F-"), (Dminus, "D-"), (Cminus, "C-"), (Bminus, "B-"), (Aminus, "A-"), (Sminus, "S-"),
        (F, "F"), (D, "D"), (C, "C"), (B, "B"), (A, "A"), (S, "S"),
        (Fplus, "F+"), (Dplus, "D+"), (Cplus, "C+"), (Bplus, "B+"), (Aplus, "A+"), (Splus, "S+"),
        (NeverSelected, "NeverSelected"), (NotAvailable, "NotAvailable"), (NotFinished, "NotFinished"),
    ];

    public bool passed => ToNormal() >= ToPass;

    public bool perfected => ToNormal() == S;

    public bool unlocksNightShift => ToNormal() >= ForMedal;

    /// <summary>Whether this is a grade at all, with or without a plus or minus.</summary>
    public bool isNormalRank => ToNormal().isPlainLetter;

    public bool noCheckpoints => this == BossNoCheckpoints;

    private bool isPlainLetter => this >= F && this <= S;

    public static implicit operator Rank(sbyte value) => new(value);

    public static implicit operator sbyte(Rank rank) => rank.internalValue;

    /// <summary>Whether the text is the stored form of a rank; <see cref="FromString"/> reads any other text as F.</summary>
    public static bool IsKnownText(string text) => Array.Exists(Names, name => name.Text == text);

    /// <summary>Whether the number is the value of a rank, as early releases stored ranks.</summary>
    public static bool IsKnownValue(int value) => Array.Exists(Names, name => name.Rank.internalValue == value);

    /// <summary>The rank that <see cref="ToString"/> writes as this text; F for any other text.</summary>
    public static Rank FromString(string? text)
    {
        // A plain walk: the menus read ranks every frame, and a search with a condition would make a closure each time.
        foreach ((Rank rank, string name) in Names)
        {
            if (name == text)
                return rank;
        }

        return F;
    }

    /// <summary>The letter without its plus or minus; anything that is no grade stays as it is.</summary>
    public Rank ToNormal()
    {
        int size = Math.Abs((int)internalValue);
        return size >= Fplus && size <= Splus ? (sbyte)(size - GradeOffset) : internalValue;
    }

    public Rank ToPlus() => isPlainLetter ? (sbyte)(internalValue + GradeOffset) : internalValue;

    public Rank ToMinus() => isPlainLetter ? (sbyte)(-internalValue - GradeOffset) : internalValue;

    /// <summary>The letter as 0 (F) to 5 (S), or -1 for a level without a grade.</summary>
    public int ComparativeInt()
    {
        if (isNormalRank)
        {
            return ToNormal().internalValue;
        }

        return this >= NeverSelected && this <= NotFinished ? -1 : 0;
    }

    public override string ToString()
    {
        foreach ((Rank rank, string text) in Names)
        {
            if (rank.Equals(this))
                return text;
        }

        return "F";
    }
}
