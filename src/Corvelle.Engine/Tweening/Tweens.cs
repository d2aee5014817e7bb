namespace Corvelle.Engine.Tweening;

/// <summary>All live tweens. They move once a frame in the order they were made.</summary>
public static class Tweens
{
    private static readonly List<Tween> All = [];

    // Beside each of All: whether it rests, alive but neither playing nor waiting to play. Most live tweens are kept ones
    // that have completed, and the walk passes them by this flag alone, without reading the tween.
    private static readonly List<bool> Resting = [];

    // What SceneObject.Destructions stood at when every resting tween's target was last known to be alive.
    private static int destructionsSeen;
    private static readonly Dictionary<Type, bool> OwnEquality = [];

    /// <summary>The speed of every tween, unscaled ones too.</summary>
    public static float TimeScale { get; set; } = 1;

    public static int Count => All.Count(IsLive);

    /// <summary>The tweens that are playing now, those still in their delay included.</summary>
    public static List<Tween> Playing() => All.FindAll(static tween => IsLive(tween) && tween.IsPlaying);

    /// <summary>The live tweens with that target or id.</summary>
    public static List<Tween> Of(object targetOrId) =>
        All.FindAll(tween => IsLive(tween) && (targetOrId.Equals(tween.Target) || targetOrId.Equals(tween.Id)));

    public static void Kill(object targetOrId, bool complete = false) => KillAllBut(targetOrId, spared: null, complete);

    /// <summary>Kills the live tweens with that target or id, but one: a kept tween that its owner plays again.</summary>
    public static void KillAllBut(object targetOrId, Tween? spared, bool complete = false)
    {
        bool byReference = EqualsOnlyItself(targetOrId);
        // By index over those there now, without a list of its own: a kill's callbacks may make tweens, which are left be.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            Tween tween = All[i];
            if (tween != spared && IsLive(tween) && Belongs(tween, targetOrId, byReference))
                tween.Kill(complete);
        }
    }

    /// <summary>Whether a tween has that target or id; by reference alone where the two can only be equal if they are one.</summary>
    private static bool Belongs(Tween tween, object targetOrId, bool byReference) => byReference
        ? ReferenceEquals(targetOrId, tween.Target) || ReferenceEquals(targetOrId, tween.Id)
        : targetOrId.Equals(tween.Target) || targetOrId.Equals(tween.Id);

    /// <summary>
    /// Whether the object's kind keeps the equality that every object starts with, being equal to itself alone, as nodes,
    /// components and materials do. A release kills a hit strip's fades once for every strip, each time looking through every
    /// live tween, so these are compared without a call for each tween. Texts, numbers and records compare by value.
    /// </summary>
    private static bool EqualsOnlyItself(object targetOrId)
    {
        Type type = targetOrId.GetType();
        if (!OwnEquality.TryGetValue(type, out bool itself))
        {
            itself = !type.IsValueType && type.GetMethod(nameof(Equals), [typeof(object)])!.DeclaringType == typeof(object);
            OwnEquality[type] = itself;
        }

        return itself;
    }

    /// <summary>Kills every tween but those with one of the ids.</summary>
    public static void KillAll(params object[] exceptIds)
    {
        foreach (Tween tween in All.FindAll(tween => IsLive(tween) && !exceptIds.Contains(tween.Id)))
            tween.Kill();
    }

    internal static void Add(Tween tween)
    {
        All.Add(tween);
        Resting.Add(false);
    }

    /// <summary>Has a resting tween walked again, in its own place, from this frame's walk on if it has not passed it yet.</summary>
    internal static void Wake(Tween tween)
    {
        tween.IsResting = false;
        int place = PlaceOf(tween);
        if (place >= 0)
            Resting[place] = false;
    }

    internal static void Update()
    {
        (float scaled, float unscaled) = (Clock.Delta * TimeScale, Clock.UnscaledDelta * TimeScale);
        int destructionsBefore = SceneObject.Destructions;
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (Resting[i])
            {
                // Only a destruction since the targets were last seen alive can have taken one away.
                if (SceneObject.Destructions != destructionsSeen)
                    KillIfTargetIsGone(All[i]);
                continue;
            }

            Tween tween = All[i];
            if (IsLive(tween))
                tween.Advance(scaled, unscaled);
        }

        // Those passed before a destruction in the walk have not been seen since it: they are looked at again next time.
        destructionsSeen = destructionsBefore;
        RemoveDead();
    }

    // What a resting tween's move would come to: it plays no further.
    private static void KillIfTargetIsGone(Tween tween)
    {
        if (tween.TargetIsGone)
            tween.Kill();
    }

    // After every tween has moved, since a tween's callbacks may kill one that has already had its turn; those that the
    // callbacks made stay, at the end, in the order they were made. A live tween that no longer plays rests from here.
    private static void RemoveDead()
    {
        int kept = 0;
        for (int i = 0; i < All.Count; i++)
        {
            bool resting = Resting[i];
            Tween tween = All[i];
            if (!resting)
            {
                if (!IsLive(tween))
                    continue;
                resting = tween.IsResting = !tween.IsPlaying;
            }

            if (kept != i)
                (All[kept], Resting[kept]) = (tween, resting);
            else
                Resting[i] = resting;
            kept++;
        }

        if (kept < All.Count)
        {
            All.RemoveRange(kept, All.Count - kept);
            Resting.RemoveRange(kept, Resting.Count - kept);
        }
    }

    /// <summary>Where a tween stands in <see cref="All"/>, which keeps them in the order they were made; -1 if it has left.</summary>
    private static int PlaceOf(Tween tween)
    {
        (int low, int high) = (0, All.Count - 1);
        while (low <= high)
        {
            int middle = low + ((high - low) / 2);
            long serial = All[middle].Serial;
            if (serial == tween.Serial)
                return middle;
            if (serial < tween.Serial)
                low = middle + 1;
            else
                high = middle - 1;
        }

        return -1;
    }

    private static bool IsLive(Tween tween) => !tween.IsKilled && !tween.IsInSequence;
}
