/*
 * Each test loads the real painting scene with OpenPainting, acts on it through simulated taps,
 * keys, wheel and fingers or by direct calls to its controller and panels, and runs frames so that
 * the scene can respond. It then reads the result from the painter, the UI manager or the camera.
 * Opening the scene has to come first, because the lookup properties search whatever scene is
 * loaded at that moment. Rectangle helpers turn interface objects and the picture into comparable
 * areas for the layout tests.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>The painting screen's colour row, colour picker, brush sizes, eyedropper sample, exit question and camera, in the real scene.</summary>
public class PaintingScreenControlsTests : BookTest
{
    private static UIManager Ui => GameObject.FindObjectOfType<UIManager>()!;
    private static ColorScrollView Swatches => GameObject.FindObjectOfType<ColorScrollView>()!;
    /// <summary>
    /// Inactive objects are included because the panel starts hidden: the size button test presses
    /// a button without choosing the brush first.
    /// </summary>
    private static BrushSizePanel Sizes => GameObject.FindObjectOfType<BrushSizePanel>(includeInactive: true)!;
    private static Camera MainCamera => Camera.main!;
    private static PinchZoom Zoom => MainCamera.GetComponent<PinchZoom>()!;

    /// <summary>
    /// Positive notches zoom in and negative ones out. The scroll is only handed to the backend
    /// here; the camera answers in the frames run afterwards.
    /// </summary>
    private void ZoomInWithTheWheel(Vector2 at, float notches)
    {
        run.backend.Scroll(at, notches);
        run.Frames(2);
    }

    [Fact]
    public void A_swatch_gives_the_painter_its_colour_and_black_paints_near_black()
    {
        OpenPainting(1);
        run.Tap(CentreOf(Swatches.colorBtns[3]));
        Assert.Equal(PaintingPanels.Colours[3], Painter.selectedColor);
        // Swatches and palette share their indexes, so the position of black in the palette finds
        // its button. If black left the palette, IndexOf would give -1 and this lookup would
        // throw.
        var black = Swatches.colorBtns[Array.IndexOf(PaintingPanels.Colours, Color32.black)];
        black.GetComponent<ColorBtn>()!.ChangeColor();
        Assert.Equal(PetHouse.ColoringBook.Painter.NearBlack, Painter.selectedColor);
    }

    [Fact]
    public void Fill_mode_turns_every_swatch_into_its_paint_pot_and_brush_mode_back()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        // Sprites are compared by reference and by index, so a swatch wearing the pot of a
        // neighbouring colour fails too.
        Assert.All(Enumerable.Range(0, Swatches.numColors), i =>
            Assert.Same(Swatches.spritesBucket[i], Swatches.colorBtns[i].GetComponent<ColorBtn>()!.image!.sprite));
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Brush);
        Assert.All(Enumerable.Range(0, Swatches.numColors), i =>
            Assert.Same(Swatches.spritesBrush[i], Swatches.colorBtns[i].GetComponent<ColorBtn>()!.image!.sprite));
    }

    [Fact]
    public void Size_button_three_selects_the_third_size_and_shows_only_itself_pressed()
    {
        OpenPainting(1);
        // Button numbers start at 1 and the arrays at 0: button 3 stands for BrushSizes[2] and for
        // the pressed sprite at index 2.
        Sizes.SizeBtnPressed(3);
        Assert.Equal(PaintingPanels.BrushSizes[2], Painter.brushSize);
        for (int i = 0; i < Sizes.sizeBtns.Length; i++)
            Assert.Same(i == 2 ? Sizes.pressedSprites[i] : Sizes.normalSprites[i], Sizes.sizeBtns[i].sprite);
    }

    [Fact]
    public void The_sizes_show_on_choosing_the_brush_and_go_at_its_first_stroke()
    {
        OpenPainting(1);
        Assert.False(Ui.isBrushSizePanelShown);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Brush);
        run.Frame();
        Assert.True(Ui.isBrushSizePanelShown);
        Drag(ScreenOf(300, 500), ScreenOf(320, 520));
        Assert.False(Ui.isBrushSizePanelShown);

        // No frame runs between the two mode changes or before the check, so this covers a brush
        // that is chosen and dropped again within one frame.
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Brush);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        Assert.False(Ui.isBrushSizePanelShown);
    }

    [Fact]
    public void The_back_key_while_the_sizes_show_asks_to_leave_and_the_sizes_stay_with_the_brush()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Brush);
        run.Frame();
        Assert.True(Ui.isBrushSizePanelShown);

        // The first press opens the exit question and the second closes it. OpenCount is 0 at the
        // end although the sizes still show, so the size panel must not count as something the
        // back key can close.
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.True(Ui.isExitDialogShown);
        Assert.True(Ui.isBrushSizePanelShown);

        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.False(Ui.isExitDialogShown);
        Assert.True(Ui.isBrushSizePanelShown);
        Assert.Equal(0, BackKey.OpenCount);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    private static Rect CanvasRectOf(GameObject ui)
    {
        // Corners 0 and 2 lie diagonally opposite. Taking the minimum and maximum of each axis
        // gives a proper rectangle whichever of the two comes first.
        Span<Vector2> c = stackalloc Vector2[4];
        ui.rectTransform.GetCanvasCorners(c);
        return Rect.MinMaxRect(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>The picture on the screen, from its first pixel to its last.</summary>
    private static Rect PictureOnScreen()
    {
        // ScreenOf takes picture pixels, so the last one is width - 1 by height - 1. The result
        // follows the camera: call this again after a zoom or after opening the picker.
        Vector2 a = ScreenOf(0, 0), b = ScreenOf(PetHouse.ColoringBook.Painter.PictureWidth - 1, PetHouse.ColoringBook.Painter.PictureHeight - 1);
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public static TheoryData<string> ToolPanels => new() { "brush sizes", "eyedropper sample" };

    [Theory]
    [MemberData(nameof(ToolPanels))]
    public void A_tool_panel_covers_neither_the_picture_nor_another_button(string which)
    {
        OpenPainting(1);
        // Any name other than "brush sizes" selects the eyedropper, so a further panel in
        // ToolPanels needs its own branch here and where the panel is picked.
        bool sizes = which == "brush sizes";
        Controller.ChangeMode((int)(sizes ? ColoringBookGameController.Mode.Brush : ColoringBookGameController.Mode.Eyedropper));
        run.Frame();
        var panel = sizes ? Sizes.gameObject : Ui.eyedropper!;
        Assert.True(panel.activeSelf);
        var area = CanvasRectOf(panel);

        // One rectangle comes from canvas corners and the other from screen points, so the
        // comparison relies on both using the same units.
        Assert.False(area.Overlaps(PictureOnScreen()), $"the {which} at {area} cover the picture at {PictureOnScreen()}");
        foreach (var button in GameObject.FindObjectsOfType<Button>())
        {
            // The panel's own buttons naturally lie inside it. Only direct children are passed
            // over; a button nested deeper would be reported as covered.
            if (button.transform.parent == panel.transform) continue;
            Assert.False(area.Overlaps(CanvasRectOf(button.gameObject)), $"the {which} cover {button.gameObject.name}");
        }
        // The parts are measured one by one because a child may reach beyond its parent's
        // rectangle and be cut off while the panel itself fits.
        for (int i = 0; i < panel.transform.childCount; i++)
        {
            var part = CanvasRectOf(panel.transform.GetChild(i).gameObject);
            Assert.True(part.xMin >= 0 && part.yMin >= 0 && part.xMax <= CanvasSpace.Width && part.yMax <= CanvasSpace.Height, $"a part of the {which} is cut off at {part}");
        }
    }

    [Fact]
    public void Behind_the_picker_the_picture_reaches_from_the_top_of_the_screen_to_the_bottom()
    {
        OpenPainting(1);
        Ui.ColorPickerToggle();
        run.Frames(2);
        var picture = PictureOnScreen();
        // One unit of tolerance is allowed at either end. Only the height is checked, not whether
        // the picture fills the width.
        Assert.True(picture.yMin <= 1 && picture.yMax >= CanvasSpace.Height - 1, $"the picture behind the picker is at {picture}");
    }

    [Fact]
    public void The_eyedropper_sample_shows_only_in_eyedropper_mode()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Eyedropper);
        Assert.True(Ui.eyedropper!.activeSelf);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        Assert.False(Ui.eyedropper.activeSelf);
    }

    [Fact]
    public void A_picker_colour_reaches_the_painter_only_when_applied_and_always_opaque()
    {
        OpenPainting(1);
        var before = Painter.selectedColor;
        Ui.ColorPickerToggle();
        run.Frame();
        var receiver = GameObject.FindObjectOfType<ColorReceiver>()!;
        // A hue of 2/3 is 240 degrees, which at full saturation and brightness is pure blue (0, 0,
        // 255). The alpha of 0.5 has to come out as 255. The message changes only the receiver;
        // the painter keeps its old colour until ApplyColor.
        receiver.gameObject.SendMessage(HsbColorPicker.ColorChangeMessage, new HsbaColor(2f / 3f, 1f, 1f, 0.5f));
        Assert.Equal(before, Painter.selectedColor);
        Assert.Equal(new Color32(0, 0, 255, 255), receiver.color);
        receiver.ApplyColor();
        Assert.Equal(new Color32(0, 0, 255, 255), Painter.selectedColor);
    }

    [Fact]
    public void Closing_the_picker_over_the_picture_in_fill_mode_fills_nothing()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        // A copy is needed: compared with the live pixels themselves, a fill would alter the
        // expected values as well and the test could not fail.
        var picture = Painter.Picture.pixels.ToArray();
        Ui.ColorPickerToggle();
        run.Frame();
        var use = Ui.colorPicker!.transform.Find("Card/Apply")!.gameObject;
        // The button lies over the picture, so the tap that closes the picker could also count as
        // a fill on the canvas. The frames after it give a late fill time to show up.
        run.Tap(CentreOf(use));
        run.Frames(3);
        Assert.False(Ui.isColorPickerShown);
        Assert.Empty(Painter.undoList);
        Assert.Equal(picture, Painter.Picture.pixels);
    }

    [Fact]
    public void Dragging_in_the_picker_sends_its_colour_without_touching_the_painting()
    {
        OpenPainting(1);
        var picture = Painter.Picture.pixels.ToArray();
        Ui.ColorPickerToggle();
        run.Frame();
        var picker = GameObject.FindObjectOfType<HsbColorPicker>()!;
        var field = picker.field!.gameObject;
        var strip = picker.hueStrip!.gameObject;
        // The centre of the strip sets the hue to 0.5, and the centre of the field sets saturation
        // and brightness to 0.5 each. Together they make red 0.25, green 0.5 and blue 0.5.
        run.Tap(CentreOf(strip));
        run.Tap(CentreOf(field));
        var receiver = GameObject.FindObjectOfType<ColorReceiver>()!;
        Assert.Equal(new HsbColor(0.5f, 0.5f, 0.5f).ToRgb(), receiver.color);
        Assert.Equal(picture, Painter.Picture.pixels);
    }

    [Fact]
    public void The_picker_keeps_the_zoom_and_the_back_key_closes_it_then_asks_to_leave()
    {
        OpenPainting(1);
        ZoomInWithTheWheel(new Vector2(500, 400), 3);
        // The zoomed view is remembered before the picker replaces it with its own camera size, so
        // that closing can be checked to bring back exactly this size and position.
        float size = MainCamera.orthographicSize;
        var position = MainCamera.transform.position;
        Assert.True(size < PaintingScene.CameraSize);

        Ui.ColorPickerToggle();
        run.Frames(2);
        Assert.True(Ui.isColorPickerShown);
        Assert.False(InputManager.enabled);
        Assert.Equal(UIManager.PickerCameraSize, MainCamera.orthographicSize);
        // The wheel over the picker does not reach the camera.
        ZoomInWithTheWheel(new Vector2(360, 640), 2);
        Assert.Equal(UIManager.PickerCameraSize, MainCamera.orthographicSize);

        // One press closes one layer. The press that closes the picker must not open the exit
        // question as well; that takes the next press.
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.False(Ui.isColorPickerShown);
        Assert.True(InputManager.enabled);
        Assert.Equal(size, MainCamera.orthographicSize);
        Assert.Equal(position, MainCamera.transform.position);
        Assert.False(Ui.isExitDialogShown);

        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.True(Ui.isExitDialogShown);
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.False(Ui.isExitDialogShown);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Yes_to_the_exit_question_leaves_for_the_main_menu()
    {
        OpenPainting(1);
        Ui.OnButton_Exit();
        run.Frame();
        var yes = Ui.exitDialog!.transform.Find("Card/Yes")!.gameObject;
        // The answer is tapped as a player would, and the frames afterwards let the scene change
        // take effect before the active scene is read.
        run.Tap(CentreOf(yes));
        run.Frames(2);
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void In_zoom_mode_two_fingers_zoom_one_pans_and_a_double_tap_resets()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Zoom);
        var centre = ScreenOf(360, 600);
        // Each finger goes from 40 to 200 pixels off the centre, so the gap grows from 80 to 400.
        // The first round only puts the fingers down and sets the distance from which the zoom is
        // measured.
        for (int i = 0; i <= 10; i++)
        {
            run.backend.Press(0, centre - new Vector2(40 + 16 * i, 0));
            run.backend.Press(1, centre + new Vector2(40 + 16 * i, 0));
            run.Frame();
        }
        // Both fingers must be up, with frames run, before the drag; otherwise its single finger
        // could be taken for the rest of the pinch.
        run.backend.ReleaseAll();
        run.Frames(2);
        // The fingers moved 320 pixels further apart: 80 units off the size at the default speed.
        Assert.Equal(PaintingScene.CameraSize - 320 * 0.25f, MainCamera.orthographicSize, 2);

        var start = MainCamera.transform.position;
        Drag(centre, centre + new Vector2(60, 0), centre + new Vector2(100, 0));
        // The picture follows the finger: dragging right moves the camera left.
        Assert.True(MainCamera.transform.position.X < start.X);

        // Two taps on the same spot with no extra frames between them make the double tap. The
        // start view is compared without tolerance, so the reset has to restore the exact values.
        run.Tap(centre);
        run.Tap(centre);
        Assert.Equal(PaintingScene.CameraSize, MainCamera.orthographicSize);
        Assert.Equal(PaintingScene.CameraPosition, MainCamera.transform.position);
    }

    [Fact]
    public void The_wheel_zoom_stays_inside_the_start_view()
    {
        OpenPainting(1);
        ZoomInWithTheWheel(new Vector2(700, 100), 6);
        ZoomInWithTheWheel(new Vector2(700, 100), -3);
        // Screen y runs downwards and world y upwards, so (720, 0) is the top right corner and (0,
        // 1280) the bottom left. These two corners bound the whole view.
        var topRight = MainCamera.ScreenToWorldPoint(new Vector2(720, 0));
        var bottomLeft = MainCamera.ScreenToWorldPoint(new Vector2(0, 1280));
        // Only the limit taken from Zoom matters in each range; the 1e3 end is just far away. The
        // 0.01 leaves room for rounding.
        Assert.InRange(topRight.X, -1e3f, Zoom.cameraMaxX + 0.01f);
        Assert.InRange(topRight.Y, -1e3f, Zoom.cameraMaxY + 0.01f);
        Assert.InRange(bottomLeft.X, Zoom.cameraMinX - 0.01f, 1e3f);
        Assert.InRange(bottomLeft.Y, Zoom.cameraMinY - 0.01f, 1e3f);
    }
}
