
namespace Corvelle.Core;

public abstract partial class scnBase
{
    public static bool isWindows => platform == Platform.Windows;

    public static bool isMac => platform == Platform.Mac;

    public static bool isLinux => platform == Platform.Linux;

    public static bool isDesktop => isWindows || isMac || isLinux;

    public static bool isMobile => platform is Platform.Android or Platform.iOS;

    /// <summary>Also true on a kiosk that is set to behave like that console.</summary>
    public static bool isSwitch => platform == Platform.Switch || Persistence.GetSwitchFlag();

    public static bool isSteamDeck => Persistence.GetFeatureSet() == FeatureSet.SteamDeck;

    public static bool isConsole => isSwitch || isSteamDeck;

    /// <summary>The game runs as an exhibition kiosk.</summary>
    public static bool isBooth => CVC.booth;

    public static bool isCustomButton => Persistence.GetCustomButtonFlag();

    /// <summary>The player last touched a pad rather than the keyboard or the mouse.</summary>
    public static bool isGamepad => debugSettings.RunningOnSteamDeck || Gamepads.LastActive is not null;

    public static bool isXbox => false;

    public static bool isMicrosoft => false;

    public static bool isVizoviro => false;
}
