using System.Globalization;
using TovikWords.Game.Kit;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Home;

/// <summary>One piece of advice for parents, and who reads it out.</summary>
public sealed record Speech(int Number, bool IsFather, Hue Hue)
{
    public static IReadOnlyList<Speech> All { get; } =
        [new(0, false, Hue.Teal), new(1, true, Hue.Amber), new(2, false, Hue.Plum)];

    public string Clip => $"Speech_{Number}";

    public string Title => GetTextFromID($"txt_speech_title_{Number}");

    public string Words => GetTextFromID($"txt_speech_words_{Number}");

    /// <summary>Minutes and seconds. The total is rounded first, so that 59.6 s is a minute and not sixty seconds.</summary>
    public static string Time(float seconds)
    {
        var (minutes, rest) = Math.DivRem((int)MathF.Round(MathF.Max(0, seconds)), 60);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{rest:00}");
    }

    public bool IsReadBy(Skeleton figure) =>
        figure.Character.Name.Equals(IsFather ? "father" : "mother", StringComparison.OrdinalIgnoreCase);
}
