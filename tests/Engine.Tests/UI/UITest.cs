namespace PetHouse.Tests.UI;

/// <summary>A fresh headless engine with helpers to build canvases and widgets placed by their top-left corner.</summary>
public abstract class UITest : IDisposable
{
    protected readonly HeadlessRunner runner = new();

    public virtual void Dispose() => runner.Dispose();

    protected static Canvas MakeCanvas(string name = "HUD", int sortingOrder = 0)
    {
        var go = new GameObject(name, null, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A UI object whose top-left corner sits at <paramref name="topLeft"/> within its parent.</summary>
    protected static GameObject Ui(string name, Component parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.transform, ui: true);
        go.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return go;
    }

    protected static Image MakeImage(string name, Component parent, float x, float y, float w, float h)
        => Ui(name, parent, x, y, w, h).AddComponent<Image>();

    protected static Button MakeButton(string name, Component parent, float x, float y, float w, float h)
    {
        var go = Ui(name, parent, x, y, w, h);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, then lifts.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 10, int finger = 0)
    {
        runner.backend.Press(finger, from);
        runner.Frame();
        for (int i = 1; i <= steps; i++)
        {
            runner.backend.Press(finger, Vector2.Lerp(from, to, (float)i / steps));
            runner.Frame();
        }
        runner.backend.Release(finger);
        runner.Frame();
    }
}
