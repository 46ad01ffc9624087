namespace TovikWords.Game.Games.Frame;

/// <summary>A place that a tile can be dropped on, as the drop test sees it; the distance is in world units.</summary>
public readonly record struct DropTarget(string Wants, bool IsFilled, float Distance);

/// <summary>Which target took a dropped tile, and which wrong ones it was close to before that.</summary>
public sealed record DropVerdict(int? Accepted, IReadOnlyList<int> NearWrong)
{
    const float RightReach = 1;
    const float WrongReach = 0.6f;

    /// <param name="inSequence">Only the first unfilled target counts.</param>
    public static DropVerdict Of(string tile, IReadOnlyList<DropTarget> targets, bool inSequence = false)
    {
        var candidates = Enumerable.Range(0, targets.Count);
        var nearWrong = new List<int>();
        foreach (var i in inSequence ? candidates.Where(i => !targets[i].IsFilled).Take(1) : candidates)
        {
            var (wants, isFilled, distance) = targets[i];
            if (wants == tile && !isFilled && distance < RightReach)
                return new DropVerdict(i, nearWrong);
            if (wants != tile && distance < WrongReach)
                nearWrong.Add(i);
        }

        return new DropVerdict(null, nearWrong);
    }
}
