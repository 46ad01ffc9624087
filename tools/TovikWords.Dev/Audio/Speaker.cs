namespace TovikWords.Dev.Audio;

/// <param name="Voice">One of flite's.</param>
/// <param name="Pitch">Above 1 is higher and smaller, without being faster.</param>
/// <param name="Stretch">Above 1 is slower.</param>
public sealed record Speaker(string Voice, double Pitch, double Stretch)
{
    public static Speaker? Named(string name) => name switch
    {
        "narrator" => new("rms", 1, 1.1),
        "tovik" => new("rms", 1.32, 0.98),
        "wenna" => new("slt", 1.26, 1.05),
        "garrow" => new("awb", 0.94, 1.2),
        "tansy" => new("slt", 1.42, 1.12),
        "father" => new("rms", 0.93, 1.05),
        "mother" => new("slt", 1, 1.15),
        _ => null,
    };
}
