using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The cafe across the street: a door with a bell, strings of lights over the counter, the coffee man and his customers. By
/// night the room dims and the street outside lights up. Its background half is the room, the sky and the customers; its
/// foreground half is what moves in front of them: the door, the lights, the coffee man, the stacks of cups and the
/// counter. A level that shows the halves in rooms of their own keeps the rows between them.
/// </summary>
public sealed class CVCoffeeShop : CVBase
{
    public const float customerAlpha = 0.8f;
    public const float nightTint = 0.35f;

    private const float DayToNightSeconds = 4.5f;
    private const float DaySpritesFadeSeconds = 5.5f;
    private const float SlideSeconds = 0.5f;
    private const float InsideX = -2;

    /// <summary>Where the coffee man stands in the open door on his way in or out.</summary>
    private const float DoorX = 152, DoorwayX = DoorX + 6;
    private const int AllDayLights = 8;

    private const float CounterX = 150, CounterY = 146;
    private const int CustomerOrder = 1;

    /// <summary>The cups stand in front of the coffee man, who walks behind them.</summary>
    private const int CupOrder = 2;

    /// <summary>Where the stacks of cups stand on the back counter, and how far apart their cups are.</summary>
    private const float StackLeft = 186, StackBottom = 136, CupWidth = 9, CupHeight = 10;

    private static readonly Scenery Kit = new("Environments/CoffeeShop");

    public QuillAnimator door = null!, doorbell = null!, lights = null!, lights_night = null!, coffeeMan = null!;
    public readonly List<SpriteRenderer> fgSprites = [];
    public Node backgroundContainer = null!, foregroundContainer = null!;
    public readonly List<SpriteRenderer> cups_4 = [], cups_8 = [], cups_12 = [], cups_20 = [], customers = [];
    public readonly List<SpriteRenderer> spritesToTint = [], daySprites = [], nightSprites = [];
    public Node countertop = null!, countertopSpecial = null!, countertopBackground = null!;

    private bool night;

    private static Color NightColor => CVUtils.GrayColor(1 - nightTint);

    private QuillAnimator CurrentLights => night ? lights_night : lights;

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVCoffeeShop Assemble(Node node)
    {
        CVCoffeeShop cafe = node.Add(new CVCoffeeShop());
        node.LocalY = Stage.Height / 2;
        cafe.Furnish();
        return cafe;
    }

    public void OpenDoor(bool open, bool slow)
    {
        if (open)
        {
            doorbell.Play(AssetStore.Sheet(Kit.library.folder + "/CoffeeShop_Doorbell").All);
            door.Play(slow ? "CoffeeShop_Door_openSlow" : "CoffeeShop_Door_open", loop: false);
            return;
        }

        doorbell.Stop();
        doorbell.SetFrame(0);
        door.Play(slow ? "CoffeeShop_Door_closeSlow" : "CoffeeShop_Door_close", loop: false);
    }

    /// <summary>
    /// The coffee man comes in by the door to his place behind the counter, or walks out of it and shuts it behind him,
    /// gone until he is called in again.
    /// </summary>
    public void SlideCoffeeMan(bool inside)
    {
        Node man = coffeeMan.Node;
        man.KillTweens();
        if (!inside)
        {
            man.TweenLocalX(DoorwayX, SlideSeconds).Eased(Ease.InCubic).OnComplete(() =>
            {
                man.Active = false;
                OpenDoor(false, false);
            });
            return;
        }

        if (!man.Active)
            (man.Active, man.LocalX) = (true, DoorwayX);
        man.TweenLocalX(coffeeManX + InsideX, SlideSeconds).Eased(Ease.OutCubic);
        OpenDoor(true, false);
        coffeeMan.Play("Coffeeman_enter", loop: false);
    }

    public void TransitionToNight()
    {
        night = true;
        foreach (SpriteRenderer sprite in spritesToTint)
            Tween.To(() => sprite.Color, value => sprite.Color = value, NightColor, DayToNightSeconds).Eased(Ease.Linear).WithTarget(sprite);

        foreach (SpriteRenderer sprite in daySprites)
            FadeAlpha(sprite, 0, DaySpritesFadeSeconds);

        foreach (SpriteRenderer sprite in nightSprites)
        {
            (sprite.Node.Active, sprite.Alpha) = (true, 0);
            FadeAlpha(sprite, 1, DayToNightSeconds);
        }
    }

    public void SetNight(bool night)
    {
        this.night = night;
        foreach (SpriteRenderer sprite in spritesToTint)
            sprite.Color = night ? NightColor : Color.White;

        foreach (SpriteRenderer sprite in daySprites)
            (sprite.Node.Active, sprite.Alpha) = (!night, 1);

        foreach (SpriteRenderer sprite in nightSprites)
            (sprite.Node.Active, sprite.Alpha) = (night, 1);

        lights_night.Node.Active = night;
    }

    /// <summary>How many bulbs the last <see cref="SetLights"/> lit; 0 leaves the whole string on.</summary>
    public int litLights { get; private set; }

    /// <summary>Lights so many bulbs: by day one string of eight, by night a second string, two bulbs to a step.</summary>
    public void SetLights(int lights)
    {
        litLights = lights;
        if (night)
        {
            lights_night.Node.Active = true;
            lights_night.SetFrame(lights / 2);
            return;
        }

        this.lights.Stop();
        this.lights.SetFrame(lights == 0 ? AllDayLights - 1 : lights - 1);
    }

    public void SetLightColor(Color color)
    {
        SpriteRenderer bulbs = CurrentLights.Node.Get<SpriteRenderer>()!;
        bulbs.Color = color with { A = bulbs.Color.A };
    }

