/*
 * Moves doors, lights, rain, backdrops and the tree of the places that a room may hold. The
 * accessors fetch a place's component from its prop at every read and give null when the prop is
 * missing, which the callers test before acting. Durations in beats pass through the conductor to
 * become seconds, and ease names pass through EaseOr, which falls back instead of failing. Many
 * calls go straight to the ward's own methods, while the café's foreground and the tree are
 * tweened here.
 */
using Corvelle.Effects;
using Corvelle.Levels;

namespace Corvelle.Stages;

// What story levels do to the furnished places during play. A call does nothing in a room without that place.
public sealed partial class CVRoom
{
    /// <summary>The tree's settings that a level may tween, by their names; the counts are rounded at every step.</summary>
    private static readonly Dictionary<string, (Func<CVProceduralTree, float> Get, Action<CVProceduralTree, float> Set)> TreeSettings =
        new(StringComparer.Ordinal)
        {
            ["branchesPerIteration"] = (tree => tree.branchesPerIteration, (tree, value) => tree.branchesPerIteration = (int)MathF.Round(value)),
            ["branchesPerDivision"] = (tree => tree.branchesPerDivision, (tree, value) => tree.branchesPerDivision = (int)MathF.Round(value)),
            ["iterationsPerSecond"] = (tree => tree.iterationsPerSecond, (tree, value) => tree.iterationsPerSecond = value),
            ["thickness"] = (tree => tree.thickness, (tree, value) => tree.thickness = value),
            ["targetLength"] = (tree => tree.targetLength, (tree, value) => tree.targetLength = value),
            ["maxDeviation"] = (tree => tree.maxDeviation, (tree, value) => tree.maxDeviation = value),
            ["angle"] = (tree => tree.angle, (tree, value) => tree.angle = value),
            ["camAngle"] = (tree => tree.camAngle, (tree, value) => tree.camAngle = value),
            ["camDistance"] = (tree => tree.camDistance, (tree, value) => tree.camDistance = value),
            ["camDegreesPerSecond"] = (tree => tree.camDegreesPerSecond, (tree, value) => tree.camDegreesPerSecond = value),
            ["camSpeed"] = (tree => tree.camSpeed, (tree, value) => tree.camSpeed = value),
            ["pulseIntensity"] = (tree => tree.pulseIntensity, (tree, value) => tree.pulseIntensity = value),
            ["pulseRate"] = (tree => tree.pulseRate, (tree, value) => tree.pulseRate = value),
            ["pulseWavelength"] = (tree => tree.pulseWavelength, (tree, value) => tree.pulseWavelength = value),
            ["pulsePhase"] = (tree => tree.pulsePhase, (tree, value) => tree.pulsePhase = value),
        };

    /// <summary>The ball park of the athlete's ward, when this room has the ward.</summary>
    public CVAthleteWard? stadium => athleteWard?.Get<CVAthleteWard>();

    private CVCoffeeShop? Cafe => coffeeShop?.Get<CVCoffeeShop>();

    private CVSamuraiWard? Dojo => samuraiWard?.Get<CVSamuraiWard>();

    private CVProceduralTree? Tree => proceduralTree?.Get<CVProceduralTree>();

    /// <summary>
    /// A negative number puts the lights out; from 0 up it picks the light to turn on. The
    /// parameter hides the room's own index in here.
    /// </summary>
    [ListedMethod]
    public void TavoLight(int index)
    {
        if (tavoWard?.Get<CVHoodieBoyWard>() is not { } ward)
            return;

        if (index < 0)
            ward.ToggleAllLights(false, false);
        else
            ward.TurnOnLight(index);
    }

    /// <summary>
    /// Unlike in TavoLight, a negative number here switches the lights on as a whole; from 0 up,
    /// SetLights gets the number.
    /// </summary>
    [ListedMethod]
    public void CafeLight(int index)
    {
        if (Cafe is not { } cafe)
            return;

        if (index < 0)
            cafe.lights.Enabled = true;
        else
            cafe.SetLights(index);
    }

    [ListedMethod]
    public void CafeLightColor(string color) => Cafe?.SetLightColor(CVEditorUtils.HexToColor(color));

    [ListedMethod]
    public void CafeLightAlpha(float alpha, float durationInBeats) =>
        Cafe?.SetLightAlpha(alpha, conductor.DurationBeatsToTime(durationInBeats, true));

    [ListedMethod]
    public void CafeDoor(bool open) => Cafe?.OpenDoor(open, slow: false);

