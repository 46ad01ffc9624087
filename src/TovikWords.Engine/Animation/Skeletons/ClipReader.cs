/*
 * Turns text files into clips in two passes. Split first gathers the header and body lines of each
 * movement by name, so that one may play another defined later or in another file. Get then builds
 * each on demand and keeps it, calling itself through Build and AddMotion for the movements
 * played. Errors travel as FormatException up to Read, which notes them and goes on with the next
 * movement. Both dictionaries keep their entries between calls.
 */
namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>Reads motion and clip files. A movement may play any other, whichever file it is in.</summary>
sealed class ClipReader(Rig rig, string contentFolder, List<string> problems)
{
    const float PauseAfterSpeech = 0.3f;

    readonly Dictionary<string, (DataLine Header, List<DataLine> Body)> sources = [];
    /// <summary>
    /// Null marks a movement whose building has begun and not succeeded.
    /// </summary>
    readonly Dictionary<string, Clip?> built = [];

    /// <summary>The clips in the files, without the motions. A faulty one is left out and added to the problems.</summary>
    public Dictionary<string, Clip> Read(IEnumerable<string> files)
    {
        foreach (var file in files)
            Split(file);
        var clips = new Dictionary<string, Clip>();
        foreach (var (name, source) in sources)
        {
            // Caught for each movement, so that one fault leaves the others usable. A movement
            // that plays a faulty one fails too, with a message at its own line.
            try
            {
                var clip = Get(name, source.Header);
                if (source.Header.Keyword == "clip")
                    clips[name] = clip;
            }
            catch (FormatException exception)
            {
                problems.Add(exception.Message);
            }
        }

        return clips;
    }

    void Split(string file)
    {
        List<DataLine>? body = null;
        foreach (var line in DataLine.Read(file))
        {
            if (line.Keyword is "clip" or "motion" or "cycle")
            {
                // The name is what stands between the keyword and the length: "clip wave hello
                // 2.5" gives "wave hello".
                var name = string.Join(' ', line.Words.Skip(1).SkipLast(1));
                // The new body is assigned even when the name is taken, so a duplicate's lines go
                // to a list nobody reads instead of into the movement before it.
                if (!sources.TryAdd(name, (line, body = [])))
                    problems.Add(line.Error($"\"{name}\" is defined twice.").Message);
            }
            else if (body is null)
            {
                problems.Add(line.Error("The line belongs to no clip.").Message);
            }
            else
            {
                body.Add(line);
            }
        }
    }

    Clip Get(string name, DataLine asker)
    {
        if (built.TryGetValue(name, out var clip))
            return clip ?? throw asker.Error($"\"{name}\" is faulty or plays itself.");
        if (!sources.TryGetValue(name, out var source))
            throw asker.Error($"There is no motion \"{name}\".");
        // Set before building, so that a movement that comes back to itself finds null and throws
        // instead of recursing forever. After a failure the null stays.
        built[name] = null;
        return built[name] = Build(name, source.Header, source.Body);
    }

    Clip Build(string name, DataLine header, List<DataLine> body)
    {
        // The longest wins: the header's length is a minimum, which a "fit" line can extend. It
        // must be known before the body is read, as times are checked against it.
        var length = body.Where(line => line.Keyword == "fit").Select(SpeechEnd).Append(header.Number(header.Words[^1])).Max();
        var clip = length > 0 ? new Clip(name, length) : throw header.Error("The length must be above 0.");
        var keys = new Dictionary<int, List<(float Time, float Value)>>();
        foreach (var line in body.Where(line => line.Keyword != "fit"))
        {
            // Any other first word is taken as the time of a key, so a misspelt keyword is
            // reported as not being a number.
            if (line.Keyword == "play")
                AddMotion(clip, line);
            else if (line.Keyword == "sway")
                AddSways(clip, line);
            else if (line.Keyword == "event")
                clip.Events.Add((Time(clip, line, line[1]), string.Join(' ', line.Words[2..])));
            else
                AddKeys(clip, line, keys);
        }

        // Keys may be written in any order, but Curve needs them by time. Those of a cycle repeat
        // with its length.
        foreach (var (channel, track) in keys)
            clip.Curves.Add((channel, new Curve([.. track.OrderBy(key => key.Time)], header.Keyword == "cycle" ? length : null,
                Rig.IsStretch(channel) ? Rig.Flips : null)));
        // Clip applies swaps in list order and lets the last one due hold, so they must be sorted.
        SortByTime(clip.Events, each => each.Time);
        SortByTime(clip.Swaps, each => each.Time);
        return clip;
    }

