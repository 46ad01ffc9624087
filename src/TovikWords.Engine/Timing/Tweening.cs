/*
 * Builds the tweens that game code asks for on nodes, graphics and sound sources. Simple
 * properties go through Start to a PropertyTween, which reads and writes them as a Vector4 through
 * the Tweenable fields and takes channels from earlier tweens of the same subject and property
 * name. Slides, shakes and free values use CallbackTween instead, which competes with nothing.
 * Each tween joins the current stage as it is constructed, so a stage must be current on the
 * calling thread.
 */
namespace TovikWords.Engine.Timing;

/// <summary>Starts tweens. Without an ease they are <see cref="Ease.OutQuad"/>.</summary>
public static class Tweening
{
    /// <summary>
    /// The three position properties share one name so that they compete, as they move the same
    /// node. If LocalMoveXTo begins while a MoveTo is running, it takes over X and leaves Y to the
    /// earlier tween.
    /// </summary>
    static readonly Tweenable<Node> Anchored = Pair("position", n => n.AnchoredPosition, (n, v) => n.AnchoredPosition = v);
    static readonly Tweenable<Node> Local = Pair("position", n => n.LocalPosition, (n, v) => n.LocalPosition = v);
    static readonly Tweenable<Node> World = Pair("position", n => n.WorldPosition, (n, v) => n.WorldPosition = v);
    static readonly Tweenable<Node> Scale = Pair("scale", n => n.Scale, (n, v) => n.Scale = v);
    /// <summary>
    /// The single number fills all four slots, but only X is written back, so tweens of this kind
    /// use Channels.X.
    /// </summary>
    static readonly Tweenable<Node> Rotation = new("rotation", n => new Vector4(n.Rotation), (n, v) => n.Rotation = v.X);
    static readonly Tweenable<Node> Alpha = new("alpha", n => new Vector4(n.Alpha), (n, v) => n.Alpha = v.X);
    static readonly Tweenable<Graphic> Tint = new("colour", g => g.Colour.Channels, (g, v) => g.Colour = new Colour(v));
    static readonly Tweenable<SoundSource> Volume = new("volume", s => new Vector4(s.Volume), (s, v) => s.Volume = v.X);

    extension(Node node)
    {
        /// <summary>Moves the anchored position.</summary>
        public Tween MoveTo(Vector2 position, float seconds, Easing? ease = null) =>
            Start(node, Anchored, Channels.XY, position, seconds, ease);

        // The number fills both X and Y of the target, and the channel decides which is used. Y
        // keeps whatever value it has at each step, so a MoveYTo can run alongside.
        public Tween MoveXTo(float x, float seconds, Easing? ease = null) =>
            Start(node, Anchored, Channels.X, new Vector2(x), seconds, ease);

        /// <summary>
        /// Slides the anchored position sideways, each frame to the whole pixel of the window nearest where it is
        /// (<see cref="Node.OnWholePixelsX"/>), and at last to where it rests.
        /// </summary>
        public Tween SlideXTo(float x, float seconds, Easing? ease = null) => node.Slide(x, seconds, ease, isVertical: false);

        /// <summary>Slides the anchored position up or down by whole pixels of the window, as <see cref="SlideXTo"/> does sideways.</summary>
        public Tween SlideYTo(float y, float seconds, Easing? ease = null) => node.Slide(y, seconds, ease, isVertical: true);

        Tween Slide(float to, float seconds, Easing? ease, bool isVertical)
        {
            // The start is read at this call, not when the tween begins, so a delayed or chained
            // slide sets off from where the node is now. MoveXTo, by contrast, reads its start
            // once its delay is over.
            var position = node.AnchoredPosition;
            return node.TweenValue(isVertical ? position.Y : position.X, to, seconds, at =>
            {
                // Within 0.001 of the target the exact value is used, so the node comes to rest
                // where it was told to, even if that is between whole pixels.
                var placed = MathF.Abs(at - to) < 0.001f ? to : isVertical ? node.OnWholePixelsY(at) : node.OnWholePixelsX(at);
                // Only the sliding axis is replaced; the other is read afresh each time, so
                // something else may move it meanwhile.
                node.AnchoredPosition = isVertical ? node.AnchoredPosition with { Y = placed } : node.AnchoredPosition with { X = placed };
            }, ease);
        }

        public Tween MoveYTo(float y, float seconds, Easing? ease = null) =>
            Start(node, Anchored, Channels.Y, new Vector2(y), seconds, ease);

        public Tween LocalMoveTo(Vector2 position, float seconds, Easing? ease = null) =>
            Start(node, Local, Channels.XY, position, seconds, ease);

        public Tween LocalMoveXTo(float x, float seconds, Easing? ease = null) =>
            Start(node, Local, Channels.X, new Vector2(x), seconds, ease);

        public Tween LocalMoveYTo(float y, float seconds, Easing? ease = null) =>
            Start(node, Local, Channels.Y, new Vector2(y), seconds, ease);

        public Tween WorldMoveTo(Vector2 position, float seconds, Easing? ease = null) =>
            Start(node, World, Channels.XY, position, seconds, ease);

