namespace PetHouse;

/// <summary>
/// A developer aid: keeps four markers named "FrustumCorner0" to "FrustumCorner3" on the corners of
/// the main camera's far plane and logs the half angle between the two upper ones each frame.
/// </summary>
public class FrustumCorners : Behaviour
{
    public GameObject? zero, one, two, three;

    protected override void Start()
    {
        zero = Marker(0);
        one = Marker(1);
        two = Marker(2);
        three = Marker(3);
    }

    private static GameObject Marker(int i) => GameObject.Find("FrustumCorner" + i) ?? new GameObject("FrustumCorner" + i);

    protected override void Update()
    {
        var camera = Camera.main;
        if (!camera) return;
        var corners = CameraView.FarPlaneCorners(camera!);
        var c = camera!.transform.position;
        var markers = (zero, one, two, three);
        Place(markers.zero, c + corners[0]);
        Place(markers.one, c + corners[1]);
        Place(markers.two, c + corners[2]);
        Place(markers.three, c + corners[3]);
        Log.Info($"frustum half angle {PositionLobiOnEdgeOfScreen.AngleDegrees(corners[1], corners[2]) * 0.5f:0.###}");
    }

    private static void Place(GameObject? marker, Vector3 at)
    {
        if (marker) marker!.transform.position = at;
    }
}
