namespace PetHouse.ColoringBook;

/// <summary>
/// The painting screen's panels: the brush sizes while the brush is the tool, the eyedropper's
/// sample in Eyedropper mode, the colour picker (which takes the camera for itself and gives it back
/// as it was) and the question before leaving. The back key closes the picker, else asks to leave.
/// </summary>
public class UIManager : Behaviour
{
    /// <summary>The painting screen's own controls, hidden while the picker shows.</summary>
    public GameObject? canvas;
    public GameObject? eyedropper;
    public GameObject? brushSizePanel;
    public GameObject? exitDialog;
    public GameObject? colorPicker;
    /// <summary>The picker's controls and the receiver of its colour, set to the painter's colour as it opens.</summary>
    public HsbColorPicker? picker;
    public ColorReceiver? receiver;
    public Painter? painter;
    public ColoringBookInputManager? inputManager;
    /// <summary>While the picker shows, the camera shows the whole picture filling the screen's height behind it.</summary>
    public const float PickerCameraSize = 600f;
    public static readonly Vector3 PickerCameraPosition = new(0, 0, -3);

    public float tempCamSize = 600;
    public Vector3 tempCamPos;

    public bool isColorPickerShown => colorPicker && colorPicker!.activeSelf;
    public bool isExitDialogShown => exitDialog && exitDialog!.activeSelf;
    public bool isBrushSizePanelShown => brushSizePanel && brushSizePanel!.activeSelf;

    protected override void OnEnable()
    {
        ColoringBookGameController.BrushEnter += ShowBrushSizePanel;
        ColoringBookGameController.BrushExit += HideBrushSizePanel;
        ColoringBookInputManager.OnPressedBrush += HideBrushSizePanel;
        ColoringBookGameController.EyedropperEnter += ShowEyedropper;
        ColoringBookGameController.EyedropperExit += HideEyedropper;
    }

    protected override void OnDisable()
    {
        ColoringBookGameController.BrushEnter -= ShowBrushSizePanel;
        ColoringBookGameController.BrushExit -= HideBrushSizePanel;
        ColoringBookInputManager.OnPressedBrush -= HideBrushSizePanel;
        ColoringBookGameController.EyedropperEnter -= ShowEyedropper;
        ColoringBookGameController.EyedropperExit -= HideEyedropper;
    }

    protected override void Start()
    {
        var painterObject = GameObject.FindWithTag(Painter.Tag);
        painter = painterObject ? painterObject!.GetComponent<Painter>() : null;
        var controllerObject = GameObject.FindWithTag(ColoringBookGameController.Tag);
        inputManager = controllerObject ? controllerObject!.GetComponent<ColoringBookInputManager>() : null;
        var camera = Camera.main;
        if (camera)
        {
            tempCamSize = camera!.orthographicSize;
            tempCamPos = camera.transform.position;
        }
        BackKey.SetSceneStep(BackPressed);
    }

    /// <summary>The back key with nothing on top: asks whether to leave.</summary>
    public void BackPressed()
    {
        ColoringBookAudioManager.Click();
        if (isColorPickerShown) ColorPickerToggle();
        else ShowExitDialog();
    }

    public void ColorPickerToggle()
    {
        ColoringBookAudioManager.Click();
        var camera = Camera.main;
        if (isColorPickerShown)
        {
            if (inputManager)
            {
                inputManager!.enabled = true;
                inputManager.SetClickedUI(false);
            }
            colorPicker!.SetActive(false);
            BackKey.Closed(colorPicker);
            if (canvas) canvas!.SetActive(true);
            if (camera)
            {
                camera!.orthographicSize = tempCamSize;
                camera.transform.position = tempCamPos;
            }
            SetCameraControl(camera, true);
            return;
        }
        if (camera)
        {
            tempCamSize = camera!.orthographicSize;
            tempCamPos = camera.transform.position;
        }
        if (!colorPicker) return;
        if (painter && picker)
        {
            var hsb = HsbColor.FromRgb(painter!.selectedColor);
            picker!.SetWithoutNotify(new HsbaColor(hsb.h, hsb.s, hsb.b, 1f));
            receiver?.OnColorChange(picker.color);
        }
        colorPicker!.SetActive(true);
        BackKey.Opened(colorPicker, BackPressed);
        if (canvas) canvas!.SetActive(false);
        // The picker is shown over the whole picture, from the top of the screen to its bottom; the
        // painting's own view comes back on closing.
        SetCameraControl(camera, false);
        if (camera)
        {
            camera!.orthographicSize = PickerCameraSize;
            camera.transform.position = PickerCameraPosition;
        }
        if (inputManager) inputManager!.enabled = false;
    }

    private static void SetCameraControl(Camera? camera, bool on)
    {
        if (camera && camera!.GetComponent<PinchZoom>() is { } zoom) zoom.enabled = on;
    }

    /// <summary>The screen's exit button.</summary>
    public void OnButton_Exit()
    {
        ColoringBookAudioManager.Click();
        ShowExitDialog();
    }

    public void ShowExitDialog()
    {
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

    public void ShowEyedropper()
    {
        if (eyedropper) eyedropper!.SetActive(true);
    }

    public void HideEyedropper()
    {
        if (eyedropper) eyedropper!.SetActive(false);
    }

    /// <summary>
    /// The sizes are part of the brush tool, not a window over the screen: the back key passes them
    /// by (it closes the picker, else asks to leave).
    /// </summary>
    public void ShowBrushSizePanel()
    {
        if (brushSizePanel) brushSizePanel!.SetActive(true);
    }

    /// <summary>The sizes go as soon as the brush paints, and when another tool is chosen.</summary>
    public void HideBrushSizePanel()
    {
        if (brushSizePanel) brushSizePanel!.SetActive(false);
    }
}
