namespace PetHouse;

/// <summary>
/// Gives a row of buttons more room underneath on tall screens: the bottom padding of the
/// horizontal layout group on its object is 5 when the screen is more than 1.5 times as tall as
/// it is wide, otherwise 2. It looks again whenever its rectangle changes size.
/// </summary>
public class LayoutFixer : Behaviour
{
    public const float TallRatio = 1.5f;
    public const int TallPadding = 5, ShortPadding = 2;

    public float width, height, aspectRatio;

    private Vector2 lastSize = new(float.NaN, float.NaN);

    protected override void Awake()
    {
        MeasureScreen();
        if (transform is RectTransform rt) lastSize = rt.size;
    }

    protected override void Update()
    {
        if (transform is not RectTransform rt) return;
        var size = rt.size;
        if (size == lastSize) return;
        lastSize = size;
        OnRectTransformDimensionsChange();
    }

    private void OnRectTransformDimensionsChange()
    {
        MeasureScreen();
        var group = GetComponent<HorizontalLayoutGroup>();
        if (group == null) return;
        group.padding.bottom = BottomPadding(aspectRatio);
        group.SetLayoutDirty();
    }

    private void MeasureScreen()
    {
        width = GameScreen.width;
        height = GameScreen.height;
        aspectRatio = height / width;
    }

    public static int BottomPadding(float aspectRatio) => aspectRatio > TallRatio ? TallPadding : ShortPadding;
}
