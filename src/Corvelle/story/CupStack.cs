using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// Mirel's cups in the cafe: while a stack is under way each throw sends the next cup from her hand onto the stack behind
/// the counter, a missed one falls short and brings the whole stack down, and her animations show how tired she is. The
/// first montage and the cafe's own level both play it; each tells it where the cups are and which rows are hers.
/// </summary>
public sealed class CupStack(LevelBase level, int baristaRow, int[] waveRows)
{
    /// <summary>Where Mirel lets go of a cup: her hand at the left of the cafe, in the cafe's own coordinates.</summary>
    public static readonly Vector3 ThrowFrom = new(40, -100, 0);

    public const float ThrowHeight = 60, MissedThrowHeight = 30, ThrowSeconds = 0.5f, ThrowDelaySeconds = 1 / 6f;
    public const float CollapseAfterSeconds = 0.5f;

    private const float CupSpinDegrees = 720, CoffeeManLeavesAfterSeconds = 0.15f;
    private const float LandingShakeSeconds = 0.2f;
    private const int LandingShakeVibrato = 10;
    private const float CollapseJumpPower = 10, ShortestFall = 0.1f, LongestFall = 0.5f;
    private const int FallMinY = -60, FallLimitY = -30, FallMinAngle = 90, FallLimitAngle = 420;
    private const float FastWave = 0.75f;
    private const int SmallStack = 4;

    /// <summary>The cafe whose cups fly and whose coffee man comes and goes.</summary>
    public CVCoffeeShop? cafe;

    /// <summary>The stacks by their size: their cups, and where each cup comes to rest.</summary>
    public readonly Dictionary<int, (SpriteRenderer[] cups, Vector2[] places)> stacks = [];

    public SpriteRenderer[]? currentStack;
    public Vector2[]? currentStackPos;
    public int currentCup;
    public bool startedStack, missedStack;

    /// <summary>Runs as each cup leaves her hand while the stack stands.</summary>
    public Action? thrown;

    /// <summary>0 rested, 1 tired, more very tired. Setting it refreshes her animations.</summary>
    public int tiredness
    {
        get;
        set
        {
            field = value;
            SetExpressions(startedStack);
        }
    }

    /// <summary>The resting places of a stack's cups, where the cafe has them.</summary>
    public static Vector2[] Places(IEnumerable<SpriteRenderer>? cups) => [.. (cups ?? []).Select(cup => cup.Node.LocalXY)];

    /// <summary>Offers a stack of the cafe's cups to be thrown onto, its cups resting where <paramref name="places"/> say.</summary>
    public void Offer(int size, IEnumerable<SpriteRenderer>? cups, Vector2[] places) => stacks[size] = ([.. cups ?? []], places);

    public void StartStack(int newStack)
    {
        missedStack = false;
        FastBeatTrigger(true);
        foreach (SpriteRenderer cup in currentStack ?? [])
        {
            cup.Node.KillTweens(complete: true);
            cup.Node.Active = false;
        }

        if (stacks.TryGetValue(newStack, out (SpriteRenderer[] cups, Vector2[] places) stack))
            (currentStack, currentStackPos) = stack;
        cafe?.SlideCoffeeMan(true);
        startedStack = true;
        SetExpressions(true);
    }

    /// <summary>A cup flies from Mirel's hand to its place on the stack; a missed one falls short and brings the stack down.</summary>
    public void ThrowCoffee(bool miss)
    {
        if (!startedStack)
            return;

        // A throw that no stack was started for goes onto the small one.
        if (currentStack is null && stacks.TryGetValue(SmallStack, out (SpriteRenderer[] cups, Vector2[] places) small))
            (currentStack, currentStackPos) = small;
        if (currentStack is not { } stack || currentStackPos is not { } places || currentCup >= Math.Min(stack.Length, places.Length))
            return;

        SpriteRenderer cup = stack[currentCup];
        Vector2 place = places[currentCup];
        currentCup++;
        if (!missedStack)
            thrown?.Invoke();

        Tween.After(ThrowDelaySeconds, () => FlyCup(cup, place, miss ? MissedThrowHeight : ThrowHeight, miss))
            .Unscaled().WithTarget(cup.Node);
    }

