using static Corvelle.Core.Swatches;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    /// <summary>The colours of "[pal=N]" in texts. The first six are also those of the editor's tabs, in their order.</summary>
    public readonly Color[] colorPalette =
        [Red3, Blue3, Violet3, Gold2, Green3, Teal3, Pink3, Gold3, Gray3, Gray4, Red2, Blue2, Green2, Wood4, Gray2, Color.White];

    // Gold is kept for what the player must act on; the two players are blue and pink.
    public readonly Color beatboxColor = Teal3;
    public readonly Color beatboxColorSmoke = Teal4.WithAlpha(0.6f);
    public readonly Color playerboxColor = Gold3;
    public readonly Color playerboxP1Color = Blue4;
    public readonly Color playerboxP2Color = Pink4;
    public readonly Color playerboxCPUColor = Gray4;
    public readonly Color player1StripColor = Blue3;
    public readonly Color player2StripColor = Pink3;
    public readonly Color playerCPUStripColor = Gray3;
    public readonly Color oneshotSquareDefaultTint = Color.White;
    public readonly Color oneshotWaveNormalColor = Teal3;
    public readonly Color particleColor = Gold4.WithAlpha(0.9f);
    public readonly Color hitStripDefaultColor = Gold3;
    public readonly Color hitStripP1Color = Blue3;
    public readonly Color hitStripP2Color = Pink3;
    public readonly Color hitStripHoldColor = Red4;
    public readonly Color hitStripHoldParticleColor = Gold4;

    public readonly Color bossHPBarColor = Violet3;
    public readonly Color player1HPBarColor = Blue3;
    public readonly Color player2HPBarColor = Pink3;
    public readonly Color lowHealthHPBarColor = Red2;

    public readonly Color cvsrtEarlyColor = Blue3;
    public readonly Color cvsrtLateColor = Red3;
    public readonly Color cvsrtPerfectColor = Green3;

    public readonly Color levelSelect_notPassedLevelTextOutline = Red1;
    public readonly Color levelSelect_passedLevelTextOutline = Teal1;
    public readonly Color levelSelect_perfectLevelTextOutline = Gold1;
    public readonly Color levelSelect_lockedLevelTextOutline = Gray2;

    public readonly Color desktop_green = Green3;
    public readonly Color desktop_yellow = Gold3;
    public readonly Color desktop_purple = Violet2;
    public readonly Color desktop_violet = Violet3;

    // What a sleeve is painted from.
    public readonly Color[] brushColors =
        [Night0, Color.White, Gray2, Red2, Red4, Gold3, Green3, Teal2, Blue3, Blue1, Violet2, Pink3];

    public readonly Color[] sleeveColors =
        [Color.White, Teal3, Blue3, Blue2, Violet3, Pink3, Red3, Gold3, Green3, Wood3, Gray3, Night3];

    public readonly Color[] skinColors = [Skin4, Skin3, Wood4, Skin2, Wood3, Skin1, Wood2, Skin0, Wood1, Green4, Blue4, Violet4];
    public readonly Color[] nailColors =
        [Pink4, Color.White, Red4, Red2, Pink2, Violet2, Blue2, Teal3, Green3, Gold3, Gray2, Night0];

    public readonly ArmSkin armSkin_zud = new(Gray4, Skin3, Skin4, 0.1f);
    public readonly ArmSkin armSkin_politician = new(Blue2, Skin3, Pink4, 0.2f);

    // Two sleeves the painter keeps ready, behind hidden key sequences: the trans and the non-binary pride flags.
    public Texture transDrawing => AssetStore.Texture("Sprites/SleevePaint/transDrawing");
    public Texture nbDrawing => AssetStore.Texture("Sprites/SleevePaint/nbDrawing");

    /// <summary>A sleeve that nobody has painted on.</summary>
    public Texture emptyTexture => Texture.Transparent;

    // The hands of a new slot, by slot: indexes into the lists above.
    public readonly int[] defaultP1SleeveColor = [1, 2, 8];
    public readonly int[] defaultP1SkinColor = [3, 1, 6];
    public readonly int[] defaultP1NailColor = [0, 0, 2];
    public readonly float[] defaultP1PalmLightness = [0.2f, 0.1f, 0.4f];
    public readonly int[] defaultP2SleeveColor = [5, 7, 4];
    public readonly int[] defaultP2SkinColor = [5, 4, 0];
    public readonly int[] defaultP2NailColor = [2, 0, 0];
    public readonly float[] defaultP2PalmLightness = [0.35f, 0.25f, 0.05f];
}
