namespace Engine.Physics3D;

/// <summary>
/// A component told of the 3D trigger contacts of the colliders on its object, after each physics step:
/// enter on the first step two colliders overlap, stay on every later one, exit on the first step they do not.
/// </summary>
public interface ITriggerListener3D
{
    void OnTriggerEnter(Collider3D other);

    void OnTriggerStay(Collider3D other);

    void OnTriggerExit(Collider3D other);
}
