namespace Ostrel.Tools;

public class EnumTools
{
    /// <summary>Every value of T, in the runtime's order (by underlying value, compared as unsigned).</summary>
    public static List<T> ToList<T>() where T : struct, Enum => [.. Enum.GetValues<T>()];
}
