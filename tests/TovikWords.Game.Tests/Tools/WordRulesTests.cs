/*
 * Tests the word rules against the shipped word files, first as they are and then with one edit at
 * a time. Each case copies both data files to a temporary folder, spoils one of them by a regular
 * expression, and looks for the matching complaint. The cases build on the shipped text, so an
 * edit to those files can require a change here.
 */
using System.Text.RegularExpressions;
using TovikWords.Dev;
using TovikWords.Dev.Checks;

namespace TovikWords.Game.Tests.Tools;

public class WordRulesTests
{
    const string Grades = "Grades.xml";
    const string Table = "WrongWords.csv";
    /// <summary>
    /// The lookbehind keeps the tag and attribute out of the match, so a replacement changes the
    /// sentence alone.
    /// </summary>
    const string FirstSentence = "(?<=<Sentences Name=\")[^\"]*";

    [Fact]
    public void TheShippedWordsKeepEveryRule() => Assert.Empty(WordRules.Problems(Repository.Content));

    [Theory]
    [InlineData(Grades, "</Grades>", "", "cannot be read")]
    [InlineData(Grades, "Nounwords", "Nouns", "must hold the grades")]
    [InlineData(Grades, "(?s)<SightWords Name=\"you\">.*?</SightWords>", "", "PreK has 39 words")]
    [InlineData(Grades, "\"away\"", "\"way\"", "must start with its tutorial words")]
    [InlineData(Grades, "\"you\"", "\"Apple\"", "\"apple\" is listed more than once")]
    [InlineData(Grades, "\"goodbye\"", "\"good-bye\"", "not a single word")]
    [InlineData(Grades, "<Sentences [^>]*>", "", "has 2 sentences")]
    [InlineData(Grades, FirstSentence, "Look, a cat.", "no other punctuation")]
    [InlineData(Grades, FirstSentence, "I see a cat!", "end in . or ?")]
    [InlineData(Grades, FirstSentence, "A cat is a pet.", "exactly once")]
    [InlineData(Grades, FirstSentence, "I can jump.", "exactly once")]
    [InlineData(Grades, FirstSentence, "I can see a big cat.", "3 to 5 words")]
    [InlineData(Grades, FirstSentence, "Where is a multicolored hippopotamus?", "too long")]
    [InlineData(Grades, FirstSentence, "A zebra eats hay.", "fewer than half")]
    [InlineData(Table, "\n", "\r\n", "line feeds only")]
    [InlineData(Table, "(?m)^two,.*\n", "", "\"two\" has no row")]
    [InlineData(Table, "(?m)^two,.*", "two,tow,toe,twin", "fewer than 4")]
    [InlineData(Table, "(?m)^two,", "two,two,", "repeats a word")]
    [InlineData(Table, "(?m)^two,", "two, ", "no blanks")]
    [InlineData(Table, "(?m)^two,", "two,too,", "\"too\" sounds like \"two\"")]
    [InlineData(Table, "(?m)^two,", "two,pig,", "looks nothing like")]
    public void ABrokenRuleIsNamed(string file, string pattern, string replacement, string complaint)
    {
        var content = Directory.CreateTempSubdirectory();
        try
        {
            var folder = content.CreateSubdirectory("DataFiles").FullName;
            foreach (var name in new[] { Grades, Table })
            {
                var text = File.ReadAllText(Path.Combine(Repository.Content, "DataFiles", name));
                // The limit of one replacement means that a single "\r\n" among plain line feeds
                // must be noticed. A pattern that no longer matches leaves the file whole, so its
                // case fails for want of a complaint instead of passing unseen.
                var spoiled = name == file ? new Regex(pattern).Replace(text, replacement, count: 1) : text;
                File.WriteAllText(Path.Combine(folder, name), spoiled);
            }

            // Other complaints may appear as well, because one edit can break several rules.
            Assert.Contains(WordRules.Problems(content.FullName), problem => problem.Contains(complaint));
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }
}
