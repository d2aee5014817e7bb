namespace Corvelle.Core;

/// <summary>A key test that also tells the log, for tracking down which key a developer's build heard; off unless set.</summary>
public sealed class CVDebug : Component
{
    public static bool active;

    public static bool GetKeyDown(Key key)
    {
        if (!active || !Keyboard.Pressed(key))
            return false;

        Log.Info("GetKeyDown - " + key);
        return true;
    }
}
