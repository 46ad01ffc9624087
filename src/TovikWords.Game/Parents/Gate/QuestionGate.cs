using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Parents.Gate;

/// <summary>What the two gates share: the question, typing by key or keypad, and the parents who come to wave.</summary>
public abstract class QuestionGate : Component
{
    const float FiguresY = 14;
    const float WrongShake = 20;

    readonly GateLayout layout;
    readonly SoundSource voice = new();
    string combinedpassword = "";

    protected QuestionGate(GateKind kind)
    {
        Question = GateQuestion.Draw(kind, Stage.Random, ParentsUi.Say);
        layout = new GateLayout(Question, OnNumberClick, OnInputBack);
    }

    public GateQuestion Question { get; }

    /// <summary>Otherwise a wrong answer stays until it is deleted.</summary>
    protected abstract bool ClearsWrongAnswer { get; }

    bool IsFull => combinedpassword.Length == Question.cmprDigit.Length;

    bool IsOnTop => StackManager.Instance.PeekScreen() == Node;

    protected Node BuildScreen() => layout.Root.With(voice, this);

    /// <summary>The answer was right. The gate is still the top screen.</summary>
    protected abstract void Admit();

    protected override void Enabled()
    {
        After(0.1f, layout.ReadyFigures);
        After(0.5f, FatherMotherCharacetrSetting);
    }

    protected override void Update()
    {
        if (!Stage.Input.AnyWentDown || !IsOnTop)
            return;
        for (var digit = 0; digit <= 9; digit++)
        {
            if (!Stage.Input.WentDown(Key.Digit0 + digit))
                continue;
            OnNumberClick(digit);
            return;
        }

        if (Stage.Input.WentDown(Key.Backspace))
            OnInputBack();
    }

    void OnNumberClick(int num)
    {
        AudioManager.Instance.PlayButtonClickSound();
        if (IsFull)
            return;
        ShowTyped(combinedpassword + num);
        if (combinedpassword == Question.cmprDigit)
            Restart(OnStringMatch);
        else if (IsFull && ClearsWrongAnswer)
            Restart(WrongPassword);
    }

    void OnInputBack()
    {
        AudioManager.Instance.PlayButtonClickSound();

        // A parent who is already correcting the answer keeps the rest of it.
        Stop(WrongPassword);
        if (combinedpassword.Length > 0)
            ShowTyped(combinedpassword[..^1]);
    }

    void ShowTyped(string digits) => layout.ShowTyped(combinedpassword = digits);

    IEnumerator<Wait> WrongPassword()
    {
        if (Question.Kind == GateKind.Words)
            yield return 0.1f;
        // A soft "not that" and a head-shake of the answer that a grown-up sees from across the table.
        voice.PlayOneShot(Sound.Load("effects/wrong"));
        foreach (var box in layout.Boxes)
            box.Shake(0.7f, new Vector2(WrongShake, 0), vibrato: 7);
        yield return 1f;
        AudioManager.Instance.PlayButtonClickSound();
        ShowTyped("");
    }

    IEnumerator<Wait> OnStringMatch()
    {
        yield return 0.2f;
        if (combinedpassword == Question.cmprDigit && InputController.canInput && IsOnTop)
            Admit();
    }

    void FatherMotherCharacetrSetting()
    {
        voice.PlayOneShot(Sound.Load("voice/ask-a-grown-up"));
        foreach (var figure in new[] { layout.Father, layout.Mother })
        {
            figure.Show();
            figure.SlideYTo(FiguresY, 0.3f, Ease.Linear);
        }
    }
}
