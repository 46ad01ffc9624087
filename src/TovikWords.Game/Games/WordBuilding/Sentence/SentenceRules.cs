/*
 * Sets font size, word height and number of rows from a sentence's total word length; from 22 on
 * the words take two rows, so the font can grow from 38 back to 60.
 */
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.Sentence;

static class SentenceRules
{
    public static SentenceSize SizeFor(int totalWordLength) => totalWordLength switch
    {
        <= 15 => new(58, 122, false),
        16 => new(55, 122, false),
        17 => new(48, 100, false),
        <= 19 => new(40, 100, false),
        <= 21 => new(38, 100, false),
        <= 28 => new(60, 74, true),
        <= 31 => new(45, 64, true),
        _ => new(40, 64, true),
    };
}
