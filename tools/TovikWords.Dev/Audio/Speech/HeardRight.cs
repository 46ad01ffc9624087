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

    /// <summary>
    /// Lone words that the voice says with the very sounds of another word, which the recogniser writes instead, and
    /// which the phonemes, being British, do not match: "won" is said as American "one"; "pour" as "poor" where the two
    /// are one word, as in most American speech; "paw" with an open back vowel, as American "saw" has, which is "pa"
    /// where the two words are one, as in much American speech; and "a", said in its weak form, is written as that sound, "uh".
    /// </summary>
    static readonly Dictionary<string, string> SaidAs = new() { ["won"] = "one", ["pour"] = "poor", ["paw"] = "pa", ["a"] = "uh" };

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

    /// <summary>
    /// What a line with no words in it is: a laugh (ha, hee, ho and tee, any number of times, apart or joined), a hum
    /// (hm, mm, um, uh, er) or a sneeze (the ahs that build up to it, then its choo); null for a line of words. The
    /// recogniser writes a sound it cannot spell as a note: [laughs], (chuckles), [sneezes].
    /// </summary>
    public static string? SoundOf(string text)
    {
        if (LaughMark().IsMatch(text))
            return "a laugh";
        if (SneezeMark().IsMatch(text))
            return "a sneeze";
        var words = Words(text);
        return words.Length == 0 ? null
            : words.All(Laugh().IsMatch) ? "a laugh"
            : words.All(Hum().IsMatch) ? "a hum"
            : IsSneeze(words) ? "a sneeze"
            : null;
    }

    /// <summary>
    /// A sneeze ends in its choo, however it is spelt (achoo, achu, atchew), and may build up to it with ahs, which the
    /// recogniser writes as any word that sounds like one ("R").
    /// </summary>
    static bool IsSneeze(string[] words) => words is [.. var buildUp, var last] && Choo().IsMatch(last)
        && buildUp.All(word => Ah().IsMatch(word) || Sounds([word]) == Sounds(["ah"]));

    /// <summary>
    /// A line of words is heard right by its words or its sounds. A laugh or a hum has no words to hear, so it is heard
    /// right when the recogniser hears the same kind of sound, however many times it is made.
    /// </summary>
    public static bool Judge(string written, string heard)
    {
        // A lone word ("he", "u") is a word of the lists, even where it looks like a sound.
        if (!SpokenLine.IsLoneWord(written) && SoundOf(written) is { } sound)
            return SoundOf(heard) == sound;
        var (expected, found) = (Words(written), Words(heard));
        return Same(expected, found) || (found.Length > 0 && Sounds(expected) == Sounds(found))
            || (SpokenLine.IsLoneWord(written) && found is [var other] && SaidAs.GetValueOrDefault(expected[0]) == other);
    }

    static bool Same(string[] expected, string[] found) =>
        expected.Length == found.Length && expected.Zip(found).All(pair => Same(pair.First, pair.Second));

    /// <summary>
    /// The same word. A word drawn out in writing, a letter three times or more ("yaaay"), is the same however long the
    /// recogniser draws it ("yay", "yaay").
    /// </summary>
    static bool Same(string expected, string found) => expected == found ||
        (DrawnOut().IsMatch(expected) && Regex.IsMatch(found, "^" + DrawnOut().Replace(expected, "$1+") + "$"));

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
                    distance[i - 1, j - 1] + (Same(expected[i - 1], found[j - 1]) ? 0 : 1),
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

    [GeneratedRegex(@"([a-z])\1\1+")]
    private static partial Regex DrawnOut();

    [GeneratedRegex("^(h(a+h?|e+h?|o+h?)|tee)+$")]
    private static partial Regex Laugh();

    [GeneratedRegex("^(h?m+|u+m+|u+h+m*|e+r+m*)$")]
    private static partial Regex Hum();

    [GeneratedRegex(@"[\[(*][^\])*]*(laugh|chuckl|giggl)", RegexOptions.IgnoreCase)]
    private static partial Regex LaughMark();

    [GeneratedRegex("^h?a+h?$")]
    private static partial Regex Ah();

    [GeneratedRegex("^(h?a+h?)?t?ch(o+|u+|ew)$")]
    private static partial Regex Choo();

    [GeneratedRegex(@"[\[(*][^\])*]*sneez", RegexOptions.IgnoreCase)]
    private static partial Regex SneezeMark();

    [GeneratedRegex("[0-9]{1,15}")]
    private static partial Regex Digits();
}
