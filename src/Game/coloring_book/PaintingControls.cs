using PetHouse.Art;
using PetHouse.Art.ColoringBook;
using PetHouse.Art.MiniGames;

namespace PetHouse.ColoringBook;

/// <summary>
/// The painting screen's buttons around the picture: exit, undo, clear and save above it; the
/// eraser and the four tool modes below it, and the undo message. The colours, the colour picker,
/// the brush sizes and the question before leaving are the <see cref="UIManager"/>'s.
/// </summary>
public class PaintingControls : Behaviour
{
    public const float SelectedScale = 1.18f;

    public Painter? painter;
    public ColoringBookGameController? controller;
    public UIManager? ui;
    public Button[] modeButtons = Array.Empty<Button>();
    public Button? eraserButton;

    public void OnButton_Eraser()
    {
        ColoringBookAudioManager.Click();
        painter?.ChangeColorToWhite();
    }

    public void OnButton_Mode(int mode) => controller?.ChangeMode(mode);

    public void OnButton_Undo() => painter?.Undo();

    public void OnButton_Clear() => painter?.ClearTexture();

    public void OnButton_Save() => painter?.WriteImageToFile();

    // The chosen mode and the eraser stand out a little larger than the rest.
    protected override void LateUpdate()
    {
        if (!painter || !controller) return;
        for (int i = 0; i < modeButtons.Length; i++) Mark(modeButtons[i], (int)controller!.currentMode == i);
        if (eraserButton) Mark(eraserButton!, painter!.isEraser);
    }

    private static void Mark(Button? button, bool on)
    {
        if (button == null) return;
        float s = on ? SelectedScale : 1f;
        button.transform.localScale = new Vector3(s, s, 1);
    }

    public static PaintingControls Build(Painter painter, ColoringBookGameController controller)
    {
        var root = MiniGameUi.Canvas("PaintingCanvas");
        var controls = root.AddComponent<PaintingControls>();
        controls.painter = painter;
        controls.controller = controller;
        var t = root.transform;
        var round = new Vector2(92, 92);

        MiniGameUi.Round(t, "ExitButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(14, 14), () => controls.ui?.OnButton_Exit(), round);
        MiniGameUi.Round(t, "UndoButton", BookIcons.Undo(), UiKit.TopRight, new Vector2(-222, 14), controls.OnButton_Undo, round);
        MiniGameUi.Round(t, "ClearButton", BookIcons.Clear(), UiKit.TopRight, new Vector2(-118, 14), controls.OnButton_Clear, round);
        MiniGameUi.Round(t, "SaveButton", BookIcons.Save(), UiKit.TopRight, new Vector2(-14, 14), controls.OnButton_Save, round);

        controls.eraserButton = MiniGameUi.Round(t, "EraserButton", BookIcons.Eraser(), UiKit.BottomRight, new Vector2(-14, -10), controls.OnButton_Eraser, new Vector2(84, 84));

        var modes = new[] { ("BrushMode", BookIcons.Brush()), ("FillMode", BookIcons.Bucket()), ("ZoomMode", BookIcons.Zoom()), ("EyedropperMode", BookIcons.Eyedropper()) };
        controls.modeButtons = new Button[modes.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            int mode = i;
            controls.modeButtons[i] = MiniGameUi.Round(t, modes[i].Item1, modes[i].Item2, UiKit.BottomLeft, new Vector2(20 + i * 96, -10), () => controls.OnButton_Mode(mode), new Vector2(84, 84));
        }
        painter.undoText = UndoMessage.Build(t);
        // The colour row, the pop-up panels and the exit question come last so they lie over the buttons.
        controls.ui = PaintingPanels.Build(t, painter, controller);
        return controls;
    }
}
