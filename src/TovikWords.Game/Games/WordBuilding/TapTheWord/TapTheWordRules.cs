namespace TovikWords.Game.Games.WordBuilding.TapTheWord;

static class TapTheWordRules
{
    /// <summary>The right word and two others in a random order; a list too short for that repeats what it has.</summary>
    public static List<string> Options(string right, IReadOnlyList<string> words, Random random)
    {
        var others = random.Shuffled(words.Where(word => word != right).DefaultIfEmpty(right));
        return random.Shuffled([right, others[0], others[1 % others.Count]]);
    }
}
