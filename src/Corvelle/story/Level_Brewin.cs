using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Mirel's shift at the cafe, from the morning rush into the night. The level file brings the song, the orders and her
/// cues; this brings the cafe in two halves, the room behind the rows and the counter in front of them, and the cups: every
/// order answered throws one onto the stack behind the counter, and a miss brings the stack down. The bulbs over the counter
/// count her cues in, and her animations show how tired she is getting.
/// </summary>
public sealed class Level_Brewin : LevelBase
{
    /// <summary>The orders: a hit on either throws a cup.</summary>
    public const int LastCupRow = 1;

    /// <summary>Mirel's own one-shot row, and the second one that her cues also reach.</summary>
    public const int OneshotRow = 2, OtherOneshotRow = 3;

    /// <summary>The two halves of the cafe stand in rooms 1 and 2, beside the rows' own room.</summary>
    private const float HalvesApart = CVRoom.RoomsXOffset;

    private const float CustomerFadeSeconds = 2, TavoLeavesSeconds = 4.5f, KeptDuration = -1;
    private const float BubbleFadeSeconds = 2;

    /// <summary>The bulbs a count-in lights, step by step; a second "ready" in one count-in lights one more.</summary>
    private const int ReadyLights = 1, SecondReadyLights = 2, LongGetLights = 3, GetLights = 2, SetLights = 4, NoLights = 0;

    [Scriptable]
    public bool doingLongCue, playedRea, playedHitActionThisFrame;
    public CVCoffeeShop? coffeeShopBg, coffeeShopFg;
    public Vector2[] cupPos_4 = [], cupPos_8 = [], cupPos_12 = [];

    /// <summary>The cups, thrown into the cafe's front half.</summary>
    public readonly CupStack cups;

    public Level_Brewin(CVLevelData data)
        : base(data)
    {
        cups = new CupStack(this, OneshotRow, [OneshotRow, OtherOneshotRow]);
    }

    public RowEntity? oneshotRow => ScriptRow(OneshotRow);

    public RowEntity? otherOneshotRow => ScriptRow(OtherOneshotRow);

    public SpriteRenderer[]? currentStack { get => cups.currentStack; set => cups.currentStack = value; }

    public Vector2[]? currentStackPos { get => cups.currentStackPos; set => cups.currentStackPos = value; }

    public int currentCup { get => cups.currentCup; set => cups.currentCup = value; }

    public bool startedStack { get => cups.startedStack; set => cups.startedStack = value; }

    /// <summary>Mirel's tiredness: 0 rested, 1 tired, more very tired. Setting it refreshes her animations.</summary>
    [Scriptable]
    public int tiredness { get => cups.tiredness; set => cups.tiredness = value; }

