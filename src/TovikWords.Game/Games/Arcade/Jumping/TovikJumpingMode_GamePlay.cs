using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Jumping;

/// <summary>
/// The lion crosses a polar sea on floating ice: the child hears a word and taps the slab that carries it, and he jumps onto
/// that block. After three blocks he reaches the next island and its penguin, and the word logs come out; once their sentence
/// is built, the ice comes back with three new words. The islands loop for ever; the child leaves with the close slider.
/// </summary>
public sealed partial class TovikJumpingMode_GamePlay() : WordGame(new GameValues("", HelpKey))
{
    const string Pack = "tovikjumpingmode";
    const string HelpKey = "IsTovikJumpingModeHelp";
    const string RoundsKey = "WordSequenceCompleteGamePlayed";
    const float HintEvery = 10;

    JumpingBoard board = null!;
    Skeleton figure = null!;
    List<string> allSightWords = [];
    int currentWordIndex;
    string[] correctWords = ["", "", ""];
    string[] wrongWords = ["", "", ""];
    string[] queuedCorrectWords = ["", "", ""];
    string[] queuedWrongWords = ["", "", ""];
    bool hasQueuedWords;
    int currentCorrectWordIndex;
    int completedWordsCount;
    bool isGameActive;
    bool isTovikMoving;
    int currentTovikBlockIndex = -1;
    int wrongAnimationIndex = 1;
    int danceAnimationIndex = 1;
    int currentPenguinHappyAudioIndex;
    readonly GuideHand tapHelpHand = new();

    public static ScreenEntry Screen { get; } = Entry("TovikJumping_GamePlay", () => new TovikJumpingMode_GamePlay());

    /// <summary>The word that the next block asks for, while a question stands.</summary>
    public string? AskedWord =>
        isGameActive && currentCorrectWordIndex < JumpingRules.Blocks && !IsFigureBusy ? correctWords[currentCorrectWordIndex] : null;

    /// <summary>The slabs of the block that answers next, with their words.</summary>
    public IEnumerable<(string Word, Node Node)> AnswerableSlabs =>
        from slab in ActiveSlabs.Skip(2 * currentCorrectWordIndex).Take(2)
        where slab.Node.IsActiveInHierarchy && slab.Button.IsUsable
        select (slab.Word, slab.Node);

    public bool IsTapHelpActive => tapHelpHand.IsShown;

    bool IsFigureBusy => isTovikMoving || isTovikWalking || isTovikDancing || isPlayingFindTheWordAnimation;

    static bool HintsOn => ConstantData.isShowModeHint;

    static bool ChildHadHelp => GameDataManager.GetPrefsValueInt(HelpKey) != 0;

    static Sound? PackClip(string name) => AssetBundleManager.Instance.Loaded(Pack)?.LoadClip(name);

    static Sound?[] PenguinHappy => [PackClip("penguin-happy-1"), PackClip("penguin-happy-2")];

    // The lion of this game is the screen's own figure, out on the ice, so the board games' scenery stays away.
    protected override void Started() => Open();

    protected override void Open()
    {
        board = new JumpingBoard(OnIceBlockWordTapped);
        board.Fit(Stage.Camera.CanvasSize);
        Place(board.Node);
        figure = board.Figure.Get<Skeleton>();
        ListenToFigureAndWindow();
        foreach (var slab in board.Gaps.SelectMany(gap => gap.Slabs))
            StoreOriginalYPosition(slab);
        foreach (var log in board.Logs.Logs)
            log.With(new DraggableLogObject(this, logGates));
        InitializeSentenceIndexes();
        Run(InitializeGame);
    }

    // The ice is the whole round: there is no Next button, so no board is taken away or brought on by one.

    protected override void Repeat() => OnSoundButtonClick();

    protected override void Enabled()
    {
        base.Enabled();
        if (board is not null)
            ListenToFigureAndWindow();
    }

    protected override void Disabled()
    {
        isGameActive = false;
        currentCorrectWordIndex = completedWordsCount = 0;
        isTovikIdle = false;
        logGates.Release();
    }

    void ListenToFigureAndWindow()
    {
        Listen(figure.Completed, OnAnimationStateComplete);
        Listen(figure.EventRaised, OnAnimationEventCallback);
        Listen(ResolutionDetector.OnResolutionChangedEvent, _ => board.Fit(Stage.Camera.CanvasSize));
    }

