/*
 * Divides a total into stair-like portions, each size used twice before the next larger one.
 */
namespace Shared.Utils;

public static class StairwaysUtils
{
    /// <summary>Splits a count into steps 1, 1, 2, 2, 3, 3... plus the remainder, sorted ascending.</summary>
    public static List<int> GetStairwayLevels(int countOfObjects)
    {
        var levels = new List<int>();
        var step = 1;
        var sum = 0;
        var toggle = false;
        while (sum + step <= countOfObjects)
        {
            levels.Add(step);
            sum += step;
            if (toggle)
                step++;
            toggle = !toggle;
        }
        // For 7 the loop takes 1, 1, 2, 2; the remaining 1 is appended and sorting gives 1, 1, 1,
        // 2, 2.
        if (sum != countOfObjects)
            levels.Add(countOfObjects - sum);
        levels.Sort();
        return levels;
    }
}
