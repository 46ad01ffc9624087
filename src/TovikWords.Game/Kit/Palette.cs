/*
 * Looks up a hue's light, main and outline shades in one table, by the hue's number.
 */
namespace TovikWords.Game.Kit;

public enum Hue
{
    Coral,
    Amber,
    Sun,
    Leaf,
    Teal,
    Blue,
    Plum,
    Pink,
}

public static class Palette
{
    /// <summary>
    /// Rows follow the order of Hue: Leaf is 3, so its main shade is 0x5fb843. A new hue needs its
    /// row at the same place.
    /// </summary>
    static readonly (int Light, int Main, int Outline)[] Tones =
    [
        (0xff9585, 0xff6f61, 0xbf4638),
        (0xffb566, 0xf7893b, 0xa8531a),
        (0xffe27a, 0xffc93c, 0xb98a00),
        (0x93dd6c, 0x5fb843, 0x3d8228),
        (0x5adbd3, 0x22b8b0, 0x0f7c78),
        (0x7cc4ff, 0x3f9cf0, 0x2268b0),
        (0xc5a3f5, 0x9b6fe0, 0x6742a8),
        (0xffaed0, 0xf97fb2, 0xb8437a),
    ];

    public static Colour Ink => Colour.Rgb(0x4a2c2a);

    public static Colour Cream => Colour.Rgb(0xfffaf0);

    /// <summary>
    /// Must stay below Tones, as static initialisers run in textual order.
    /// </summary>
    public static IReadOnlyList<Colour> Rainbow { get; } = [.. Tones.Select(tone => Colour.Rgb(tone.Main))];

    extension(Hue hue)
    {
        public Colour Light => Colour.Rgb(Tones[(int)hue].Light);

        public Colour Main => Colour.Rgb(Tones[(int)hue].Main);

        public Colour Outline => Colour.Rgb(Tones[(int)hue].Outline);
    }
}
