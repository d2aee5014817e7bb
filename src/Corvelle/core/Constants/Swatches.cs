namespace Corvelle;

/// <summary>The ramps of the pictures' palette (content/palette.pal), dark to light, for what is coloured in code.</summary>
public static class Swatches
{
    public static Color Night0 => Color.FromRgb(0x#0B0A1A);
    public static Color Night1 => Color.FromRgb(0x#151633);
    public static Color Night2 => Color.FromRgb(0x#1F2550);
    public static Color Night3 => Color.FromRgb(0x#2C3A70);
    public static Color Night4 => Color.FromRgb(0x#3F5694);

    public static Color Gray0 => Color.FromRgb(0x#2A2A3E);
    public static Color Gray1 => Color.FromRgb(0x#474B63);
    public static Color Gray2 => Color.FromRgb(0x#6F7891);
    public static Color Gray3 => Color.FromRgb(0x#A3AEC0);
    public static Color Gray4 => Color.FromRgb(0x#D5DDE6);
    public static Color Gray5 => Color.FromRgb(0x#FFFFFF);

    public static Color Teal0 => Color.FromRgb(0x#0F303F);
    public static Color Teal1 => Color.FromRgb(0x#14555F);
    public static Color Teal2 => Color.FromRgb(0x#1D8A86);
    public static Color Teal3 => Color.FromRgb(0x#45C4AE);
    public static Color Teal4 => Color.FromRgb(0x#A2F0D5);

    public static Color Blue0 => Color.FromRgb(0x#1C2A6B);
    public static Color Blue1 => Color.FromRgb(0x#2649A8);
    public static Color Blue2 => Color.FromRgb(0x#3A7BDC);
    public static Color Blue3 => Color.FromRgb(0x#66B4F5);
    public static Color Blue4 => Color.FromRgb(0x#B5E6FF);

    public static Color Green0 => Color.FromRgb(0x#16352F);
    public static Color Green1 => Color.FromRgb(0x#215C3A);
    public static Color Green2 => Color.FromRgb(0x#3A9142);
    public static Color Green3 => Color.FromRgb(0x#7CC94E);
    public static Color Green4 => Color.FromRgb(0x#CDF27E);

    public static Color Gold0 => Color.FromRgb(0x#6B3A22);
    public static Color Gold1 => Color.FromRgb(0x#B06A24);
    public static Color Gold2 => Color.FromRgb(0x#E8A22E);
    public static Color Gold3 => Color.FromRgb(0x#FFD454);
    public static Color Gold4 => Color.FromRgb(0x#FFF3AB);

    public static Color Red0 => Color.FromRgb(0x#421431);
    public static Color Red1 => Color.FromRgb(0x#821F3C);
    public static Color Red2 => Color.FromRgb(0x#CC3344);
    public static Color Red3 => Color.FromRgb(0x#F5654F);
    public static Color Red4 => Color.FromRgb(0x#FFA477);

    public static Color Pink0 => Color.FromRgb(0x#4F1A52);
    public static Color Pink1 => Color.FromRgb(0x#932A74);
    public static Color Pink2 => Color.FromRgb(0x#DB4690);
    public static Color Pink3 => Color.FromRgb(0x#FF85B3);
    public static Color Pink4 => Color.FromRgb(0x#FFCBD9);

    public static Color Violet0 => Color.FromRgb(0x#24174A);
    public static Color Violet1 => Color.FromRgb(0x#452A7D);
    public static Color Violet2 => Color.FromRgb(0x#7048B8);
    public static Color Violet3 => Color.FromRgb(0x#A37CE8);
    public static Color Violet4 => Color.FromRgb(0x#D6BCFF);

    public static Color Wood0 => Color.FromRgb(0x#2B1A24);
    public static Color Wood1 => Color.FromRgb(0x#4D2C2C);
    public static Color Wood2 => Color.FromRgb(0x#7A4A36);
    public static Color Wood3 => Color.FromRgb(0x#AB7448);
    public static Color Wood4 => Color.FromRgb(0x#D9A871);

    public static Color Skin0 => Color.FromRgb(0x#63372F);
    public static Color Skin1 => Color.FromRgb(0x#9C5C42);
    public static Color Skin2 => Color.FromRgb(0x#D18F66);
    public static Color Skin3 => Color.FromRgb(0x#F2BD92);
    public static Color Skin4 => Color.FromRgb(0x#FFE2C2);

    public static Color Orange0 => Color.FromRgb(0xGOLD0);
    public static Color Orange1 => Color.FromRgb(0x#C4501F);
    public static Color Orange2 => Color.FromRgb(0x#F07F28);
    public static Color Orange3 => Color.FromRgb(0x#FFB04A);
    public static Color Orange4 => Color.FromRgb(0xGOLD4);
}
