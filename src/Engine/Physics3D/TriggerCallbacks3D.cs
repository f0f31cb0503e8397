namespace Engine.Physics3D;

/// <summary>Told after the physics step when a collider on this object starts to overlap a trigger pair partner.</summary>
public interface ITriggerEnter3D
{
    void OnTriggerEnter(Collider3D other);
}

/// <summary>Told after every later physics step in which the overlap with the other collider lasts.</summary>
public interface ITriggerStay3D
{
    void OnTriggerStay(Collider3D other);
}

/// <summary>Told after the first physics step in which the overlap with the other collider has ended.</summary>
public interface ITriggerExit3D
{
    void OnTriggerExit(Collider3D other);
}
