namespace TovikWords.Dev.Driving;

/// <summary>
/// What a player does. It all goes through the input queue and the hit test, so a locked or covered button stays
/// deaf.
/// </summary>
public static class Gestures
{
    extension(GameDriver game)
    {
        public void Tap(Target target)
        {
            var pixel = target.PixelIn(game);
            game.Press(pixel);
            game.Release(pixel);
        }

        /// <summary>Waits until input is free, then taps.</summary>
        public void TapWhenReady(Target target)
        {
            game.Ready();
            game.Tap(target);
        }

        public void Drag(Target from, Target to, float seconds = 0.4f)
        {
            var (start, end) = (from.PixelIn(game), to.PixelIn(game));
            var steps = Math.Max(1, (int)MathF.Round(seconds / GameDriver.FrameTime));
            game.Press(start);
            for (var step = 1; step <= steps; step++)
                game.Move(Vector2.Lerp(start, end, (float)step / steps));
            game.Release(end);
        }

        public void Press(Target target, int finger = 0)
        {
            game.Stage.Input.Press(finger, target.PixelIn(game));
            game.Frames();
        }

        public void Move(Target target, int finger = 0)
        {
            game.Stage.Input.Move(finger, target.PixelIn(game));
            game.Frames();
        }

        /// <summary>Lifts the finger at the target, or else where it is.</summary>
        public void Release(Target? target = null, int finger = 0)
        {
            var input = game.Stage.Input;
            var position = input.FingerWithId(finger)?.Position ?? input.MousePosition;
            input.Release(finger, target?.PixelIn(game) ?? game.Stage.Camera.CanvasToPixel(position));
            game.Frames();
        }

        /// <summary>Turns the wheel over a target; positive is up.</summary>
        public void Wheel(Target target, float notches)
        {
            game.Stage.Input.Move(0, target.PixelIn(game));
            game.Stage.Input.Scroll(new Vector2(0, notches));
            game.Frames();
        }

        /// <summary>Presses the keys together, in order, and lets them go.</summary>
        public void Key(params Key[] keys)
        {
            Array.ForEach(keys, game.Stage.Input.PressKey);
            game.Frames();
            Array.ForEach(keys, game.Stage.Input.ReleaseKey);
            game.Frames();
        }

        public void Type(string text)
        {
            game.Stage.Input.Type(text);
            game.Frames();
        }

        public void SetFocus(bool hasFocus)
        {
            game.Stage.SetFocus(hasFocus);
            game.Frames();
        }

        /// <summary>Minimises or restores the window.</summary>
        public void SetPaused(bool isPaused)
        {
            game.Stage.SetPaused(isPaused);
            game.SetFocus(!isPaused);
        }
    }
}
