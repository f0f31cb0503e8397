/*
 * Keeps lines in call order, so that tests can compare sequences of events.
 */
namespace Engine.Tests.Injection;

public sealed class Journal
{
    public readonly List<string> Lines = [];

    public void Add(string line) => Lines.Add(line);

    public List<string> Starting(string prefix) => Lines.FindAll(l => l.StartsWith(prefix, StringComparison.Ordinal));
}