    /// <summary>
    /// Takes the opacity in percent and the time in seconds, not beats: opPerc 40 and secs 2 bring
    /// the sprites to alpha 0.4 in two seconds. Without a café the list is empty and no tween
    /// starts.
    /// </summary>
    [Scriptable]
    public void FadeCafeFG(float opPerc, float secs)
    {
        foreach (SpriteRenderer sprite in Cafe?.fgSprites ?? [])
            Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, opPerc / 100, secs).WithTarget(sprite);
    }

    [ListedMethod]
    public void VeduzDoor(bool open) => ScriptedWard?.SetOfficeDoorOpened(open, 1);

    [ListedMethod]
    public void SpaceCloseup(bool enabled)
    {
        if (spaceBackground is not { } space)
            return;

        if (enabled)
        {
            space.SwitchToCloseupMode();
            return;
        }

        // A backdrop still in its passing view has nothing to undo, so it is not rebuilt.
        if (!space.isCloseup)
            return;

        // The close-up cannot be undone in place: a fresh backdrop gives back the passing view.
        bool wasOn = spaceMode;
        space.Node.Destroy();
        spaceBackground = LoadLevelAsset<CVSpaceBackground>();
        // The fresh backdrop needs the room's position, and then the mode that was read before the
        // old node was destroyed.
        spaceBackground.Node.LocalX = RoomX;
        spaceMode = wasOn;
    }

    [ListedMethod]
    public void AbandonedDoor(bool open) => abandonedWard?.Get<CVAbandonedWard>()?.SetDoorOpened(open, 1);

    [ListedMethod]
    public void AbandonedElevator(bool open) => abandonedWard?.Get<CVAbandonedWard>()?.SetElevatorOpened(open, 1);

    [ListedMethod]
    public void SamuraiDoor(bool open, bool instant, bool updateLanterns)
    {
        // The result of OpenDoors is handed to RunOnGame to be carried out, so the ward must be
        // known first; a plain null-conditional call would pass null on.
        if (Dojo is { } dojo)
            RunOnGame(dojo.OpenDoors(open, instant, updateLanterns));
    }

    /// <summary>
    /// The duration is in beats, though its name does not say so. An ease name that cannot be read
    /// becomes Ease.Unset.
    /// </summary>
    [ListedMethod]
    public void SamuraiLanterns(bool show, float duration, string easeStr) =>
        Dojo?.MoveLanterns(show, conductor.DurationBeatsToTime(duration, false), EaseOr(Ease.Unset, easeStr));

    [ListedMethod]
    public void SamuraiTransparentBG(bool enabled) => Dojo?.SetToEmptyVersion(enabled);

    [ListedMethod]
    public void PhysioDoruv(bool show) => stadium?.physioDoruv.Node.Active = show;

    [ListedMethod]
    public void PhysioLights(bool on) => stadium?.TweenPhysioLightingAlpha(on ? 1 : 0, 0);

    [ListedMethod]
    public void StadiumBaseballRain(float baseballsPerSecond)
    {
        if (stadium is not { } park)
            return;

        // A rain below nothing ends the rain as well as taking away the balls that are falling.
        park.SetRain(Math.Max(baseballsPerSecond, 0));
        // A rate of 0 thus ends the rain but leaves the falling balls alone, while -1 sets the
        // rate to 0 and clears them too.
        if (baseballsPerSecond < 0)
            park.KillRain();
    }

    [ListedMethod]
    public void StadiumLightning(bool showTeam) => stadium?.AnimateLightning(showTeam);

    [ListedMethod]
    public void StadiumGlitchyLights(bool enabled) => stadium?.glitchyLights = enabled;

    /// <summary>
    /// The name must match a key of TreeSettings in exact case; an unknown one is ignored silently.
    /// </summary>
    [Scriptable]
    public void EditTree(string propertyName, float toValue, float durationInBeats, string easeString)
    {
        if (Tree is not { } tree || !TreeSettings.TryGetValue(propertyName, out var setting))
            return;

        // The setter rounds the counts, so a branch count on its way from 2 to 4 is stored as 2 at
        // 2.4 and as 3 at 2.6; a half goes to the even neighbour, 2.5 to 2.
        Tween.To(() => setting.Get(tree), value => setting.Set(tree, value), toValue, conductor.DurationBeatsToTime(durationInBeats, true))
            .Eased(EaseOr(Ease.Unset, easeString)).WithTarget(tree);
    }

    [Scriptable]
    public void EditTreeColor(bool pulseColor, string colHex, float durationInBeats, string easeString)
    {
        if (Tree is not { } tree)
            return;

        Color end = CVEditorUtils.HexToColor(colHex);
        float seconds = conductor.DurationBeatsToTime(durationInBeats, true);
        // The flag picks the colour to change, that of the pulse or that at rest; the other keeps
        // its value.
        ValueTween tween = pulseColor
            ? Tween.To(() => tree.pulseColor, value => tree.pulseColor = value, end, seconds)
            : Tween.To(() => tree.restColor, value => tree.restColor = value, end, seconds);
        tween.Eased(EaseOr(Ease.Unset, easeString)).WithTarget(tree);
    }

    private CVMainWard? ScriptedWard => hospitalWard?.Get<CVMainWard>();

    /// <summary>
    /// Reads a name in any letter case. TryParse also takes digits, even for a number that no
    /// member has, so IsDefined weeds those out; an empty or null name gives null as well.
    /// </summary>
    private static Ease? ParseEase(string name) => Enum.TryParse(name, ignoreCase: true, out Ease ease) && Enum.IsDefined(ease) ? ease : null;

    private static Ease EaseOr(Ease fallback, string name) => ParseEase(name) ?? fallback;
}
