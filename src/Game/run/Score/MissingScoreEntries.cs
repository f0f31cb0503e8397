using Engine.Diagnostics;

namespace Client.Game.Score;

/// <summary>Reports each missing score entry once; content validation rejects them, so this only guards code-made data.</summary>
internal sealed class MissingScoreEntries
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public void Report(string entry, string message)
    {
        if (_reported.Add(entry))
            Log.Error(message);
    }
}
