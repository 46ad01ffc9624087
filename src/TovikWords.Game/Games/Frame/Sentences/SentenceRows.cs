namespace TovikWords.Game.Games.Frame;

/// <summary>How large a sentence is set, and whether it may take a second row.</summary>
public readonly record struct SentenceSize(int FontSize, int WordHeight, bool IsDoubleLine);

/// <summary>Lays words out in one or two centred rows.</summary>
public static class SentenceRows
{
    const float Spacing = 10;

    /// <summary>How many words stay in the first row: all, or those before the first whose right edge passes the limit.</summary>
    public static int FirstRowCount(IReadOnlyList<float> widths, float limit, bool isDoubleLine)
    {
        var edge = 0f;
        for (var i = 0; isDoubleLine && i < widths.Count; i++)
        {
            if (edge + widths[i] > limit)
                return Math.Max(1, i);
            edge += widths[i] + Spacing;
        }

        return widths.Count;
    }

    /// <summary>The words in their places, shrunk as a whole if a row runs past the limit.</summary>
    public static Node Build(string name, IReadOnlyList<Node> words, SentenceSize size, float limit, int? firstRowCount = null)
    {
        var count = firstRowCount ?? FirstRowCount([.. words.Select(word => word.Size.X)], limit, size.IsDoubleLine);
        Node[][] rows = count < words.Count ? [[.. words.Take(count)], [.. words.Skip(count)]] : [[.. words]];
        var widest = 1f;
        foreach (var (index, row) in rows.Index())
        {
            var width = row.Sum(word => word.Size.X + Spacing) - Spacing;
            var x = -width / 2;
            foreach (var word in row)
            {
                word.At(x + word.Size.X / 2, ((rows.Length - 1) / 2f - index) * (size.WordHeight + Spacing));
                x += word.Size.X + Spacing;
            }

            widest = MathF.Max(widest, width);
        }

        return Node.Group(name, words).Scaled(MathF.Min(1, limit / widest));
    }
}
