namespace Client.Game.Score;

/// <summary>The progress of one ramp: the seconds it has run, the fraction its steps reached and the points at it.</summary>
public sealed class ScoreParams
{
    public float durationTimer;
    public float sumDelta;
    public int scoreEarned;

    public void CopyFrom(ScoreParams other)
    {
        durationTimer = other.durationTimer;
        sumDelta = other.sumDelta;
        scoreEarned = other.scoreEarned;
    }

    public void Reset()
    {
        durationTimer = 0f;
        sumDelta = 0f;
        scoreEarned = 0;
    }
}
