/*
 * Holds what sets one character apart from the shared rig. The constructor starts from the rig's
 * palette and layers and lets the lines of the skin's file override them. Afterwards Find gives
 * the picture for a part and a slot's value, loading it on first use through Load and FileOf,
 * while CanShow only asks whether a file exists.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>A drawing, and where it lies about its joint.</summary>
sealed record Attachment(Picture Picture, Box Box);

/// <summary>One character's look: its art, colours and proportions.</summary>
sealed partial class Skin
{
    /// <summary>
    /// Null is remembered too, so a missing part is not searched for at every draw, and a file
    /// added later goes unnoticed.
    /// </summary>
    readonly ConcurrentDictionary<(string Part, string Value), Attachment?> attachments = new();
    readonly string artFolder;
    readonly string[] folders = [];
    readonly ColourSwap? swap;

    public Skin(Rig rig, string file, string artFolder)
    {
        (this.artFolder, Palette, Rest, Layers) = (artFolder, rig.Palette, new float[rig.ChannelCount], [.. rig.Layers]);
        foreach (var line in DataLine.Read(file))
        {
            switch (line.Keyword)
            {
                case "art":
                    folders = line.Words[1..];
                    break;
                case "palette":
                    Palette = Rig.Colours(line);
                    // Zip pairs the colours by position and stops at the shorter palette, so rig
                    // colours beyond the skin's own stay as drawn.
                    swap = new ColourSwap([.. rig.Palette.Zip(Palette)]);
                    break;
                case "without":
                    Layers = [.. Layers.Where(layer => !line.Has(layer.Name))];
                    break;
                case "rest":
                    // A paired name covers several channels, and each gets the same value.
                    foreach (var (name, value) in line.Settings())
                        Array.ForEach(rig.Channels(name, line), channel => Rest[channel] = line.Number(value));
                    break;
                default:
                    throw line.Error($"\"{line.Keyword}\" means nothing in a skin.");
            }
        }
    }

    public Colour[] Palette { get; }

    /// <summary>Added to every pose.</summary>
    public float[] Rest { get; }

    public Layer[] Layers { get; }

    /// <summary>Null where the character has no such part, as a rabbit has no mane.</summary>
    public Attachment? Find(PartLayer part, string value) =>
        attachments.GetOrAdd((part.Name, value), static (key, skin) => skin.Load(key.Part, key.Value), this);

    /// <summary>
    /// Parts dropped by "without" no longer count here.
    /// </summary>
    public bool CanShow(int slot, string value) => value == Rig.Nothing
        || Layers.OfType<PartLayer>().Any(part => part.Slot == slot && FileOf(part.Name, value) is not null);

    Attachment? Load(string part, string value)
    {
        if (FileOf(part, value) is not { } file)
            return null;
        var picture = Picture.Open(file, swap);
        var origin = Origin().Match(File.ReadAllText(file));
        var joint = origin.Success ? new Vector2(Number(origin.Groups[1]), Number(origin.Groups[2])) : picture.Size / 2;
        // The drawing's y runs down and the box's runs up, with the joint at 0, 0: a 40 by 60
        // picture with its joint at 10, 15 gets the corner -10, -45.
        return new Attachment(picture, new Box(new Vector2(-joint.X, joint.Y - picture.Size.Y), picture.Size));
    }

    // A value with a folder in it names any picture; others are looked for in the skin's folders, in order.
    string? FileOf(string part, string value) => (value.Contains('/') ? [""] : folders)
        .Select(folder => Path.Combine(artFolder, folder, part.Replace("*", value) + ".svg"))
        .FirstOrDefault(File.Exists);

    static float Number(Group digits) => float.Parse(digits.ValueSpan, CultureInfo.InvariantCulture);

    /// <summary>
    /// The transform must come straight after the id, or the match fails and Load takes the
    /// picture's centre as the joint.
    /// </summary>
    [GeneratedRegex("""<g id="joint" transform="translate\(([-\d.]+)[ ,]+([-\d.]+)\)""")]
    private static partial Regex Origin();
}
