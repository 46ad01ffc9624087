namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>Something that a rig draws, while the figure's turn is in the given range.</summary>
abstract record Layer(string Name)
{
    public float FromTurn { get; init; }

    public float UntilTurn { get; init; }
}

/// <summary>A picture on a bone. The slot's value takes the place of the * in the name to choose it.</summary>
sealed record PartLayer(string Name, int Bone, int Slot) : Layer(Name);

/// <summary>A rubber-hose limb that curves past its joint, or without one bows to keep its length.</summary>
sealed record LimbLayer(string Name, int Start, int? Joint, int End, float Width, float Length) : Layer(Name);
