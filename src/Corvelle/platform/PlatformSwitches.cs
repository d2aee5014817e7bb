using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>The two kinds of system a scene object can be hidden on.</summary>
public enum CVPlatform
{
    Mobile = 0,
    Desktop = 1,
}

/// <summary>Hides its object in the level editor, or, with <see cref="negate"/>, everywhere but there.</summary>
public sealed class DisableIfEditor : CVBase
{
    public bool negate;

    protected override void OnStart()
    {
        if (editorMode != negate)
        {
            Node.Active = false;
        }
    }
}

/// <summary>Hides its object on phones, or, with <see cref="negate"/>, everywhere but there.</summary>
public sealed class DisableIfMobile : Component
{
    public bool negate;

    protected override void OnStart()
    {
        if (scnBase.isMobile != negate)
        {
            Node.Active = false;
        }
    }
}

/// <summary>Hides its object as soon as it is made on the kind of system it names; consoles count as desktops.</summary>
public sealed class CVDisableOnPlatform : Component
{
    public CVPlatform disableIfPlatformIs;

    /// <summary>Whether an object with this setting is hidden on a system of this kind.</summary>
    public static bool HidesOn(CVPlatform setting, bool mobile) => setting == (mobile ? CVPlatform.Mobile : CVPlatform.Desktop);

    protected override void OnCreate()
    {
        if (HidesOn(disableIfPlatformIs, scnBase.isMobile))
        {
            Node.Active = false;
        }
    }
}
