namespace Corvelle.Engine;

/// <summary>
/// Sets a field and tells whether its value changed, for setters that must say so (to mark a drawing stale, say) only
/// when something really changed.
/// </summary>
public static class Fields
{
    public static bool Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        return true;
    }

    // The standard comparer of a struct is made, and compiled, only when first asked for; these compare directly.
    public static bool Set(ref Color setting, Color value)
    {
        if (setting.Equals(value))
            return false;

        setting = value;
        return true;
    }

    public static bool Set(ref float setting, float value)
    {
        if (setting.Equals(value))
            return false;

        setting = value;
        return true;
    }

    public static bool Set(ref Vector2 setting, Vector2 value)
    {
        if (setting.Equals(value))
            return false;

        setting = value;
        return true;
    }

    public static bool Set(ref Vector2? setting, Vector2? value)
    {
        if (setting.HasValue == value.HasValue && setting.GetValueOrDefault().Equals(value.GetValueOrDefault()))
            return false;

        setting = value;
        return true;
    }
}
