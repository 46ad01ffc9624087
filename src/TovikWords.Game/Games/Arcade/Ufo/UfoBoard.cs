/*
 * Builds the saucer game's node tree and the animations that run on it. The board reads its
 * pictures from a pack that must already be loaded, then joins the sky, three cookies, the saucer,
 * the progress bar and the finish tag under one root. Cookies and saucer each own an animator
 * whose states set a pose from t, which runs from 0 to 1 over the state. Both know the triggers
 * RightAnswer and WrongAnswer, so an answer is played by setting the same trigger on the chosen
 * cookie and on the saucer. The progress bar stands apart and is driven through its value.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>
/// The saucer game's screen: an evening sky that scrolls, the saucer, a plate of three word cookies, the level's progress
/// and the tag that rises when a level is done. Its pictures and sounds come in the game's pack.
/// </summary>
sealed class UfoBoard
{
    public const string PackName = "ufomode";

    /// <summary>
    /// One cookie is built for each entry, and its position here becomes the cookie's index. The
    /// row is centred on 55 rather than 0, which leaves the left side to the mascot's cloud.
    /// </summary>
    static readonly float[] CookieX = [-205, 55, 315];
    const float HolderY = -20;

    // Under the feet of the mascot, who would otherwise stand on the empty sky.
    const float LionCloudX = -432;
    const float LionCloudY = -280;

    public UfoBoard()
    {
        var pack = AssetBundleManager.Instance.Loaded(PackName)
            ?? throw new InvalidOperationException($"The saucer game was opened without its pack {PackName}.");
        // Must be set before the first Art or Theme call, since both read their pictures through
        // this property.
        Pack = pack;
        Themes =
        [
            Theme("vanilla", Palette.Ink),
            Theme("chocolate", Palette.Ink),
            Theme("strawberry", Palette.Ink),
            Theme("lemon", Palette.Ink),
        ];

        // Every cookie starts in the first theme; its images are exposed so that another theme's
        // pictures can be put in later.
        Cookies = [.. CookieX.Select((x, i) => new Cookie(i, Themes[0].cookie, Themes[0].cookiePatti, Art("cookie-glow")))];
        cookieContainer = Node.Area("CookieContainer", 1000, 600,
            Cookies.Select((cookie, i) => cookie.Holder.At(CookieX[i], HolderY)));
        Saucer = new Saucer(Art("saucer"), Art("saucer-light"), Art("beam"));
        ufoMovement = Saucer.Movement;
        progressBar = new ProgressBar(Art("progress-track"), Art("progress-fill"), Art("progress-cookie"));
        finishTag = Node.Group("FinishTag",
            Node.Art("Rays", "games/rays").Scaled(1.3f).Faded(0.7f),
            Node.Art("Medal", Art("finish-medal")).At(0, 40),
            Ui.Ribbon("Ribbon", LocalizationExtention.GetTextFromID("txt_ufo_level_done"), Hue.Plum).At(0, -110))
            .At(0, -90).Ordered(DrawOrder.Controls).Hidden();
        backgroundReset = new BackgroundReset();
        var track = Node.Fill("BackdropTrack").With(backgroundReset);
        Backdrop = Node.Fill("Backdrop", track).With(new SkyBackdrop(track, Art("sky"), Art("stars"), Art("clouds")));

        // The saucer and the cookie container share a parent, and the container is not shifted, so
        // CookieX and HolderY mean the same spot for both. The saucer therefore starts right above
        // the first cookie.
        Node = Node.Fill("UFOMode_Board",
            Backdrop,
            Node.Fill("Play", Node.Art("LionCloud", Art("lion-cloud")).At(LionCloudX, LionCloudY).Scaled(0.9f), cookieContainer, Saucer.Node.At(CookieX[0], HolderY + UFOMovement.TargetHeight)),
            progressBar.Node.At(Anchor.Top, 0, -46),
            finishTag);
    }

    public Node Node { get; }

    public ContentPack Pack { get; }

    /// <summary>Stays put, and draws the sky as far as the track below it has travelled.</summary>
    public Node Backdrop { get; }

    public Saucer Saucer { get; }

    public IReadOnlyList<CookieTheme> Themes { get; }

    public IReadOnlyList<Cookie> Cookies { get; }

    public Node cookieContainer { get; }

    public UFOMovement ufoMovement { get; }

    public ProgressBar progressBar { get; }

    public Node finishTag { get; }

    public BackgroundReset backgroundReset { get; }

    public Sound? Clip(string name) => Pack.LoadClip(name);

    /// <summary>
    /// A missing picture stops the board from being built, while Clip leaves a missing sound to its
    /// caller as null.
    /// </summary>
    Picture Art(string name) => Pack.LoadPicture(name) ?? throw new InvalidOperationException($"No picture {name}.");

    /// <summary>
    /// The name is part of the picture names: "lemon" needs both cookie-lemon and plate-lemon in
    /// the pack.
    /// </summary>
    CookieTheme Theme(string name, Colour text) => new(name, Art($"cookie-{name}"), Art($"plate-{name}"), text);
}

/// <summary>A word cookie on its little plate, inside the holder that the saucer aims at.</summary>
sealed class Cookie
{
    public const string Idle = "Cookie_Idle";

    public Cookie(int index, Picture cookie, Picture plate, Picture glow)
    {
        Index = index;
        cookieImage = new Image(cookie);
        cookiePattiImage = new Image(plate);
        cookieText = new Text("", new TextStyle(58, Palette.Ink));
        var halo = Node.Art("Glow", glow).Faded(0);
        Body = Node.Area("Body", 206, 206,
            Node.Area("Picture", 206, 206).With(cookieImage),
            Node.Area("Text", 150, 74).At(0, 2).With(cookieText));
        // The plate is a sibling of Body, not a child, so it stays behind when the beam lifts the
        // cookie.
        var shadow = Node.Area("Plate", 236, 84).At(0, -86).With(cookiePattiImage);
        // The idle loop lasts 2.6, 2.95 and 3.3 seconds for indices 0, 1 and 2, so the cookies do
        // not bob in step.
        animator = new Animator()
            .Loop(Idle, 2.6f + 0.35f * index, t =>
            {
                Body.Nudge = new Vector2(0, 6 * MathF.Sin(t * MathF.Tau));
                Body.Rotation = 2 * MathF.Sin(t * MathF.Tau + index);
                // Scale and alpha are written even though they are constant here: Beamed ends with
                // the body at scale 0.3 and alpha 0, and without these lines a cookie back in Idle
                // would stay invisible.
                Body.Scale = Vector2.One;
                Body.Alpha = 1;
                halo.Alpha = 0;
            })
            .State("Beamed", 1.3f, t =>
            {
                // Nothing lifts during the first tenth; at t = 0.55 rise is 0.5, which puts the
                // body 150 up, halfway to 300. The wobble added below dies out as rise nears 1.
                var rise = Ease.InOutQuad(Math.Clamp((t - 0.1f) / 0.9f, 0, 1));
                Body.Nudge = new Vector2(0, 300 * rise + 10 * MathF.Sin(t * 20) * (1 - rise));
                Body.Rotation = 360 * rise;
                Body.Scale = new Vector2(1 + 0.12f * MathF.Sin(MathF.Min(t * 4, 1) * MathF.PI) - 0.7f * rise);
                Body.Alpha = 1 - Math.Clamp((t - 0.8f) / 0.2f, 0, 1);
                // Brightest near t = 0.36 and gone by about 0.71, before the body starts to fade
                // at 0.8.
                halo.Alpha = MathF.Sin(MathF.Min(t * 1.4f, 1) * MathF.PI);
                // The halo is not inside Body, so it has to copy the lift to stay behind the
                // cookie.
                halo.Nudge = Body.Nudge;
            })
            .State("Refused", 1.1f, t =>
            {
                // Scales the shaking down to nothing, so that the state ends close to the pose
                // where Idle begins.
                var fade = 1 - t;
                Body.Nudge = new Vector2(16 * MathF.Sin(t * 38) * fade, -8 * MathF.Sin(MathF.Min(t * 3, 1) * MathF.PI));
                Body.Rotation = 7 * MathF.Sin(t * 30) * fade;
                Body.Scale = new Vector2(1 + 0.08f * MathF.Sin(MathF.Min(t * 3, 1) * MathF.PI),
                    1 - 0.1f * MathF.Sin(MathF.Min(t * 3, 1) * MathF.PI));
            }, then: Idle)
            .On("RightAnswer", "Beamed")
            .On("WrongAnswer", "Refused")
            .On("RestToIdle", Idle);
        Button = Node.Area("CookieButton", 206, 206, shadow, halo, Body).At(0, -160).With(animator);
        Holder = Node.Area($"Cookie_{index + 1}", 220, 220, Button);
    }

    public int Index { get; }

    public Node Holder { get; }

    public Node Button { get; }

    public Node Body { get; }

    /// <summary>
    /// Read from the text on show, so there is no second copy of the word to keep in step.
    /// </summary>
    public string Word => cookieText.Value;

    public Image cookieImage { get; }

    public Image cookiePattiImage { get; }

    public Text cookieText { get; }

    public Animator animator { get; }

    /// <summary>Back on its plate, still, with no trigger left over.</summary>
    public void ResetToIdle()
    {
        animator.SetTrigger("RestToIdle");
        // Cleared before Idle is played, or a trigger still waiting could throw the cookie into
        // Beamed or Refused afterwards.
        foreach (var trigger in (string[])["RightAnswer", "WrongAnswer", "RestToIdle"])
            animator.ResetTrigger(trigger);
        animator.Play(Idle);
    }
}

/// <summary>The flying saucer: a moving rectangle, and inside it the drawing whose animator plays the saucer's moods.</summary>
sealed class Saucer
{
    const int Lights = 5;

    public Saucer(Picture body, Picture light, Picture beam)
    {
        // The lights sit 48 apart from -96 to 96 on a sagging curve: the outer ones at -14, the
        // middle one at -24.
        var lights = Enumerable.Range(0, Lights)
            .Select(i => Node.Art($"Light_{i + 1}", light).At(-96 + 48 * i, -14 - 10 * MathF.Sin(MathF.PI * i / (Lights - 1))))
            .ToArray();
        // Pivoted at its top, so that scaling its height makes it grow downwards out of the
        // saucer.
        Beam = Node.Art("Beam", beam).Pivoted(Anchor.Top).At(0, -30).Faded(0);

        // The lights glow and the beam swells and flickers softly, so each is shown anew thirty times a second, with the
        // mascot's poses and the saucer's bob, and the frames between them change nothing here.
        foreach (var glow in lights)
            glow.FadesAtHalfRate = true;
        (Beam.FadesAtHalfRate, Beam.MovesAtHalfRate) = (true, true);
        // Craft holds the hull and lights without the beam, so rocking or spinning it leaves the
        // beam upright; moving Art carries both.
        var craft = Node.Group("Craft", [Node.Art("Body", body), .. lights]);
        var art = Node.Group("Art", Beam, craft);
        var colours = Palette.Rainbow;

        // Each light lags its neighbour by a fifth of a cycle, with alpha between 0.45 and 1, and
        // colours shift one place every half cycle. A whole-number pace lets the glow of a looping
        // state join up with its start.
        void Blink(float t, float pace)
        {
            for (var i = 0; i < Lights; i++)
            {
                var glow = 0.5f + 0.5f * MathF.Sin((t * pace - i * 0.2f) * MathF.Tau);
                lights[i].Alpha = 0.45f + 0.55f * glow;
                lights[i].Get<Image>().Colour = colours[(i + (int)(t * pace * 2)) % colours.Count];
            }
        }

        // The seconds must equal the length of the calling state, as they turn t back into time
        // for a 0.25 second fade in and a 0.3 second fade out. In the 1.6 second state, t = 0.9
        // leaves 0.16 seconds, so alpha is about 0.53.
        void ShowBeam(float t, float seconds, Colour tint)
        {
            var alpha = Math.Clamp(t * seconds / 0.25f, 0, 1) * Math.Clamp((seconds - t * seconds) / 0.3f, 0, 1);
            Beam.Alpha = alpha * (0.85f + 0.15f * MathF.Sin(t * 40));
            Beam.Scale = new Vector2(0.7f + 0.3f * alpha, alpha);
            Beam.Get<Image>().Colour = tint;
        }

        Animator = new Animator()
            .State("Entry", 2, t =>
            {
                // OutBack runs past 1 before it settles, so the saucer comes from the upper left,
                // slightly overshoots to the right and drifts back.
                var way = Ease.OutBack(t);
                art.Nudge = new Vector2(-760 * (1 - way), 520 * (1 - Ease.OutCubic(t)));
                art.Scale = new Vector2(0.35f + 0.65f * Ease.OutCubic(t));
                art.Rotation = -28 * (1 - Ease.OutQuad(t));
                Blink(t, 4);
            }, then: "Hover")
            .Loop("Hover", 1.6f, t =>
            {
                art.Nudge = new Vector2(0, 7 * MathF.Sin(t * MathF.Tau));
                art.Scale = Vector2.One;
                art.Rotation = 0;
                craft.Rotation = 1.5f * MathF.Sin(t * MathF.Tau + 1);
                Beam.Alpha = 0;
                Blink(t, 1);
            })
            .State("Beam", 1.6f, t =>
            {
                art.Nudge = new Vector2(0, 4 * MathF.Sin(t * 14));
                ShowBeam(t, 1.6f, Colour.White);
                Blink(t, 3);
            }, then: "Hover")
            .State("Fizzle", 1.3f, t =>
            {
                art.Nudge = new Vector2(10 * MathF.Sin(t * 30) * (1 - t), 0);
                craft.Rotation = 6 * MathF.Sin(t * 24) * (1 - t);
                ShowBeam(t, 1.3f, Colour.Rgb(0xc5a3f5));
                Blink(t * 0.5f, 1);
            }, then: "Hover")
            .State("Celebrate", 2.2f, t =>
            {
                // The somersault is over at t = 0.8. At 0.4 loop is 0.5: the saucer is at the top
                // of its hop, half turned and at scale 1.15. The full 360 degrees look like 0, so
                // Hover can take over.
                var loop = Ease.InOutQuad(Math.Clamp(t / 0.8f, 0, 1));
                art.Nudge = new Vector2(0, 60 * MathF.Sin(loop * MathF.PI) + 8 * MathF.Sin(t * 12));
                craft.Rotation = 360 * loop;
                art.Scale = new Vector2(1 + 0.15f * MathF.Sin(loop * MathF.PI));
                Beam.Alpha = 0;
                Blink(t, 6);
            }, then: "Hover")
            .On("RightAnswer", "Beam")
            .On("WrongAnswer", "Fizzle")
            .On("EndSequence", "Celebrate");
        art.With(Animator);
        Movement = new UFOMovement();
        // Movement sits on the outer node and the animator on Art inside it, so travel and mood
        // poses do not overwrite each other.
        Node = Node.Area("Ufo", 300, 190, art).With(Movement);
    }

    public Node Node { get; }

    public Node Beam { get; }

    public Animator Animator { get; }

    public UFOMovement Movement { get; }
}

/// <summary>The level's progress: a cookie rolls along a track as the right answers come.</summary>
sealed class ProgressBar
{
    readonly Image fill;
    readonly Node marker;
    float value;

    public ProgressBar(Picture track, Picture fillPicture, Picture cookie)
    {
        fill = new Image(fillPicture) { FillAmount = 0, FillDirection = FillDirection.Rightwards };
        marker = Node.Art("Marker", cookie);
        Node = Node.Art("ProgressBar", track,
            Node.Area("Fill", fillPicture.Size.X, fillPicture.Size.Y).With(fill),
            marker);
        // Needs Node, whose size it reads, and puts the marker at the start of the track before
        // any value is set.
        Place();
    }

    public Node Node { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            Place();
        }
    }

    /// <summary>
    /// Starts from the present value and goes through the setter, so each step is clamped and moves
    /// fill and marker together.
    /// </summary>
    public Tween TweenTo(float target, float seconds) =>
        Node.TweenValue(value, target, seconds, v => Value = v, Ease.OutQuad);

    void Place()
    {
        fill.FillAmount = value;
        // Keeps the marker's centre 22 short of each end of the track.
        var width = Node.Size.X - 44;
        // Two full turns over the whole track: at 0.25 the marker is a quarter of the width left
        // of centre and has turned by -180 degrees.
        marker.At(-width / 2 + width * value, 2).Rotated(-360 * value * 2);
    }
}
