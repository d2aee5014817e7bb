namespace Corvelle;

/// <summary>Runs actions later.</summary>
public static class Timer
{
    /// <summary>Calls the action once after the delay in seconds. Only a scene change cancels it.</summary>
    public static void Add(Action action, float delay, bool ignoreTimeScale = true) =>
        Tween.After(delay, action).Unscaled(ignoreTimeScale);
}
