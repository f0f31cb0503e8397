namespace Client.Game.Score;

/// <summary>Helpers over the service's list of processes.</summary>
internal static class ScoreProcesses
{
    /// <summary>The sum of every process's live value.</summary>
    public static int LiveSum(List<IScoreProcess> processes)
    {
        var sum = 0;
        for (var i = 0; i < processes.Count; i++)
            sum += processes[i].CurrentScoreRxProperty.Value;
        return sum;
    }

    /// <summary>Whether any process still holds a live value, which a bank must not take.</summary>
    public static bool AnyLive(List<IScoreProcess> processes)
    {
        for (var i = 0; i < processes.Count; i++)
        {
            if (processes[i].CurrentScoreRxProperty.Value != 0)
                return true;
        }
        return false;
    }
}