    private void FlyCup(SpriteRenderer cup, Vector2 place, float height, bool miss)
    {
        Node node = cup.Node;
        (node.Active, node.LocalPosition, node.LocalAngle) = (true, ThrowFrom, 0);
        Tween.Jump(() => node.LocalPosition, value => node.LocalPosition = value, place.WithZ(0), height, 1, ThrowSeconds)
            .Eased(Ease.Linear).WithTarget(node)
            .OnComplete(() => node.ShakePosition(LandingShakeSeconds, Vector3.One, LandingShakeVibrato));
        Tween.To(() => node.LocalAngle, value => node.LocalAngle = value, CupSpinDegrees, ThrowSeconds).Eased(Ease.InOutCubic).WithTarget(node);
        if (!miss)
            return;

        startedStack = false;
        Tween.After(CollapseAfterSeconds, () =>
        {
            CollapseStack();
            SetExpressions(false);
        }).Unscaled().WithTarget(this);
    }

    /// <summary>Every cup of the stack tumbles off the counter and fades, then waits, hidden, back in its place.</summary>
    public void CollapseStack()
    {
        if (currentStack is not { } stack || currentStackPos is not { } places)
            return;

        missedStack = true;
        for (int i = 0; i < Math.Min(stack.Length, places.Length); i++)
            Tumble(stack[i], places[i]);

        cafe?.coffeeMan.Play("Coffeeman_miss", loop: false);
    }

    private static void Tumble(SpriteRenderer cup, Vector2 place)
    {
        Node node = cup.Node;
        node.KillTweens(complete: true);
        float seconds = Dice.Range(ShortestFall, LongestFall);
        var landing = new Vector3(place.X, Dice.Range(FallMinY, FallLimitY), 0);
        Tween.Jump(() => node.LocalPosition, value => node.LocalPosition = value, landing, CollapseJumpPower, 1, seconds)
            .Eased(Ease.Linear).WithTarget(node);
        Tween.To(() => node.LocalAngle, value => node.LocalAngle = value, Dice.Range(FallMinAngle, FallLimitAngle), seconds)
            .Eased(Ease.Linear).WithTarget(node);
        Tween.To(() => cup.Alpha, value => cup.Alpha = value, 0, seconds).Eased(Ease.Linear).WithTarget(node).OnComplete(() =>
        {
            (node.LocalXY, node.LocalAngle, node.Active) = (place, 0, false);
            cup.Alpha = 1;
        });
    }

    public void EndStack()
    {
        Tween.After(CoffeeManLeavesAfterSeconds, () => cafe?.SlideCoffeeMan(false)).Unscaled().WithTarget(this);
        (startedStack, currentCup) = (false, 0);
        FastBeatTrigger(false);
        SetExpressions(false);
    }

    /// <summary>While she stacks, her cues come in quick small springs; otherwise in full booms.</summary>
    public void FastBeatTrigger(bool isFast)
    {
        SetWaveSize(isFast ? FastWave : 1, isFast ? FastWave : 1);
        foreach (int row in waveRows)
        {
            if (level.ScriptRow(row) is not null)
                level.SetOneshotType(row, isFast ? "Spring" : "BoomAndRush");
        }
    }

    public void SetWaveSize(float width, float height)
    {
        foreach (int row in waveRows)
        {
            if (level.ScriptRow(row)?.oneshotRowController is { } waves)
                (waves.waveWidthMultiplier, waves.waveHeightMultiplier) = (width, height);
        }
    }

    /// <summary>Mirel throws while she stacks, and her tiredness shows in every animation.</summary>
    public void SetExpressions(bool stacking)
    {
        if (level.ScriptRow(baristaRow)?.character is not { } mirel)
            return;

        string suffix = tiredness switch { 0 => "", 1 => "Tired", _ => "VeryTired" };
        mirel.neutralAnimName = "neutral" + suffix;
        mirel.happyAnimName = stacking ? "throw" + suffix : mirel.neutralAnimName;
        mirel.noHappy = !stacking;
        mirel.noMiss = tiredness != 0;
    }
}
