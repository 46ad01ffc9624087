/*
 * Plays the launch greeting and carries the progress bar shown over it. Build must run first,
 * since it creates the nodes that Resized places. StartVideoAnimations then starts Perform, which
 * seats the friends, plays clips and voices, waits for Tovik to finish, shrinks the friends,
 * enlarges the logo and calls onEnd. ShowProgress is driven separately by LoadingScreen while that
 * runs.
 */
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Launch;

/// <summary>The four friends say hello, in one of two line-ups, and make way for the logo.</summary>
sealed class Intro_Video_Friends : Component
{
    /// <summary>
    /// Dips below zero early on, so the logo first shrinks a little: going from 1 to 2, it passes
    /// through about 0.88 before it grows.
    /// </summary>
    static readonly Easing customScaleCurve = Ease.Through((0, 0), (0.3f, -0.12f), (1, 1));

    /// <summary>
    /// Centres the four slots around the middle, at -375, -125, 125 and 375.
    /// </summary>
    readonly Node[] slots = [.. Enumerable.Range(0, 4).Select(i => Node.Group($"Char_{i + 1}").At((i - 1.5f) * 250, -190))];
    readonly Node props = Node.Group("Props");
    readonly Node _imgLogo = Node.Group("Title", DancingLetters.Logo().Scaled(0.8f));
    readonly Node txtPercentage = Node.Label("txtPercentage", "0%", new TextStyle(26, Palette.Ink));
    readonly Node PercentageFill = Node.Sliced("PercentageFill", Ui.Hued("shell/bar", Hue.Sun), new Insets(16), 0, 0)
        .Stretched(7, 7, 7, 13);
    readonly SoundSource audioSource = new();
    Node mainContent = null!;
    Node progressBar = null!;

    public Node Build()
    {
        mainContent = Node.Group("mainContent", [props, .. slots]);
        progressBar = Ui.Panel("progressBar", 460, 56, PercentageFill, txtPercentage.At(0, 3)).At(Anchor.Bottom, 0, 52).Hidden();
        return Node.Fill("Intro_Video_Friends", mainContent, _imgLogo, progressBar).With(audioSource, this);
    }

    /// <summary>
    /// Expects 0 to 100: 45 shows "45%" and fills 0.45 of the bar. Dividing by 100f matters, as
    /// integer division would leave the bar empty below 100.
    /// </summary>
    public void ShowProgress(int percentage)
    {
        progressBar.Show();
        txtPercentage.Get<Text>().Value = $"{percentage}%";
        PercentageFill.Get<Image>().FillAmount = percentage / 100f;
    }

    /// <summary>
    /// The node is shown first because LoadingScreen builds it hidden.
    /// </summary>
    public void StartVideoAnimations(int videoId, Action onEnd)
    {
        Node.Show();
        Run(Perform(videoId, onEnd));
    }

    protected override void Enabled() => Resized();

    /// <summary>
    /// Narrower windows lift the friends and logo higher. At 4:3 the ratio is about 1.33, giving
    /// 400 for the friends and 660 for the logo; at 16:9 it is about 1.78, giving 320 and 540.
    /// </summary>
    protected override void Resized()
    {
        var content = (Node.Size.X / Node.Size.Y) switch { < 1.2f => 450, <= 1.35f => 400, _ => 320 };
        mainContent.At(Anchor.Bottom, 0, content);
        _imgLogo.At(Anchor.Bottom, 0, 1.5f * content + 60);
    }

    /// <summary>
    /// Meant for one run per instance: it adds figures to the slots and leaves the slots at scale
    /// 0.
    /// </summary>
    IEnumerator<Wait> Perform(int videoId, Action onEnd)
    {
        (Node Figure, string Clip) tovik = (Cast.Tovik("Tovik"), "Tq"), wenna = (Cast.Wenna("Wenna"), "Wq"),
            garrow = (Cast.Garrow("Garrow"), "Gq"), tansy = (Cast.Tansy("Tansy"), "Ty");
        // Any id other than 1 gets the second line-up, but the id also goes into the clip and
        // voice names, such as "New_Intro/Tq_Intro_N2", so it must be one that has those assets.
        var lineUp = videoId == 1 ? new[] { garrow, tovik, wenna, tansy } : [wenna, tansy, garrow, tovik];
        foreach (var (i, friend) in lineUp.Index())
            slots[i].Add(friend.Figure.Scaled(0.92f));
        props.Holding(videoId == 1
            ? [Node.Art("Balloon", "shell/air-balloon").At(-430, 190)]
            : [Node.Art("Kite", "shell/kite").At(-440, 200), Node.Art("Balloon", "shell/air-balloon").At(500, 110).Scaled(0.6f),
                Node.Art("Birds", "shell/birds").At(-300, 130)]);

        audioSource.PlayOneShot(Sound.Load("music/intro"));
        Run(audioSource.PlayAfter(Sound.Load($"voice/intro-{videoId}-first"), 1.2f));
        Run(audioSource.PlayAfter(Sound.Load($"voice/intro-{videoId}-second"), 4.6f));
        yield return 0.1f;
        foreach (var (figure, clip) in lineUp)
            figure.Get<Skeleton>().Play($"New_Intro/{clip}_Intro_N{videoId}");
        // Only Tovik's clip decides when the greeting ends; the other friends' clips and the
        // voices aren't waited for.
        var isOver = false;
        tovik.Figure.Get<Skeleton>().Completed.Add(_ => isOver = true);
        yield return Wait.Until(() => isOver);

        // Every step of their shrinking lays each friend out anew at a new size, all four at once; shown at the pace at which
        // they were posed, each step is drawn once rather than twice.
        foreach (var slot in slots)
        {
            slot.MovesAtHalfRate = true;
            slot.ScaleTo(0, 0.25f, Ease.InBack).Delayed(0.25f);
        }

        // Covers the 0.25 second delay and 0.25 second shrink above, with 0.05 to spare.
        yield return 0.55f;
        progressBar.Alpha = 0;
        _imgLogo.WorldMoveTo(Vector2.Zero, 0.4f, Ease.OutCubic);
        // The delay and the fade add up to 0.6 seconds, the same as the logo's growth awaited
        // below, so both are done when onEnd is called.
        mainContent.FadeTo(0, 0.4f, Ease.OutCubic).Delayed(0.2f);
        yield return _imgLogo.ScaleTo(2, 0.6f, customScaleCurve);
        onEnd();
    }
}
