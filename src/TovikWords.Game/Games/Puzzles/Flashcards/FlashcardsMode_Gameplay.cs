/*
 * Runs a flashcard screen as a chain of waiting routines over a deck (FlashcardsRules) and two
 * drawn cards (FlashcardsBoard). Open builds both and starts InitializeModeFlow, which speaks the
 * introduction and the first word before Next and Previous open. A press of either goes through
 * BeginMove, which shuts input, then a transition that moves the deck, turns the card and speaks
 * the word, and then EndMove, which opens input again. The boolean fields are the locks between
 * these overlapping routines: handlers read them and return silently, so a routine that raises one
 * must lower it on its way out.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Puzzles.Flashcards;

/// <summary>
/// One word at a time on a stack of cards: the child hears it, taps it to hear it again, and turns the cards with Next and
/// Previous. Nothing is wrong here; every newly shown word counts towards praise and a dance.
/// </summary>
public sealed class FlashcardsMode_Gameplay() : WordGame(
    new GameValues("FlashCardsModeCurrentIndex", "isFlashCardsModeHelp") { Scenery = "wood", ArrowsMoveFrame = true })
{
    const float CardTurnSeconds = 0.6f;
    const float TurnDegrees = 150;
    const float IdleHintSeconds = 15;

    static Sound[] Praise =>
        [AudioManager.GoodJob, Sound.Load("voice/well-done"), Sound.Load("voice/fantastic"), Sound.Load("voice/great-job")];

    readonly GuideHand hand = new();
    FlashcardsRules rules = null!;
    FlashcardsBoard board = null!;
    // Guards Next, Previous and the idle timer, but not taps on a card or on Sound, which look
    // only at the sound, dance and turning flags.
    bool isClickable = true;
    bool isSoundPlaying;
    // Raised and lowered together with isSoundPlaying in PlayWordSoundOnly; the introduction and a
    // tapped card raise isSoundPlaying alone.
    bool isSpellingSequenceActive;
    bool isCardAnimationActive;
    bool isMusicAndDancePlaying;
    // Stays false until the first help is either not due or ended by a press of Next, and Update
    // offers no idle hint before then.
    bool isInitialHelpComplete;
    bool isIdleHelpActive;
    float idleHelpTimer;

    public static ScreenEntry Screen { get; } = Entry("FlashCardsMode_Gameplay", () => new FlashcardsMode_Gameplay());

    public static FlashcardsMode_Gameplay? Instance => Stage.Find<FlashcardsMode_Gameplay>();

    /// <summary>The word on the front card.</summary>
    public string currentWord => rules.CurrentWord;

    /// <summary>Words presented with counting since the screen opened.</summary>
    public int wordsCompletedCount { get; private set; }

    // The flag alone is not enough: it is already true during the introduction, when Next itself
    // is still disabled.
    public bool IsWaitingForNext => isClickable && board.Next.Get<Button>().IsUsable;

    static Wenna_FlashCard_Animatoins? Wenna => Wenna_FlashCard_Animatoins.Instance;

    protected override void Open()
    {
        StoredSettings.Current.Set("isFlashCardsModeOpened", 0);
        var words = ChildsWords();
        if (words.Count == 0)
            Stage.Log("FlashcardsMode_Gameplay: No words found! Check grade selection in settings.");
        var stored = GameDataManager.GetPrefsValueInt("FlashCardsModeCurrentIndex");
        // This only logs. The fall back to 0 happens inside FlashcardsRules, which checks the same
        // range, so the two conditions must agree.
        if (!ConstantData.isRandomSightWord && (stored < 0 || stored >= words.Count) && stored != 0)
            Stage.Log($"FlashcardsMode_Gameplay: Saved index {stored} is out of bounds (Word count: {words.Count}). Resetting to 0.");
        rules = new FlashcardsRules(words, stored, ConstantData.isRandomSightWord, Random);

        var front = Random.Next(FlashcardsBoard.Faces.Length);
        // The step from the front face is 1 or 2 of 3, never 0 or 3, so the faces differ: front 2
        // with a draw of 1 gives (2 + 1 + 1) % 3 = 1.
        var back = (front + 1 + Random.Next(FlashcardsBoard.Faces.Length - 1)) % FlashcardsBoard.Faces.Length;
        board = new FlashcardsBoard(front, back, OnWordTapped, OnPreviousButtonClicked, SpellOutCompleteWord,
            OnNextButtonClicked);
        Place(board.Node);
        Chrome.Navigation.lstOfDefaultSelectables.Insert(0, board.Next);
        // Hidden even when a saved place lies past the first word; UpdatePreviousButtonVisibility
        // brings it back once that word has been spoken.
        board.Previous.Hide();
        FlashcardsBoard.Allow(board.Next, false);
        FlashcardsBoard.Allow(board.Sound, false);
        ShowWords();
        Run(InitializeModeFlow);
    }

    protected override void Closing()
    {
        SaveCurrentIndex();
        StopAllRoutines();
        StopHandHelp();
    }

    protected override void Update()
    {
        // The timer stands still during a move and while the hand is already pointing, so the hint
        // appears once and waits for ResetHint to start a new count.
        if (!isInitialHelpComplete || isIdleHelpActive || !isClickable || !ConstantData.isShowModeHint
            || !board.Next.IsActive)
            return;
        idleHelpTimer += Stage.Clock.Delta;
        if (idleHelpTimer >= IdleHintSeconds)
        {
            isIdleHelpActive = true;
            hand.PointAt(board.Next);
        }
    }

    protected override void Disabled()
    {
        SaveCurrentIndex();
        StopHandHelp();
    }

    IEnumerator<Wait> InitializeModeFlow()
    {
        yield return 0;
        Mascot?.Idle();
        Wenna?.PlayWennaIdle(false);
        if (rules.CurrentWord == "")
        {
            Stage.Log("FlashcardsMode_Gameplay: No word available to display!");
            // With an empty deck the flow ends here, leaving Next and Sound disabled and Previous
            // hidden.
            yield break;
        }

        isSoundPlaying = true;
        yield return Say(Sound.Load("voice/flash-cards")) + 0.2f;
        isSoundPlaying = false;
        // The opening word counts as the first, so a child who only presses Next hears praise
        // after the third press, on word 4.
        yield return Wait.For(PlayWordSoundOnly(count: true));
        SaveCurrentIndex();
        isClickable = true;
        FlashcardsBoard.Allow(board.Next, true);
        UpdatePreviousButtonVisibility();
        Chrome.Navigation.SelectFirstSelectable();
        StartInitialHandHelp();
    }

    // Says the front word and, when count is true, gives the reward that is due. Going back and
    // pressing Sound pass false, so repeats bring no reward nearer. A word without a clip still
    // takes 0.2 seconds.
    IEnumerator<Wait> PlayWordSoundOnly(bool count)
    {
        if (rules.CurrentWord == "")
            yield break;
        isSoundPlaying = isSpellingSequenceActive = true;
        AnimateWordScale(board.Front.Word);
        var clip = Voice.Word(rules.CurrentWord);
        yield return clip is null ? 0.2f : Say(clip) + 0.2f;
        // Lowered before the reward, so cards can be tapped during praise; a dance raises its own
        // flag instead.
        isSoundPlaying = isSpellingSequenceActive = false;
        FlashcardsBoard.Allow(board.Sound, true);
        if (count)
        {
            // The count goes up before it is judged: 4 and 11 leave 4 when divided by 7 and earn
            // praise, 7 and 14 leave 0 and earn a dance.
            switch (FlashcardsRules.RewardFor(++wordsCompletedCount))
            {
                case CardReward.Praise:
                    var praise = Random.Pick(Praise);
                    Run(AudioManager.Instance.PlayClip(praise));
                    // The clip runs in its own routine, so its length is waited out here to keep
                    // the move from ending under the praise.
                    yield return praise.Length;
                    break;
                case CardReward.Dance:
                    yield return Wait.For(PlayMusicAndDance());
                    break;
            }
        }

        FlashcardsBoard.Allow(board.Next, true);
    }

    void OnNextButtonClicked()
    {
        if (!isClickable || isMusicAndDancePlaying || isSoundPlaying || isSpellingSequenceActive)
            return;
        BeginMove(board.Next);
        // BeginMove removes only an idle hint, so the hand of the first help is taken away here.
        // Previous does not end that help.
        if (!isInitialHelpComplete)
            CompleteInitialHelp();
        TriggerNextButtonAnimations();
        Run(TransitionToNextWord);
    }

    void OnPreviousButtonClicked()
    {
        if (!isClickable || isSoundPlaying || isSpellingSequenceActive || isCardAnimationActive || !rules.HasPrevious)
            return;
        BeginMove(board.Previous);
        TriggerNextButtonAnimations();
        Run(TransitionToPreviousWord);
    }

    void BeginMove(Node pressed)
    {
        isClickable = false;
        FlashcardsBoard.Allow(board.Next, false);
        FlashcardsBoard.Allow(board.Previous, false);
        SpawnBoadParticle(board.Container);
        AnimateButtonClick(pressed);
        ResetHint();
    }

    IEnumerator<Wait> TransitionToNextWord()
    {
        // The deck moves before the card turns, and the back card is written again because its
        // word may be out of date: at the end of a random deck it shows the old first word, while
        // MoveToNext has just shuffled a new one into that place.
        board.Back.Show(rules.MoveToNext());
        SaveCurrentIndex();
        // Previous appears or disappears with the new place at once, but stays grey until EndMove.
        UpdatePreviousButtonVisibility(isAllowed: false);
        yield return Wait.For(PlayCardAnimation(reverse: false));
        yield return Wait.For(PlayWordSoundOnly(count: true));
        EndMove();
    }

    IEnumerator<Wait> TransitionToPreviousWord()
    {
        // The back card was holding the following word; it takes the previous one here so that the
        // same turn can uncover it.
        board.Back.Show(rules.MoveToPrevious());
        SaveCurrentIndex();
        UpdatePreviousButtonVisibility(isAllowed: false);
        yield return Wait.For(PlayCardAnimation(reverse: true));
        yield return Wait.For(PlayWordSoundOnly(count: false));
        EndMove();
    }

    void EndMove()
    {
        SaveCurrentIndex();
        isClickable = true;
        FlashcardsBoard.Allow(board.Next, true);
        UpdatePreviousButtonVisibility();
    }

    // The front card swings off about one edge, fading as it goes, and comes to rest behind the other.
    IEnumerator<Wait> PlayCardAnimation(bool reverse)
    {
        isCardAnimationActive = true;
        PlayClip(GameSounds.Flip);
        // Held in locals because SwapCards below exchanges what Front and Back mean.
        var (turning, uncovered) = (board.Front, board.Back);
        var side = reverse ? -1 : 1;
        // The card's centre circles a point on one side edge. Going forward, the hinge is at x =
        // 235 and the lever is -235, so the centre starts at 0; after the full -150 degrees it is
        // at about x = 438.5, y = 117.5.
        var hinge = FlashcardsBoard.FrontSlot.Position + new Vector2(side * FlashcardsBoard.CardWidth / 2, 0);
        var lever = new Vector2(-side * FlashcardsBoard.CardWidth / 2, 0);
        var node = turning.Node;
        yield return node.TweenValue(0, 1, CardTurnSeconds, t =>
        {
            var degrees = -side * TurnDegrees * t;
            var radians = degrees * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(radians);
            var centre = hinge + new Vector2(lever.X * cos - lever.Y * sin, lever.X * sin + lever.Y * cos);
            node.Rotated(degrees).Faded(1 - t).At(centre.X, centre.Y);
        }, Ease.InOutQuad);

        // The turned card is fully transparent by now, so its jump to the back slot and return to
        // full opacity go unseen. ShowWords writes by role, so it must follow the swap, or the
        // words would land on the wrong cards.
        board.SwapCards();
        FlashcardsBoard.Place(turning, FlashcardsBoard.BackSlot, 3);
        uncovered.Node.Ordered(4).Faded(1);
        // These two settling moves are not waited for, so the word is spoken while the card
        // straightens.
        uncovered.Node.LocalMoveTo(FlashcardsBoard.FrontSlot.Position, 0.2f);
        uncovered.Node.RotateTo(FlashcardsBoard.FrontSlot.Rotation, 0.2f);
        ShowWords();
        isCardAnimationActive = false;
    }

    void ShowWords()
    {
        board.Front.Show(rules.CurrentWord);
        board.Back.Show(rules.FollowingWord);
    }

    void OnWordTapped(Flashcard card)
    {
        if (isMusicAndDancePlaying || isSoundPlaying || isSpellingSequenceActive || isCardAnimationActive)
            return;
        // The tapped card's own word is spoken, which for the card peeking out behind is not the
        // current word.
        var word = card.Shown;
        if (word == "")
            return;
        AnimateWordScale(card.Word);
        Run(SayTappedWord, word);
    }

    IEnumerator<Wait> SayTappedWord(string word)
    {
        isSoundPlaying = true;
        yield return Say(Voice.Word(word));
        isSoundPlaying = false;
    }

    void SpellOutCompleteWord()
    {
        if (isMusicAndDancePlaying || isSoundPlaying || isSpellingSequenceActive || isCardAnimationActive
            || rules.CurrentWord == "")
            return;
        AnimateButtonClick(board.Sound);
        ResetHint();
        Run(PlayWordSoundOnly, false);
    }

    void UpdatePreviousButtonVisibility(bool isAllowed = true)
    {
        board.Previous.IsActive = rules.HasPrevious;
        FlashcardsBoard.Allow(board.Previous, isAllowed && rules.HasPrevious);
    }

    // A squash and a stretch, always from the button's resting size.
    static void AnimateButtonClick(Node button)
    {
        button.KillTweens();
        button.Scaled(1);
        button.ScaleTo(new Vector2(0.95f, 0.95f), 0.15f, Ease.Linear).OnComplete(() =>
        {
            // Height and width part after the 0.15 second squash: height settles 0.57 seconds
            // after the press and width at 0.525, which gives the wobble.
            button.ScaleYTo(1.07f, 0.15f, Ease.Linear).OnComplete(() => button.ScaleYTo(1, 0.27f, Ease.Linear));
            button.ScaleXTo(1.04f, 0.225f, Ease.Linear).OnComplete(() => button.ScaleXTo(1, 0.15f, Ease.Linear));
        });
    }

    // From the resting size, so that quick taps never leave the word larger.
    static void AnimateWordScale(Node word)
    {
        word.KillTweens();
        word.Scaled(1);
        word.ScaleTo(1.3f, 0.25f, Ease.OutQuad).Then(word.ScaleTo(1, 0.25f, Ease.InQuad));
    }

    // Either the rabbit claps and the mascot rests, or the other way round.
    void TriggerNextButtonAnimations()
    {
        if (Random.Next(2) == 1)
        {
            Wenna?.PlayWennaClapping();
            PlayClip(AudioManager.ClapSound);
            Mascot?.Idle();
        }
        else
        {
            Mascot?.LionClapping();
            Wenna?.PlayWennaIdle(true);
        }
    }

    IEnumerator<Wait> PlayMusicAndDance()
    {
        isMusicAndDancePlaying = true;
        isClickable = false;
        FlashcardsBoard.Allow(board.Next, false);
        FlashcardsBoard.Allow(board.Previous, false);
        Run(BgmusicChange.Instance.GoodJobBgMusic());
        var mascotDance = Mascot is null ? null : Run(LoopTovikDanceForDuration, 5f);
        if (Random.Next(2) == 1)
            Wenna?.PlayWennaDanceSequence2Looping();
        else
            Wenna?.PlayWennaDanceSequence1Looping();
        yield return 5;
        // The mascot's bow starts only after his five seconds are up, so his routine outlasts the
        // wait above and the buttons stay shut until he is done.
        if (mascotDance is not null)
            yield return mascotDance;
        Wenna?.PlayWennaIdle(false);
        BgmusicChange.Instance.startGamePlayMusic();
        isMusicAndDancePlaying = false;
        isClickable = true;
        FlashcardsBoard.Allow(board.Next, true);
        UpdatePreviousButtonVisibility();
    }

    // The pose, dance loops to fill the time, and the bow; his own completion rules stay in force meanwhile.
    IEnumerator<Wait> LoopTovikDanceForDuration(float seconds)
    {
        if (Mascot is not { } mascot)
            yield break;
        var skeleton = mascot.LionSkeletonAnimation;
        skeleton.Play("Dance_Pose");
        var pose = skeleton.LengthOf("Dance_Pose");
        yield return pose;
        var (loop, danced) = (skeleton.LengthOf("Dance_Loop_EB"), 0f);
        // With a pose of 1 second and a loop of 1.5, the remaining 4 seconds are filled by steps
        // of 1.5, 1.5 and 1. A loop of zero length would never advance the count, hence the second
        // test.
        while (danced < seconds - pose && loop > 0)
        {
            skeleton.Play("Dance_Loop_EB");
            var step = MathF.Min(loop, seconds - pose - danced);
            yield return step;
            danced += step;
        }

        skeleton.Play("Dance_Reverse");
        yield return skeleton.LengthOf("Dance_Reverse");
        mascot.Idle();
    }

    void StartInitialHandHelp()
    {
        if (!ConstantData.isShowModeHint || !IsHelpDue)
        {
            // Marking the help complete when it is not due is what lets Update begin counting
            // towards the idle hint.
            isInitialHelpComplete = true;
            idleHelpTimer = 0;
            return;
        }

        Restart(InitialHandHelpRoutine);
    }

    IEnumerator<Wait> InitialHandHelpRoutine()
    {
        yield return 0.5f;
        if (!isInitialHelpComplete && board.Next.IsActive)
            hand.PointAt(board.Next);
    }

    void CompleteInitialHelp()
    {
        isInitialHelpComplete = true;
        MarkHelpDone();
        // The routine is stopped before the hand is removed; otherwise its half-second wait could
        // end later and bring the hand back.
        Stop(InitialHandHelpRoutine);
        hand.Remove();
        idleHelpTimer = 0;
    }

    void ResetHint()
    {
        idleHelpTimer = 0;
        if (isIdleHelpActive)
            StopHandHelp();
    }

    void StopHandHelp()
    {
        Stop(InitialHandHelpRoutine);
        hand.Remove();
        (isIdleHelpActive, idleHelpTimer) = (false, 0);
    }

    // Only an ordered deck keeps its place.
    void SaveCurrentIndex()
    {
        // Closing and Disabled also save, and rules is null until Open has built it. An empty deck
        // is skipped so that its index 0 does not overwrite the stored place.
        if (rules is null || rules.IsRandom || rules.IsEmpty)
            return;
        StoredPosition = rules.CurrentIndex;
    }
}
