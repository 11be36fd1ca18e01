using GlamDuel.Platform.Systems;

namespace GlamDuel.Game.Flow;

/// <summary>A multiplication a young child cannot yet answer, with three different answers of which one is right.</summary>
public readonly record struct GrownUpQuestion(int A, int B, int Answer0, int Answer1, int Answer2, int RightIndex)
{
    public int Product => A * B;

    public string Text => A + " x " + B + " = ?";

    public int AnswerAt(int index) => index switch
    {
        0 => Answer0,
        1 => Answer1,
        2 => Answer2,
        _ => throw new ArgumentOutOfRangeException(nameof(index), "A question has three answers."),
    };

    /// <summary>Factors from 3 to 9 (never the easy 1, 2 or 10); the wrong answers are near misses a guess cannot tell apart.</summary>
    public static GrownUpQuestion Make(RandomSource random)
    {
        var a = random.Range(3, 10);
        var b = random.Range(3, 10);
        var product = a * b;
        Span<int> misses = [product + a, product - a, product + b, product - b, product + 10, product - 10];
        var first = PickMiss(random, misses, product, -1);
        var second = PickMiss(random, misses, product, first);
        var right = random.Range(0, 3);
        Span<int> answers = [0, 0, 0];
        answers[right] = product;
        var w = 0;
        for (var i = 0; i < 3; i++)
            if (i != right) answers[i] = w++ == 0 ? first : second;
        return new GrownUpQuestion(a, b, answers[0], answers[1], answers[2], right);
    }

    static int PickMiss(RandomSource random, ReadOnlySpan<int> misses, int product, int taken)
    {
        while (true)
        {
            var m = misses[random.Range(0, misses.Length)];
            if (m > 0 && m != product && m != taken) return m;
        }
    }
}
