using System.Runtime.CompilerServices;

namespace Engine.Collections;

/// <summary>
/// Two objects in the order the caller chose, compared by reference: a destroyed engine object reads as equal to
/// null, so value equality would merge the pairs of every destroyed collider.
/// </summary>
internal readonly struct ReferencePair<T> : IEquatable<ReferencePair<T>> where T : class
{
    public ReferencePair(T first, T second)
    {
        First = first;
        Second = second;
    }

    public T First { get; }

    public T Second { get; }

    public bool Equals(ReferencePair<T> other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);

    public override bool Equals(object? obj) => obj is ReferencePair<T> other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(First), RuntimeHelpers.GetHashCode(Second));
}
