/*
 * The scene side of a row, tying together its character, heart, player box, containers and the
 * controllers for classic and oneshot rows. Create only makes the node and attaches the entity, so
 * the parts still have to be assigned before they are used.
 */
namespace Corvelle;

public partial class RowEntity : InvisibleEntity
{
    /// <summary>
    /// Static, so one dictionary serves all rows.
    /// </summary>
    public static Dictionary<string, Sprite> markersDict = [];

    /// <summary>
    /// The null! only quiets the compiler; the field is null until something is assigned.
    /// </summary>
    public scrChar character = null!;

    public RowVisibilityMode appearance;
    public bool customPosition;
    public int sortDepth;
    public float rowMisses;
    public RowEntity targetCharacterRowEnt = null!;
    public scrHeart heart = null!;
    public Node hitstripCenter = null!;
    public Node rowContainer = null!;
    public Node heartContainer = null!;

    /// <summary>
    /// Sets x to GC.RowPositionX on each call, so an x set elsewhere is lost.
    /// </summary>
    public void Reposition(int yNew, bool instant = false) => Node.LocalXY = new Vector2(GC.RowPositionX, yNew);

    public void Show(ShowAnimationType animationType, bool setup, bool keepCharacterVisible = true)
    {
    }

    public void Hide(bool keepCharacterVisible = false, bool effects = true)
    {
    }

    public void SetMaterial(bool usesOwnShaderData, CVShaderProperties newMaterial)
    {
    }

    public bool heartHasCracked;

    public scrPlayerbox playerBox = null!;

    public ClassicRowController classicRowController = null!;

    public OneshotRowController oneshotRowController = null!;

    public static RowEntity Create(Node parent) => new Node("Row", parent).Add<RowEntity>();

    public void Setup(int id, Character _char, bool animate, bool customPosition, string? customCharacter, bool present)
    {
    }

    public void TintIfCPU(bool isEntrance)
    {
    }

    public void UpdatePlayerSprites()
    {
    }

    public void Heal(float weightAbs)
    {
    }

    public void CrackAdvance(float weight, bool ignoreBoss2Hack)
    {
    }

    /// <summary>
    /// May be null, unlike the controllers above by their declared types, so check it before use.
    /// </summary>
    public SubdivisionSpotlightController? subdivSpotlightController;
}
