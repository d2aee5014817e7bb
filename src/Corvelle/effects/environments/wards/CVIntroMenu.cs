/*
 * Builds a phone's and a desktop's set of words under one logo, then uses one of them. Assemble
 * creates the nodes and must fill the fields before OnCreate, which picks the set by
 * scnBase.isMobile, keeps it in tip, textSwitch and doThisToStart, and hides what should not be
 * seen yet. Those three are null until then. FadeOut ends the intro by tweening the logo away and
 * switching the words off.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The kiosk's intro: the logo, its monitor beating, over a prompt to start, a switch of options and a tip, each in a phone's
/// wording or a desktop's. The kiosk's menu shows the switch and the prompt when it is ready, and writes the tip.
/// </summary>
public partial class CVIntroMenu : CVBase
{
    private const float LogoRise = 40;
    private const float MonitorY = 36, NameY = 4, PromptY = -30, SwitchY = -52, TipY = -74;
    private const float PromptSize = 8, TipSize = 6;
    private const string Pictures = "Sprites/Menu/";

    public Node LogoContainer = null!;
    public SpriteRenderer LogoStatic = null!;
    public QuillAnimator LogoAnimated = null!;
    public Node TextSwitchMobile = null!, TextSwitchDesktop = null!;
    public Node DoThisToStartDekstop = null!, DoThisToStartMobile = null!, TipDesktop = null!, TipMobile = null!;

    public StageText? tip;
    public TextSwitch? textSwitch;
    public Node? doThisToStart;

    /// <summary>Furnishes a node that is not yet active, about the middle of the view.</summary>
    public static CVIntroMenu Assemble(Node node)
    {
        CVIntroMenu intro = node.Add(new CVIntroMenu());
        intro.LogoContainer = node.AddChild("Logo");
        intro.LogoStatic = Picture(intro.LogoContainer, "introName", NameY);
        SpriteSheet monitor = AssetStore.Sheet(Pictures + "logoMonitor");
        // The animator sits on the same node as the monitor's sprite, which is how FadingOut finds
        // that sprite again.
        intro.LogoAnimated = Picture(intro.LogoContainer, "logoMonitor", MonitorY).Node.Add(new QuillAnimator());
        intro.LogoAnimated.Play(monitor.All with { Loops = true });
        intro.DoThisToStartDekstop = Words(node, "DoThisToStartDesktop", PromptY, PromptSize, CVString.Get("status.beginLevelInstructions"));
        intro.DoThisToStartMobile = Words(node, "DoThisToStartMobile", PromptY, PromptSize, CVString.Get("status.tapToStart"));
        intro.TextSwitchDesktop = Switch(node, "TextSwitchDesktop");
        intro.TextSwitchMobile = Switch(node, "TextSwitchMobile");
        intro.TipDesktop = Words(node, "TipDesktop", TipY, TipSize, "");
        intro.TipMobile = Words(node, "TipMobile", TipY, TipSize, "");
        return intro;
    }

    protected override void OnCreate()
    {
        bool phone = scnBase.isMobile;
        textSwitch = (phone ? TextSwitchMobile : TextSwitchDesktop).Get<TextSwitch>();
        doThisToStart = phone ? DoThisToStartMobile : DoThisToStartDekstop;
        tip = (phone ? TipMobile : TipDesktop).Get<StageText>();
        // Both switches and both prompts start hidden, even the chosen ones, which can be shown
        // later through textSwitch and doThisToStart. Only the tip for this device is left on.
        foreach (Node other in (ReadOnlySpan<Node>)[TextSwitchMobile, TextSwitchDesktop, DoThisToStartMobile, DoThisToStartDekstop])
            other.Active = false;

        (phone ? TipDesktop : TipMobile).Active = false;
    }

    /// <summary>The logo rises and fades, and the words go, so that the menu can take the screen.</summary>
    public void FadeOut(float duration) => StartRoutine(FadingOut(duration));

    private IEnumerable<Wait> FadingOut(float duration)
    {
        textSwitch?.Node.Active = false;
        // The target is counted from where the logo stands now: from 0 it ends at 40.
        LogoContainer.TweenLocalY(LogoContainer.LocalY + LogoRise, duration);
        foreach (SpriteRenderer sprite in (ReadOnlySpan<SpriteRenderer>)[LogoAnimated.Node.Get<SpriteRenderer>()!, LogoStatic])
            Tween.To(() => sprite.Color, value => sprite.Color = value, Color.White.WithAlpha(0), duration).WithTarget(sprite);

        // The words vanish at once instead of fading, and both tips go off whichever device is in
        // use.
        doThisToStart?.Active = false;
        TipDesktop.Active = TipMobile.Active = false;
        // The routine waits one frame and ends while the tweens go on for the full duration, so
        // its end does not mean that the logo is gone.
        yield return Wait.NextFrame;
    }

    private static QuillSprite Picture(Node parent, string picture, float y) =>
        parent.AddChild(picture, 0, y).Add(new QuillSprite
        {
            Sprite = AssetStore.Sheet(Pictures + picture)[0],
            SortingLayer = nameof(CVSortingLayer.Foreground),
        });

    /// <summary>
    /// Returns the node rather than the text, because the fields hold nodes to switch on and off;
    /// OnCreate gets the StageText back from the chosen tip.
    /// </summary>
    private static Node Words(Node parent, string name, float y, float size, string text)
    {
        StageText words = parent.AddChild(name, 0, y).Add(new StageText
        {
            Text = text,
            SortingLayer = nameof(CVSortingLayer.Foreground),
        }).Sized(size).Outlined(Color.Black);
        return words.Node;
    }

    /// <summary>
    /// TextSwitch works on the StageText of its own node and throws without one, so Words comes
    /// first. Its options start empty and its OnStart reads the current one, so they have to be
    /// filled before the switch starts.
    /// </summary>
    private static Node Switch(Node parent, string name)
    {
        Node words = Words(parent, name, SwitchY, PromptSize, "");
        words.Add(new TextSwitch());
        return words;
    }
}
