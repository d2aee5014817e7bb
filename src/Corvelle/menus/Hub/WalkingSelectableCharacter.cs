using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;

namespace Corvelle.Menus;

/// <summary>
/// A member of staff who walks through the ward to whichever patient is selected, strikes a pose that answers how that
/// patient's level went, stops for breath on a long walk, and stands in for the patient's own sprite while there.
/// </summary>
public sealed class WalkingSelectableCharacter : CVBase
{
    /// <summary>Nearer than this to the place, the character has arrived.</summary>
    public const float ArrivalDistance = 14;

    /// <summary>A walk this long stops for breath, for <see cref="TiredPauseSeconds"/>.</summary>
    public const float TiredAfterSeconds = 4;

    public const float TiredPauseSeconds = 2;

    /// <summary>A patient's sprite that gets out of the way rises this far, and back.</summary>
    private const float SpriteLift = 40, SpriteRiseSeconds = 2, SpriteFallSeconds = 1;

    /// <summary>A faded sprite is at half opacity this near and whole from this far on.</summary>
    private const float FadeNear = 4, FadeFar = 25;

    /// <summary>The place whose patient hides until the story has tried the athlete's first level once.</summary>
    private const string HiddenUntilTriedId = "5-1";

    /// <summary>One place the character can stand.</summary>
    public sealed class Destination
    {
        public required string id;
        public CharacterExpressionGroup expressions = new();
        public bool flipSprite;
        public bool keepSpriteVisible;
        public bool fadeSprite;
        public bool moveSprite;
        public int priority;
        public Vector2 offset;
        public bool preferred;

        /// <summary>The entity of the place, looked up on first use; null while none is found.</summary>
        public SelectableEntity? destEnt
        {
            get => field ??= Resolve(id);
            set;
        }

        private static SelectableEntity? Resolve(string id)
        {
            if (scnLevelSelect.instance is { } hub)
                return hub.selectableEntities.Find(entity => entity.id == id);

            // Away from the hub (the kiosk's menu) a scene object of that name stands for a patient of one level.
            if (SceneLoader.Find(id) is not { } node)
                return null;

            return new SelectableCharacter(id)
            {
                gameObject = node,
                gamePosition = node.XY,
                animation = node.Get<scrChar>(),
                levels = new() { [Difficulty.Normal] = Level.Zazovezizo },
            };
        }
    }

    public scrChar entity = null!;
    public Character character;
    public float walkDuration = 1.5f;
    public string walkingExpression = "walking";
    public string walkingExpressionLeftOnly = "";
    public string tiredExpression = "";
    public List<Destination> dayDestinations = [];
    public List<Destination> nightDestinations = [];

    public Destination? currentDestination, previousDestination;
    public Tween? walkTween;
    public float walkTime;
    public bool isWalking, isTired;

    /// <summary>A walking character of that look on a node of its own under the parent.</summary>
    public static WalkingSelectableCharacter Create(Node parent, Character character)
    {
        var node = new Node("Walking" + character, parent);
        return node.Add(new WalkingSelectableCharacter { character = character });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (scnLevelSelect.instance is { } hub && !hub.walkingCharacters.Contains(this))
            hub.walkingCharacters.Add(this);
        entity = Node.Get<scrChar>() ?? scrChar.AddTo(Node);
        entity.Setup(character, scrChar.Neutral, customCharacterName: null);
    }

    protected override void OnDestroy()
    {
        scnLevelSelect.instance?.walkingCharacters.Remove(this);
        base.OnDestroy();
    }

    /// <summary>Heads for the place of the selected entity in the shift, or for the best place left when it has none.</summary>
    public void UpdateCharacter(string? destinationId, bool instant, bool day)
    {
        foreach (Destination place in dayDestinations.Concat(nightDestinations))
        {
            if (place.destEnt is SelectableCharacter { animation: { } sprite })
                sprite.visible = true;
        }

        List<Destination> places = day ? dayDestinations : nightDestinations;
        Difficulty shift = day ? Difficulty.Normal : Difficulty.Hard;
        Destination? target = places.Find(place => place.id == destinationId && !LockedPatient(place, shift));
        bool preferred = target is not null;
        if (target is null)
        {
            target = Fallback(places, shift);
            preferred = target?.preferred ?? false;
        }

        if (instant)
            isTired = false;
        if (instant || (preferred && target != currentDestination))
            MoveCharacter(target, instant);
    }

    /// <summary>The place of highest priority; the first with a priority of 0 or more is held even if its patient is locked.</summary>
    private static Destination? Fallback(List<Destination> places, Difficulty shift)
    {
        Destination? best = null;
        int bestPriority = -1;
        foreach (Destination place in places)
        {
            if (place.priority <= bestPriority || (best is not null && LockedPatient(place, shift)))
                continue;

            (best, bestPriority) = (place, place.priority);
        }

        return best;
    }

    private static bool LockedPatient(Destination place, Difficulty shift) =>
        place.destEnt is SelectableCharacter patient && patient.LevelOf(shift).Locked();

