using System.Globalization;

namespace TovikWords.Dev.Driving;

/// <summary>
/// Somewhere to put a finger: a node, a pixel, or text in the form <c>Name</c>, <c>"visible text"</c> or
/// <c>x,y</c>.
/// </summary>
public sealed class Target
{
    readonly Func<GameDriver, Vector2> locate;

    Target(Func<GameDriver, Vector2> locate) => this.locate = locate;

    public static implicit operator Target(Vector2 pixel) => new(_ => pixel);

    public static implicit operator Target(Node node) => new(game => game.PixelOf(node));

    public static implicit operator Target(string text) => text switch
    {
        ['"', .. var shown, '"'] => Text(shown),
        _ when text.Split(',') is [var x, var y] && IsNumber(x, out var left) && IsNumber(y, out var top) =>
            new Vector2(left, top),
        _ => new Target(game => game.PixelOf(game.Find(text))),
    };

    public static Target Text(string shown) => new(game => game.PixelOf(game.FindText(shown)));

    public Vector2 PixelIn(GameDriver game) => locate(game);

    static bool IsNumber(string text, out float value) => float.TryParse(text, CultureInfo.InvariantCulture, out value);
}
