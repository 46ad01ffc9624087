namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>One look of the word cookies: the cookie, the little plate beneath it, and the colour of the word.</summary>
public sealed record CookieTheme(string Name, Picture cookie, Picture cookiePatti, Colour textColor);
