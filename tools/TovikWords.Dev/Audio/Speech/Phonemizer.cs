/*
 * Gets phonemes from the native espeak-ng library. `Sentences` takes the lock, has `Load` start
 * the library and select the voice, and then joins what `Clauses` returns into sentences.
 * `Clauses` walks the text through the library one clause at a time, and `MarkOf` recovers from
 * the source text the punctuation that closed each one. The library's state is shared by the whole
 * process, so every native call is made under the one lock.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>
/// Turns English text into the phonemes that the voices were trained on, through the espeak-ng library. The library is
/// called clause by clause, so that each clause keeps its mark; a sentence ends at <c>. ! ?</c>.
/// </summary>
public static partial class Phonemizer
{
    const string Library = "libespeak-ng.so.1";
    const int SynchronousOutput = 2, Utf8Text = 1, IpaPhonemes = 2;
    const string SentenceMarks = ".!?", ClauseMarks = ",:;";

    /// <summary>
    /// Guards `loadedVoice` as well as the library, so `Load` and `Clauses` must be called only
    /// while it is held.
    /// </summary>
    static readonly Lock Gate = new();
    /// <summary>
    /// Null until a voice has been set, which also tells `Load` that the library is still to be
    /// started.
    /// </summary>
    static string? loadedVoice;

    /// <returns>Each sentence's phonemes, its mark kept, in Unicode NFD.</returns>
    public static List<string> Sentences(string text, string voice = "en")
    {
        lock (Gate)
        {
            Load(voice);
            var sentences = new List<string>();
            var sentence = new StringBuilder();
            foreach (var (phonemes, mark) in Clauses(text))
            {
                if (phonemes.Length == 0 && mark is null)
                    continue;
                sentence.Append(phonemes);
                if (mark is { } found)
                    sentence.Append(found);
                // A clause mark keeps the sentence open and a sentence mark closes it: "Hi, Tom.
                // Go" has the marks `,` then `.` then none, and gives two sentences.
                if (mark is { } clause && ClauseMarks.Contains(clause))
                    sentence.Append(' ');
                else if (mark is not null)
                {
                    sentences.Add(sentence.ToString().TrimEnd().Normalize(NormalizationForm.FormD));
                    sentence.Clear();
                }
            }

            // Text that ends without a mark still counts as a sentence; blank text gives an empty
            // list.
            if (sentence.ToString().Trim() is { Length: > 0 } rest)
                sentences.Add(rest.Normalize(NormalizationForm.FormD));
            return sentences;
        }
    }

    static IEnumerable<(string Phonemes, char? Mark)> Clauses(string text)
    {
        // The library reads up to a zero byte and keeps its place as a raw pointer between calls,
        // so the text is copied to memory that the garbage collector cannot move.
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        var buffer = Marshal.AllocHGlobal(bytes.Length);
        try
        {
            Marshal.Copy(bytes, 0, buffer, bytes.Length);
            var clauses = new List<(string, char?)>();
            var position = buffer;
            while (position != IntPtr.Zero)
            {
                var start = (int)(position - buffer);
                var result = espeak_TextToPhonemes(ref position, Utf8Text, IpaPhonemes);
                // The library sets the pointer to zero after the last clause, which therefore ends
                // just before the zero byte.
                var end = position == IntPtr.Zero ? bytes.Length - 1 : (int)(position - buffer);
                var phonemes = LanguageSwitch().Replace(Marshal.PtrToStringUTF8(result) ?? "", "").Trim();
                clauses.Add((phonemes, MarkOf(Encoding.UTF8.GetString(bytes, start, Math.Max(0, end - start)), position == IntPtr.Zero)));
            }

            return clauses;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    /// <summary>
    /// The mark that closes a clause. The library leaves its place in the text one character into the next clause, so
    /// that character is not this clause's.
    /// </summary>
    static char? MarkOf(string clause, bool isLast)
    {
        // A character outside the basic plane takes two chars, and both must go.
        var own = isLast || clause.Length == 0 ? clause : clause[..^(char.IsLowSurrogate(clause[^1]) ? 2 : 1)];
        // Closing quotes and brackets are skipped, so `"Go!"` gives `!`. An empty clause gives the
        // zero char, which is no mark, and so null.
        var last = own.TrimEnd().TrimEnd('"', '\'', ')').LastOrDefault();
        return SentenceMarks.Contains(last) || ClauseMarks.Contains(last) ? last : null;
    }

    static void Load(string voice)
    {
        if (loadedVoice == voice)
            return;
        try
        {
            if (loadedVoice is null && espeak_Initialize(SynchronousOutput, 0, null, 0) <= 0)
                throw new StudioException("espeak-ng could not start: install the Debian package espeak-ng.");
        }
        catch (DllNotFoundException)
        {
            throw new StudioException("The espeak-ng library is missing: install the Debian package libespeak-ng1.");
        }

        if (espeak_SetVoiceByName(voice) != 0)
            throw new StudioException($"espeak-ng has no voice \"{voice}\".");
        // Set only once the voice is selected, so a failed load is tried again at the next call.
        loadedVoice = voice;
    }

    /// <summary>
    /// Matches the language notes that the library puts among the phonemes, such as `(en-us)`.
    /// </summary>
    [GeneratedRegex(@"\([a-z-]+\)")]
    private static partial Regex LanguageSwitch();

    [DllImport(Library)]
    static extern int espeak_Initialize(int output, int bufferLength, string? path, int options);

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int espeak_SetVoiceByName(string name);

    /// <summary>
    /// Moves `text` on to where the next clause starts, which is what drives the loop in `Clauses`.
    /// </summary>
    [DllImport(Library)]
    static extern IntPtr espeak_TextToPhonemes(ref IntPtr text, int textMode, int phonemeMode);
}
