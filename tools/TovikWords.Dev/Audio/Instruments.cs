/*
 * Turns the instrument and drum names of a score into MIDI numbers, using two tables parsed from
 * text. An unknown program is an error, but an unknown drum is null, so that Notation can go on to
 * try the name as a note.
 */
namespace TovikWords.Dev.Audio;

/// <summary>The names that scores use for General MIDI programs (counted from 0) and drum keys.</summary>
static class Instruments
{
    /// <summary>
    /// Lies outside the programs 0 to 127, so MidiFile can use it to pick the drum channel.
    /// </summary>
    public const int Drums = -1;

    static readonly Dictionary<string, int> Programs = Table("""
        drums -1 piano 0 electric-piano 4 celesta 8 glockenspiel 9 music-box 10 vibraphone 11 marimba 12 xylophone 13 bells 14
        accordion 21 harmonica 22 guitar 24 bass 32 finger-bass 33 violin 40 pizzicato 45 harp 46 timpani 47 strings 48 choir 52
        trumpet 56 trombone 57 tuba 58 horn 60 brass 61 oboe 68 bassoon 70 clarinet 71 piccolo 72 flute 73 recorder 74
        pan-flute 75 whistle 78 ocarina 79 pad 89 banjo 105 kalimba 108 tinkle 112 steel-drum 114 woodblock 115
        seashore 122 birds 123 telephone 124 helicopter 125 applause 126
        """);

    static readonly Dictionary<string, int> DrumKeys = Table("""
        kick 36 rim 37 snare 38 clap 39 hat 42 tom 45 crash 49 ride 51 tambourine 54 cowbell 56 bongo 60 low-bongo 61 conga 63
        shaker 70 claves 75 block 76 low-block 77 triangle 81 jingle 83 chimes 84
        """);

    /// <summary>
    /// A name is tried first, then a plain number: "40" gives 40, while "128" and "-1" are refused.
    /// </summary>
    public static int Program(string name) =>
        Programs.TryGetValue(name, out var program) || (int.TryParse(name, out program) && program is >= 0 and < 128)
            ? program
            : throw new FormatException($"\"{name}\" is not an instrument");

    public static int? DrumKey(string name) => DrumKeys.TryGetValue(name, out var key) ? key : null;

    /// <summary>
    /// Entries may wrap anywhere, but names and numbers must alternate. A repeated name or a
    /// missing number throws.
    /// </summary>
    static Dictionary<string, int> Table(string text) =>
        text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Chunk(2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
}
