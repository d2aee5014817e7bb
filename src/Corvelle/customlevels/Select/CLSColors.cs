/*
 * Holds the palette of the custom level select as read-only colours, with components given as
 * fractions from 0 to 1. CLSDialog and CustomLevel draw from it, so changing an entry recolours
 * whatever names it. Ink and Panel follow ArtistUIColors, so a change there shows here too.
 */
using Corvelle.Core;

namespace Corvelle.CustomLevels;

/// <summary>The colours of the custom level select: a night ward in teal and cream.</summary>
internal static class CLSColors
{
    public static readonly Color Ward = new(0.09f, 0.16f, 0.2f);
    public static readonly Color Floor = new(0.06f, 0.11f, 0.14f);
    public static readonly Color Sign = new(1f, 0.55f, 0.35f);
    public static readonly Color SignPlate = new(0.74f, 0.76f, 0.87f);
    public static readonly Color Ink = ArtistUIColors.Ink;
    public static readonly Color Chosen = new(0.38f, 0.46f, 0.74f);
    public static readonly Color Dim = new(0.6f, 0.72f, 0.74f);
    public static readonly Color Syringe = new(0.78f, 0.93f, 0.92f);
    public static readonly Color SyringeCurrent = new(1f, 1f, 1f);
    public static readonly Color Box = new(0.78f, 0.6f, 0.4f);
    public static readonly Color Panel = ArtistUIColors.Panel;
    public static readonly Color Error = new(0.85f, 0.2f, 0.2f);
    public static readonly Color Good = new(0.2f, 0.6f, 0.35f);
    public static readonly Color Ice = new(0.45f, 0.7f, 0.95f);
    public static readonly Color Chili = new(0.9f, 0.3f, 0.2f);
    /// <summary>
    /// Replaces Syringe on the body while the level is boxed; the end of the unwrap animation puts
    /// Syringe back.
    /// </summary>
    public static readonly Color SyringeBoxed = new(0.62f, 0.74f, 0.74f);
    public static readonly Color BoxTorn = new(0.66f, 0.48f, 0.3f);
    public static readonly Color Plunger = new(0.86f, 0.88f, 0.92f);
    /// <summary>
    /// The resting colour: the idle animation eases to LiquidBright for 0.15 of its length and back
    /// to this for 0.85.
    /// </summary>
    public static readonly Color Liquid = new(0.95f, 0.35f, 0.45f);
    public static readonly Color LiquidBright = new(1f, 0.62f, 0.68f);
    public static readonly Color Needle = new(0.7f, 0.74f, 0.8f);
    public static readonly Color ScrollBar = new(0.74f, 0.76f, 0.87f);
    public static readonly Color Noise = new(0.5f, 0.55f, 0.58f);
    public static readonly Color Tablet = new(0.3f, 0.34f, 0.42f);
    /// <summary>
    /// The only translucent entry: at 0.55 alpha, what lies beneath still shows through.
    /// </summary>
    public static readonly Color TabletShadow = new Color(0.02f, 0.05f, 0.07f).WithAlpha(0.55f);
    public static readonly Color SelectorBright = new(0.62f, 0.7f, 1f);
    public static readonly Color WardLine = new(0.12f, 0.2f, 0.25f);
    /// <summary>
    /// The search colours are byte levels divided by 255: here 0, 203 and 145 give 0, 0.796 and
    /// 0.569.
    /// </summary>
    public static readonly Color SearchBorderUnselected = new(0, 0.7960785f, 0.5686275f);
    public static readonly Color SearchExteriorBorderBright = new(0.7058824f, 1, 0.937255f);
    public static readonly Color SearchExteriorBorderDark = new(0, 0.7921569f, 0.5647059f);
    public static readonly Color SearchExteriorBorderDefault = new(0, 0.5333334f, 0.4313726f);
    public static readonly Color SearchBackground = new(0.05f, 0.19f, 0.2f);
}
