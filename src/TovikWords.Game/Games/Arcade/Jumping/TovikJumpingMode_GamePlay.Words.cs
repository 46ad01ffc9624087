using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Games.Arcade.Jumping;

// Three words of the child's shuffled list for each gap, and a wrong one beside each; the next gap is labelled a round ahead.
public sealed partial class TovikJumpingMode_GamePlay
{
    /// <summary>The child's words in a fresh shuffle; a child with none gets the three words of the first lesson.</summary>
    void FillListOfSightWords()
    {
        var words = ChildsWords().Where(word => word.Length > 0).ToList();
        if (words.Count == 0)
            Stage.Log("Sight words list is empty! Using the first lesson's words.");
        allSightWords = words.Count > 0 ? Random.Shuffled(words) : [.. JumpingRules.Fallback];
        currentWordIndex = 0;
    }

    void SetWordsFromSightWordsList()
    {
        if (allSightWords.Count < JumpingRules.Blocks)
            Stage.Log($"Not enough sight words! Only {allSightWords.Count} available. Need at least 3.");
        correctWords = JumpingRules.Triple(allSightWords, currentWordIndex);
        currentWordIndex = JumpingRules.After(allSightWords, currentWordIndex);
        wrongWords = WrongWordsFor(correctWords);
    }

    void PrewarmNextGapWords()
    {
        queuedCorrectWords = JumpingRules.Triple(allSightWords, currentWordIndex);
        queuedWrongWords = WrongWordsFor(queuedCorrectWords);
        AssignWordsToIceBlocks(NextSlabs, queuedCorrectWords, queuedWrongWords);
        hasQueuedWords = true;
    }

    void TakeQueuedWords()
    {
        (correctWords, wrongWords, hasQueuedWords) = (queuedCorrectWords, queuedWrongWords, false);
        currentWordIndex = JumpingRules.After(allSightWords, currentWordIndex);
        StartIceBlocksFloating(ActiveSlabs);
    }

    string[] WrongWordsFor(string[] rights) =>
        JumpingRules.WrongWords(rights, allSightWords, SighWordsFill.Instance.GetWrongWordList, Random);

    /// <summary>Puts each block's two words on its slabs, the right one first or second at random, and sets them floating.</summary>
    void AssignWordsToIceBlocks(List<IceSlab> slabs, string[] correct, string[] wrong)
    {
        foreach (var slab in slabs)
        {
            StopFloatingOnButton(slab);
            slab.Node.KillTweens();
            slab.Body.KillTweens();
            slab.Node.Nudge = Vector2.Zero;
            slab.Button.IsInteractable = true;
            slab.Node.Show();
            slab.Splash.Hide();
            slab.Sparkle_.Hide();
            slab.Body.Scale = Vector2.One;
        }

        for (var block = 0; block < JumpingRules.Blocks; block++)
        {
            var r = Random.Next(2);
            var (right, other) = (slabs[2 * block + r], slabs[2 * block + 1 - r]);
            Label(right, correct[block], $"IceBlock_{block}_Correct_{correct[block]}");
            Label(other, wrong[block], $"IceBlock_{block}_Wrong_{wrong[block]}");
        }

        StartIceBlocksFloating(slabs);

        static void Label(IceSlab slab, string word, string name)
        {
            (slab.Word, slab.Text.Value) = (word, InChildsCase(word));
            slab.Text.Node.KillTweens();
            slab.Text.Node.Show();
            slab.Text.Node.Scale = Vector2.One;
            slab.Node.Name = name;
        }
    }
}
