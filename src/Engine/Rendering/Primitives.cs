namespace Engine.Rendering;

/// <summary>
/// Shared unit shapes (one unit across, centred on the origin), sized by their transform's scale, so every box
/// or ramp in a level uses one uploaded mesh.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> SharedBox = new(() => MeshFactory.Box(System.Numerics.Vector3.One));
    private static readonly Lazy<Mesh> SharedPlane = new(() => MeshFactory.Plane(1f, 1f));
    private static readonly Lazy<Mesh> SharedCylinder = new(() => MeshFactory.Cylinder(0.5f, 1f));
    private static readonly Lazy<Mesh> SharedSphere = new(() => MeshFactory.Sphere(0.5f));
    private static readonly Lazy<Mesh> SharedRamp = new(() => MeshFactory.Ramp(1f, 1f, 1f));

    public static Mesh Box => SharedBox.Value;

    public static Mesh Plane => SharedPlane.Value;

    public static Mesh Cylinder => SharedCylinder.Value;

    public static Mesh Sphere => SharedSphere.Value;

    public static Mesh Ramp => SharedRamp.Value;
}
