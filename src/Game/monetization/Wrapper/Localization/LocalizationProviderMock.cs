using System.Runtime.CompilerServices;
using CSV;
using Engine;
using Engine.Scenes;

namespace Plyx.Wrapper.Localization;

/// <summary>
/// Development texts from the "LocalLocalization" table: a CSV whose "code" row names the languages and whose other
/// rows hold a key and one text per language. The language column is shared by the runtime's instances.
/// </summary>
public class LocalizationProviderMock : Component, ILocalizationProvider
{
    public const string FILE_NAME = "LocalLocalization";
    public const string RESOURCE_PATH = "text/" + FILE_NAME + ".csv";
    private const string CODE_ROW = "code";
    private const int PLACEHOLDERS = 5;

    private static readonly ConditionalWeakTable<EngineRuntime, LanguageColumn> Columns = new();

    private Dictionary<string, List<string>> _localization = [];

    /// <summary>The language column in use.</summary>
    public static int Code => Column.code;

    /// <summary>The number of languages of the last table read.</summary>
    public static int MaxCode => Column.maxCode;

    private static LanguageColumn Column => Columns.GetValue(
        EngineRuntime.Current ?? throw new InvalidOperationException("No runtime for the localization."), static _ => new LanguageColumn());

    /// <summary>Moves to the next language, after the last one back to the first.</summary>
    public static void ChangeCode()
    {
        var column = Column;
        column.code = column.code + 1 < column.maxCode ? column.code + 1 : 0;
    }

    public void Initialize()
    {
        if (PlyxWrapper.Host.ContentRoot is not { } root || !File.Exists(Path.Combine(root, RESOURCE_PATH)))
            return;
        Load(File.ReadAllText(Path.Combine(root, RESOURCE_PATH)));
    }

    public void Load(string csv)
    {
        _localization = new CsvParser().Parse(csv, Delimiter.Comma);
        if (_localization.TryGetValue(CODE_ROW, out var codes))
            Column.maxCode = codes.Count;
    }

    public string GetLocalizedString(string key, string? val1, string? val2, string? val3, string? val4, string? val5)
    {
        if (!_localization.TryGetValue(key, out var row) || Code >= row.Count)
            return key;
        var text = row[Code];
        string?[] values = [val1, val2, val3, val4, val5];
        for (var i = 0; i < PLACEHOLDERS; i++)
        {
            if (values[i] is { } value)
                text = text.Replace("{" + (i + 1) + "}", value, StringComparison.Ordinal);
        }
        return text;
    }

    private sealed class LanguageColumn
    {
        public int code;
        public int maxCode;
    }
}
