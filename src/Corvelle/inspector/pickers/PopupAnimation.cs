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

    /// <summary>
    /// The dimming behind the pop-ups, while the editor is open. It takes the click that closes them, unless it lets the
    /// pointer through to what lies under it, for a pop-up that closes by its own rule on a click elsewhere.
    /// </summary>
    public static void ShowBackground(bool shown, bool letsPointerThrough = false)
    {
        if (scnEditor.instance?.popupBackground is not { } background)
            return;

        background.Node.Active = shown;
        background.CatchesPointer = !(shown && letsPointerThrough);
    }

    /// <summary>Takes the dimming away only while it is the kind that lets the pointer through, which no other pop-up shows.</summary>
    public static void HideBackgroundThatLetsPointerThrough()
    {
        if (scnEditor.instance?.popupBackground is { CatchesPointer: false })
            ShowBackground(false);
    }
}