        public Tween WorldMoveXTo(float x, float seconds, Easing? ease = null) =>
            Start(node, World, Channels.X, new Vector2(x), seconds, ease);

        public Tween ScaleTo(float scale, float seconds, Easing? ease = null) =>
            Start(node, Scale, Channels.XY, new Vector2(scale), seconds, ease);

        public Tween ScaleTo(Vector2 scale, float seconds, Easing? ease = null) =>
            Start(node, Scale, Channels.XY, scale, seconds, ease);

        public Tween ScaleXTo(float x, float seconds, Easing? ease = null) =>
            Start(node, Scale, Channels.X, new Vector2(x), seconds, ease);

        public Tween ScaleYTo(float y, float seconds, Easing? ease = null) =>
            Start(node, Scale, Channels.Y, new Vector2(y), seconds, ease);

        // Interpolates the plain number and does not look for the shorter way round: from 350 to
        // 10 it turns back through 180.
        public Tween RotateTo(float degrees, float seconds, Easing? ease = null) =>
            Start(node, Rotation, Channels.X, new Vector2(degrees), seconds, ease);

        public Tween FadeTo(float alpha, float seconds, Easing? ease = null) =>
            Start(node, Alpha, Channels.X, new Vector2(alpha), seconds, ease);

        /// <summary>Tweens any number, for as long as this node lives.</summary>
        public Tween TweenValue(float from, float to, float seconds, Action<float> apply, Easing? ease = null) =>
            new CallbackTween(node, seconds, ease, progress => apply(float.Lerp(from, to, progress)));

        /// <summary>A tween that only takes time.</summary>
        public Tween Linger(float seconds) => new CallbackTween(node, seconds, null, static _ => { });

        /// <summary>Swings about its place, <paramref name="vibrato"/> times a second, dying away.</summary>
        public Tween Shake(float seconds, Vector2 strength, int vibrato = 10)
        {
            // Counts half-waves, rounded to a whole number and at least 2: 10 a second for 0.5
            // seconds gives 5, and for 0.1 seconds gives 2 rather than 1.
            var swings = MathF.Max(2, MathF.Round(vibrato * seconds));
            // What this shake has added to the node's Nudge so far.
            var offset = Vector2.Zero;
            // Linear, because Swing already shapes the motion and dies away by itself. At t = 1 it
            // gives 0, which takes the offset back out; a shake killed midway does the same
            // through its abandon callback.
            return new CallbackTween(
                node, seconds, Ease.Linear, t => NudgeTo(strength * Swing(t, swings)), () => NudgeTo(Vector2.Zero));

            void NudgeTo(Vector2 next)
            {
                // Adds only the change, so several shakes can share Nudge and each removes just
                // its own part. Going from an offset of 3 to -2 moves Nudge by -5.
                node.Nudge += next - offset;
                offset = next;
            }
        }

        /// <summary>Springs out by <paramref name="amount"/> and settles at the scale that it has now.</summary>
        public Tween PunchScale(float amount, float seconds, int swings = 3) =>
            node.ScaleTo(node.Scale + new Vector2(amount), seconds, t => Swing(t, swings));

        /// <summary>Rocks by up to <paramref name="degrees"/> and settles at the angle that it has now.</summary>
        public Tween PunchRotation(float degrees, float seconds, int swings = 4) =>
            node.RotateTo(node.Rotation + degrees, seconds, t => Swing(t, swings));

        public void KillTweens()
        {
            // Covers colour and volume tweens as well, since those have the node as their target.
            // Killing a link that still waits also kills the earlier links of its chain, even
            // those on other nodes.
            foreach (var tween in Stage.Current.Tweens.Of(node))
                tween.Kill();
        }
    }

    public static Tween ColourTo(this Graphic graphic, Colour colour, float seconds, Easing? ease = null) =>
        new PropertyTween<Graphic>(graphic.Node, graphic, Tint, Channels.All, colour.Channels, seconds, ease);

    public static Tween FadeTo(this SoundSource source, float volume, float seconds, Easing? ease = null) =>
        new PropertyTween<SoundSource>(source.Node, source, Volume, Channels.X, new Vector4(volume), seconds, ease);

    /// <summary>
    /// A sine of the given number of half-waves under a falling line. It is 0 at both ends, so a
    /// punch that uses it as its ease returns to its start value, and the target only sets the
    /// reach. With 3 swings, t = 1/6 gives 0.83 of the amount and t = 1/2 gives -0.5.
    /// </summary>
    static float Swing(float t, float swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    static PropertyTween<Node> Start(Node node, Tweenable<Node> property, Channels channels, Vector2 to, float seconds,
        Easing? ease) =>
        new(node, node, property, channels, new Vector4(to, 0, 0), seconds, ease);

    /// <summary>
    /// Widens a Vector2 property to the four numbers that PropertyTween handles; Z and W are filled
    /// with 0 and dropped again on writing.
    /// </summary>
    static Tweenable<Node> Pair(string name, Func<Node, Vector2> get, Action<Node, Vector2> set) =>
        new(name, node => new Vector4(get(node), 0, 0), (node, value) => set(node, new Vector2(value.X, value.Y)));
}
