/*
 * Checks the word lists, the timings and the on-screen texts against small content files written
 * by each test. Content and stored settings have to be in place before Launch, and Pass then gives
 * the word data time to load before the lists are read.
 */
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Tests.Core;

public sealed class WordsAndStringsTests : DataTest
{
    [Fact]
    public void TheListsFollowTheGradesThatAreOn()
    {
        WriteContent("DataFiles/Grades.xml", """
            <G>
              <Grade Name="PreK">
                <SightWords Name="a"><Sentences Name="a1" /><Sentences Name="a1" /><Sentences Name="a2" /></SightWords>
                <SightWords Name="b">
                  <Sentences Name="b1" /><Sentences Name="b2" /><Sentences Name="b3" /><Sentences Name="b4" />
                </SightWords>
              </Grade>
              <Grade Name="FirstGrade"><SightWords Name="off"><Sentences Name="off1" /></SightWords></Grade>
              <Grade Name="No setting"><SightWords Name="a"><Sentences Name="a9" /></SightWords><SightWords Name="c" /></Grade>
            </G>
            """);
        Launch();
        // With this at 1 the grade stays out of both lists, though asking for it by name still
        // gives its words. A grade without a setting of its own is included.
        Data.SetPrefsValue("isFirstGrade", 1);
        Pass(1.8f);
        var words = SighWordsFill.Instance;
        words.GetSightWordsFromClass();
        words.GetSentencesFromClass();
        Assert.Equal(["a", "b", "c"], SighWordsFill.lstOfSightWords);
        // Within a grade, repeats are removed and the words take turns, up to three sentences
        // each: a1 b1, a2 b2, then b3, while b4 is dropped. The later grade adds a9 even though
        // its word a is already listed.
        Assert.Equal(["a1", "b1", "a2", "b2", "b3", "a9"], SighWordsFill.lstOfSentences.Select(each => each.Sentence));
        Assert.Equal(["off"], words.GetListOfSightWordOfThisGrade("FirstGrade"));
    }

    [Fact]
    public void TimingsAndWrongWordsLoadEvenWhenTheCopyCannotBeWritten()
    {
        WriteContent("DataFiles/DelaySoundList.xml",
            """<Resources><lstOfSentencesArray><Sentense ID="1" Delay="0.3,0.4" /></lstOfSentencesArray></Resources>""");
        WriteContent("DataFiles/WrongWords.csv", "ab\r\nThe,then,then,They\r\n");
        // Blocks the copy in the data folder, so the timings have to come from the content.
        RefuseWrites("DelaySoundList.xml");
        Launch();
        Pass(1.8f);
        Assert.Equal("0.3,0.4", Assert.Single(SighWordsFill._SentenceDetail.lstOfSentencesArray).Delay);
        Assert.Single(SighWordsFill.lstOfWrongWord);
        // Wrong words are lowered in case and repeats merged. The lookup itself is exact, so
        // callers must pass the word in lower case.
        Assert.Equal(["then", "they"], SighWordsFill.Instance.GetWrongWordList("the"));
        Assert.Null(SighWordsFill.Instance.GetWrongWordList("The"));
    }

    [Fact]
    public void TextsFollowTheTableEvenWhenTheStoredLanguageIsUnknown()
    {
        WriteContent("Locales/strings-EN.xml", """
            <r>
              <string name="txtloading">Wait</string><string name="txtloading">Second</string>
              <string name="ask">Delete ###?</string><string name="blank">@</string>
            </r>
            """);
        // No XX table exists, so the English one is used. There the first of two equal names wins,
        // and @ stands for an empty text.
        Write(StoredSettings.FileName, "currentLocaleCode=XX\n");
        Launch();
        var text = new Text("Wait", new TextStyle(20, Colour.White));
        // The label is given no ID; it finds txtloading by looking up its own text, Wait.
        var node = Stage.Current.Root.Add(new Node("Label").With(text).With(new LocaleText_uGUI()));
        Assert.Equal(("txtloading", "Wait"), (text.GetTextID(), Settings.GetString("DisplayLoadingScreen")));

        text.setFormattedTextWithID("ask", new TextFormation("###", "Sam"));
        // Showing a label again must not undo the text filled in by code.
        node.Hide();
        node.Show();
        text.setTextWithID("unknown");
        Assert.Equal("Delete Sam?", text.Value);
        // An unknown ID leaves the old text and reports one fault. It has to be taken here,
        // because closing the stage asserts that none remain.
        Assert.Contains("unknown", Assert.Single(Stage.Current.Faults.Take()));
        text.setTextWithID("blank");
        Assert.Equal("", text.Value);
    }
}