    /// <summary>Plays one clip, only while the music setting is on: with it off, the game is played by guessing.</summary>
    new void PlayClip(Sound? clip, float delay = 0)
    {
        if (clip is null)
        {
            Stage.Log("PlayClip: the clip is missing.");
            return;
        }

        if (AudioManager.Instance.MusicStatus)
            base.PlayClip(clip, delay);
    }

    IEnumerator<Wait> InitializeGame()
    {
        yield return Wait.EndOfFrame;
        Chrome.SoundButton.Hide();
        EnsureLoopingInitialized();
        FillListOfSightWords();
        yield return 0.1f;
        SetWordsFromSightWordsList();
        AssignWordsToIceBlocks(ActiveSlabs, correctWords, wrongWords);
        PrewarmNextGapWords();
        yield return Wait.For(TovikEntryAnimation());
        yield return 0.5f;
        isGameActive = true;
        currentCorrectWordIndex = completedWordsCount = 0;
        Chrome.OfferRepeat();
        CheckFirstLaunchAndShowTapHelp();
    }

    void OnIceBlockWordTapped(IceSlab slab)
    {
        if (!isGameActive || IsFigureBusy || !InputController.canInput || isLogSceneShown)
            return;
        InputController.Instance.DisableInputForDelay(1);
        var buttonIndex = ActiveSlabs.IndexOf(slab);
        var blockIndex = buttonIndex / 2;
        if (buttonIndex < 0 || blockIndex != currentCorrectWordIndex)
            return;
        if (slab.Node.Name.Contains("_Correct_", StringComparison.Ordinal) && slab.Word == correctWords[blockIndex])
            HandleCorrectWord(blockIndex, buttonIndex);
        else
            HandleWrongWord(blockIndex);
    }

    void HandleCorrectWord(int blockIndex, int buttonIndex)
    {
        StopIdleAnimations();
        DestroyTapHelp();
        if (currentCorrectWordIndex == 1)
            SwapPenguins();
        PlayClip(GameSounds.Right);
        foreach (var penguin in board.Penguins)
            penguin.Animator.SetTrigger("Right");
        if (PenguinHappy is { Length: > 0 } happy)
        {
            PlayClip(happy[currentPenguinHappyAudioIndex % happy.Length]);
            currentPenguinHappyAudioIndex = (currentPenguinHappyAudioIndex + 1) % happy.Length;
        }

        var slab = ActiveSlabs[buttonIndex];
        slab.Text.Node.ScaleTo(0, 0.3f, Ease.InBack);
        Run(JumpOntoBlock, (slab, blockIndex, buttonIndex));
    }

    void OnLandedOnBlock(int blockIndex)
    {
        var leftBlock = currentTovikBlockIndex;
        currentCorrectWordIndex++;
        completedWordsCount++;
        currentTovikBlockIndex = blockIndex;
        StopFloatingOnBlock(ActiveSlabs, blockIndex);
        if (leftBlock >= 0 && leftBlock != blockIndex)
            RestartFloatingOnBlock(ActiveSlabs, leftBlock);

        if (currentCorrectWordIndex < JumpingRules.Blocks)
        {
            PlayWord(correctWords[currentCorrectWordIndex], 0.2f);
            if (HintsOn && ChildHadHelp)
                Restart(RepeatTapHelp);
        }

        if (completedWordsCount >= JumpingRules.Blocks)
            After(1, () => Run(OnAllWordsCompleted));
    }

    void HandleWrongWord(int blockIndex)
    {
        StopIdleAnimations();
        PlayWrongAnswerAnimation();
        DestroyTapHelp();
        PlayClip(GameSounds.Wrong);
        foreach (var penguin in board.Penguins)
            penguin.Animator.SetInteger("Wrong", wrongAnimationIndex);
        PlayClip(PackClip("penguin-wrong"));
        After(0.5f, () =>
        {
            foreach (var penguin in board.Penguins)
                penguin.Animator.SetInteger("Wrong", 0);
        });
        wrongAnimationIndex = wrongAnimationIndex == 1 ? 2 : 1;

        if (ActiveSlabs.Skip(2 * blockIndex).Take(2).FirstOrDefault(slab => slab.Node.Name.Contains("Wrong", StringComparison.Ordinal))
            is { } wrong)
            Run(SinkWrongSlab, wrong);
    }

