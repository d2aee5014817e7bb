using Corvelle.Core;
using Corvelle.Editor;

namespace Corvelle.Inspector;

/// <summary>How the editor's pickers' pop-ups grow in and shrink away, on the clock that runs while the game is paused.</summary>
public static class PopupAnimation
{
    /// <summary>The id of tweens that a reload of the preview must leave running.</summary>
    public const string NoKillOnReload = "noKillOnReload";

    /// <summary>Scales from nothing to its size.</summary>
    public static void Grow(Node panel)
    {
        CVConstants constants = CVConstants.data;
        Tweens.Kill(panel);
        panel.LocalScale = Vector3.Zero;
        panel.TweenScale(1, constants.roomsSelectionPopup_showAnimDuration).Eased(constants.roomsSelectionPopup_showAnimEase)
            .Unscaled().WithId(NoKillOnReload);
    }

    /// <summary>Scales down to nothing, then switches the node off.</summary>
    public static void Shrink(Node panel, Node? deactivated = null)
    {
        CVConstants constants = CVConstants.data;
        Tweens.Kill(panel);
        panel.LocalScale = Vector3.One;
        Node off = deactivated ?? panel;
        panel.TweenScale(0, constants.roomsSelectionPopup_hideAnimDuration).Eased(constants.roomsSelectionPopup_hideAnimEase)
            .Unscaled().WithId(NoKillOnReload).OnComplete(() => off.Active = false);
    }

    /// <summary>The dimming behind the pop-ups, while the editor is open.</summary>
    public static void ShowBackground(bool shown)
    {
        if (scnEditor.instance?.popupBackground is { } background)
            background.Node.Active = shown;
    }
}
