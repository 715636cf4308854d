/*
 * Walks a scrambled order without storing it. The constructor picks the smallest listed prime that
 * is not below the count, and a random step that the prime does not divide. Adding that step
 * modulo the prime meets each remainder once before coming back to 0, and GetNext passes over
 * remainders beyond the count. Restart repeats the same order, since the step stays fixed.
 */
namespace KorvaneGames.Common;

/// <summary>Visits the indices below some count once each in a scrambled order, by stepping round a prime.</summary>
public sealed class PrimeSearch
{
    /// <summary>Every prime up to 1009, then ever sparser ones up to 24509.</summary>
    static readonly int[] prime_array =
    [
        .. Enumerable.Range(2, 1008).Where(isPrime),
        .. primesFrom(1050, 5000, 50),
        .. primesFrom(5100, 10_000, 100),
        .. primesFrom(10_500, 24_500, 500),
    ];

    readonly int skip;
    readonly int maxElements;
    readonly int currentPrimeNum;
    int currentPosition;
    /// <summary>
    /// Counts steps, including those that landed beyond the count, so it ends at the prime and not
    /// at maxElements.
    /// </summary>
    int searches;

    public PrimeSearch(int elements)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(elements, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(elements, prime_array[^1]);

        maxElements = elements;
        currentPrimeNum = Array.FindIndex(prime_array, prime => prime >= elements);
        // The product may overflow, and the mask makes it non-negative and below 2^30, so adding a
        // position in GetNext cannot overflow.
        skip = unchecked(draw(13) * elements * elements + draw(7) * elements + draw(5)) & 0x3FFFFFFF;
        // A multiple of the prime would stay on 0 for ever; one more is never a multiple, as
        // primes are at least 2.
        if (skip % currentPrimeValue == 0)
            skip++;

        static int draw(int most) => Dice.Range(0, int.MaxValue) % most + 1;
    }

    public int currentPrimeValue => prime_array[currentPrimeNum];

    /// <summary>The next index, or -1 once all were visited.</summary>
    public int GetNext(bool restart = false)
    {
        if (restart)
            Restart();
        if (Done())
            return -1;

        // For 10 elements the prime is 11. A step of 3 gives 3, 6, 9, 1, 4, 7, then 10, which is
        // passed over, then 2, 5, 8, 0. The last step always lands on 0, a valid index, so the
        // loop ends before the round is exceeded.
        do
        {
            currentPosition = (currentPosition + skip) % currentPrimeValue;
            searches++;
        }
        while (currentPosition >= maxElements);
        return currentPosition;
    }

    public bool Done() => searches == currentPrimeValue;

    public void Restart() => (currentPosition, searches) = (0, 0);

    [ConsoleCommand]
    static void prime_search_test()
    {
        var search = new PrimeSearch(10);
        for (int i = 0; i < 30; i++)
            Log.Info(search.GetNext(restart: search.Done()).ToString());
    }

    static bool isPrime(int number) => Enumerable.Range(2, (int)Math.Sqrt(number) - 1).All(divisor => number % divisor != 0);

    static IEnumerable<int> primesFrom(int first, int last, int step) =>
        Enumerable.Sequence(first, last, step).Select(start => Enumerable.Range(start, step).First(isPrime));
}
