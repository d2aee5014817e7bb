/*
 * Sends a character across the view once for each call of StartRunning, which picks a side at
 * random, chooses and if need be mirrors a run animation, then moves and rolls the node over the
 * same duration. OnCreate has to run first, because it makes the body that plays the animation.
 * StartRunning does not consult eligibleToWalk, so that check is left to the caller, as is
 * whatever follows onComplete.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;

namespace Corvelle.Effects;

/// <summary>Somebody who crosses the screen in the background of the main ward.</summary>
public sealed class CVBGWalkingChar : Component
{
    public const float endpointLeftX = -30;
    public const float endpointRightX = 390;

    private const float SecondsAtSpeedOne = 15;
    private const float FlyingHeight = 65;
    private const int WalkerOrder = 7;

    public Character character;

    /// <summary>Has to be passed, in any slot, before this character is seen.</summary>
    public Level unlockLevel = Level.None;

    public float speed = 1;

    /// <summary>The degrees by which the character rolls during one crossing.</summary>
    public float rotation;

    public bool bird;
    public string? runRightAnimName;
    public string? runLeftAnimName;
    public bool dontAppear;

    private scrChar body = null!;

    public bool hasLeftRunAnim => !string.IsNullOrEmpty(runLeftAnimName);

    public bool hasRightRunAnim => !string.IsNullOrEmpty(runRightAnimName);

    /// <summary>
    /// A higher speed shortens the crossing: 2 gives 7.5 seconds for the 420 units.
    /// </summary>
    public float walkingDuration => SecondsAtSpeedOne / speed;

    public bool eligibleToWalk => !dontAppear && (unlockLevel == Level.None || Persistence.GetLevelClearedByAnySlot(unlockLevel));

    public void StartRunning(Action onComplete)
    {
        bool rightwards = Dice.Chance(0.5f);
        // Falls back on the other direction's animation when the wanted one is missing: rightwards
        // with only a left run gives false, and the scale below then flips it to -1.
        bool usesRightRun = rightwards ? hasRightRunAnim : !hasLeftRunAnim;
        if ((usesRightRun ? runRightAnimName : runLeftAnimName) is { Length: > 0 } run)
            body.PlayExpression(run);

        Node.LocalScale = new Vector3(usesRightRun == rightwards ? 1 : -1, 1, 1);
        Node.X = rightwards ? endpointLeftX : endpointRightX;
        Node.LocalY = Dice.Range(-10, 3) + (bird ? FlyingHeight : 0);
        Node.TweenX(rightwards ? endpointRightX : endpointLeftX, walkingDuration).Eased(Ease.Linear).OnComplete(onComplete);
        // The roll adds to the present angle, so a later crossing starts from wherever the last
        // one ended.
        Node.TweenAngle(Node.LocalAngle + (rightwards ? -rotation : rotation), walkingDuration).Eased(Ease.Linear);
    }

    protected override void OnCreate()
    {
        body = scrChar.AddTo(Node);
        body.Setup(character);
        body.keepAnimation = body.noBeat = true;
        MeshRenderer renderer = body.customAnimation.renderer;
        (renderer.SortingLayer, renderer.SortingOrder) = (nameof(CVSortingLayer.Background), WalkerOrder);
        renderer.OwnMaterial.SetColor("_GlowColor", Color.Clear);
    }
}
