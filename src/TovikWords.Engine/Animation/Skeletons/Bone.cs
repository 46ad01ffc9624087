namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>A joint, placed in its parent's space. A pose holds each of its channels as an offset from rest.</summary>
sealed record Bone(string Name, int Parent, Vector2 Position)
{
    public const int Angle = 0, X = 1, Y = 2, Size = 3, Width = 4, Height = 5, ChannelCount = 6;

    /// <summary>What follows a bone's name to name each of its channels.</summary>
    public static IReadOnlyList<string> Suffixes { get; } = ["", ".x", ".y", ".s", ".sx", ".sy"];

    public float RestAngle { get; init; }

    /// <summary>-1 for the mirrored one of a pair, so that the same numbers move both outwards.</summary>
    public float Side { get; init; } = 1;

    /// <summary>How far it slides to the right when the figure turns three-quarters.</summary>
    public float Parallax { get; init; }

    /// <summary>Goes where its parent goes without turning with it.</summary>
    public bool IsUpright { get; init; }

    /// <summary>The distance to a weight along its y axis that makes it swing after a movement; 0 for none.</summary>
    public float Swing { get; init; }

    /// <summary>The share of a movement by which it trails behind.</summary>
    public float Drag { get; init; }
}
