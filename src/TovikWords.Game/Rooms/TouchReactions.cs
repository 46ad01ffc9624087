namespace TovikWords.Game.Rooms;

/// <summary>One answer to a touch on Tovik: the reaction's short name, its clip and how long input waits.</summary>
public readonly record struct TouchReaction(string Name, string? Clip, float Lock);

/// <summary>Which reaction a touch on a zone gets, from the reactions played so far: touches in a row escalate.</summary>
public sealed class TouchReactions
{
    static readonly string[] Faces = ["Touch_Face_Left", "Touch_Face_Right", "Touch_Face_Mid"];

    public List<string> lstPlayedAnim { get; } = [];

    /// <summary>Chooses and records a reaction; <paramref name="coin"/> settles the tummy's even choice.</summary>
    public TouchReaction Choose(string zone, Func<bool> coin)
    {
        var reaction = zone switch
        {
            "Ray_Tummy" => Tummy(coin),
            "Ray_Left_Leg" => Leg("Touch_Left_Leg", "Touch_Left_Leg_Jump", "Touch_left_Leg2"),
            "Ray_Right_Leg" => Leg("Touch_Right_Leg", "Touch_Right_Leg_Jump", "Touch_Right_Leg2"),
            "Ray_Left_Hand" => Hand("Touch_Left_Hand", "Saying_No_1"),
            "Ray_Right_Hand" => Hand("Touch_Right_Hand", "Saying_No"),
            "Ray_Face_Left" or "Ray_Face_Right" or "Ray_Face_Mid" => Face(zone.Replace("Ray_", "Touch_")),
            _ => new TouchReaction(TovikTouchController.Folder + zone, null, 0),
        };
        lstPlayedAnim.Add(reaction.Name);
        return reaction;
    }

    string? Last => lstPlayedAnim.Count > 0 ? lstPlayedAnim[^1] : null;

    bool LastThreeAre(Func<string, bool> test) => lstPlayedAnim.Count >= 3 && lstPlayedAnim.TakeLast(3).All(test);

    TouchReaction Tummy(Func<bool> coin) => Last switch
    {
        "Touch_Tummy1" => new("Touch_Tummy4", "Touch_Tummy4", 0),
        "Touch_Tummy4" => coin() ? new("Touch_Tummy3", "Touch_Tummy3", 1.5f) : new("Saying_No_2", "Saying_No_2", 1.5f),
        _ => new("Touch_Tummy1", "Touch_Tummy1", 0),
    };

    TouchReaction Leg(string plain, string jump, string second) =>
        LastThreeAre(name => name == plain) ? new(jump, jump, 0)
        : Last == jump ? new(second, second, 2.5f)
        : new(plain, plain, 0);

    // Both hands say the left hand's clip.
    TouchReaction Hand(string plain, string no) =>
        LastThreeAre(name => name == plain) ? new(no, "Saying_No", 0.8f) : new(plain, "Touch_Left_Hand", 0);

    TouchReaction Face(string plain) =>
        LastThreeAre(Faces.Contains) ? new("Touch_Face_Fun", "Touch_Face_Fun", 2.6f) : new(plain, plain, 0);
}
