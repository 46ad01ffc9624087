namespace TovikWords.Game.Parents.About;

/// <summary>Where the sections of the story page lie, as shares of its height, and where their dots sit on the track.</summary>
public static class ScrollPositionManager
{
    public const float MinSectionGap = 0.02f;
    public const float SixthButtonUpwardOffset = 15;
    const int SixthSection = 5;

    /// <summary>
    /// The first section at 0; each later one at its depth over the content height, at least a gap below the one before.
    /// A missing header repeats the share before it.
    /// </summary>
    public static List<float> SectionPercentages(IReadOnlyList<float?> headerDepths, float contentHeight)
    {
        List<float> shares = [];
        if (headerDepths.Count == 0 || contentHeight <= 0)
            return shares;
        shares.Add(0);
        foreach (var depth in headerDepths.Skip(1))
        {
            var last = shares[^1];
            shares.Add(depth is { } y ? Math.Clamp(MathF.Max(MathF.Abs(y) / contentHeight, last + MinSectionGap), 0, 1) : last);
        }

        return shares;
    }

    /// <summary>Each dot's depth down the track; the sixth sits just above the lowest place that the page can reach.</summary>
    public static List<float> ButtonDepths(IReadOnlyList<float> shares, float trackHeight, float contentHeight)
    {
        var reach = MathF.Max(0, 1 - Math.Clamp(trackHeight / contentHeight, 0, 1));
        return [.. shares.Select((share, i) => trackHeight * (i == SixthSection
            ? MathF.Max(0, reach - SixthButtonUpwardOffset / trackHeight)
            : Math.Clamp(share, 0, reach)))];
    }
}
