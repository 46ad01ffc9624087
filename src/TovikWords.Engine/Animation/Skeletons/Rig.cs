namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>The bones, slots and drawing order that all characters share.</summary>
sealed class Rig
{
    public const int TurnChannel = 0, TalkChannel = 1;
    public const string Nothing = "none";
    const int FirstBoneChannel = 2;

    readonly Dictionary<string, int[]> channels = new() { ["turn"] = [TurnChannel], ["talk"] = [TalkChannel] };
    readonly Dictionary<string, int[]> slots = [];

    public Rig(string file)
    {
        foreach (var line in DataLine.Read(file))
            Read(line);
    }

    public List<Bone> Bones { get; } = [];

    public List<Layer> Layers { get; } = [];

    /// <summary>What each slot shows when no clip says otherwise.</summary>
    public List<string> SlotDefaults { get; } = [];

    /// <summary>The colours of the shared parts. Limbs are filled with the first and outlined with the second.</summary>
    public Colour[] Palette { get; private set; } = [];

    /// <summary>The eyes' slot; its first value is the shut eye, the rest are those that blink.</summary>
    public (int Slot, string[] Values)? Blink { get; private set; }

    /// <summary>The mouth's slot and the shapes that it runs through in speech.</summary>
    public (int Slot, string[] Values)? Speech { get; private set; }

    public int ChannelCount => FirstChannelOf(Bones.Count);

    public static int FirstChannelOf(int bone) => FirstBoneChannel + bone * Bone.ChannelCount;

    /// <summary>A channel that scales a bone, in per cent added to its size.</summary>
    public static bool IsStretch(int channel) =>
        channel >= FirstBoneChannel && (channel - FirstBoneChannel) % Bone.ChannelCount is Bone.Size or Bone.Width or Bone.Height;

    /// <summary>
    /// Between two scales of opposite sign a bone mirrors. It flips at once: easing from one to the other would squeeze it
    /// flat on the way.
    /// </summary>
    public static bool Flips(float from, float to) => (100 + from) * (100 + to) < 0;

    public static Colour[] Colours(DataLine line) =>
        [.. line.Words.Skip(1).Select(hex => Colour.Rgb(Convert.ToInt32(hex.TrimStart('#'), 16)))];

    public int[] Channels(string name, DataLine line) =>
        channels.GetValueOrDefault(name) ?? throw line.Error($"The rig has no channel \"{name}\".");

    public int[]? Slots(string name) => slots.GetValueOrDefault(name);

    void Read(DataLine line)
    {
        switch (line.Keyword)
        {
            case "bone":
                AddBone(line);
                break;
            case "slot":
                slots[line[1]] = [SlotDefaults.Count];
                SlotDefaults.Add(line[2]);
                break;
            case "pair" when slots.ContainsKey(line[2]):
                slots[line[1]] = [SlotAt(line, 2), SlotAt(line, 3)];
                break;
            case "pair":
                foreach (var suffix in Bone.Suffixes)
                    channels[line[1] + suffix] = [.. Channels(line[2] + suffix, line), .. Channels(line[3] + suffix, line)];
                break;
            case "part":
                AddLayer(new PartLayer(line[1], BoneAt(line, 2), line[1].Contains('*') ? SlotAt(line, 3) : -1), line);
                break;
            case "limb":
                int? joint = line[3] == "-" ? null : BoneAt(line, 3);
                var (width, length) = (line.Number(5), line.Option("length", 0));
                AddLayer(new LimbLayer(line[1], BoneAt(line, 2), joint, BoneAt(line, 4), width, length), line);
                break;
            case "palette":
                Palette = Colours(line);
                break;
            case "blink":
                Blink = (SlotAt(line, 1), line.Words[2..]);
                break;
            case "speech":
                Speech = (SlotAt(line, 1), line.Words[2..]);
                break;
            default:
                throw line.Error($"\"{line.Keyword}\" means nothing in a rig.");
        }
    }

    void AddBone(DataLine line)
    {
        for (var i = 0; i < Bone.ChannelCount; i++)
            channels[line[1] + Bone.Suffixes[i]] = [FirstChannelOf(Bones.Count) + i];
        Bones.Add(new Bone(line[1], line[2] == "-" ? -1 : BoneAt(line, 2), new Vector2(line.Number(3), line.Number(4)))
        {
            RestAngle = line.Option("angle", 0),
            Side = line.Has("mirror") ? -1 : 1,
            Parallax = line.Option("turn", 0),
            IsUpright = line.Has("upright"),
            Swing = line.Option("swing", 0),
            Drag = line.Option("drag", 0),
        });
    }

    void AddLayer(Layer layer, DataLine line) => Layers.Add(layer with
    {
        FromTurn = line.Option("from", float.MinValue),
        UntilTurn = line.Option("until", float.MaxValue),
    });

    int BoneAt(DataLine line, int word) => Bones.FindIndex(bone => bone.Name == line[word]) is >= 0 and var index
        ? index
        : throw line.Error($"The rig has no bone \"{line[word]}\".");

    int SlotAt(DataLine line, int word) => Slots(line[word])?[0] ?? throw line.Error($"The rig has no slot \"{line[word]}\".");
}