    [Scriptable]
    public void SetTiredness(int t) => tiredness = t;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        CVCoffeeShop back = coffeeShopBg = LoadLevelAsset<CVCoffeeShop>();
        back.Node.X += HalvesApart;
        back.SetNight(false);
        back.OnlyBackground();
        CVCoffeeShop front = coffeeShopFg = LoadLevelAsset<CVCoffeeShop>();
        front.Node.X = back.Node.X + HalvesApart;
        front.SetNight(false);
        front.OnlyForeground();
        front.SetLights(NoLights);
        cupPos_4 = CupStack.Places(back.cups_4);
        cupPos_8 = CupStack.Places(back.cups_8);
        cupPos_12 = CupStack.Places(back.cups_12);
        cups.cafe = front;
        cups.Offer(4, front.cups_4, cupPos_4);
        cups.Offer(8, front.cups_8, cupPos_8);
        cups.Offer(12, front.cups_12, cupPos_12);
        yield return Wait.NextFrame;
    }

    public override void Update() => playedHitActionThisFrame = false;

    /// <summary>An order answered throws one cup, however many rows were hit at once; a missed one also flashes the bubble.</summary>
    public override void OnHit(HitType hitType, Beat beat)
    {
        if (beat.rowID > LastCupRow || playedHitActionThisFrame)
            return;

        playedHitActionThisFrame = true;
        bool miss = hitType != HitType.Hit;
        ThrowCoffee(miss);
        if (miss)
            FlashBubble();
    }

    public override void OnMistake(RowEntity? ent = null)
    {
    }

    // The count-in lights the bulbs over the counter, and nothing else: no spotlights, no beep animations.
    public override void BeepReady(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        doingLongCue = true;
        coffeeShopFg?.SetLights(playedRea ? SecondReadyLights : ReadyLights);
        playedRea = true;
    }

    public override void BeepGet(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        coffeeShopFg?.SetLights(doingLongCue ? LongGetLights : GetLights);

    public override void BeepSet(float beepPeriod, bool fromTop = false, int[]? rooms = null) => coffeeShopFg?.SetLights(SetLights);

    public override void BeepGo(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        coffeeShopFg?.SetLights(NoLights);
        (doingLongCue, playedRea) = (false, false);
    }

    [Scriptable]
    public void StartStack(int newStack) => cups.StartStack(newStack);

    public void ThrowCoffee(bool miss) => cups.ThrowCoffee(miss);

    [Scriptable]
    public void EndStack() => cups.EndStack();

    [Scriptable]
    public void FastBeatTrigger(bool fast) => cups.FastBeatTrigger(fast);

    [Scriptable]
    public void SetWaveSize(float width, float height) => cups.SetWaveSize(width, height);

    /// <summary>The rows' room shows for a moment over the cafe, and fades again.</summary>
    public void FlashBubble()
    {
        if (room0.quadMaterial is not { } bubble)
            return;

        Tweens.Kill(bubble);
        bubble.SetFloat(RoomShader.Opacity, 1);
        bubble.TweenFloat(RoomShader.Opacity, 0, BubbleFadeSeconds).Eased(Ease.InSine);
    }

    /// <summary>Customers are numbered from 1; both ends are included. A duration of -1 is the usual two seconds.</summary>
    [Scriptable]
    public void ShowOrHideCustomers(int from, int to, bool hide, float duration)
    {
        float seconds = duration == KeptDuration ? CustomerFadeSeconds : duration;
        coffeeShopBg?.ShowOrHideCustomers(from, to, hide, seconds);
        coffeeShopFg?.ShowOrHideCustomers(from, to, hide, seconds);
    }

    [Scriptable]
    public void HideCustomers(int from, int count) => ShowOrHideCustomers(from, from + count - 1, hide: true, CustomerFadeSeconds);

    [Scriptable]
    public void ShowCustomers(int from, int count) => ShowOrHideCustomers(from, from + count - 1, hide: false, CustomerFadeSeconds);

    /// <summary>Tavo, the last customer of the night, takes his time to leave.</summary>
    [Scriptable]
    public void HideTavo(int from) => ShowOrHideCustomers(from, from, hide: true, TavoLeavesSeconds);

    [Scriptable]
    public void TransitionToNight()
    {
        coffeeShopFg?.TransitionToNight();
        coffeeShopBg?.TransitionToNight();
    }

    [Scriptable]
    public void DisableNightLights() => coffeeShopFg?.lights_night.Node.Active = false;

    [Scriptable]
    public void OpenDoor() => coffeeShopFg?.OpenDoor(open: true, slow: false);

    /// <summary>The counter is drawn anew for the closing: the front half's special top, and the back half's own.</summary>
    [Scriptable]
    public void ChangeCountertopLayer()
    {
        if (coffeeShopFg is { } front)
        {
            front.countertop.Active = false;
            front.countertopSpecial.Active = true;
        }

        coffeeShopBg?.countertopBackground.Active = true;
    }

    /// <summary>Lets the next hit of this frame throw a cup after all. Nothing in the level starts it.</summary>
    public IEnumerable<Wait> EnableHitAction()
    {
        yield return Wait.EndOfFrame;
        playedHitActionThisFrame = false;
    }
}
