using System.Globalization;

namespace Engine.Application;

/// <summary>Names for files that must not replace one already there: logs of runs, damaged files moved aside.</summary>
public static class FreeFileNames
{
    public const string DAMAGED_MARK = ".damaged-";
    private const string STAMP_FORMAT = "yyyyMMdd-HHmmss";

    /// <summary>
    /// <paramref name="stem"/> then <paramref name="extension"/>, or with "-1", "-2"... after the stem: the first name
    /// that <paramref name="isTaken"/> (by default, an existing file) does not claim.
    /// </summary>
    public static string FirstFree(string stem, string extension = "", Func<string, bool>? isTaken = null)
    {
        isTaken ??= File.Exists;
        var path = stem + extension;
        for (var copy = 1; isTaken(path); copy++)
            path = stem + "-" + copy.ToString(CultureInfo.InvariantCulture) + extension;
        return path;
    }

    /// <summary>Where a damaged file is kept: beside it, as "&lt;file&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" with a copy number when needed.</summary>
    public static string ForDamaged(string path, DateTime moment, Func<string, bool>? isTaken = null) =>
        FirstFree(path + DAMAGED_MARK + moment.ToString(STAMP_FORMAT, CultureInfo.InvariantCulture), "", isTaken);
}
