using Handful.Engine.Core;

namespace Handful.Game.Shop;

public enum HatKind
{
    None,
    Cap,
    TopHat,
    Crown,
    Beanie,
    Bow,
    Horns,
    Halo,
    Headphones,
    Chef,
    Antenna,
    Flower,
}

public enum TopPattern
{
    Plain,
    Stripes,
    Halves,
}

/// <summary>One skin's outfit: the clothes' colours and pattern, the hair colour and a hat.</summary>
public sealed record SkinLook(string Name, Color Top, Color Bottom, Color Shoes, Color Hair, HatKind Hat, Color HatColor, TopPattern Pattern = TopPattern.Plain, Color? Accent = null)
{
    public Color PatternColor => Accent ?? Top;
}
