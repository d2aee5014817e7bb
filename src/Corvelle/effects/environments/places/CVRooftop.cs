/*
 * Builds three seasonal versions of the roof under one node and shows one at a time. Assemble has
 * Season make each version, a parent with sky, skyscraper and roof layers, and SetMode then
 * switches on the parent of the chosen mode. The current properties pick layers by that mode, so
 * the tween methods and Reset act on the season in view. Each kind of layer has a single tween
 * slot that the three seasons share, and Slide stops what the slot holds before it moves a layer.
 */
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The hospital's roof, in one of three seasons. Its sky, towers and roof are layers that story levels slide.</summary>
public sealed class CVRooftop : CVEnvironment
{
    private const float CloudsY = 6;

    private static readonly Scenery Kit = new("Environments/Rooftop");

    public Node regularParent = null!, summerParent = null!, autumnParent = null!;
    public Node regularSky = null!, summerSky = null!, autumnSky = null!;
    public Node regularSkyscrapers = null!, summerSkyscrapers = null!, autumnSkyscrapers = null!;
    public Node regularRoof = null!, summerRoof = null!, autumnRoof = null!;

    private RooftopMode mode;
    private Tween? skyTween, skyscraperTween, roofTween;

    public Node currentSky => Pick(regularSky, summerSky, autumnSky);

    public Node currentSkyscraper => Pick(regularSkyscrapers, summerSkyscrapers, autumnSkyscrapers);

    public Node currentRoof => Pick(regularRoof, summerRoof, autumnRoof);

    /// <summary>Furnishes a node that is not yet active; the room puts it at half the view's height.</summary>
    public static CVRooftop Assemble(Node node)
    {
        CVRooftop roof = node.Add(new CVRooftop());
        (roof.regularParent, roof.regularSky, roof.regularSkyscrapers, roof.regularRoof) = roof.Season(nameof(RooftopMode.Regular));
        (roof.summerParent, roof.summerSky, roof.summerSkyscrapers, roof.summerRoof) = roof.Season(nameof(RooftopMode.Summer));
        (roof.autumnParent, roof.autumnSky, roof.autumnSkyscrapers, roof.autumnRoof) = roof.Season(nameof(RooftopMode.Autumn));
        Scenery.Hum(roof.ambientSoundsContainer, 176, "ambWardAir", 0.3f, reach: 700);
        roof.SetMode(RooftopMode.Regular);
        return roof;
    }

    public static RooftopMode ModeFromTheme(CVTheme theme) => theme switch
    {
        CVTheme.RooftopSummer => RooftopMode.Summer,
        CVTheme.RooftopAutumn => RooftopMode.Autumn,
        _ => RooftopMode.Regular,
    };

    public void SetMode(RooftopMode newMode)
    {
        // Set before Reset runs, because Reset finds the layers to put back through this mode.
        mode = newMode;
        regularParent.Active = mode == RooftopMode.Regular;
        summerParent.Active = mode == RooftopMode.Summer;
        autumnParent.Active = mode == RooftopMode.Autumn;
        // Since the slots are shared, this also stops slides begun in the season just left. Its
        // towers and roof keep their height until that season is chosen again and reset here.
        Reset();
    }

    public void TweenSky(float y, float dur, Ease ease) => Slide(ref skyTween, currentSky, y, dur, ease);

    public void TweenSkyscraper(float y, float dur, Ease ease) => Slide(ref skyscraperTween, currentSkyscraper, y, dur, ease);

    public void TweenRoof(float y, float dur, Ease ease) => Slide(ref roofTween, currentRoof, y, dur, ease);

    /// <summary>Puts the towers and the roof back; the sky stays where it was slid to.</summary>
    public void Reset()
    {
        KillTweens();
        currentSkyscraper.LocalY = currentRoof.LocalY = 0;
    }

    /// <summary>
    /// Stops the towers and the roof only; a slide of the sky runs on.
    /// </summary>
    public void KillTweens()
    {
        skyscraperTween?.Kill();
        roofTween?.Kill();
    }

    /// <summary>
    /// Takes the slot by reference so that the new tween replaces the stopped one in it. A duration
    /// of exactly 0 places the layer at once and starts no tween.
    /// </summary>
    private static void Slide(ref Tween? running, Node layer, float y, float dur, Ease ease)
    {
        running?.Kill();
        if (dur == 0)
            layer.LocalY = y;
        else
            running = layer.TweenLocalY(y, dur).Eased(ease);
    }

    private Node Pick(Node regular, Node summer, Node autumn) =>
        mode switch { RooftopMode.Summer => summer, RooftopMode.Autumn => autumn, _ => regular };

    /// <summary>
    /// The season's name becomes part of the picture names, so "Summer" asks for Rooftop_SummerSky
    /// and Rooftop_SummerClouds. Renaming a RooftopMode member therefore changes which pictures are
    /// looked up.
    /// </summary>
    private (Node Parent, Node Sky, Node Skyscrapers, Node Roof) Season(string season)
    {
        Node parent = Scenery.Section(Node, season);
        Node sky = Layer(parent, season, "Sky", -3);
        // The clouds hang from the sky layer and slide with it. The strip is two views wide
        // because CVRooftopClouds moves it by half its width, one Stage.Width, before putting it
        // back.
        QuillSprite clouds = Kit.Band(sky, $"Rooftop_{season}Clouds", 0, CloudsY, 2 * Stage.Width, -3);
        clouds.Node.Add(new CVRooftopClouds { speed = season == nameof(RooftopMode.Summer) ? 4 : 7 });
        return (parent, sky, Layer(parent, season, "Skyscrapers", -2), Layer(parent, season, "Roof", -1));
    }

    /// <summary>
    /// Returns the layer's own node, the parent of the picture, so that slides move the whole
    /// layer, clouds included.
    /// </summary>
    private static Node Layer(Node parent, string season, string layer, int order) =>
        Kit.Add(parent.AddChild(layer), $"Rooftop_{season}{layer}", order: order).Node.Parent!;
}
