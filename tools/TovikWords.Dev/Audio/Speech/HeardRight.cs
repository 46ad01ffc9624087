using System.Text;
using System.Text.RegularExpressions;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>Whether a recogniser heard a line right: the same words, or failing that the same sounds.</summary>
public static partial class HeardRight
{
    static readonly string[] Ones =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>Lower case, digits spelled out, and nothing but letters and single spaces.</summary>
    public static string[] Words(string text)
    {
        var spelled = Digits().Replace(text, number => $" {Spell(long.Parse(number.Value))} ");
        var bare = new StringBuilder();
        foreach (var letter in spelled.ToLowerInvariant().Normalize(NormalizationForm.FormKD))
        {
            if (char.IsLetter(letter))
                bare.Append(letter);
            else if (char.IsWhiteSpace(letter) || letter is '-')
                bare.Append(' ');
        }

        return bare.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The phonemes of the words without stress, marks or breaks between words.</summary>
    public static string Sounds(string[] words) => string.Concat(Phonemizer.Sentences(string.Join(' ', words))
        .SelectMany(sentence => sentence).Where(phoneme => phoneme is not ('ˈ' or 'ˌ' or ' ') && !char.IsPunctuation(phoneme)));

    public static bool Judge(string written, string heard)
    {
        var (expected, found) = (Words(written), Words(heard));
        return expected.SequenceEqual(found) || (found.Length > 0 && Sounds(expected) == Sounds(found));
    }

    /// <summary>How many of the written words were heard: all of them for a line heard right, else those the edits leave.</summary>
    public static int WordsHeard(string written, string heard)
    {
        var (expected, found) = (Words(written), Words(heard));
        if (Judge(written, heard))
            return expected.Length;
        var distance = new int[expected.Length + 1, found.Length + 1];
        for (var i = 0; i <= expected.Length; i++)
        {
            for (var j = 0; j <= found.Length; j++)
            {
                distance[i, j] = i == 0 || j == 0 ? i + j : Math.Min(
                    distance[i - 1, j - 1] + (expected[i - 1] == found[j - 1] ? 0 : 1),
                    Math.Min(distance[i - 1, j], distance[i, j - 1]) + 1);
            }
        }

        return Math.Max(0, expected.Length - distance[expected.Length, found.Length]);
    }

    static string Spell(long number) => number switch
    {
        < 20 => Ones[number],
        < 100 => Tens[number / 10] + (number % 10 > 0 ? " " + Ones[number % 10] : ""),
        < 1000 => Ones[number / 100] + " hundred" + (number % 100 > 0 ? " and " + Spell(number % 100) : ""),
        < 1_000_000 => Spell(number / 1000) + " thousand" + (number % 1000 > 0 ? " " + Spell(number % 1000) : ""),
        _ => string.Join(' ', number.ToString().Select(digit => Ones[digit - '0'])),
    };

    [GeneratedRegex("[0-9]{1,15}")]
    private static partial Regex Digits();
}
