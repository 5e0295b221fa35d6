namespace Numora.Game.Art;

/// <summary>The colours of everything but the game scene, which takes its own from the theme.</summary>
public static class Palette
{
    public static readonly SKColor Page = new(0xff0c0c12);
    public static readonly SKColor Panel = new(0xff1d1d24);
    public static readonly SKColor Edge = new(0xff2e2e39);
    public static readonly SKColor Card = new(0xff17171e);
    public static readonly SKColor CardGlow = new(0xff2a2547);
    public static readonly SKColor CardEdge = new(0xff3d3a5c);
    public static readonly SKColor Veil = new(0xc4000000);

    /// <summary>The dimmer under a screen that stands on it without a card of its own.</summary>
    public static readonly SKColor DeepVeil = new(0xf8050508);
    public static readonly SKColor Shadow = new(0x40000000);

    public static readonly SKColor Text = new(0xfff0f0f0);
    public static readonly SKColor Quiet = new(0xffa5a5b4);
    public static readonly SKColor Go = new(0xff2cca90);
    public static readonly SKColor Stop = new(0xfff06b72);
    public static readonly SKColor Accent = new(0xff8b68e6);
    public static readonly SKColor Lilac = new(0xffab9bf7);
    public static readonly SKColor Gold = new(0xfff5c542);
    public static readonly SKColor Diamond = new(0xff35b6f2);
    public static readonly SKColor Social = new(0xff3a589b);

    public static readonly SKColor Blue = new(0xff259bd1);
    public static readonly SKColor Orange = new(0xffec893b);
    public static readonly SKColor Pink = new(0xffe35a88);
    public static readonly SKColor Green = new(0xff2fb985);
    public static readonly SKColor Yellow = new(0xffe0ac1f);
    public static readonly SKColor Teal = new(0xff1fb0b8);
    public static readonly SKColor Red = new(0xffe5584f);
    public static readonly SKColor Indigo = new(0xff5a7df0);
    public static readonly SKColor Lime = new(0xff7fb536);
    public static readonly SKColor Magenta = new(0xffc558cf);

    /// <summary>The bright colours in an order in which neighbours differ.</summary>
    public static readonly IReadOnlyList<SKColor> Brights =
        [Blue, Orange, Pink, Green, Accent, Yellow, Teal, Red, Indigo, Lime, Magenta];
}
