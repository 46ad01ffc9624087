namespace TovikWords.Game.Games.Frame;

/// <summary>The small movements that boards share.</summary>
public static class BoardMotions
{
    static readonly Colour HintColour = Colour.Rgb(0xffbc00);

    /// <summary>The tint of something that was tapped or aimed at wrongly.</summary>
    public static Colour Blush => Colour.Rgb(0xffa3a3);

    extension(Node node)
    {
        public Tween PopIn() => node.ScaleTo(1, 0.3f, Ease.OutBack);

        public Tween PopOut() => node.ScaleTo(0, 0.3f, Ease.InBack);

        /// <summary>Out to a scale and back to 1.</summary>
        public Tween Swell(float scale, float outSeconds, float backSeconds, Easing? ease = null) =>
            node.ScaleTo(scale, outSeconds, ease).Then(node.ScaleTo(1, backSeconds, ease));

        /// <summary>Two slow beats that say "this one".</summary>
        public Tween ObjectHelpAnimation() => node.Swell(1.1f, 0.4f, 0.3f).Then(node.Swell(1.1f, 0.4f, 0.3f));

        /// <summary>Grows, rocks once each way and settles, for something that has just appeared.</summary>
        public Tween WiggleIn(float scale) => node.Rock(scale, 15, 0.2f, 0.15f, 0.15f);

        /// <summary>The same more slowly, for a hint.</summary>
        public Tween Wiggle(float scale = 1.2f, float degrees = 15) => node.Rock(scale, degrees, 0.3f, 0.2f, 0.2f);

        /// <summary>Shakes its head.</summary>
        public Tween Refuse() =>
            new[] { 25, -25, 25, -25, 0 }.Select(angle => node.RotateTo(angle, 0.15f, Ease.Linear))
                .Aggregate((a, b) => a.Then(b));

        public Tween Shudder(float strength) => node.Shake(0.5f, new Vector2(strength, 0), vibrato: 15);

        /// <summary>Leaves by the top of the screen.</summary>
        public Tween FlyUp(float seconds) => node.LocalMoveYTo(900, seconds, Ease.Linear).Snapped();

        Tween Rock(float scale, float degrees, float grow, float swing, float settle) =>
            node.ScaleTo(scale, grow, Ease.Linear)
                .Then(node.RotateTo(degrees, swing, Ease.Linear))
                .Then(node.RotateTo(-degrees, swing, Ease.Linear))
                .Then(node.RotateTo(0, 0.1f, Ease.Linear))
                .Then(node.ScaleTo(1, settle, Ease.Linear));
    }

    /// <summary>Turns to a colour and back to the one that it rests in.</summary>
    public static Tween Flash(this Graphic graphic, Colour colour, Colour rest, float seconds) =>
        graphic.ColourTo(colour, seconds, Ease.Linear).Then(graphic.ColourTo(rest, seconds, Ease.Linear));

    public static void WiggleAsHint(this Text text)
    {
        text.Flash(HintColour, text.Style.Colour, 0.5f);
        text.Node.Wiggle();
    }
}
