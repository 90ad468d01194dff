namespace PetHouse;

/// <summary>
/// Stands two walls just outside the left and right edges of the screen when it starts, so the
/// play area between them is exactly as wide as the screen.
/// </summary>
public class ColliderPositioner : Behaviour
{
    public GameObject? colLeft, colRight;
    public float offset;
    public Plane[] planes = Array.Empty<Plane>();
    public Vector3 temp;

    protected override void Start()
    {
        var camera = Camera.main;
        if (!camera || !colLeft || !colRight) return;
        offset = colLeft!.transform.localScale.X * 0.5f;
        planes = CameraView.FrustumPlanes(camera!);
        // The walls stand upright in a 2D scene, so turning "up" onto a side plane's normal leaves them unturned.
        temp = -planes[0].Normal * planes[0].D;
        colLeft.transform.position = temp - new Vector3(offset, 0, 0);
        temp = -planes[1].Normal * planes[1].D;
        colRight!.transform.position = temp + new Vector3(offset, 0, 0);
    }
}
