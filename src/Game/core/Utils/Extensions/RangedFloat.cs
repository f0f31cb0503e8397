namespace Ostrel.Extensions;

/// <summary>An editable float range; the bounds are not required to be ordered.</summary>
[Serializable]
public struct RangedFloat(float min, float max)
{
    public float Min = min;
    public float Max = max;
}

/// <summary>An editable integer range; the bounds are not required to be ordered.</summary>
[Serializable]
public struct RangedInt(int min, int max)
{
    public int Min = min;
    public int Max = max;
}
