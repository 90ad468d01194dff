using PetHouse.Art;
using PetHouse.Art.ColoringBook;
using PetHouse.Art.MiniGames;

namespace PetHouse.ColoringBook;

/// <summary>
/// The painting screen's buttons around the picture: exit, undo, clear and save above it; the
/// paint colours, the eraser, the four tool modes and three brush sizes below it; the undo message
/// and the question before leaving. Escape asks whether to leave; with the question open it closes it.
/// </summary>
public class PaintingControls : Behaviour
{
    public static readonly Color32[] Colours =
    {
        Ink.Hex("#e53935"), Ink.Hex("#fb8c00"), Ink.Hex("#fdd835"), Ink.Hex("#43a047"), Ink.Hex("#1e88e5"),
        Ink.Hex("#8e24aa"), Ink.Hex("#f48fb1"), Ink.Hex("#8d6e63"), Color32.black,
    };
    public static readonly float[] BrushSizes = { 0.15f, 0.4f, 0.8f };
    public const float SelectedScale = 1.18f;

    public Painter? painter;
    public ColoringBookGameController? controller;
    public GameObject? exitDialog;
    public Button[] modeButtons = Array.Empty<Button>();
    public Button[] sizeButtons = Array.Empty<Button>();
    public Button[] colourButtons = Array.Empty<Button>();
    public Button? eraserButton;

    protected override void Start() => BackKey.SetSceneStep(ShowExitDialog);

    public void ShowExitDialog()
    {
        ColoringBookAudioManager.Click();
        if (!exitDialog) return;
        exitDialog!.SetActive(true);
        BackKey.Opened(exitDialog, HideExitDialog);
    }

    public void HideExitDialog()
    {
        if (!exitDialog || !exitDialog!.activeSelf) return;
        ColoringBookAudioManager.Click();
        exitDialog.SetActive(false);
        BackKey.Closed(exitDialog);
    }

    public bool IsExitDialogOpen => exitDialog && exitDialog!.activeSelf;

    public void OnButton_Colour(int index) => painter?.ChangeColor(Colours[index]);

    public void OnButton_Eraser()
    {
        ColoringBookAudioManager.Click();
        painter?.ChangeColorToWhite();
    }

    public void OnButton_Mode(int mode) => controller?.ChangeMode(mode);

    public void OnButton_Size(int index)
    {
        ColoringBookAudioManager.Click();
        painter?.ChangeBrushSize(BrushSizes[index]);
    }

    public void OnButton_Undo() => painter?.Undo();

    public void OnButton_Clear() => painter?.ClearTexture();

    public void OnButton_Save() => painter?.WriteImageToFile();

    public void OnButton_ConfirmExit() => controller?.GoToMainMenu();

    // The chosen mode, size and colour stand out a little larger than the rest.
    protected override void LateUpdate()
    {
        if (!painter || !controller) return;
        for (int i = 0; i < modeButtons.Length; i++) Mark(modeButtons[i], (int)controller!.currentMode == i);
        for (int i = 0; i < sizeButtons.Length; i++) Mark(sizeButtons[i], MathF.Abs(painter!.brushSize - BrushSizes[i]) < 1e-4f);
        var colour = painter!.selectedColor;
        for (int i = 0; i < colourButtons.Length; i++)
            Mark(colourButtons[i], colour == (Colours[i] == Color32.black ? Painter.NearBlack : Colours[i]));
        if (eraserButton) Mark(eraserButton!, painter.isEraser);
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

        MiniGameUi.Round(t, "ExitButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(14, 14), controls.ShowExitDialog, round);
        MiniGameUi.Round(t, "UndoButton", BookIcons.Undo(), UiKit.TopRight, new Vector2(-222, 14), controls.OnButton_Undo, round);
        MiniGameUi.Round(t, "ClearButton", BookIcons.Clear(), UiKit.TopRight, new Vector2(-118, 14), controls.OnButton_Clear, round);
        MiniGameUi.Round(t, "SaveButton", BookIcons.Save(), UiKit.TopRight, new Vector2(-14, 14), controls.OnButton_Save, round);

        var swatch = new Vector2(62, 62);
        controls.colourButtons = new Button[Colours.Length];
        for (int i = 0; i < Colours.Length; i++)
        {
            int index = i;
            var b = UiKit.Button(t, "Colour" + i, BookIcons.Swatch(), UiKit.BottomLeft, new Vector2(16 + i * 68, -118), swatch, () => controls.OnButton_Colour(index));
            b.gameObject.GetComponent<Image>()!.color = Colours[i];
            controls.colourButtons[i] = b;
        }
        controls.eraserButton = MiniGameUi.Round(t, "EraserButton", BookIcons.Eraser(), UiKit.BottomRight, new Vector2(-16, -112), controls.OnButton_Eraser, new Vector2(74, 74));

        var modes = new[] { ("BrushMode", BookIcons.Brush()), ("FillMode", BookIcons.Bucket()), ("ZoomMode", BookIcons.Zoom()), ("EyedropperMode", BookIcons.Eyedropper()) };
        controls.modeButtons = new Button[modes.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            int mode = i;
            controls.modeButtons[i] = MiniGameUi.Round(t, modes[i].Item1, modes[i].Item2, UiKit.BottomLeft, new Vector2(20 + i * 96, -10), () => controls.OnButton_Mode(mode), new Vector2(84, 84));
        }
        controls.sizeButtons = new Button[BrushSizes.Length];
        for (int i = 0; i < BrushSizes.Length; i++)
        {
            int index = i;
            float d = 20 + i * 18;
            var holder = UiKit.Button(t, "Size" + i, HudArt.Card(), UiKit.BottomRight, new Vector2(-20 - (BrushSizes.Length - 1 - i) * 92, -14), new Vector2(80, 80), () => controls.OnButton_Size(index));
            UiKit.Picture(holder.transform, "Dot", BookIcons.Stamp(), UiKit.Centre, Vector2.Zero, new Vector2(d, d)).color = Ink.Hex("#6b3a1f");
            controls.sizeButtons[i] = holder;
        }

        painter.undoText = UndoMessage.Build(t);
        controls.exitDialog = MiniGameCards.Question(t, "ExitDialog", "Leave this picture? What is not saved is lost.", controls.OnButton_ConfirmExit, controls.HideExitDialog);
        return controls;
    }
}