    public void SetLightAlpha(float alpha, float dur) => FadeAlpha(CurrentLights.Node.Get<SpriteRenderer>()!, alpha, dur);

    public void OnlyBackground() => foregroundContainer.Active = false;

    public void OnlyForeground() => backgroundContainer.Active = false;

    /// <summary>Customers are numbered from 1; both ends are included.</summary>
    public void ShowOrHideCustomers(int from, int to, bool hide, float dur)
    {
        for (int number = from; number <= to; number++)
            SetCustomerAlpha(number - 1, hide ? 0 : customerAlpha, dur);
    }

    public void RandomizeCustomers(int from, int to, float dur)
    {
        for (int number = from; number <= to; number++)
            SetCustomerAlpha(number - 1, Dice.Range(0, 2) == 0 ? 0 : customerAlpha, dur);
    }

    /// <summary>Customers are numbered from 0 here. One faded out leaves the room.</summary>
    public void SetCustomerAlpha(int index, float alpha, float dur)
    {
        if (customers.ElementAtOrDefault(index) is not { } customer)
            return;

        customer.KillTweens(complete: true);
        if (alpha != 0 && !customer.Node.Active)
            (customer.Node.Active, customer.Alpha) = (true, 0);

        Tween? fade = FadeAlpha(customer, alpha, dur);
        if (alpha == 0)
        {
            if (fade is null)
                customer.Node.Active = false;
            else
                fade.OnComplete(() => customer.Node.Active = false);
        }
    }

    private static Tween? FadeAlpha(SpriteRenderer sprite, float alpha, float seconds)
    {
        if (seconds <= 0)
        {
            sprite.Alpha = alpha;
            return null;
        }

        return Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, alpha, seconds).Eased(Ease.Linear).WithTarget(sprite);
    }

    private float coffeeManX;

    /// <summary>A pyramid of cups on the back counter, one row of so many on another, hidden until they are thrown there.</summary>
    private void StackCups(List<SpriteRenderer> stack, int[] rows)
    {
        for (int row = 0; row < rows.Length; row++)
        {
            float left = StackLeft + (rows[0] - rows[row]) * CupWidth / 2;
            for (int i = 0; i < rows[row]; i++)
            {
                QuillSprite cup = Kit.Add(foregroundContainer, "CoffeeShop_Cup", left + i * CupWidth, StackBottom - row * CupHeight, CupOrder);
                cup.Node.Active = false;
                stack.Add(cup);
            }
        }
    }

    /// <summary>A picture of several frames that shows one of them until it is told to play.</summary>
    private static QuillAnimator Still(Node parent, string picture, float x, float y, int order, int frame)
    {
        QuillAnimator animator = Kit.Add(parent, picture, x, y, order).Node.Get<QuillAnimator>()!;
        animator.Stop();
        animator.SetFrame(frame);
        return animator;
    }

    private void Furnish()
    {
        backgroundContainer = Scenery.Section(Node, "Background");
        foregroundContainer = Scenery.Section(Node, "Foreground");
        daySprites.Add(Kit.Add(backgroundContainer, "CoffeeShop_SkyDay", 22, 28, order: -3));
        nightSprites.Add(Kit.Add(backgroundContainer, "CoffeeShop_SkyNight", 22, 28, order: -2));
        spritesToTint.Add(Kit.Add(backgroundContainer, "CoffeeShop_Room", order: -1));
        door = Kit.Actor(foregroundContainer, "CoffeeShop_Door_close", DoorX, 74, order: 0);
        spritesToTint.Add(door.Node.Get<SpriteRenderer>()!);
        doorbell = Still(foregroundContainer, "CoffeeShop_Doorbell", 186, 66, 1, frame: 0);
        for (int number = 0; number < 3; number++)
        {
            SpriteRenderer customer = Still(backgroundContainer, "CoffeeShop_Customer", 40 + number * 44, 108, CustomerOrder, number).Node.Get<SpriteRenderer>()!;
            (customer.Alpha, customer.Node.Active) = (0, false);
            customers.Add(customer);
        }

        StackCups(cups_4, [3, 1]);
        StackCups(cups_8, [4, 3, 1]);
        StackCups(cups_12, [5, 4, 3]);
        StackCups(cups_20, [6, 5, 4, 3, 2]);
        coffeeMan = Kit.Actor(foregroundContainer, "Coffeeman_idle", 248, 104, order: 1);
        coffeeManX = coffeeMan.Node.LocalX;
        spritesToTint.Add(coffeeMan.Node.Get<SpriteRenderer>()!);
        lights = Still(foregroundContainer, "CoffeeShop_Lights", 176, 6, 2, AllDayLights - 1);
        lights_night = Still(foregroundContainer, "CoffeeShop_LightsNight", 0, 6, 2, frame: 2);
        QuillSprite counter = Kit.Front(foregroundContainer, "CoffeeShop_Counter", CounterX, CounterY);
        fgSprites.Add(counter);
        countertop = counter.Node;
        countertopSpecial = SpareCounter(foregroundContainer, CupOrder + 1);
        countertopBackground = SpareCounter(backgroundContainer, CustomerOrder + 1);
        spritesToTint.Add(counter);
    }

    /// <summary>
    /// The counter once more, among the pictures behind the rows rather than in front of them, hidden until a level
    /// moves the counter there.
    /// </summary>
    private Node SpareCounter(Node container, int order)
    {
        QuillSprite counter = Kit.Add(container, "CoffeeShop_Counter", CounterX, CounterY, order);
        counter.Node.Active = false;
        spritesToTint.Add(counter);
        return counter.Node;
    }
}