    public void MoveCharacter(Destination? destination, bool instant)
    {
        previousDestination = currentDestination;
        currentDestination = destination;
        if (destination is null)
            return;

        isWalking = !instant;
        if (isTired)
            return;

        Vector2 target = (destination.destEnt?.gamePosition ?? Node.XY) + destination.offset;
        walkTween?.Kill();
        if (instant)
        {
            Node.XY = target;
        }
        else
        {
            Vector2 local = Node.Parent is { } parent ? parent.ToLocal(new Vector3(target, 0)).XY() : target;
            walkTween = Node.TweenLocalXY(local, walkDuration).Eased(Ease.OutSine);
        }

        if (previousDestination is { moveSprite: true, destEnt: SelectableCharacter { animation: { } previous } left })
        {
            previous.Node.KillTweens();
            previous.Node.TweenY(left.gamePosition.Y, instant ? 0 : SpriteFallSeconds);
        }

        if (destination.destEnt is SelectableCharacter { animation: { } patientSprite } patient)
        {
            TakeShaderData(patientSprite, instant);
            if (destination.moveSprite)
            {
                patientSprite.Node.KillTweens();
                patientSprite.Node.TweenY(patient.gamePosition.Y + SpriteLift, instant ? 0 : SpriteRiseSeconds);
            }
        }

        PlayFacingPose(destination);
    }

    /// <summary>Arriving at once, the character looks as the patient does; walking there, it wears its own black outline.</summary>
    private void TakeShaderData(scrChar patientSprite, bool instant)
    {
        if (instant)
        {
            entity.shaderDataSource = patientSprite;
            entity.shaderData = patientSprite.shaderData;
        }
        else
        {
            entity.shaderData = new CVShaderProperties { borderColor = Color.Black, outline = 1 };
            entity.usesOwnShaderData = true;
        }

        entity.UpdateShaderDataSource();
        if (entity.shaderRenderer is { } renderer)
            entity.shaderData.SetPropertiesInRenderer(renderer);
    }

    private void PlayFacingPose(Destination destination)
    {
        float placeX = (destination.destEnt?.gameObject?.X ?? Node.X) + destination.offset.X;
        string pose = placeX > Node.X || walkingExpressionLeftOnly.Length == 0 ? walkingExpression : walkingExpressionLeftOnly;
        if (!entity.IsCurrentExpression(pose))
            entity.PlayExpression(pose);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateTiredness();
        Difficulty shift = scnLevelSelect.instance?.currentDifficulty ?? Difficulty.Normal;
        bool shown = currentDestination is not null;
        entity.visible = shown;
        if (shown)
            StandOrWalk(currentDestination!, shift);
        else
            isWalking = false;

        walkTime = isWalking ? walkTime + Clock.Delta : 0;
    }

    private void UpdateTiredness()
    {
        if (tiredExpression.Length == 0)
            return;

        if (walkTime >= TiredAfterSeconds + TiredPauseSeconds && isTired)
        {
            isTired = false;
            MoveCharacter(currentDestination, instant: false);
        }
        else if (walkTime >= TiredAfterSeconds && walkTime < TiredAfterSeconds + TiredPauseSeconds)
        {
            if (!entity.IsCurrentExpression(tiredExpression))
                entity.PlayExpression(tiredExpression);
            isTired = true;
            walkTween?.Kill();
        }
    }

    private void StandOrWalk(Destination place, Difficulty shift)
    {
        Vector2 here = Node.XY;
        SelectableEntity? destEnt = place.destEnt;
        Vector2 target = TargetOf(place, destEnt) ?? here;
        target += place.offset;
        float distance = Vector2.Distance(here, target);

        bool mirrored = distance < ArrivalDistance ? place.flipSprite : walkingExpressionLeftOnly.Length == 0 && target.X < here.X;
        if (!isTired)
            Node.LocalScale = Node.LocalScale with { X = mirrored ? -1 : 1 };

        LevelState state = LevelState.Passed;
        Rank rank = Rank.A;
        if (destEnt is SelectableCharacter { animation: { } sprite } patient)
        {
            Level level = patient.LevelOf(shift);
            state = Persistence.GetStateFromLevel(level);
            rank = Persistence.GetLevelRank(level);
            ShowPatientSprite(place, sprite, distance);
        }

        string? pose = place.expressions.GetExpression(state, rank);
        if (distance < ArrivalDistance && pose is not null && !entity.IsCurrentExpression(pose))
        {
            entity.PlayExpression(pose);
            isWalking = false;
        }
    }

    /// <summary>
    /// Where a place's entity stands. A patient's sprite is its own node here, which its cast's ring and getting out of
    /// the way both move; a patient is always aimed at where it was laid out.
    /// </summary>
    private static Vector2? TargetOf(Destination place, SelectableEntity? destEnt) =>
        place.moveSprite || destEnt is SelectableCharacter ? destEnt?.gamePosition : destEnt?.gameObject?.XY;

    /// <summary>The patient's own sprite makes room for the character, or fades as it comes near.</summary>
    private static void ShowPatientSprite(Destination place, scrChar sprite, float distance)
    {
        if (!place.keepSpriteVisible)
        {
            sprite.visible = distance >= ArrivalDistance;
        }
        else if (place.fadeSprite)
        {
            // Through the patient's own shader block, which writes opacity and glow into its material as it draws.
            float opacity = FadeOpacity(distance);
            CVShaderProperties block = sprite.shaderData;
            block.opacity = opacity;
            block.borderColor = block.borderColor.WithAlpha(opacity);
        }

        if (place.id == HiddenUntilTriedId && Persistence.GetTriesToClearLevel(Level.Zazovezizo) <= 0 && !Level.Zazovezizo.Passed())
            sprite.visible = false;
    }

    /// <summary>Half opacity within <see cref="FadeNear"/> units, whole from <see cref="FadeFar"/> on.</summary>
    public static float FadeOpacity(float distance) => 0.5f + (0.5f * Math.Clamp((distance - FadeNear) / (FadeFar - FadeNear), 0, 1));
}
