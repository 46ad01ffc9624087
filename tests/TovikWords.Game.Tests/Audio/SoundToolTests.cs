/*
 * Checks the sound tools: the timing of spoken sentences, the score language, loops and the rules
 * over the content folder. The first tests feed small inputs straight to the tools, with results
 * that can be worked out by hand. The last builds a tiny content folder, finds it free of a
 * complaint, changes one file and expects that complaint.
 */
using TovikWords.Dev;
using TovikWords.Dev.Audio;
using TovikWords.Dev.Checks;

namespace TovikWords.Game.Tests.Audio;

public class SoundToolTests
{
    [Fact]
    public void EachWordStartsAnEvenGapAfterTheOneBeforeEnds()
    {
        var lengths = new Dictionary<string, double> { ["A"] = 0.2, ["squirrel"] = 0.9, ["ran"] = 0.5, ["off"] = 0.4 };

        var delays = SentenceTimings.Delays(["A", "squirrel", "ran,", "off."], word => lengths[word]).ToList();

        // A word's own length plus its delay is the time from the previous word's start to its
        // own. For squirrel that is 0.2 + 0.15, so its delay is 0.35 - 0.9 = -0.55. The comma
        // after ran lengthens the gap to 0.35, and the lookup by bare word shows that punctuation
        // is stripped first.
        double[] own = [.. lengths.Values];
        Assert.Equal([0.15, 0.15, 0.35], Enumerable.Range(1, 3).Select(i => Math.Round(delays[i] + own[i] - own[i - 1], 3)));
    }

    [Fact]
    public void AScoreHoldsRepeatsAndFollowsItsChords()
    {
        var score = ScoreParser.Parse(
            "chords C Am # home\nflute step=4: (f#4 - . bb4 |)*1\n  c4\nbacking bass step=1: 3", "tune");

        // The dash holds f#4 for a second step, the dot rests, and the indented line carries the
        // flute on at step 4. Keys are MIDI numbers, with c4 as 60.
        Assert.Equal([(0, 2, 66), (3, 1, 70), (4, 1, 60)],
            score.Tracks[0].Notes.Select(n => ((int)n.Start, (int)n.Length, n.Key)));
        // The 3 asks for the third of each chord: E (64) over C, then C (60) over A minor.
        Assert.Equal([64, 60], score.Tracks[1].Notes.Select(note => note.Key));
    }

    [Theory]
    [InlineData("flute: c4 d4 |", "bar 1")]
    [InlineData("flute: h4", "not a note")]
    [InlineData("kazoo: c4", "not an instrument")]
    [InlineData("tone 1 440 wible=2", "not an option")]
    [InlineData("loop\nflute: c4\nbass: c2 c2", "equally long")]
    public void AMistakeInAScoreIsNamed(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StudioException>(() => ScoreParser.Parse(text, "tune")).Message);

    /// <summary>
    /// The loop is 3 samples long, so the fourth, 4, is added to the first: 1 + 4 = 5.
    /// </summary>
    [Fact]
    public void WhatRingsOnAfterALoopIsHeardAtItsStart() =>
        Assert.Equal([5f, 2f, 3f], new Samples([1, 2, 3, 4], Rate: 1).Looped(3).Values);

    [Theory]
    [InlineData("scores/effects/pop.score", "tone 1 440", "pop.ogg is missing or older")]
    [InlineData("sound/effects/pop.ogg", "damaged", "pop.ogg is missing or older")]
    [InlineData("sound/effects/stray.ogg", "", "stray.ogg has neither")]
    [InlineData("voice/script.tsv", "a/b.ogg\tnarrator\tHi.\na/b.ogg\tnarrator\tHi.\n", "holds the row of a/b.ogg 2 times")]
    [InlineData("DataFiles/Grades.xml", "<SightWords Name='a'><Sentences Name='A Zebu.'/></SightWords>", "zebu.ogg is spoken")]
    public void TheRulesNoticeAChange(string file, string text, string complaint)
    {
        var content = Directory.CreateTempSubdirectory().FullName;
        try
        {
            foreach (var copied in new[] { "scores/effects/pop.score", "sound/effects/pop.ogg", Speaker.Table })
                File.Copy(Path.Combine(Repository.Content, copied), Place(copied));
            File.WriteAllText(Place(VoiceScript.Table), "");
            File.WriteAllText(Place("DataFiles/Grades.xml"), "<Grades/>");
            // Without this, a complaint that was there from the start would pass for one caused by
            // the change.
            Assert.DoesNotContain(SoundRules.Problems(content), problem => problem.Contains(complaint));

            File.WriteAllText(Place(file), text);

            Assert.Contains(SoundRules.Problems(content), problem => problem.Contains(complaint));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }

        // Makes the parent folder first, because neither File.Copy nor File.WriteAllText does.
        string Place(string name)
        {
            var path = Path.Combine(content, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return path;
        }
    }
}
