namespace TovikWords.Game.Kit;

/// <summary>Gentle, endless movement. A phase, from 0 to 1, keeps neighbours out of step.</summary>
public static class IdleMotion
{
    extension(Node node)
    {
        /// <summary>Swells and shrinks; the motion owns the node's scale.</summary>
        public Node Pulsing(float share = 0.06f, float seconds = 1.4f, float phase = 0) =>
            node.With(new Wave(seconds, phase, swing => node.Scaled(1 + share * swing)));

        /// <summary>Floats up and down about its parent's centre; the motion owns the node's position.</summary>
        public Node Bobbing(float height = 6, float seconds = 2.6f, float phase = 0) =>
            node.With(new Wave(seconds, phase, swing => node.At(0, height * swing)));

        /// <summary>Rocks from side to side about its pivot; the motion owns the node's rotation.</summary>
        public Node Swaying(float degrees = 3, float seconds = 2.8f, float phase = 0) =>
            node.With(new Wave(seconds, phase, swing => node.Rotated(degrees * swing)));
    }

    sealed class Wave(float period, float phase, Action<float> pose) : Component, IAnimated
    {
        void IAnimated.Animate(float seconds)
        {
            phase = (phase + seconds / period) % 1;
            pose(MathF.Sin(phase * MathF.Tau));
        }
    }
}
