namespace TovikWords.Game.Kit;

/// <summary>The characters: nodes with a <see cref="Skeleton"/>, pivoted at the feet. Tovik is 300 units tall.</summary>
public static class Cast
{
    public static Node Tovik(string name = "Tovik") => Member(name, "tovik", 210, 300);

    public static Node Wenna(string name = "Wenna") => Member(name, "wenna", 160, 330);

    public static Node Garrow(string name = "Garrow") => Member(name, "garrow", 190, 290);

    public static Node Tansy(string name = "Tansy") => Member(name, "tansy", 170, 280);

    public static Node Father(string name = "Father") => Member(name, "father", 270, 400);

    public static Node Mother(string name = "Mother") => Member(name, "mother", 190, 340);

    public static Node Baby(string name = "Baby") => Member(name, "baby", 120, 190);

    /// <summary>The family's cat, a small four-legged pet.</summary>
    public static Node Cat(string name = "Cat") => Member(name, "cat", 130, 120);

    static Node Member(string name, string character, float width, float height) =>
        Node.Area(name, width, height).Pivoted(Anchor.Bottom).With(new Skeleton(Character.Load(character)), new LipSync());
}
