namespace Corvelle.Core;

/// <summary>Shows an object only while the ambience's debug switch is on; with <see cref="OnlyOnDesktop"/>, never on a phone.</summary>
public sealed class DisableObjectIfNotDebugAmbience : DisableObjectIfNotDebug
{
    public bool OnlyOnDesktop;

    protected override bool SwitchIsOn => DebugSettings.instance.DebugAmbience && !(OnlyOnDesktop && scnBase.isMobile);
}