    /// <summary>
    /// "fit 0.5" before a sound of 2 seconds gives 0.5 + 2 + 0.3 = 2.8 seconds.
    /// </summary>
    float SpeechEnd(DataLine line)
    {
        var file = string.Join(' ', line.Words.Skip(2));
        var sound = Sound.TryOpen(Path.Combine(contentFolder, file)) ?? throw line.Error($"The sound {file} is missing.");
        return line.Number(1) + sound.Length + PauseAfterSpeech;
    }

    void AddMotion(Clip clip, DataLine line)
    {
        var motion = Get(line[1], line);
        var (start, end, repeats, strength) = (0f, clip.Length, (float?)null, 1f);
        foreach (var word in line.Words.Skip(2))
        {
            // In a clip of 4 seconds "1..-0.5" runs from 1 to 3.5, and an open side reaches to the
            // clip's start or end.
            if (word.Split("..") is [var from, var to])
                (start, end) = (from == "" ? 0 : Time(clip, line, from), to == "" ? clip.Length : Time(clip, line, to));
            else if (word[0] == 'x')
                repeats = line.Number(word[1..]);
            else if (word[^1] == '%')
                strength = line.Number(word[..^1]) / 100;
            else
                throw line.Error($"\"{word}\" is not a span, a count or a strength.");
        }

        if (end <= start)
            throw line.Error("The span is empty.");
        // A cycle is repeated a whole number of times, at least once, and stretched to fill the
        // span: 1.5 seconds in a span of 4 gives 2.67, so 3 rounds of 1.33 seconds. Other motions
        // play once unless a count is given.
        var fitting = sources[line[1]].Header.Keyword == "cycle" ? MathF.Round((end - start) / motion.Length) : 1;
        clip.Motions.Add((motion, start, end, repeats ?? MathF.Max(1, fitting), strength));
    }

    void AddSways(Clip clip, DataLine line)
    {
        foreach (var (name, value) in line.Settings())
        {
            var parts = value.Split('@');
            foreach (var channel in rig.Channels(name, line))
                clip.Sways.Add((channel, line.Number(parts[0]), parts.Length > 1 ? line.Number(parts[1]) : 0));
        }
    }

    void AddKeys(Clip clip, DataLine line, Dictionary<int, List<(float Time, float Value)>> keys)
    {
        var time = Time(clip, line, line.Keyword);
        foreach (var (name, value) in line.Settings())
        {
            // Text for a name that has slots changes pictures; everything else must be a number
            // for channels.
            if (rig.Slots(name) is { } slots && !float.TryParse(value, out _))
            {
                clip.Swaps.AddRange(slots.Select(slot => (slot, time, value)));
                continue;
            }

            foreach (var channel in rig.Channels(name, line))
            {
                keys.TryAdd(channel, []);
                keys[channel].Add((time, line.Number(value)));
            }
        }
    }

    // A negative time counts back from the end, for clips whose length follows a recording.
    static float Time(Clip clip, DataLine line, string text)
    {
        var time = line.Number(text);
        // Checked on both sides, so that counting back cannot land before 0: with 4 seconds, -1
        // gives 3 and -5 is refused.
        if (MathF.Abs(time) > clip.Length)
            throw line.Error($"{text} is past the end.");
        return time < 0 ? clip.Length + time : time;
    }

    // Unlike List.Sort, this keeps the written order of things that happen together.
    static void SortByTime<T>(List<T> list, Func<T, float> time)
    {
        // Copied out before the list is cleared, because OrderBy reads its source only when
        // enumerated.
        T[] sorted = [.. list.OrderBy(time)];
        list.Clear();
        list.AddRange(sorted);
    }
}
