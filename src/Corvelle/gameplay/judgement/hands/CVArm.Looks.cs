/*
 * Builds an arm out of four drawn parts and decides how they look. SetToCharacter is the widest
 * way in: it settles who may press the hand, then calls SetSkin for the colours and sleeve and
 * SetDefibMode for the button. These three call EnsureSetup first, which itself calls SetSkin and
 * SetDefibMode; it sets its flag beforehand, so the inner calls return at once. Changes of clip
 * end in Pose, which joins the clip's name with armAnimSuffix and places the sleeve to match.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

public partial class CVArm
{
    public const string GenericPrefix = "HandGrey_Hand_Indexed";
    public const string DoruvPrefix = "HandDoruv";
    public const string VeduzPrefix = "HandVeduz";

    private const string ButtonPrefix = "HandGreyButton_";
    private const string ButtonEffectPrefix = "HandGreyButtonEffect_";
    private const string CatchingSuffix = "_catch";
    private const string NervousSuffix = "_nervous";
    private const string BasePalette = "Palettes/Palette_Hand";
    private const float FullCompletion = 100;

    // The last entry of each run in the hand's palette.
    private const int LastSkinEntry = 6, LastPalmEntry = 10, LastNailEntry = 12, UnderSleeveEntry = 13;

    private const int FrontRenderQueue = 3000, BehindRenderQueue = 2000;

    /// <summary>Below every row, where the hands are behind them.</summary>
    private const int ButtonOrder = -30;

    private static readonly ShaderProperty UsesPaletteID = "_UsesPalette", PaletteID = "_PaletteTex";
    private static readonly ShaderProperty DrawingID = "_Drawing", TintID = "_TintColor";
    private static readonly SpriteCollection Pictures = new("Sprites/Hands", NotPressAnimation + NervousSuffix);

    /// <summary>Where the sleeve's cuff rests, and how far it moves in the catching pose.</summary>
    public Vector2 drawingPos = new(96, 22), drawingCatchOffset = new(-10, 1);

    /// <summary>
    /// Moves the sleeve in Pose, while armAnimSuffix picks the clip; ToggleCatching sets both
    /// together.
    /// </summary>
    public bool isCatching;

    /// <summary>Added to the names of the hand's clips.</summary>
    public string armAnimSuffix = "";

    /// <summary>
    /// This arm's own copy of the base palette, made with its first skin and repainted for later
    /// ones, so that two arms can differ.
    /// </summary>
    private Texture? palette;

    public required Entity hand { get; init; }

    /// <summary>The sleeve, with what its player has painted on it.</summary>
    public required Entity drawing { get; init; }

    public required Entity button { get; init; }

    public required Entity buttonEffect { get; init; }

    /// <summary>
    /// Made on the first read and shared from then on; the parts are set only at creation, so the
    /// array cannot go stale.
    /// </summary>
    public Entity[] allSprites => field ??= [hand, drawing, button, buttonEffect];

    public Entity[] dontOutline => field ??= [buttonEffect];

    private ArmSkin skinOfPlayer => player == CVPlayer.P2 ? Persistence.p2Skin : Persistence.p1Skin;

    /// <summary>Makes an arm and its button, side by side under their controller. A left arm is a right one mirrored.</summary>
    public static CVArm Create(scrHandController controller, CVPlayer player, bool isLeft)
    {
        string side = isLeft ? "Left" : "Right";
        // The arm hangs 6 below its button, the same gap that SetY keeps when either moves.
        var node = new Node(side + " arm", controller.Node, active: false) { LocalY = -HandButtonDiffY };
        // The button is a child of the controller and not of the arm, so it can stand or move
        // alone. Scale and visibility must therefore be set on both nodes.
        Entity button = CreatePart(side + " button", controller.Node, ButtonPrefix, ButtonOrder);
        // From back to front the orders are effect -31, button -30, hand -29 and sleeve -28.
        CVArm arm = node.Add(new CVArm
        {
            controller = controller,
            player = player,
            button = button,
            buttonEffect = CreatePart("Effect", button.Node, ButtonEffectPrefix, ButtonOrder - 1),
            hand = CreatePart("Hand", node, GenericPrefix, ButtonOrder + 1),
            drawing = CreatePart("Sleeve", node, GenericPrefix, ButtonOrder + 2),
        });
        arm.hand.sprite.Material = new Material("Shaders/Hand");
        arm.drawing.sprite.Material = new Material("Shaders/Sleeve");
        arm.drawing.sprite.Sprite = Pictures.FindSprite("Sleeve");
        arm.buttonEffect.usesOwnShaderData = true;
        // ProcessXOffset reads the sign of this scale to tell which edge of the stage the arm
        // slides in from.
        node.LocalScale = button.Node.LocalScale = new Vector3(isLeft ? -1 : 1, 1, 1);
        button.Node.Active = false;
        return arm;
    }

    /// <summary>Gives the button the look of a difficulty.</summary>
    public void SetDefibMode(DefibMode defibMode)
    {
        EnsureSetup();
        // Gold needs a hand that its player can use, so playerCanUse must be right before this
        // runs. At 100 percent on a mode not named here the player gets "HandGreyButton_Gold", a
        // CPU's hand "HandGreyButton_Normal".
        string look = defibMode switch
        {
            DefibMode.Unmissable or DefibMode.VeryEasy or DefibMode.Easy => "Easy",
            DefibMode.Hard => "Hard",
            _ => playerCanUse && Persistence.GetGameCompletion().percentCompletion >= FullCompletion ? "Gold" : "Normal",
        };
        button.animPrefixName = ButtonPrefix + look;
        buttonEffect.animPrefixName = ButtonEffectPrefix + look;
        button.PlayAnim(NotPressAnimation);
        Pose(NotPressAnimation);
        game.LoadPlayerHandPopSounds();
    }

    /// <summary>Colours the hand and dresses it in a sleeve; without a skin the hand's picture is drawn as it is.</summary>
    public void SetSkin(ArmSkin? armSkin = null)
    {
        EnsureSetup();
        hand.sprite.OwnMaterial.SetBool(UsesPaletteID, armSkin is not null);
        drawing.Node.Active = armSkin is not null;
        if (armSkin is null)
            return;

        // A skin without a drawing sets the empty texture, or the drawing of the skin before it
        // would stay on the sleeve.
        drawing.sprite.OwnMaterial.SetTexture(DrawingID, armSkin.drawing ?? gc.emptyTexture);
        drawing.sprite.OwnMaterial.SetColor(TintID, armSkin.sleeveColor);
        Texture basePalette = AssetStore.Texture(BasePalette);
        palette ??= Own(basePalette.Copy());
        // Shades are read from the base palette, not from the copy, so that one skin's colours are
        // not multiplied into the next. Entry 0 stays as copied.
        for (int i = 1; i <= UnderSleeveEntry; i++)
            palette.SetPixel(i, 0, PaletteEntry(i, basePalette.GetPixel(i, 0), armSkin));
        hand.sprite.OwnMaterial.SetTexture(PaletteID, palette);
    }

    /// <summary>Hands the arm to a character, or back to its player.</summary>
    public void SetToCharacter(Character character = Character.Player)
    {
        EnsureSetup();
        DefibMode ownMode = scnGame.DefibModeOf(player);
        (string Prefix, ArmSkin? Skin, DefibMode Mode, Character Owner)? look = character switch
        {
            Character.Veduz => (VeduzPrefix, null, DefibMode.Easy, character),
            Character.Doruv => (DoruvPrefix, null, DefibMode.Normal, character),
            Character.Zud => (GenericPrefix, gc.armSkin_zud, DefibMode.Hard, character),
            Character.Politician => (GenericPrefix, gc.armSkin_politician, ownMode, Character.Dode),
            Character.Player => (GenericPrefix, skinOfPlayer, ownMode, Character.Dode),
            _ => null,
        };
        // A character with no look of its own loses only the suffix and keeps the owner, skin and
        // button it finds.
        armAnimSuffix = "";
        if (look is var (prefix, skin, mode, owner))
        {
            // Set before SetDefibMode, which reads it for the gold button. The politician's hand
            // is owned by Dode, so OnUpdate ignores the player's buttons for it and IsPressedBy
            // turns CPU rows away.
            playerCanUse = character == Character.Player;
            (cpuCanUse, cpuOwner, hand.animPrefixName) = (!playerCanUse, owner, prefix);
            hand.sprite.FlipX = character == Character.Doruv;
            SetSkin(skin);
            SetDefibMode(mode);
        }

        Pose(NotPressAnimation);
    }

    /// <summary>
    /// There is one suffix, so catching replaces nervous, and switching it off clears either.
    /// </summary>
    public void ToggleCatching(bool on)
    {
        (isCatching, armAnimSuffix) = (on, on ? CatchingSuffix : "");
        Pose(NotPressAnimation);
    }

    public void ToggleNervous(bool on)
    {
        // For an owner other than Veduz, switching on does the same as switching off.
        armAnimSuffix = on && cpuOwner == Character.Veduz ? NervousSuffix : "";
        Pose(NotPressAnimation);
    }

    public void SetHandsInFront(bool inFront, bool beforeGameStart = false)
    {
        // beforeGameStart decides the layer alone; sorting layer and queue still follow inFront.
        var props = new VisibilityProperties(
            beforeGameStart ? CVLayer.HandsOnTop : inFront ? CVLayer.GameHUD : CVLayer.Default,
            inFront ? nameof(CVSortingLayer.Foreground) : nameof(CVSortingLayer.Default),
            inFront ? FrontRenderQueue : BehindRenderQueue);
        foreach (Entity part in allSprites)
            SetRendererProperties(part.sprite, props);
    }

    /// <summary>
    /// The record is taken apart by position, so its parameters must keep the order layer, sorting
    /// layer, queue.
    /// </summary>
    public static void SetRendererProperties(Renderer renderer, VisibilityProperties props) =>
        (renderer.Node.Layer, renderer.SortingLayer, renderer.OwnMaterial.RenderQueue) = props;

    private static Entity CreatePart(string name, Node parent, string prefix, int order)
    {
        Entity part = Entity.Create<Entity>(name, parent, Pictures, prefix, order);
        part.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
        return part;
    }

    /// <summary>
    /// The cases are tried in order, so each bound ends a run: 1 to 6 skin, 7 to 10 palm, 11 and 12
    /// nails, 13 under the sleeve. Palms take the shade twice: shade 0.5 on skin 0.8 gives 0.4,
    /// which is lightened and then halved.
    /// </summary>
    private static Color PaletteEntry(int index, Color shade, ArmSkin skin) => index switch
    {
        <= LastSkinEntry => (shade * skin.skinColor).WithAlpha(shade.A),
        <= LastPalmEntry => (shade * (shade * skin.skinColor).WithLightnessBoost(skin.palmLightness)).WithAlpha(shade.A),
        <= LastNailEntry => skin.nailsColor.WithAlpha(shade.A),
        _ => Color.Black.WithAlpha(1f / byte.MaxValue),
    };

    /// <summary>The wrist rises a little as the fingers go down.</summary>
    private void Pose(string clip)
    {
        // A clip without a variant for the suffix falls back to the plain one.
        hand.PlayAnim(hand.AnimExists(clip + armAnimSuffix) ? clip + armAnimSuffix : clip, shouldReset: true);
        // Counted from drawingPos each time, so moves never add up: (96, 22) at rest, (96, 23)
        // pressed, and (86, 23) while catching, pressed or not.
        drawing.Node.LocalXY = drawingPos + (isCatching ? drawingCatchOffset : clip == PressAnimation ? Vector2.UnitY : default);
    }

    /// <summary>Which cameras see an arm, and where it is drawn among the rest.</summary>
    public readonly record struct VisibilityProperties(int layer, string sortingLayer, int renderQueue);
}
