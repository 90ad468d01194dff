using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

public static partial class PaintingCanvas
{
    // The opening being got ready, so a second ask for the same one waits for it rather than starting again.
    private static (int page, string? file, Task ready)? opening;

    /// <summary>
    /// Gets the painting screen's first frame ready on a worker thread as soon as a picture is chosen:
    /// page <paramref name="page"/>'s template (read from disk or drawn) and its outline, and the canvas
    /// showing that template or, given <paramref name="file"/>, that saved painting decoded. The screen
    /// is held back until the task is done, so its first frame neither reads nor decodes a picture on
    /// the main thread and never shows the template before the painting. Anything that goes wrong here
    /// is left for the screen to meet again and report as it opens.
    /// </summary>
    public static Task PrepareOpening(int page, string? file)
    {
        if (!PictureTemplates.Exists(page)) return Task.CompletedTask;
        var c = Canvas;
        lock (c)
        {
            if (inUse) return Task.CompletedTask;
            if (opening is { } o && o.page == page && o.file == file && !o.ready.IsCompleted) return o.ready;
            // The menu's blank page is on its way already.
            if (file == null && page == 0 && ahead != null) return ahead;
            if (file == null && IsClean(c, page, null) && TemplateInMemory(page)) return Task.CompletedTask;
        }
        Task ready;
        lock (c)
        {
            // After the menu's blank page, which would otherwise land on the canvas over this one.
            var before = ahead ?? Task.CompletedTask;
            ready = Track(before.ContinueWith(_ => Prepare(page, file), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));
            opening = (page, file, ready);
        }
        return ready;
    }

    private static bool TemplateInMemory(int page) =>
        TextureCache.TryGet(PictureTemplates.Name(page, Persistent.WHITESUFFIX), out var t) && t.HasPixelsInMemory;

    private static void Prepare(int page, string? file)
    {
        var template = PictureTemplates.Page(page);
        // The painter keeps the template's pixels for the bucket; read here, they are not read in the screen's first frame.
        template.keepPixels = true;
        var pixels = template.image;
        PictureTemplates.Overlay(page);
        if (file == null)
        {
            Fill(page, pixels, whenFree: true);
            return;
        }
        var painting = ImageData.LoadPng(file);
        if (painting.width != PictureTemplates.Width || painting.height != PictureTemplates.Height) return;
        var c = Canvas;
        lock (c)
        {
            if (!inUse) CopyIn(c, page, file, painting);
        }
    }
}
