namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    /// <summary>The conditional that a reference names (the first, should several match), and whether it is negated.</summary>
    public static (Conditional? conditional, bool negated) FetchConditional(ConditionalID reference) =>
        (Find(reference.global ? Conditionals.GetGlobalConditionals() : CVLevelData.current?.conditionals, reference),
            reference.negated);

    /// <summary>The event's references, the global ones first.</summary>
    /// <remarks>
    /// This and the other questions read the lists as they are, leaving an event that has none without them: a long level
    /// whose every event is asked would otherwise carry two empty lists in each.
    /// </remarks>
    public List<ConditionalID> GetAllConditionals() =>
    [
        .. (globalConditionalNames ?? []).Select(gid => new ConditionalID(gid)),
        .. (conditionalIds ?? []).Select(id => new ConditionalID(id)),
    ];

    /// <summary>Whether every conditional passes. A reference to one that does not exist counts for nothing.</summary>
    public bool CheckConditionals(bool checkConstantOnly = false) =>
        !HasAnyConditionals() || ResolvedConditionals().All(reference =>
            (checkConstantOnly && !reference.conditional.info.attribute.isConstant)
            || reference.conditional.Check(this, reference.negated));

    /// <summary>Null when the event does not refer to the conditional, else whether the reference is negated.</summary>
    public bool? HasConditional(int id) =>
        conditionalIds is not { } ids ? null : ids.Contains(id) ? false : ids.Contains(~id) ? true : null;

    /// <inheritdoc cref="HasConditional"/>
    public bool? HasGlobalConditional(string gid) => globalConditionalNames is not { } names ? null
        : names.Contains(gid) ? false : names.Contains(ConditionalID.Negation + gid) ? true : null;

    public bool HasAnyConditionals() => conditionalIds is { Count: > 0 } || globalConditionalNames is { Count: > 0 };

    public bool HasPositiveConditionals() => GetAllConditionals().Exists(reference => !reference.negated);

    public bool HasNegativeConditionals() => GetAllConditionals().Exists(reference => reference.negated);

    /// <summary>Refers to a global conditional, or without its name to one of the level's; null removes the reference.</summary>
    public void SetConditional(int id, string? gid, bool? negated)
    {
        if (string.IsNullOrEmpty(gid))
        {
            Replace(conditionals, id, ~id);
        }
        else if (Conditionals.usedGlobalConditionals.Contains(gid))
        {
            Replace(globalConditionals, gid, ConditionalID.Negation + gid);
        }

        void Replace<T>(List<T> references, T plain, T negative)
            where T : IEquatable<T>
        {
            references.RemoveAll(reference => reference.Equals(plain) || reference.Equals(negative));
            if (negated.HasValue)
            {
                references.Add(negated.Value ? negative : plain);
            }
        }
    }

    private static Conditional? Find(List<Conditional>? candidates, ConditionalID reference) =>
        ConditionalIndex.First(candidates, reference);

    private IEnumerable<(Conditional conditional, bool negated)> ResolvedConditionals() =>
        from fetched in GetAllConditionals().Select(FetchConditional)
        where fetched.conditional is not null
        select (fetched.conditional, fetched.negated);
}
