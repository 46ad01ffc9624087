/*
 * Tells whether two words stand together in a fixed list of sets. White space parts the sets and
 * slashes part the words; the text is split once into Groups, which SoundAlike then searches.
 */
namespace TovikWords.Dev.Checks;

/// <summary>The list words that sound like another word, in at least one common accent.</summary>
static class Homophones
{
    const string Sets = """
        all/awl an/and ate/eight ball/bawl be/bee bear/bare been/bean been/bin bell/belle blue/blew boy/buoy
        bread/bred but/butt by/buy/bye do/dew/due done/dun draw/drawer father/farther
        feet/feat find/fined flower/flour for/four/fore here/hear him/hymn hold/holed horse/hoarse i/eye/aye
        in/inn its/it's know/no made/maid morning/mourning must/mussed new/knew/gnu night/knight not/knot one/won
        or/oar/ore our/hour our/are please/pleas rain/rein/reign read/reed red/read right/write/rite ring/wring
        saw/sore/soar see/sea seed/cede shoe/shoo so/sew/sow some/sum sun/son ten/tin the/thee then/than
        there/their/they're time/thyme to/too/two way/weigh/whey we/wee were/whirr where/wear/ware which/witch
        picture/pitcher very/vary wood/would you/ewe/yew your/you're/yore
        """;

    static readonly string[][] Groups =
        [.. Sets.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(set => set.Split('/'))];

    /// <summary>
    /// A word is not its own homophone. Case counts, so words must come in lower case as listed.
    /// Sets are not chained: "been" is in one with "bean" and in one with "bin", yet "bean" and
    /// "bin" do not sound alike here.
    /// </summary>
    public static bool SoundAlike(string word, string other) =>
        word != other && Groups.Any(group => group.Contains(word) && group.Contains(other));
}
