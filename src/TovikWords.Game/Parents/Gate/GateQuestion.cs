namespace TovikWords.Game.Parents.Gate;

/// <summary>The values are the ones that are stored.</summary>
public enum GateKind
{
    Words = 1,
    Addition,
    Subtraction,
    Multiplication,
}

/// <summary>Something that a young reader cannot answer, and its answer in digits.</summary>
public sealed record GateQuestion(GateKind Kind, string Prompt, string cmprDigit)
{
    const string KindSetting = "GrownUpNumtype";

    static readonly string[] numberTxt = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    // The code here and in the gate's layout is written out in plain loops and arrays: the game's code is readied at launch,
    // but generic code made for a kind or a digit would be compiled in the frame of the tap that opens a gate.

    /// <summary>Every kind, in the order of its stored value.</summary>
    public static GateKind[] Kinds { get; } = [GateKind.Words, GateKind.Addition, GateKind.Subtraction, GateKind.Multiplication];

    /// <summary>The parents' choice, for all children. A stored value that names no kind must not lock them out.</summary>
    public static GateKind ChosenKind
    {
        get => (GateKind)StoredSettings.Current.GetInt(KindSetting, 1) is var kind && kind is >= GateKind.Words and <= GateKind.Multiplication
            ? kind
            : GateKind.Words;
        set => StoredSettings.Current.Set(KindSetting, (int)value);
    }

    /// <param name="textOf">Looks an id up in the string table.</param>
    public static GateQuestion Draw(GateKind kind, Random random, Func<string, string> textOf)
    {
        if (kind == GateKind.Words)
        {
            var digits = new int[4];
            for (var i = 0; i < digits.Length; i++)
                digits[i] = random.Next(10);
            return InWords(digits, textOf);
        }

        if (kind != GateKind.Multiplication)
            return Equation(kind, random.Next(5, 10), random.Next(1, 5));
        var factors = random.Shuffled([2, 3, 4, 5]);
        return Equation(kind, factors[0], factors[1]);
    }

    public static GateQuestion Sample(GateKind kind, Func<string, string> textOf) => kind switch
    {
        GateKind.Addition => Equation(kind, 5, 2),
        GateKind.Subtraction => Equation(kind, 3, 1),
        GateKind.Multiplication => Equation(kind, 2, 3),
        _ => InWords([1, 2, 3, 4], textOf),
    };

    static GateQuestion InWords(int[] digits, Func<string, string> textOf)
    {
        var (words, answer) = (new string[digits.Length], "");
        for (var i = 0; i < digits.Length; i++)
            (words[i], answer) = (textOf("txt_digit_" + numberTxt[digits[i]]), answer + (char)('0' + digits[i]));
        return new(GateKind.Words, string.Join(", ", words), answer);
    }

    static GateQuestion Equation(GateKind kind, int a, int b) => kind switch
    {
        GateKind.Addition => new(kind, $"{a} + {b} =", $"{a + b}"),
        GateKind.Subtraction => new(kind, $"{a} - {b} =", $"{a - b}"),
        _ => new(kind, $"{a} x {b} =", $"{a * b}"),
    };
}