    IEnumerator<Wait> SinkWrongSlab(IceSlab slab)
    {
        slab.Button.IsInteractable = false;
        yield return slab.Node.Shake(0.5f, new Vector2(10, 10));
        yield return slab.Body.ScaleTo(0, 0.5f, Ease.InBack);
        slab.Splash.Show();
        yield return 0.5f;
        slab.Node.Hide();
    }

    IEnumerator<Wait> OnAllWordsCompleted()
    {
        StopIdleAnimations();
        isGameActive = false;
        yield return Wait.For(JumpOntoFarIsland());
    }

    /// <summary>The walk has brought the lion to the penguin: they dance, and then the word logs come out.</summary>
    void OnReachedPenguin()
    {
        foreach (var penguin in board.Penguins)
            penguin.Animator.SetInteger("Dance", danceAnimationIndex);
        danceAnimationIndex = danceAnimationIndex == 1 ? 2 : 1;
        PlayTovikReachedParticles();
        StoredSettings.Current.Set(RoundsKey, StoredSettings.Current.GetInt(RoundsKey) + 1);
        StartDance();
    }

    /// <summary>The dance is over: the word logs, and once their sentence is built, the next gap.</summary>
    void OnDanceComplete()
    {
        After(0.3f, () =>
        {
            foreach (var penguin in board.Penguins)
                penguin.Animator.SetInteger("Dance", 0);
        });
        OnFunActivityCompleted(0.4f);
    }

    /// <summary>Back on the ice after a sentence: the walk to the next gap, and its round.</summary>
    void ContinueOnTheIce()
    {
        MoveTovikToIslandStartPosition();
        After(0.3f, StartNextRound);
    }

    void StartNextRound()
    {
        currentCorrectWordIndex = completedWordsCount = 0;
        currentTovikBlockIndex = -1;
        KillAllFloating();
        AdvanceIslandLoopOneStep();
        if (hasQueuedWords)
            TakeQueuedWords();
        else
        {
            SetWordsFromSightWordsList();
            AssignWordsToIceBlocks(ActiveSlabs, correctWords, wrongWords);
        }

        PrewarmNextGapWords();
        isGameActive = true;
        StartIdleAnimations();
        if (HintsOn && ChildHadHelp)
            Restart(RepeatTapHelp);
    }

    void CheckFirstLaunchAndShowTapHelp()
    {
        if (!HintsOn)
            return;
        var settings = StoredSettings.Current;
        if (settings.GetInt(HelpKey) == 0 && !ChildHadHelp)
        {
            settings.Set(HelpKey, 1);
            GameDataManager.Instance.SetPrefsValue(HelpKey, "1");
            After(1.25f, StartTapHelp);
            return;
        }

        if (settings.GetInt(HelpKey) == 0)
            settings.Set(HelpKey, 1);
        Restart(RepeatTapHelp);
    }

    IEnumerator<Wait> RepeatTapHelp()
    {
        while (true)
        {
            yield return HintEvery;
            ShowTapHelpOnIdle();
        }
    }

    void ShowTapHelpOnIdle()
    {
        if (HintsOn && !IsTapHelpActive && isGameActive && currentCorrectWordIndex < JumpingRules.Blocks)
            StartTapHelp();
    }

    void StartTapHelp()
    {
        if (!HintsOn || IsTapHelpActive || currentCorrectWordIndex >= JumpingRules.Blocks)
            return;
        var word = correctWords[currentCorrectWordIndex];
        if (word.Length == 0 || ActiveSlabs.FirstOrDefault(slab => slab.Word == word && slab.Node.IsActiveInHierarchy) is not { } slab)
            return;
        // On a near slab the hand points from a little higher, so that it stays on the screen.
        tapHelpHand.PointAt(slab.Node, 40, slab.IsFar ? -40 : -14);
    }

    void DestroyTapHelp()
    {
        tapHelpHand.Remove();
        Stop(RepeatTapHelp);
        if (HintsOn && ChildHadHelp && isGameActive)
            Restart(RepeatTapHelp);
    }

    void OnSoundButtonClick()
    {
        if (currentCorrectWordIndex < JumpingRules.Blocks && correctWords[currentCorrectWordIndex] is { Length: > 0 } word)
            PlayWord(word);
    }

    void PlayWord(string word, float delay = 0)
    {
        if (word.Length > 0 && Voice.Word(word) is { } clip)
            PlayClip(clip, delay);
        else
            Stage.Log($"Word audio clip not found: {word}");
    }
}
