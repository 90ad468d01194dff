namespace PetHouse.ColoringBook;

public partial class Painter
{
    public const string NoMoreUndoSteps = "no more undo steps left";
    public const string UndoStepsLeft = " undo steps left";
    public const string Saved = "Your picture is saved.";
    public const string SaveFailed = SaveFailure.DiskFull;

    /// <summary>True after a save failed, until the next save works.</summary>
    public bool lastSaveFailed;

    /// <summary>Keeps a copy of the picture as it is now; at the limit the oldest copy is dropped (and its memory reused).</summary>
    public void AddUndoStep()
    {
        ImageData copy;
        if (undoList.Count >= Math.Max(1, maxUndoSteps))
        {
            copy = undoList[0];
            undoList.RemoveAt(0);
        }
        else
        {
            copy = spare ?? new ImageData(texWidth, texHeight);
            spare = null;
        }
        Picture.pixels.AsSpan().CopyTo(copy.pixels);
        undoList.Add(copy);
    }

    public void Undo()
    {
        ColoringBookAudioManager.Click();
        if (undoList.Count > 0)
        {
            var previous = undoList[^1];
            undoList.RemoveAt(undoList.Count - 1);
            spare = Picture;
            tex!.Replace(previous);
        }
        int count = undoList.Count;
        ShowMessage(count == 0 ? NoMoreUndoSteps : count.ToString(System.Globalization.CultureInfo.InvariantCulture) + UndoStepsLeft);
    }

    /// <summary>Back to the template, undoably.</summary>
    public void ClearTexture()
    {
        ColoringBookAudioManager.Click();
        AddUndoStep();
        Template.pixels.AsSpan().CopyTo(Picture.pixels);
        tex!.Apply();
    }

    /// <summary>
    /// Saves the picture as a new PNG file and opens it in the viewer. When it cannot be written,
    /// the painting and its undo steps stay as they are, no file is left, and the player is told why.
    /// </summary>
    public void WriteImageToFile()
    {
        ColoringBookAudioManager.Click();
        MergeTexture(false);
        string path;
        try
        {
            path = PictureFiles.Write(selectedImage, Picture.EncodePng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lastSaveFailed = true;
            string why = SaveFailure.Explain(e, PictureFiles.Folder);
            Log.Warn($"could not save the picture in {PictureFiles.Folder}: {e.Message} (the player is told: {why})");
            ShowMessage(why);
            return;
        }
        lastSaveFailed = false;
        var persistent = Persistent.Find();
        if (persistent) persistent!.donePicPath = path;
        if (ColoringBookScenes.IsInBuild(Persistent.DONE_PIC_SCENE_NAME)) MyUtils.ChangeScene(Persistent.DONE_PIC_SCENE_NAME);
        else ShowMessage(Saved);
    }

    /// <summary>The message under the first child of <see cref="undoText"/>, played by its "startPlayin" trigger.</summary>
    private void ShowMessage(string message) => UndoMessage.Show(undoText, message);
}
